using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.Buttons;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.MenuButton;

/// <summary>
/// The quest's home-screen button: the player's badge in the season's look, the streak over the path's length while a
/// run is on, a countdown, and the join pill in an open window. After a won level the badge pops and the streak jumps
/// from the step before to the new one. A tap opens the quest screen during a run, the claim view for a prize, and
/// the join view otherwise.
/// </summary>
public sealed class PirateQuestButton : BaseLiveOpsAnimationButton, ISeasonalThemeState
{
    public const string TemplateName = "PirateQuestButton";

    /// <summary>The streak over the path's length, the slash set smaller.</summary>
    public const string StreakFormat = "{0:0} <size=23>/ </size> {1}";

    private const float JumpScale = 1.5f;
    private const float JumpUpDuration = 0.12f;
    private const float JumpDownDuration = 0.18f;

    private PirateQuestSystem? _pirateQuest;
    private PirateQuestCollectable? _themePrefab;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private Sequence? _streakTextJumpSequence;

    /// <summary>The plain disc behind the badge, shown while no run is on.</summary>
    public Image? BgFillerCircle { get; set; }

    public Label? StreakText { get; set; }

    /// <summary>The notch that holds the streak text, shown only during a run.</summary>
    public SceneObject? TextNotchArea { get; set; }

    /// <summary>Where the season's badge is built.</summary>
    public RectTransform? PirateQuestRewardContainer { get; set; }

    public SceneObject? StarBurstParticle { get; set; }

    public SceneObject? GlowParticle { get; set; }

    /// <summary>Builds the badge of a seasonal theme under the container.</summary>
    public Func<RectTransform, SeasonalThemeData, PirateQuestCollectable>? CollectableTemplate { get; set; }

    public PirateQuestCollectable? ThemePrefab => _themePrefab;

    public SeasonalThemeType CurrentTheme => _currentTheme;

    public string StreakShown => StreakText?.Text ?? string.Empty;

    /// <summary>Whether a streak jump is under way.</summary>
    public bool IsJumping => _streakTextJumpSequence is { IsActive: true };

    private PirateQuestSystem Quest => _pirateQuest ??= (PirateQuestSystem)Event;

    public override void Initialize()
    {
        base.Initialize();
        _pirateQuest = (PirateQuestSystem)Event;
    }

    public override bool CanShowLiveOps() => !Quest.IsDisabled;

    public override bool CanShowButton() =>
        Quest.IsInProgress || Quest.IsAvailable || Quest.IsInCoolDownState || Quest.CurrentStateKey == LiveOpsStates.Unavailable;

    public override bool CanShowOpenState() => Quest.IsAvailable;

    public override int NotificationCount() => Quest.IsInRewardState ? 1 : 0;

    public override int UnlockingLevel() => Quest.UnlockingLevel;

    /// <summary>The streak over the path's length, whichever is asked.</summary>
    public override float GetProgress(bool current) => Quest.MaxLevel <= 0 ? 0f : Math.Clamp(Quest.Streak / (float)Quest.MaxLevel, 0f, 1f);

    public override void Show(LoadHomeContextType context)
    {
        base.Show(context);
        var themes = Configs.SystemConfigs.SeasonalThemeSystem;
        ApplySeasonalTheme(themes.GetThemeProperty(themes.CurrentTheme));
        _themePrefab?.SetUserProfile();
        themes.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        KillStreakTextJump();
        SetStreakParticlesState(false);
        base.Hide();
        Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>A new theme type replaces the badge with the theme's, showing the player; the same type keeps it.</summary>
    public void ApplySeasonalTheme(SeasonalThemeData themeData)
    {
        ArgumentNullException.ThrowIfNull(themeData);
        if (themeData.ThemeType == _currentTheme)
        {
            return;
        }
        _currentTheme = themeData.ThemeType;
        if (PirateQuestRewardContainer is not { } container || CollectableTemplate is not { } make)
        {
            return;
        }
        _themePrefab?.SetActive(false);
        _themePrefab = make(container, themeData);
        _themePrefab.SetActive(true);
        _themePrefab.SetUserProfile();
        Animator = _themePrefab.Animator ?? Animator;
    }

    public override void OnUnlockedButtonClick()
    {
        base.OnUnlockedButtonClick();
        var ui = Configs.SystemConfigs.UISystem;
        if (Quest.IsInProgress)
        {
            ui.ShowView(new UIViewDataModel(Views.PirateQuestView,
                new PirateQuestViewsData(PirateQuestViewStates.Static, Quest.GetPirateQuestData(), Quest.PreviousParticipantsCount)));
            return;
        }
        var view = Quest.IsInRewardState ? Views.PirateQuestClaimRewardsView : Views.PirateQuestJoinView;
        ui.ShowView(new UIViewDataModel(view, Quest.GetPirateQuestData()));
    }

    public override void SetOpenState(bool open)
    {
        base.SetOpenState(open);
        SetStreakText(Quest.Streak);
        // The badge carries the exclamation in an open window and the prize's count; never a zero.
        NotificationBadge?.SceneObject.SetActive(Quest.IsAvailable || NotificationCount() > 0);
        var running = Quest.IsInProgress;
        TextNotchArea?.SetActive(running);
        BgFillerCircle?.SceneObject.SetActive(!running);
    }

    public void SetStreakText(float value)
    {
        if (StreakText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, StreakFormat, value, Quest.MaxLevel);
        }
    }

    /// <summary>As the button stood before the win: closed, the step before, no sparkle.</summary>
    public override void SetUpForAnimation()
    {
        SetOpenState(false);
        SetStreakText(Quest.LastStreak);
        SetStreakParticlesState(false);
    }

    public override void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        if (context == LoadHomeContextType.LevelComplete)
        {
            SetupCollectionAnimation(Quest.ProgressEarned);
            return;
        }
        SetOpenState(NotificationCount() > 0);
    }

    /// <summary>The open state, the streak's jump from the step before, and the open pill's pop.</summary>
    public override void AnimateOpenState(float target)
    {
        SetOpenState(CanShowOpenState());
        PlayStreakTextJump(Quest.LastStreak, Quest.Streak);
        if (OpenBtn is { } open)
        {
            var rect = open.Transform;
            rect.LocalScale = new Vector3(0.5f);
            Tween.Custom(new Vector3(0.5f), Vector3.One, 0.3f, s => rect.LocalScale = s).SetEase(Ease.OutBack)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
    }

    /// <summary>Shows <paramref name="from"/>; unless that is <paramref name="to"/> already, the text swells, turns into <paramref name="to"/> and settles.</summary>
    public void PlayStreakTextJump(float from, float to)
    {
        KillStreakTextJump();
        SetStreakText(from);
        if (FloatCompare.Approximately(from, to) || StreakText is not { } text)
        {
            return;
        }
        var rect = text.Transform;
        Sequence? sequence = null;
        sequence = Tween.Sequence()
            .AppendCallback(() =>
            {
                SetStreakParticlesState(false);
                SetStreakParticlesState(true);
            })
            .Append(Tween.Custom(Vector3.One, new Vector3(JumpScale), JumpUpDuration, s => rect.LocalScale = s).SetEase(Ease.OutBack))
            .AppendCallback(() => SetStreakText(to))
            .Append(Tween.Custom(new Vector3(JumpScale), Vector3.One, JumpDownDuration, s => rect.LocalScale = s).SetEase(Ease.OutBack))
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetLink(SceneObject)
            .OnKill(() =>
            {
                rect.LocalScale = Vector3.One;
                if (_streakTextJumpSequence == sequence)
                {
                    _streakTextJumpSequence = null;
                }
            });
        _streakTextJumpSequence = sequence;
    }

    public void KillStreakTextJump() => _streakTextJumpSequence?.Kill();

    public void SetStreakParticlesState(bool on)
    {
        StarBurstParticle?.SetActive(on);
        GlowParticle?.SetActive(on);
    }
}
