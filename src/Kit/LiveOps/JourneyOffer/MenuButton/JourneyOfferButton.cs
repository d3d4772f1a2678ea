using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.Buttons;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.UIView;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's menu button: while the event runs it shows the levels reached over the next target, the claimable
/// tiers, a countdown and a fill bar; after a won level the notch counts up and the open button pops. A tap opens the
/// main view. Its art follows the cycle's frozen seasonal theme.
/// </summary>
public sealed class JourneyOfferButton : BaseLiveOpsAnimationButton, IJourneyOfferButtonListener, ISeasonalThemeState
{
    public const string TemplateName = "JourneyOfferButton";

    private JourneySystem? _joSystem;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private int _prevTierProgress;
    private int _prevLevelsProgress;

    /// <summary>"{0} / {1}": the levels reached over the next target.</summary>
    public Label? NotchText { get; set; }

    /// <summary>Where the season's collectable art sits.</summary>
    public JourneyOfferCollectable? Collectable { get; set; }

    public int PrevTierProgress => _prevTierProgress;

    public int PrevLevelsProgress => _prevLevelsProgress;

    public SeasonalThemeType CurrentTheme => _currentTheme;

    public string NotchShown => NotchText?.Text ?? string.Empty;

    private JourneySystem Journey => _joSystem ??= (JourneySystem)Event;

    private JourneyOfferTierSystem Tiers => Journey.GetTierSystem();

    private int Mission => Tiers.GetCurrentTierMission();

    public override int NotificationCount() => Journey.IsInPreState ? 0 : Tiers.GetClaimableTiersCount();

    public override int UnlockingLevel() => Journey.UnlockingLevel;

    public override bool CanShowOpenState() => Journey.IsInProgress && Tiers.GetClaimableTiersCount() > 0;

    public override bool CanShowButton()
    {
        if (Journey.IsInProgress || Journey.IsAvailable || Journey.IsInPreState)
        {
            return true;
        }
        return Journey.CurrentStateKey == LiveOpsStates.Unavailable && Journey.CanStartJourneyOffer();
    }

    public override bool CanShowLiveOps() => !Journey.IsDisabled;

    /// <summary>0 in the pre-state; else the last claimable tier's progress, the first in-progress one's, or 1, between seen and now.</summary>
    public override float GetProgress(bool current)
    {
        if (Journey.IsInPreState)
        {
            return 0f;
        }
        var data = Tiers.GetTiersViewData(_prevLevelsProgress, Journey.GetLevelsSinceStart(), Journey.IsPurchased);
        if (data.Count == 0)
        {
            return 0f;
        }
        float Pick(JourneyOfferTierViewData d) => current ? d.CurrentProgress : d.PreviousProgress;
        var lastClaimable = data.LastOrDefault(static d => d.TierData.TierState == JourneyOfferTierState.Claimable);
        var value = lastClaimable is not null
            ? Pick(lastClaimable)
            : data.FirstOrDefault(static d => d.TierData.TierState == JourneyOfferTierState.InProgress) is { } inProgress ? Pick(inProgress) : 1f;
        return Math.Clamp(value, 0f, 1f);
    }

    public override void Initialize()
    {
        base.Initialize();
        _joSystem = (JourneySystem)Event;
        _prevLevelsProgress = Journey.GetLevelsSinceStart();
    }

    public override void Show(LoadHomeContextType context)
    {
        if (Journey.IsDisabled)
        {
            Hide();
            return;
        }
        var unlocked = IsUnlocked;
        SetButtonState(unlocked);
        UnlockingLevelText?.SetArgs(UnlockingLevel());
        var registry = Configs.SystemConfigs;
        ApplyTheme(registry.ThemeSystem.CurrentTheme);
        ApplySeasonalTheme();
        registry.ThemeSystem.StateSubscription.Subscribe(this);
        registry.SeasonalThemeSystem.StateSubscription.Subscribe(this);
        if (!unlocked)
        {
            return;
        }
        _prevTierProgress = Math.Min(_prevLevelsProgress, Mission);
        SetTime(Journey.RemainingTime);
        UpdateButtonView();
        registry.ClockSystem.StateSubscription.Subscribe(this);
        if (context == LoadHomeContextType.LevelComplete && Journey.ProgressEarned > 0)
        {
            SetUpForAnimation();
        }
    }

    public override void Hide()
    {
        base.Hide();
        Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public override void SetOpenState(bool open)
    {
        base.SetOpenState(open);
        Exclamation?.SetActive(false);
        NotificationText?.SceneObject.SetActive(open);
        NotificationBadge?.SceneObject.SetActive(open);
        // The countdown sits in the bar, so the bar stands whenever the button is closed; before joining it holds only the countdown.
        var available = Journey.IsAvailable;
        ProgressObj?.SetActive(!available || !open);
        FillBar?.SceneObject.SetActive(!available);
        SetNotch(_prevTierProgress);
    }

    public override void OnUnlockedButtonClick()
    {
        base.OnUnlockedButtonClick();
        if (Journey.CanParticipate() && (Journey.IsInProgress || Journey.IsAvailable || Journey.IsInPreState))
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferView, null));
        }
    }

    /// <summary>The kit theme's button colours and the locked picture of the cycle's seasonal look.</summary>
    public override void ApplyTheme(int theme)
    {
        base.ApplyTheme(theme);
        var look = Journey.GetThemeConfigs();
        if (LockedImg is { } locked)
        {
            locked.Sprite = Sprite.FromIcon(look.GetLockedButtonIcon((ThemeType)theme));
        }
        Collectable?.ApplyColors(look, (ThemeType)theme);
    }

    public void ApplySeasonalTheme(SeasonalThemeData themeData) => ApplySeasonalTheme();

    /// <summary>Only a new cycle theme changes the art; a season changing during a cycle leaves it.</summary>
    public void ApplySeasonalTheme()
    {
        var theme = Journey.GetCurrentTheme();
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        var look = Journey.GetThemeConfigs();
        var kitTheme = Configs.SystemConfigs.ThemeSystem.CurrentTheme;
        if (LockedImg is { } locked)
        {
            locked.Sprite = Sprite.FromIcon(look.GetLockedButtonIcon(kitTheme));
        }
        if (Collectable is { } art)
        {
            art.Apply(look, kitTheme);
            Animator = art.Animator ?? Animator;
            KeysText = art.KeysText ?? KeysText;
        }
    }

    public override void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        if (context == LoadHomeContextType.LevelComplete)
        {
            SetupCollectionAnimation(Journey.ProgressEarned);
            return;
        }
        if (FillBar is { } fill)
        {
            fill.FillAmount = GetProgress(true);
        }
        SetOpenState(CanShowOpenState());
    }

    public override void SetupCollectionAnimation(int progress)
    {
        var target = GetProgress(true);
        Animator?.SetTrigger(CollectionTrigger);
        if (KeysText is { } keys)
        {
            keys.Text = "+" + progress.ToString(CultureInfo.InvariantCulture);
        }
        Tween.DelayedCall(CollectionDelay, () => AnimateOpenState(target), ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>The button as it stood before the win: the notch at the previous count, the bar at its previous fill, closed.</summary>
    public override void SetUpForAnimation()
    {
        _prevTierProgress = Math.Min(_prevLevelsProgress, Mission);
        SetNotch(_prevTierProgress);
        base.SetUpForAnimation();
        OpenBtn?.SetActive(false);
        TimerBar?.SetActive(true);
    }

    /// <summary>The bar fills, the notch counts from the previous count to the new one within the mission, then the open button pops.</summary>
    public override void AnimateOpenState(float target)
    {
        if (FillBar is { } fill)
        {
            Tween.Custom(fill.FillAmount, target, 0.4f, v => fill.FillAmount = v).SetEase(Ease.Linear).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject);
        }
        var mission = Mission;
        var counter = Journey.GetLevelsSinceStart();
        var to = Math.Min(counter, mission);
        var from = _prevTierProgress;
        if (from != to)
        {
            Tween.Custom(from, to, 0.4f, v => SetNotchText(v, mission)).SetEase(Ease.Linear).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject).OnComplete(AnimateButton);
        }
        SetTime(Journey.RemainingTime);
        _prevLevelsProgress = counter;
        _prevTierProgress = to;
        if (from == to)
        {
            AnimateButton();
        }
    }

    private void AnimateButton()
    {
        if (KeysText is { } keys)
        {
            keys.Text = string.Empty;
        }
        SetOpenState(CanShowOpenState());
        if (OpenBtn is { } open)
        {
            var rect = open.Transform;
            rect.LocalScale = new Vector3(0.5f);
            Tween.Custom(new Vector3(0.5f), Vector3.One, 0.3f, s => rect.LocalScale = s).SetEase(Ease.OutBack)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
        PlaySequentialIntro();
    }

    public void ResetPrevProgress() => _prevLevelsProgress = 0;

    private void SetNotch(int reached)
    {
        _prevTierProgress = Math.Min(_prevLevelsProgress, Mission);
        SetNotchText(Math.Min(reached, Mission), Mission);
    }

    private void SetNotchText(float reached, int mission)
    {
        if (NotchText is { } notch)
        {
            notch.Text = string.Format(CultureInfo.InvariantCulture, "{0:0} / {1}", reached, mission);
        }
    }
}
