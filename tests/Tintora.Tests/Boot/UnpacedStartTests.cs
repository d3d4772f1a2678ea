using Engine.Hosting;
using Tintora.Boot;

namespace Tintora.Tests.Boot;

/// <summary>The window's boot frames run unpaced until the frame that starts the game, then at the asked rate.</summary>
[Trait("Category", "Game")]
public sealed class UnpacedStartTests
{
    [Fact]
    public void The_boot_runs_unpaced_until_the_frame_the_kit_starts_the_game_and_paced_from_the_next()
    {
        using var kit = new KitHost();
        var app = kit.Host.Runtime.Application;
        app.UnpacedStart = true;
        var host = new HomeHeapTrim(new HeadlessWindow());
        var frames = 0;

        kit.Host.RunUntil(() =>
        {
            frames++;
            var started = kit.IsInitialized && kit.Registry.IsInitialized;
            Assert.Equal(0, app.PacedFrameRate);
            host.Present(kit.Host.Runtime, null);
            Assert.Equal(!started, app.UnpacedStart);
            return started;
        }, 300, "Kit initialisation");

        Assert.True(frames > 2, $"{frames} frames");
        Assert.Equal(app.TargetFrameRate, app.PacedFrameRate);
        Assert.True(app.PacedFrameRate > 0);
    }
}
