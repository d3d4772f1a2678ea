/*
 * Sends level events straight to two lives systems through IModule and follows the count. The star
 * timer system, taken from the kit, returns a life on a win only if the start took one; the basic
 * system is built here over the kit's saved data. No level is really played, so each test sets the
 * order of events itself.
 */
using QVKit;
using QVKit.Frame;
using QVKit.Lives;

namespace Tintora.Tests.Kit.Lives;

[Trait("Category", "Game")]
public sealed class LivesVariantTests
{
    /// <summary>
    /// Says when infinite lives run relative to the level, which decides whether the start takes a
    /// life and whether the win may return it.
    /// </summary>
    public enum Infinite
    {
        Never,
        AtStartOnly,
        FromMidLevel,
    }

    /// <summary>Where the life of one won level goes, from a count of 3 of 5.</summary>
    [Theory]
    [InlineData(Infinite.Never, 2, 3)]
    [InlineData(Infinite.AtStartOnly, 3, 3)] // started under infinite lives that ended during the level: nothing back
    [InlineData(Infinite.FromMidLevel, 2, 2)] // the start took a life, infinite lives began before the win: nothing back
    public void The_star_timer_variant_gives_back_only_the_life_its_start_took(Infinite infinite, int afterStart, int afterWin)
    {
        using var kit = new LivesKit();
        kit.Plant(3, 5, LivesKit.Now + 1800);
        IModule lives = kit.Lives;
        if (infinite == Infinite.AtStartOnly)
        {
            kit.Lives.ActivateInfiniteLives(60);
        }

        lives.LevelStart();
        Assert.Equal(afterStart, kit.Lives.LivesCount);
        if (infinite == Infinite.AtStartOnly)
        {
            // 61 seconds outlast the 60 granted, so the level ends under ordinary rules although
            // its start was free.
            kit.Frame(61.0);
            Assert.False(kit.Lives.IsInfiniteLivesActive);
        }
        if (infinite == Infinite.FromMidLevel)
        {
            kit.Lives.ActivateInfiniteLives(600);
        }
        lives.LevelComplete();

        Assert.Equal(afterWin, kit.Lives.LivesCount);
    }

    [Fact]
    public void The_star_timer_variant_loses_the_life_on_a_fail_a_restart_or_going_home()
    {
        using var kit = new LivesKit();
        IModule lives = kit.Lives;

        lives.LevelStart();
        lives.LevelFail();
        lives.RestartLevel();
        lives.LevelStart();
        lives.LoadHomeView(LoadHomeContextType.HomeClicked);

        // Two starts take 5 down to 3; the fail, the restart and going home neither return a life
        // nor take another.
        Assert.Equal(3, kit.Lives.LivesCount);
    }

    /// <summary>The plain variant always takes the start's life and gives it back under infinite lives.</summary>
    [Theory]
    [InlineData(false, 4, 4)]
    [InlineData(true, 4, 5)]
    public void The_basic_variant_takes_every_start_and_returns_it_under_infinite_lives(bool infinite, int afterStart, int afterFail)
    {
        using var kit = new LivesKit();
        var basic = new BasicLivesSystem { LivesData = kit.Data };
        // Loads the saved state into the new system, which the kit's own boot did not do for it.
        basic.PreInitialize();
        if (infinite)
        {
            basic.ActivateInfiniteLives(600);
        }
        IModule module = basic;

        module.LevelStart();
        Assert.Equal(afterStart, basic.LivesCount);
        module.LevelFail();
        Assert.Equal(afterFail, basic.LivesCount);
        module.LevelStart();
        module.LevelComplete();
        // Without infinite lives the second round goes 4, 3, 4. With them it goes 5, 4, 5, so the
        // win returns the life in both cases.
        Assert.Equal(afterFail, basic.LivesCount);
    }

    [Fact]
    public void Out_of_lives_the_start_takes_nothing_and_play_is_refused()
    {
        using var kit = new LivesKit();
        kit.Plant(0, 5, LivesKit.Now + 1800);
        var lives = (StarTimerLivesSystem)kit.Lives;

        ((IModule)lives).LevelStart();
        ((IModule)lives).LevelComplete();

        // No deduction was recorded at the start, so completion has nothing to return; an
        // unconditional return would leave 1.
        Assert.False(lives.IsLifeDeducted);
        Assert.Equal(0, lives.LivesCount);
        Assert.False(lives.CanPlay);
        Assert.False(lives.CanReplayOnLevelFail);
    }
}
