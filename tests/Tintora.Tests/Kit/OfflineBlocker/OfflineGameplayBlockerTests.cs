/*
 * Checks the offline blocker of a booted game: showing and hiding its dialog, and matching a
 * user's network against a configured list. For the dialog test a TimedMode takes the place of the
 * level mode, and its ClockCalls list reveals whether the blocker paused or resumed play. The
 * network test sends a configuration directly to the system and then queries it.
 */
using QVKit.Level;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.OfflineBlocker;

[Trait("Category", "Game")]
public sealed class OfflineGameplayBlockerTests
{
    [Fact]
    public void Going_offline_on_the_home_screen_shows_the_dialog_without_touching_a_timer_and_online_hides_it()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var mode = new TimedMode();
        ((LevelSystem)kit.Registry.LevelSystem).BaseLevelSystem = mode;
        // The blocker is used only after the recording mode is in place, so a pause made by
        // SpawnView would be recorded.
        var blocker = kit.Registry.OfflineGameplayBlockerSystem;

        blocker.SpawnView();
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.NoInternetDialogView));
        Assert.True(blocker.IsBlockerViewActive);

        blocker.HideView();
        Assert.False(kit.Registry.UISystem.IsViewActive(Views.NoInternetDialogView));
        Assert.False(blocker.IsBlockerViewActive);
        Assert.Empty(mode.ClockCalls);
    }

    /// <summary>
    /// An empty user network must not match; the comparison otherwise ignores case only.
    /// </summary>
    [Theory]
    [InlineData("Network A", "network a", true)]
    [InlineData("Network A", "Network B", false)]
    [InlineData("", "network a", false)]
    public void Incentive_networks_match_ignoring_case(string user, string listed, bool blocked)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var blocker = kit.Registry.OfflineGameplayBlockerSystem;
        // The doubled braces are literal JSON braces in the interpolated string; only the listed
        // network is filled in.
        blocker.OnConfigUpdate("OfflineGameplayBlocker_System",
            Newtonsoft.Json.Linq.JToken.Parse($"{{\"Networks\": [\"{listed}\"], \"IsEnabled\": true}}"));
        Assert.Equal(blocked, blocker.IsIncentiveNetwork(user));
    }

    /// <summary>
    /// An inert timer that reports itself as running, since IsPaused is false.
    /// </summary>
    private sealed class Timer : ILevelTimer
    {
        public bool IsPaused => false;

        public float Time => 0f;

        public float TimeAllowed => 0f;

        public float TimePassed => 0f;

        public void AddExtraTime(float seconds)
        {
        }

        public void UpdateTimerState(bool isPaused)
        {
        }

        public void SetTimerView(QVKit.Level.LevelSystems.ILevelTimerView? view)
        {
        }
    }

    /// <summary>A mode with a running clock that records what is done to it.</summary>
    private sealed class TimedMode() : BaseLevelSystem(LevelType.StarTimer)
    {
        private readonly QVKit.Level.NoTime.NoTimerLevelModeData _data = new();

        public List<string> ClockCalls { get; } = [];

        public override BaseLevelModeData LevelModeData => _data;

        public override BaseLevelViewsData ViewsData { get; } = new QVKit.Level.NoTime.NoTimerLevelViewData();

        public override IReadOnlyList<BaseLevelDataSystem> Catalogues => [];

        /// <summary>
        /// Being non-null, this gives the blocker a timer it could have stopped, so an empty
        /// ClockCalls means that it chose not to.
        /// </summary>
        public override ILevelTimer? ActiveLevelTimer { get; } = new Timer();

        /// <summary>
        /// Records the call without invoking the base class, so no real level is needed.
        /// </summary>
        public override void PauseLevel() => ClockCalls.Add(nameof(PauseLevel));

        public override void ResumeLevel() => ClockCalls.Add(nameof(ResumeLevel));
    }
}
