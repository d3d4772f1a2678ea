using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Profile;

/// <summary>
/// The home screen's profile button: the player's avatar in its frame and a notification badge. It opens the unlock
/// popup while no name is set, the edit view afterwards, and below the unlock level tells when the profile opens.
/// New items fly into it at the home screen's profile step.
/// </summary>
public sealed class ProfileButton : Component
{
    /// <summary>The feature name the locked floater shows.</summary>
    public const string FeatureName = "Profile";

    private Sequence? _arcSequence;

    public Button? Button { get; set; }

    /// <summary>The notification badge.</summary>
    public SceneObject? InventoryGroup { get; set; }

    public ButtonClick? ButtonClickEffect { get; set; }

    public Image? PlayerAvatar { get; set; }

    public Image? PlayerFrame { get; set; }

    public UI.ProfileMenuRewardAnimationController? AnimationController { get; set; }

    public bool IsNotificationShown => InventoryGroup?.ActiveSelf == true;

    public bool IsAnimating => _arcSequence is { IsActive: true };

    private static ProfileSystem Profile => Configs.SystemConfigs.ProfileSystem;

    public void Initialize()
    {
        AnimationController?.Initialize();
        SetButtonListener(Profile.IsUnlocked(), Profile.IsProfileEnabled());
        UpdateButtonView();
    }

    public void Show(object? model)
    {
        SceneObject.SetActive(true);
        var enabled = Profile.IsProfileEnabled();
        var unlocked = Profile.IsUnlocked();
        SetButtonListener(unlocked, enabled);
        if (!enabled || unlocked)
        {
            UpdateButtonView();
        }
    }

    public void UpdateProfileMenuButton(LoadHomeContextType context)
    {
        UpdateButtonView();
        UpdateProfileButtonNotification(context);
    }

    /// <summary>The home step: new items fly in (a level-complete visit always animates), then the badge and the queue go on.</summary>
    public void UpdateProfileButtonNotification(LoadHomeContextType context)
    {
        SetButtonListener(Profile.IsUnlocked(), Profile.IsProfileEnabled());
        var state = Profile.CanShowNotification();
        if (context == LoadHomeContextType.LevelComplete || Profile.HasNewItems)
        {
            PlayRewardCollectionAnimation(state);
            return;
        }
        SetNotification(state);
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
    }

    /// <summary>The selected avatar, and the selected frame in its colour; the badge is not shown on the button.</summary>
    public void UpdateButtonView()
    {
        var data = Profile.GetProfileData();
        if (PlayerAvatar is { } avatar)
        {
            avatar.Sprite = data.SelectedSticker.Visual.Sprite;
            avatar.Color = data.SelectedSticker.Visual.Color;
        }
        if (PlayerFrame is { } frame)
        {
            frame.Sprite = data.SelectedFrame.Visual.Sprite;
            frame.Color = data.SelectedFrame.Visual.Color;
        }
    }

    /// <summary>A disabled profile's button does nothing and gives no press feedback.</summary>
    public void SetButtonListener(bool isUnlocked, bool isProfileEnabled)
    {
        if (Button is not { } button)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        if (ButtonClickEffect is { } effect)
        {
            effect.Enabled = isProfileEnabled;
        }
        if (isProfileEnabled)
        {
            button.OnClick.AddListener(isUnlocked ? OnUnlockedButtonClick : OnLockedButtonClick);
        }
    }

    public void OnUnlockedButtonClick()
    {
        PlayButtonImpact();
        CleanupItemAnimation();
        Profile.ClearRewardItems();
        var ui = Configs.SystemConfigs.UISystem;
        if (Profile.CanShowProfileUnlockPopup())
        {
            ui.ShowView(new UIViewDataModel(Views.ProfileUnlockPopupView, 0f));
            return;
        }
        ui.ShowView(new UIViewDataModel(Views.ProfileEditPopupView, false));
    }

    public void OnLockedButtonClick()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.UnlockFloaterView, new UnlockFloaterData(Profile.UnlockLevel, FeatureName)));
    }

    public static void PlayButtonImpact()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(Haptics.ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(Sound.SoundType.ButtonClick, false, false);
    }

    /// <summary>Flies every waiting item in; at the end the badge is set, the queue goes on and the home screen takes input again.</summary>
    public void PlayRewardCollectionAnimation(bool state)
    {
        CleanupItemAnimation();
        var registry = Configs.SystemConfigs;
        registry.GameMenuSystem.SetBlockerState(Profile.ProfileConfig.CanBlockInteractionOnProfileButtonAnimation);
        var items = Profile.GetNewItems();
        var sequence = Tween.Sequence().SetLink(SceneObject);
        _arcSequence = sequence;
        if (AnimationController is { } controller)
        {
            controller.AnimateRewardItems(sequence, items);
        }
        sequence.OnComplete(() =>
        {
            SetNotification(state);
            registry.PopupSystem.ExecutePopupsQueue();
            registry.GameMenuSystem.SetBlockerState(false);
        });
        if (sequence.Duration <= 0f)
        {
            sequence.Kill(complete: true);
        }
    }

    /// <summary>Stops a flight without its ending and removes its icons.</summary>
    public void CleanupItemAnimation()
    {
        _arcSequence?.Kill();
        _arcSequence = null;
        AnimationController?.CleanupItemAnimation();
    }

    public void SetNotification(bool state) => InventoryGroup?.SetActive(state);

    public int UnlockingLevel() => Profile.UnlockLevel;
}
