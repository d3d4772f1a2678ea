/*
 * Builds the starting scene for the tests about leaving a level and offers short reads of what
 * happened afterwards. The constructor boots a board, plays a tiny level, pauses it and clears the
 * recorded calls; a test then acts through System and Tap. Apart from LivesAtBoot and Board, the
 * properties query the registry or the recorded calls anew on each access, so they show the state
 * at the moment of asking.
 */
using Platform.Ads;
using QVKit.Frame;
using QVKit;
using Engine.UI.Widgets;
using Newtonsoft.Json.Linq;
using QVKit.LifeDeduction;
using QVKit.Level.LevelSystems;
using QVKit.Publisher;
using QVKit.StandIns;
using QVKit.UIView;
using QVKit.Warnings;
using Tintora.Tests.Game.Board.Core;
using Tintora.Tests.Game.Level;
using Tintora.Tests.Kit.Ads;

namespace Tintora.Tests.Kit.LifeDeduction;

/// <summary>The booted game on a running level, paused as the pause popup leaves it, with the life-loss popup at hand.</summary>
internal sealed class LeaveLevelKit : IDisposable
{
    /// <summary>
    /// Board is created by its initializer before this body runs. The lives are read before Play,
    /// since the level takes one, and the calls are cleared after the pause so that starting the
    /// level leaves no trace in them.
    /// </summary>
    public LeaveLevelKit()
    {
        Tintora.Tests.Kit.Ads.AdPacing.OpenInterstitials();
        LivesAtBoot = Kit.Registry.LivesSystem.LivesCount;
        Board.Play(LevelBuilder.Grid("...."), frames: 5);
        Kit.Registry.LevelSystem.PauseLevel();
        StandInCalls.Clear();
        AdPacing.OpenInterstitials();
    }

    public KitBoard Board { get; } = new();

    /// <summary>The lives held before the level took its life.</summary>
    public int LivesAtBoot { get; }

    public int Lives => Kit.Registry.LivesSystem.LivesCount;

    public KitHost Kit => Board.Kit;

    public LifeDeductionSystem System => Kit.Registry.LifeDeductionSystem;

    public WarningSystem Warnings => Kit.Registry.WarningSystem;

    public LifeDeductionView View => (LifeDeductionView)Kit.Registry.UISystem.GetView(Views.LifeDeduction);

    public LifeDeductionViewRefs Refs => View.ViewRefs;

    public bool IsOpen => Kit.Registry.UISystem.IsViewActive(Views.LifeDeduction);

    /// <summary>The banner is up and settled in place of the lives counter.</summary>
    public bool WarningsIn => Refs.WarningView!.IsShown && Refs.WarningView.Container!.LocalPosition == Refs.WarningView.DefaultPosition;

    /// <summary>
    /// Also false when the active timer is missing or of another type, so a test should see it true
    /// before relying on a later false.
    /// </summary>
    public bool TimerPaused => (Kit.Registry.LevelSystem.ActiveLevelTimer as BaseTimerLevelCalculationSystem)?.IsPaused ?? false;

    public void InfiniteLives() => Kit.Registry.LivesSystem.ActivateInfiniteLives(3600);

    /// <summary>
    /// Deducts exactly the current count, which leaves zero.
    /// </summary>
    public void NoLivesLeft() => Kit.Registry.LivesSystem.DeductLives(Lives);

    public bool LivesPopupOpen => Kit.Registry.UISystem.IsViewActive(Views.LivesPopup);

    /// <summary>
    /// Fails on a missing button, then raises its click event directly and runs 60 frames so the
    /// popup's movement can finish before the next check.
    /// </summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
        Kit.Host.RunFrames(60);
    }

    /// <summary>
    /// Keeps shows and hides in one sequence, so a test can check their order as well as their
    /// number.
    /// </summary>
    public IEnumerable<StandInCall> Banners => StandInCalls.All.Where(c => c.Is<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner)) || c.Is<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner)));

    /// <summary>
    /// Counts only a home load whose sole argument is HomeClicked; one made for another reason does
    /// not match.
    /// </summary>
    public bool WentHome => StandInCalls.Named(nameof(IModule.LoadHomeView)).Any(c => c.Arguments.SequenceEqual([LoadHomeContextType.HomeClicked]));

    public bool Restarted => StandInCalls.Named(nameof(IModule.RestartLevel)).Any();

    public IEnumerable<StandInCall> Interstitials => StandInCalls.Of<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowInterstitial));

    public int Abandoned => PublisherEventLog.ReadAll().Count(e => (string?)e["event"] == "MissionAbandoned");

    public void Dispose() => Board.Dispose();
}
