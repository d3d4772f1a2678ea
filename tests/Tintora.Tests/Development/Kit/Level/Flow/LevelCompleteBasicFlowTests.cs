using QVKit.LiveOps;
using QVKit.Level.Flow;
using QVKit.Level.NoTime;
using QVKit.LevelEnd;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Kit.Level.LevelSystems;

using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Development.Kit.Level.Flow;

/// <summary>The flow and panel of the basic saga maps, on the booted kit with a no-timer mode and the basic complete flow.</summary>
[Trait("Category", "Game")]
public sealed class LevelCompleteBasicFlowTests : IDisposable
{
    private readonly FlowKit _kit = new();
    private readonly LevelCompleteFlowSystem _flow = new();

    public LevelCompleteBasicFlowTests()
    {
        var fixture = new ModeFixture<NoTimerLevelDataSystem>(predefined: 12);
        var mode = new NoTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        var service = (QVKit.Level.LevelSystem)_kit.Kit.Registry.LevelSystem;
        // The mode is swapped in before PreInitialize and Initialize run, so that both run with
        // the no-timer mode in place.
        service.BaseLevelSystem = mode;
        service.PreInitialize();
        service.Initialize();
        // The progress per difficulty comes with the flow's shipped asset.
        _flow.LevelCompleteFlowConfigs = _kit.Flow.LevelCompleteFlow.LevelCompleteFlowConfigs;
        _flow.Initialize();
        // Replaced last, because the configs above are read from the flow that this assignment
        // drops.
        _kit.Flow.LevelCompleteFlow = _flow;
    }

    public void Dispose() => _kit.Dispose();

    private IUISystem UI => _kit.Kit.Registry.UISystem;

    [Fact]
    public void A_win_counts_for_the_streak_and_the_live_events_first_and_then_adds_the_progress_of_its_difficulty()
    {
        var streak = _kit.UnlockStreak();
        _kit.Play(5);
        _kit.Kit.Registry.GameSystem.LevelComplete();
        // The log is cleared and the streak read only after LevelComplete, so the checks below
        // measure InitiateFlow alone.
        StandInCalls.Clear();
        var held = streak.StreakCount;

        _flow.InitiateFlow();

        var reports = StandInCalls.Named(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.UpdateEventProgress)).ToList();
        Assert.Equal(held + 1, streak.StreakCount);
        // The first report has no argument, the second carries the progress. Comparing the whole
        // list fixes their order and rules out a third report.
        Assert.Equal([StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.UpdateEventProgress)),
            StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.UpdateEventProgress), _flow.ProgressBasedOnDifficulty)], reports);
        // The list above reads the same property on its expected side, so a progress of zero could
        // pass there unnoticed.
        Assert.True(_flow.ProgressBasedOnDifficulty > 0);
    }

    [Fact]
    public void The_full_screen_panel_shows_once_for_a_win_and_closes_once_on_next()
    {
        _kit.Play(5);

        _kit.Kit.Registry.GameSystem.LevelComplete();
        _kit.Kit.Host.RunUntil(() => UI.IsViewActive(Views.LevelComplete), 600, "level complete shown");
        // These extra frames give a second show time to happen before the counts are read; the
        // same wait follows the close.
        _kit.Kit.Host.RunFrames(30);

        var panel = Assert.IsType<BasicFullScreenLevelCompleteView>(((LevelCompleteView)UI.GetView(Views.LevelComplete)).Panel);
        Assert.Equal((1, 0), (panel.ShowCount, panel.HideCount));
        Assert.True(panel.ClaimButtons!.ActiveSelf);
        Assert.True(panel.RewardContainerObject!.ActiveSelf);
        Assert.NotNull(((BasicFullScreenCompletionbadge)panel.LevelCompleteBadge!).ShownIcon);

        panel.NextButtonClicked();
        _kit.Kit.Host.RunUntil(() => !UI.IsViewActive(Views.LevelComplete), 600, "level complete closed");
        _kit.Kit.Host.RunFrames(30);

        Assert.Equal((1, 1), (panel.ShowCount, panel.HideCount));
        // Level 5 was won, so the active level has moved on to 6.
        Assert.Equal(6, _kit.Kit.Registry.LevelSystem.ActiveLevelInfo.LevelId);
    }
}
