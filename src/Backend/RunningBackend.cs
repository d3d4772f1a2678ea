using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Backend;

/// <summary>A started back end (embedded in the game or in a test); disposing it stops it and frees its port.</summary>
public sealed class RunningBackend : IDisposable
{
    private readonly WebApplication _app;
    private bool _disposed;

    internal RunningBackend(WebApplication app)
    {
        _app = app;
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        BaseAddress = new Uri(addresses.First());
    }

    /// <summary>The address it listens on, with the port the system picked when port 0 was asked for.</summary>
    public Uri BaseAddress { get; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // Not game code: the owner is shutting down and waits, a bounded time, for open requests to end.
        // Off the caller's synchronisation context: the game thread's is not pumped while it waits here.
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        Task.Run(() => _app.StopAsync(deadline.Token)).GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
