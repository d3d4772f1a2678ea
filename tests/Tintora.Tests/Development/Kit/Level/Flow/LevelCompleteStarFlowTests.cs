using QVKit.LiveOps;
using QVKit.Frame;
using QVKit.Level.LevelSystems;
using QVKit.StandIns;

using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Development.Kit.Level.Flow;

[Trait("Category", "Game")]
public sealed class LevelCompleteStarFlowTests : IDisposable
{
    private readonly FlowKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// A win counts at once with three stars, or when the mode may not break the live events. With
    /// two stars, a breaking mode holds the count back and a non-breaking one does not.
    /// </summary>
    [Theory]
    // Stars of the win, whether a completion may break the live events, whether the win counts at once.
    [InlineData(3, true, true)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    [InlineData(1, true, false)]
    public void Below_three_stars_a_breaking_mode_holds_the_reports_until_next_resets_them(int stars, bool breaking, bool countedAtOnce)
    {
        var mode = _kit.Kit.Registry.LevelSystem.LevelMode;
        ((StarTimerLevelModeData)mode.LevelModeData).ModeRecord.CanBreakLiveOpsOnLevelComplete = breaking;
        var streak = _kit.UnlockStreak(wins: 2);
        _kit.Play(2);
        // The stars are written between the completion and InitiateFlow, so the flow judges the
        // row's number and not what the play itself earned.
        _kit.Kit.Registry.GameSystem.LevelComplete();
        ((StarTimerLevelInfo)mode.LastLevelInfo).LevelStars = stars;
        StandInCalls.Clear();
        var held = streak.StreakCount;

        _kit.Flow.LevelCompleteFlow.InitiateFlow();

        Assert.Equal(held + (countedAtOnce ? 1 : 0), streak.StreakCount);
        Assert.Equal(countedAtOnce ? 1 : 0, _kit.Count(StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.UpdateEventProgress))));

        _kit.Flow.LevelCompleteFlow.NextClicked();

        // Two stars in a breaking mode give 1: the streak drops to 0 and ResetEvent is called
        // once. Two stars in a non-breaking mode give 0, so the streak stays at held + 1.
        var resets = stars < 3 && breaking ? 1 : 0;
        Assert.Equal(resets == 1 ? 0 : held + (countedAtOnce ? 1 : 0), streak.StreakCount);
        Assert.Equal(resets, _kit.Count(StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.ResetEvent))));
        Assert.Equal(1, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadGame))));
    }

    [Fact]
    public void After_a_force_home_completion_next_goes_home_like_home()
    {
        _kit.Play(4);
        StandInCalls.Clear();

        _kit.Kit.Registry.GameSystem.LevelComplete();
        // Guards the precondition: if level 4 did not force the way home, the counts below would
        // test an ordinary next.
        Assert.True(_kit.Flow.LevelCompleteFlow.CanForceTakeHome);
        _kit.Flow.LevelCompleteFlow.NextClicked();

        Assert.Equal(1, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete)));
        Assert.Equal(0, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadGame))));
    }
}
