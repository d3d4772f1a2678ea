using Testing;

namespace Engine.Tests.Core;

/// <summary>The boot's unpaced frames: the host is told to run unpaced while they last, and the asked rate after.</summary>
[Collection("Runtime")]
public sealed class FramePacingTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_rate_asked_during_the_unpaced_start_reaches_the_host_only_once_the_start_is_over()
    {
        var app = _host.Runtime.Application;
        var told = new List<int>();
        app.TargetFrameRateChanged += told.Add;

        app.UnpacedStart = true;
        app.TargetFrameRate = 30;
        Assert.Equal(0, app.PacedFrameRate);
        app.UnpacedStart = true;
        app.UnpacedStart = false;
        Assert.Equal(30, app.PacedFrameRate);
        app.TargetFrameRate = 60;

        Assert.Equal([0, 0, 30, 60], told);
        Assert.Equal(60, app.PacedFrameRate);
    }
}
