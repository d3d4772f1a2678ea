/*
 * Drives a live event's button on the main menu, while subclasses supply the counts, progress and
 * conditions. LiveOpsSystem has to be assigned first; Initialize then binds the clicks and
 * registers the button with the event. Show picks the locked or unlocked face, applies the theme
 * and subscribes to theme changes, and for an unlocked event also to the clock. From then on Tick
 * refreshes only the countdown, while UpdateButtonView redraws the open state and the bar as well.
 * Hide ends both subscriptions.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Clock;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;
using QVKit.UICommon.Icons;
using QVKit.Utils;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.Buttons;

/// <summary>
/// A live event's main-menu button: a locked face naming the unlock level, an unlocked face with a countdown, a progress
/// bar, a count or exclamation mark and an open (join or claim) button, themed per event kind. It is the event's
/// <see cref="IBaseLiveOpsButtonListener"/>. While shown and unlocked it follows the one-second tick.
/// </summary>
public abstract partial class BaseLiveOpsButton : Component, IBaseLiveOpsButtonListener, IClock, IThemeState
{
    /// <summary>
    /// One instance is refilled for each countdown update, so whoever reads TimeTextData sees it
    /// change with the next tick.
    /// </summary>
    private readonly TextData _timeTextData = new();

    public AdaptiveText? TimerText { get; set; }

    public AdaptiveText? OpenButtonText { get; set; }

    public AdaptiveText? UnlockingLevelText { get; set; }

    public Label? NotificationText { get; set; }

    public Button? UnlockStateButton { get; set; }

    public Button? LockedStateButton { get; set; }

    public ButtonPressed? OpenBtnPressed { get; set; }

    public SceneObject? UnlockButtonObj { get; set; }

    public SceneObject? LockedButtonObj { get; set; }

    public SceneObject? ButtonObj { get; set; }

    public SceneObject? Exclamation { get; set; }

    public SceneObject? InventoryGroup { get; set; }

    public SceneObject? TimerBar { get; set; }

    public SceneObject? OpenBtn { get; set; }

    public SceneObject? ProgressObj { get; set; }

    public Image? FillBar { get; set; }

    public Image? LockedImg { get; set; }

    public Image? BgImg { get; set; }

    public BaseLiveOpsButtonConfigs ButtonConfigs { get; set; } = new();

    public BaseLiveOpsSystem? LiveOpsSystem { get; set; }

    public NotificationBadge? NotificationBadge { get; set; }

    public Color WhiteColor { get; set; } = Color.White;

    public Color GreenColor { get; set; } = Color.FromHex("#5BD16B");

    protected IUISystem? UISystem { get; private set; }

    /// <summary>
    /// Throws while LiveOpsSystem is unset, which makes a button without its event fail by name at
    /// first use. Nearly everything here goes through it; Hide does not.
    /// </summary>
    protected BaseLiveOpsSystem Event => LiveOpsSystem ?? throw new InvalidOperationException($"[LiveOps] {SceneObject.Name} has no event.");

    public ButtonDirectionEnums MainMenuDirection => ButtonConfigs.MainMenuDirection;

    public bool IsUnlocked => Event.IsUnlocked();

    /// <summary>The countdown's text data now shown.</summary>
    public TextData TimeTextData => _timeTextData;

    /// <summary>Whether the clock ticks the button (shown and unlocked).</summary>
    public bool IsTicking { get; private set; }

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Shown as the badge's number; above zero it also makes UpdateButtonView draw a full bar.
    /// </summary>
    public abstract int NotificationCount();

    public abstract int UnlockingLevel();

    public abstract bool CanShowOpenState();

    public abstract bool CanShowButton();

    /// <summary>The fill now, or before the last gain when <paramref name="current"/> is false.</summary>
    public abstract float GetProgress(bool current);

    public virtual string LiveOpsName() => Event.LiveOpsName;

    public virtual bool CanShowLiveOps() => Event.IsEnabled;

    /// <summary>Binds the clicks and registers with the event.</summary>
    public virtual void Initialize()
    {
        UISystem = Registry.UISystem;
        UnlockingLevelText?.SetArgs(UnlockingLevel());
        if (UnlockStateButton is { } unlocked)
        {
            // Clearing first keeps a repeated Initialize from firing a click twice, but it also
            // drops listeners added from elsewhere, so add those afterwards.
            unlocked.OnClick.RemoveAllListeners();
            unlocked.OnClick.AddListener(OnUnlockedButtonClick);
        }
        if (LockedStateButton is { } locked)
        {
            locked.OnClick.RemoveAllListeners();
            locked.OnClick.AddListener(OnLockedButtonClick);
        }
        Event.SetButtonListener(this);
    }

    public void Show() => Show(LoadHomeContextType.None);

    public virtual void Show(LoadHomeContextType context)
    {
        // A disabled event goes through Hide rather than a plain return, so subscriptions left
        // from an earlier Show end too.
        if (!CanShowLiveOps())
        {
            Hide();
            return;
        }
        // Read once, so the face chosen and the clock subscription below cannot disagree.
        var unlocked = IsUnlocked;
        SetButtonState(unlocked);
        UnlockingLevelText?.SetArgs(UnlockingLevel());
        if (Registry.ThemeSystem is { } theme)
        {
            // Paints the current theme at once; the subscription is there for later changes.
            ApplyTheme(theme.CurrentTheme);
            theme.StateSubscription.Subscribe(this);
        }
        if (unlocked)
        {
            SetTime(Event.RemainingTime);
            UpdateButtonView();
            // A locked button has no countdown and is not subscribed, so after the event unlocks
            // Show has to run again to start the ticking.
            Registry.ClockSystem.StateSubscription.Subscribe(this);
            IsTicking = true;
        }
    }

    public virtual void Hide()
    {
        (ButtonObj ?? SceneObject).SetActive(false);
        // Show can end up here before it has ever subscribed, so UnSubscribe has to accept a
        // listener it does not know.
        Registry.ClockSystem.StateSubscription.UnSubscribe(this);
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        IsTicking = false;
    }

    public void Tick() => SetTime(Event.RemainingTime);

    /// <summary>Which face shows, and whether the button shows at all.</summary>
    public void SetButtonState(bool unlocked)
    {
        // A disabled event hides the button in either state. CanShowButton decides for an unlocked
        // one, while a locked one may also show through CanAlwaysShowLockedButton: with
        // CanShowButton false and that flag true, the button is visible while locked and
        // disappears once unlocked.
        var visible = CanShowLiveOps() && (unlocked ? CanShowButton() : CanShowButton() || Event.CanAlwaysShowLockedButton);
        (ButtonObj ?? SceneObject).SetActive(visible);
        LockedButtonObj?.SetActive(!unlocked);
        UnlockButtonObj?.SetActive(unlocked);
    }

    /// <summary>The countdown: "Finished" once under a whole second remains.</summary>
    public void SetTime(int seconds)
    {
        if (seconds <= 0)
        {
            _timeTextData.SetData(LocalizedTextKeys.Common_Finished, "Finished", null);
        }
        else
        {
            // The time is already formatted text, so it goes in without a localization key.
            _timeTextData.SetData(LocalizedTextKeys.None, Utility.GetTimeInDaysFormat(seconds), null);
        }
        TimerText?.SetTextData(_timeTextData);
    }

    public void UpdateButtonView()
    {
        SetOpenState(CanShowOpenState());
        SetTime(Event.RemainingTime);
        if (FillBar is { } fill)
        {
            // Something waiting to be claimed outranks the progress: with a count of 2 and a
            // progress of 0.3 the bar is drawn full.
            fill.FillAmount = NotificationCount() > 0 ? 1f : GetProgress(true);
        }
    }

    public virtual void SetOpenState(bool open)
    {
        // Two independent choices meet here. Availability picks the exclamation mark and "Join"
        // over the count and "Claim"; the open flag swaps the countdown bar for the open button
        // and turns the fill green.
        var available = Event.IsAvailable;
        Exclamation?.SetActive(available);
        if (NotificationText is { } count)
        {
            count.SceneObject.SetActive(!available);
            count.Text = NotificationCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        OpenButtonText?.SetKey(available ? LocalizedTextKeys.Common_Join : LocalizedTextKeys.Common_Claim);
        ProgressObj?.SetActive(Event.IsInProgress);
        InventoryGroup?.SetActive(open);
        TimerBar?.SetActive(!open);
        OpenBtn?.SetActive(open);
        if (open)
        {
            // Runs after OpenBtn is switched on, so the idle animation starts on an active object.
            OpenBtnPressed?.PlayIdleAnimation();
        }
        if (FillBar is { } fill)
        {
            fill.Color = open ? GreenColor : WhiteColor;
        }
    }

    /// <summary>
    /// Gives only the press feedback; a subclass overrides it to add what the tap does.
    /// </summary>
    public virtual void OnUnlockedButtonClick() => Profile.ProfileButton.PlayButtonImpact();

    public void OnLockedButtonClick()
    {
        Profile.ProfileButton.PlayButtonImpact();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.UnlockFloaterView, new UnlockFloaterData(UnlockingLevel(), LiveOpsName())));
    }

    /// <summary>
    /// Only forwards to the int overload, which is the virtual one, so override that to change the
    /// look for both.
    /// </summary>
    public void ApplyTheme(ThemeType theme) => ApplyTheme((int)theme);

    /// <summary>The locked face's picture and the background colour of this event kind in the theme.</summary>
    public virtual void ApplyTheme(int theme)
    {
        var configs = Registry.ThemeSystem.GetThemeProperty((ThemeType)theme).MainProperties.LiveOpsThemeConfigs;
        if (configs.GetValueOrDefault(Event.LiveOpsType) is not { } look)
        {
            // A theme without an entry for this event kind leaves the present picture and colour
            // as they are.
            return;
        }
        if (LockedImg is { } locked)
        {
            locked.Sprite = Sprite.FromIcon(look.LockedButtonImg);
        }
        if (BgImg is { } bg)
        {
            bg.Color = look.ButtonBgColor;
        }
    }

    /// <summary>The badge bounces once, or the open button calls for attention.</summary>
    public void PlaySequentialIntro()
    {
        // The two checks are independent, so badge and open button both play when both are
        // visible. The note is written even if neither is.
        if (NotificationBadge is { } badge && badge.SceneObject.ActiveInHierarchy)
        {
            badge.PlayNotificationAnimation(false);
        }
        if (OpenBtn is { ActiveInHierarchy: true })
        {
            OpenBtnPressed?.PlayCTAAnimationForced();
        }
        ViewTrace.Note(this, IntroNote);
    }

    /// <summary>
    /// Stops the badge only; a pulse already started on the open button is left to run.
    /// </summary>
    public void StopSequentialIntro() => NotificationBadge?.StopNotificationAnimation();

    /// <summary>
    /// Repeats the visibility checks of PlaySequentialIntro, so a caller can pass over a button
    /// with nothing to animate. Keep the two in step.
    /// </summary>
    public bool CanPlaySequentialIntro() =>
        NotificationBadge is { } badge && badge.SceneObject.ActiveInHierarchy || OpenBtn is { ActiveInHierarchy: true };

    /// <summary>The <see cref="ViewTrace"/> note of each time the attention loop reached this button.</summary>
    public const string IntroNote = "Intro";
}
