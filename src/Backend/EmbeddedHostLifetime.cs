namespace Backend;

/// <summary>
/// The lifetime of a service embedded in another program: it takes no process signals, so Ctrl+C and SIGTERM reach
/// the program, which stops the service with the rest of its shutdown.
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
