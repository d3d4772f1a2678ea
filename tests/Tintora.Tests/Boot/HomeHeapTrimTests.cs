using Engine.Hosting;
using Testing;
using Tintora.Boot;

namespace Tintora.Tests.Boot;

/// <summary>The heap is handed back once home has stood still: after the boot, and again after each return home.</summary>
public sealed class HomeHeapTrimTests
{
    [Fact]
    public void Home_settling_collects_once_per_visit_and_again_after_the_player_was_elsewhere()
    {
        using var host = new TestHost();
        var home = true;
        var trim = new HomeHeapTrim(new HeadlessWindow(), () => home);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                trim.Present(host.Runtime, null);
            }
        }

        Frames(HomeHeapTrim.SettleFrames - 1);
        Assert.Equal(0, trim.Trims);
        Frames(1);
        Assert.Equal(1, trim.Trims);
        Assert.True(trim.Done);

        // Home stays: nothing more.
        Frames(HomeHeapTrim.SettleFrames * 5);
        Assert.Equal(1, trim.Trims);

        // A level, then home again: collected once home has stood still again.
        home = false;
        Frames(30);
        home = true;
        Frames(HomeHeapTrim.SettleFrames - 1);
        Assert.Equal(1, trim.Trims);
        Frames(1);
        Assert.Equal(2, trim.Trims);
        Frames(HomeHeapTrim.SettleFrames * 3);
        Assert.Equal(2, trim.Trims);
    }
}
