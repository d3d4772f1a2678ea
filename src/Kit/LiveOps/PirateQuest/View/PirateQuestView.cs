/*
 * Runs the quest screen from opening to closing. Show stores the args, resets the parts, starts
 * the sequence for the view state and then marks the streak as seen; Hide stops what is still
 * running and lets the next popup through. Sequences continue unobserved across awaits, so both
 * raise _showing, which makes older ones stop at their next check. Button handlers route a close
 * according to the panel that is open, and the seasonal look is applied again only when the theme
 * changes.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// The quest screen: the path of stones with the crowd, the top bar and the grand prize. Its view state picks the
/// sequence it plays on opening (a catch-up of the steps won since it was last seen, the step just won or lost, or the
/// grand prize) and it hands over to the checkpoint and restart panels when their moment comes.
/// </summary>
public sealed partial class PirateQuestView : BaseFullScreenView<PirateQuestViewRefs>, IPirateQuestTutorial, IPirateQuestCheckpointReachedView,
    IClock, IPirateQuestRestartView, IPirateQuestViewListener
{
    public const string ViewName = PirateQuestAnalyticsController.ViewName;

    /// <summary>
    /// Timed calls of the grand-prize sequence, kept so that Hide can kill those still waiting.
    /// </summary>
    private readonly List<DelayedCall> _rewardCalls = [];
    /// <summary>
    /// The streak this showing displays, set by Show and OnRevive. It is a copy and does not follow
    /// the quest by itself.
    /// </summary>
    private int _streakCount;
    /// <summary>
    /// One slot for the delayed opening of either the checkpoint or the restart panel.
    /// </summary>
    private DelayedCall? _delayTween;
    private bool _checkpointScrollOwnsLock;
    /// <summary>
    /// Null until the first Show. Hide leaves it in place, so it doesn't tell whether the screen is
    /// open.
    /// </summary>
    private PirateQuestViewsData? _ppArgs;
    private PirateQuestMainReward? _pirateQuestMainReward;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private SceneObject? _ftueStepView;
    /// <summary>
    /// Set by the reward sequence for one hiding only; Hide reads and clears it.
    /// </summary>
    private bool _skipExecutePopupsQueueOnHide;
    private bool _subscribedToClock;
    /// <summary>
    /// Null means the onboarding has hidden nothing, which is different from a recorded false.
    /// </summary>
    private bool? _rewardObjectWasShown;
    // Each showing runs its sequences under its own number; a sequence of an earlier showing stops at its next step.
    private int _showing;

    /// <summary>The show model.</summary>
    public PirateQuestViewsData? Model => _ppArgs;

    public int StreakCount => _streakCount;

    public PirateQuestMainReward? MainReward => _pirateQuestMainReward;

    public SeasonalThemeType CurrentTheme => _currentTheme;

    /// <summary>The delayed panel opening waiting to run, if any.</summary>
    public DelayedCall? PendingDelayedCall => _delayTween is { IsActive: true } call ? call : null;

    public PirateQuestTopHudViewController TopHud => ViewRefs.PirateQuestTopHudViewController
        ?? throw new InvalidOperationException("The quest screen has no top bar.");

    /// <summary>
    /// The quest found is stored in the refs, so the lookup runs once. The exception is thrown
    /// before the assignment, so a failed lookup is tried again next time.
    /// </summary>
    private PirateQuestSystem Quest => ViewRefs.PirateQuestSystem ??= PirateQuestLookup.Find()
        ?? throw new InvalidOperationException("The quest screen has no pirate quest.");

    private PirateQuestStepsViewController Steps => ViewRefs.PirateQuestStepsViewController
        ?? throw new InvalidOperationException("The quest screen has no path.");

    private PirateQuestAvatarsViewController Crowd => ViewRefs.PirateQuestAvatarsViewController
        ?? throw new InvalidOperationException("The quest screen has no crowd.");

    private PirateQuestViewsData Args => _ppArgs ?? throw new InvalidOperationException("The quest screen is not shown.");

    private PirateQuestViewConfigs Timings => ViewRefs.PirateQuestViewConfigs;

    /// <summary>
    /// The destroyed check comes first so that a dead view's scene object is not touched by a late
    /// callback.
    /// </summary>
    private bool IsActive => !IsDestroyed && SceneObject.ActiveInHierarchy;

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        var quest = Quest;
        // Both panels share this object, and through it the same quest, crowd, path and canvas
        // groups as the screen.
        var popupData = new PirateQuestPopupData(quest, Crowd, Steps,
            new PirateQuestCanvasGroups(ViewRefs.StepsCanvasGroup, ViewRefs.PropsCanvasGroup, ViewRefs.ShipCanvas));
        ViewRefs.CheckpointReachedView?.Initialize(popupData, this);
        // The quest and the floater are handed over before the bar's own Initialize, so that it
        // can already use them.
        TopHud.PirateQuestSystem = quest;
        TopHud.EventFloater = ViewRefs.PirateQuestEventFloater;
        TopHud.Initialize();
        // Args throws until Show has stored a model, so Initialize must not run ahead of that
        // assignment.
        Steps.Initialize(quest, Args, ViewRefs.PirateQuestEventFloater);
        Crowd.Initialize(Args);
        ViewRefs.RestartView?.Initialize(popupData, this);
        if (ViewRefs.PirateQuestEventFloater is { } floater)
        {
            floater.PirateQuestSystem = quest;
        }
        quest.SetViewListener(this);
    }

    public override void Show(object? model)
    {
        var quest = Quest;
        // A null or foreign model falls back to the Static state at the quest's present streak.
        // This is done before base.Show because Initialize reads Args.
        _ppArgs = model as PirateQuestViewsData ?? quest.BuildViewsData(PirateQuestViewStates.Static, quest.Streak);
        _streakCount = _ppArgs.PirateQuestData.Streak;
        // Ends the sequences of an earlier showing, including when Show is called again without a
        // Hide between.
        _showing++;
        base.Show(model);
        quest.SetViewListener(this);
        Reset();
        Steps.RefreshActiveSteps();
        PrepareOnboarding();
        LogUi("popup_shown", ViewName, "main_menu", "popup");
        var state = Args.PopupState;
        // In the Static state a last seen streak of 2 against 4 now counts as a success, as steps
        // were won unseen. Equal values don't, and neither does a fail.
        var success = state is PirateQuestViewStates.LevelComplete or PirateQuestViewStates.Reward
            || (state == PirateQuestViewStates.Static && quest.LastViewedStreak < _streakCount);
        TopHud.InitializeTexts(Args, _streakCount, success);
        TopHud.SetTapToContinueButtonState(false);
        UpdatePopup(state);
        TopHud.SetTime();
        // Must come after the comparison above and after UpdatePopup has worked out its start
        // step, or the steps won since the last look would count as already seen.
        quest.MarkStreakViewed(_streakCount);
        ApplySeasonalTheme();
        // A repeated Show must not subscribe twice, since Hide unsubscribes only once.
        if (!_subscribedToClock)
        {
            Registry.ClockSystem.StateSubscription.Subscribe(this);
            _subscribedToClock = true;
        }
    }

    public override void Hide()
    {
        // Raised first, so a sequence that wakes during the teardown below already finds its
        // number out of date.
        _showing++;
        KillDelayedCalls();
        ViewRefs.CheckpointReachedView?.Hide();
        ViewRefs.RestartView?.Hide();
        ViewRefs.EventFTUE?.Abandon();
        var quest = Quest;
        LogUi("popup_closed", ViewName, "main_menu", "popup");
        quest.UpdateAnalyticsData();
        TopHud.KillHudTextTweens();
        Crowd.StopAvatarsAnimation();
        // Marks the streak again because a revive may have changed it since Show.
        quest.MarkStreakViewed(_streakCount);
        base.Hide();
        if (_subscribedToClock)
        {
            Registry.ClockSystem.StateSubscription.UnSubscribe(this);
            _subscribedToClock = false;
        }
        Crowd.StopWaveAnimation();
        Crowd.StopDanceAnimation(true);
        Steps.ToggleScrolling(true);
        TopHud.SetHudWarningActive(false);
        // The flag is cleared before the queue runs, so it affects this hiding only, even if the
        // queue opens something at once.
        var skip = _skipExecutePopupsQueueOnHide;
        _skipExecutePopupsQueueOnHide = false;
        if (!skip)
        {
            Registry.PopupSystem.ExecutePopupsQueue();
        }
    }

    public void Tick() => TopHud.SetTime();

    /// <summary>The run's steps changed while the screen stood open (a join): the path is laid out again.</summary>
    public void UpdateSteps(PirateQuestData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Steps.UpdateSteps(data);
        // The scale is refreshed after the path is laid out, as Reset does too.
        Crowd.RefreshParticipantsScale();
    }

    public void OnStayClicked()
    {
        PlayMainRewardAnimation(false);
        TopHud.SetTapToContinueButtonState(true);
    }

    /// <summary>Every showing starts from the same standing: panels shut, the path on the catch-up's first stone.</summary>
    private void Reset()
    {
        // A checkpoint scroll cut off by hiding leaves this set, which would keep the next showing
        // from locking its path.
        _checkpointScrollOwnsLock = false;
        ViewRefs.TitleText?.SceneObject.SetActive(true);
        TopHud.Reset();
        Crowd.Reset();
        ViewRefs.RestartView?.Reset();
        ViewRefs.PropsContainer?.SetActive(true);
        Steps.RefreshData(Args.PirateQuestData);
        Steps.SetState(true);
        ViewRefs.CheckpointReachedView?.Reset(true);
        Steps.SetScrollToCurrentButton(true);
        Steps.ToggleScrolling(true);
        Crowd.RefreshParticipantsScale();
        PlayMainRewardAnimation(true);
        // The same start step that PreparePopup works out, reached with no duration, so the path
        // is already there when the sequence begins.
        var from = Quest.GetCatchUpFrom(Args.PopupState, _streakCount);
        _ = Guard(Steps.FocusTo(from, 0f));
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        // Tapping to continue goes through the same handler as closing, so the rules for open
        // panels hold for both.
        ViewRefs.TapToContBtn?.OnClick.AddListener(OnCloseClicked);
        ViewRefs.InfoButton?.OnClick.AddListener(OnInfoClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    /// <summary>
    /// An open checkpoint panel is reset and the quest told. An open restart panel means giving up
    /// the run, so the quest fails into its cooldown. With neither open the screen just closes.
    /// </summary>
    private void OnCloseClicked()
    {
        PlayButtonImpact();
        var checkpoint = ViewRefs.CheckpointReachedView;
        var checkpointOpen = checkpoint is { IsOpen: true };
        // Interactions are logged under the panel's name while it covers the screen, and under the
        // screen's otherwise.
        var name = checkpointOpen ? PirateQuestCheckpointReachedView.AnalyticsName : ViewName;
        LogUi("close_clicked", name, name, "button");
        var quest = Quest;
        if (checkpointOpen)
        {
            checkpoint!.Reset(true);
            quest.OnCheckPointViewClosed(false);
        }
        else if (ViewRefs.RestartView is { IsOpen: true } restart)
        {
            // A revive under way keeps the screen open: the click has been logged, but the run is
            // not failed and nothing is hidden.
            if (restart.IsReviving)
            {
                return;
            }
            // A final fail logged the run's end when its panel opened; the run ends once.
            if (!quest.IsInCoolDownState)
            {
                quest.LogEventFinished(PirateQuestEventFinishedStatus.Failed);
            }
            quest.FailToCooldown();
        }
        Registry.UISystem.HideView(Views.PirateQuestView);
    }

    private void OnInfoClicked()
    {
        var checkpointOpen = ViewRefs.CheckpointReachedView is { IsOpen: true };
        var name = checkpointOpen ? PirateQuestCheckpointReachedView.AnalyticsName : ViewName;
        LogUi("info_clicked", name, name, "button");
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PirateQuestInfoView,
            new Popups.PirateQuestInfoViewModel(checkpointOpen, ViewRefs.RestartView is { IsOpen: true })));
        PlayButtonImpact();
    }

    /// <summary>The grand-prize widget, the frame, the sea and the snow follow the theme in force; the same theme changes nothing.</summary>
    private void ApplySeasonalTheme()
    {
        var themes = Registry.SeasonalThemeSystem;
        var theme = themes.CurrentTheme;
        // Reopening under an unchanged theme keeps the existing widget and its colours instead of
        // building them again.
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        var look = PirateQuestSeasonalThemes.Of(themes.GetThemeProperty(theme));
        // The old widget is only switched off. The field is emptied as well, so without a
        // container no animation call reaches the outdated one.
        _pirateQuestMainReward?.SceneObject.SetActive(false);
        _pirateQuestMainReward = null;
        if (ViewRefs.PirateQuestRewardContainer is { } container)
        {
            var widget = SceneObject.Instantiate(look.PirateQuestRewardPrefab, container).GetComponent<PirateQuestMainReward>();
            if (widget is not null)
            {
                // The quest is set before Show so that the widget has it when it first draws.
                widget.PirateQuestSystem = Quest;
                widget.Show();
            }
            _pirateQuestMainReward = widget;
        }
        if (ViewRefs.PopupView is { } frame)
        {
            frame.Color = look.PopupColor;
            frame.SetColor(look.PopupColor);
        }
        if (ViewRefs.TitleText is { } title)
        {
            title.Color = look.TitleText;
        }
        ViewRefs.Background?.Apply(look.Background);
        ViewRefs.SnowParticles?.SceneObject.SetActive(look.SnowParticles);
    }

    /// <summary>The grand prize's idle animation, while no panel covers it.</summary>
    private void PlayMainRewardAnimation(bool on) => _pirateQuestMainReward?.SetAnimationEnabled(on);

    /// <summary>
    /// The helper takes the action first and the name second, while LogUIInteraction expects them
    /// the other way round.
    /// </summary>
    private void LogUi(string action, string name, string placement, string type) =>
        Registry.AnalyticsSystem.LogUIInteraction(name, action, placement, type, Quest.BuildAnalyticsData());

    /// <summary>A sequence runs on unobserved; its fault is logged rather than lost.</summary>
    private static async Task Guard(Task task)
    {
        // Catches faults carried by the task, including those thrown early in an async method. An
        // exception raised while the argument itself is evaluated still reaches the caller.
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Engine.Logging.Log.Exception(e, "[PirateQuestView]");
        }
    }
}
