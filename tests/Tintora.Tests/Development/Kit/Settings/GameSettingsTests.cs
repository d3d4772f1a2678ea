/*
 * Exercises the settings popup on a fully booted kit: its switches, buttons and links, and the
 * popups they lead to. A test usually prepares permissions, configuration or scripted services
 * first, then calls Open, presses something through Tap, and compares the popup with the service
 * that owns the setting. That order matters, because several states are read when the popup is
 * shown. xUnit builds a new instance for each test case, so a case starts with its own kit and its
 * own data folder.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Links;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Notifications;
using QVKit.Settings;
using QVKit.StandIns;
using QVKit.Support;
using QVKit.Theme;
using QVKit.UIView;

namespace Tintora.Tests.Development.Kit.Settings;

[Trait("Category", "Game")]
public sealed class GameSettingsTests : IDisposable
{
    private readonly KitHost _kit;
    /// <summary>
    /// Held apart from the kit so that a test can start a second host on the same saved data.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("settings-").FullName;

    public GameSettingsTests()
    {
        _kit = new KitHost(_data);
        _kit.RunUntilInitialized();
    }

    /// <summary>
    /// The kit goes first, while its data folder still exists. The restart test has already
    /// disposed it by then, so KitHost must accept a second Dispose.
    /// </summary>
    public void Dispose()
    {
        _kit.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private GameSettingsSystem Settings => _kit.Registry.GameSettingsSystem;

    /// <summary>
    /// Looked up again on each access, so a test does not hold on to a view from an earlier lookup.
    /// </summary>
    private GameSettingsView View => (GameSettingsView)_kit.Registry.UISystem.GetView(Views.GameSettings);

    private GameSettingsViewRefs Refs => View.ViewRefs;

    private GameSettingsPanelViewRefs Panel => Refs.GameSettingsPanelView!.ViewRefs;

    private NotificationSystem Notifications => (NotificationSystem)_kit.Registry.NotificationSystem;

    private Platform.Notifications.ScriptedLocalNotifications Device => (Platform.Notifications.ScriptedLocalNotifications)_kit.Host.Services.Notifications;

    /// <summary>
    /// Changes the device's answer and then makes the notification system read it again. Setting
    /// Device.Permission alone leaves the system with its old answer, which the revocation test
    /// relies on.
    /// </summary>
    private void Permit(bool allowed)
    {
        Device.Permission = allowed ? Platform.Notifications.NotificationPermission.Allowed : Platform.Notifications.NotificationPermission.Denied;
        Notifications.RefreshPermission();
    }

    /// <summary>
    /// Single also guards the panel's setup: a missing or doubled notification toggle throws here.
    /// </summary>
    private NotificationToggle NotificationSwitch => Panel.Toggles.OfType<NotificationToggle>().Single();

    private ThemeToggle ThemeSwitch => Panel.Toggles.OfType<ThemeToggle>().Single();

    private GameSettingsToggleButton Button(GameSettingsType type) => Panel.ToggleButtons.Single(b => b.Type == type);

    /// <summary>
    /// Forty frames let the show animation and the first layout settle before a test measures or
    /// presses anything. A test that must watch those frames calls ShowSettingsView itself.
    /// </summary>
    private void Open()
    {
        Settings.ShowSettingsView();
        _kit.Host.RunFrames(40);
    }

    /// <summary>
    /// Raises the click event directly, without pointer input, so a press does not prove that the
    /// button is visible or reachable; tests assert that separately. The two frames let the
    /// handlers' effects reach the views.
    /// </summary>
    private void Tap(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
        _kit.Host.RunFrames(2);
    }

    /// <summary>What the owning service says, read from the owner itself.</summary>
    private bool Owner(GameSettingsType type) => type switch
    {
        GameSettingsType.Sound => _kit.Registry.SoundSystem.SfxSystem.MixerSystem.SFXVolume > 0f,
        GameSettingsType.Music => _kit.Registry.SoundSystem.MusicSystem.MixerSystem.MusicVolume > 0f,
        GameSettingsType.Haptic => _kit.Registry.HapticSystem.HatpicState,
        _ => Notifications.NotificationStatus,
    };

    [Theory]
    [InlineData(GameSettingsType.Sound)]
    [InlineData(GameSettingsType.Music)]
    [InlineData(GameSettingsType.Haptic)]
    public void A_settings_button_flips_its_owner_s_setting_and_is_struck_through_exactly_while_it_is_off(GameSettingsType type)
    {
        Open();
        var button = Button(type);
        // Both this and the next line are preconditions: the setting starts on, so the first press
        // must switch it off and the second must bring it back.
        Assert.True(Owner(type));
        Assert.False(button.ViewRefs.LineObject!.ActiveSelf);

        Tap(button.ViewRefs.Button);
        Assert.False(Owner(type));
        // The settings system must report the same value as the owner, so the two cannot drift
        // apart unnoticed.
        Assert.False(Settings.GetCurrentSettings(type));
        Assert.True(button.ViewRefs.LineObject.ActiveSelf);

        Tap(button.ViewRefs.Button);
        Assert.True(Owner(type));
        Assert.False(button.ViewRefs.LineObject.ActiveSelf);
    }

    [Fact]
    public void Music_switched_off_stays_off_after_the_game_is_started_again_on_the_same_data()
    {
        Settings.UpdateSettings(GameSettingsType.Music);
        Assert.False(_kit.Registry.SoundSystem.IsMusicEnabled);
        // The first host is shut down before the second opens the same folder, as in a real
        // restart.
        _kit.Dispose();

        using var again = new KitHost(_data);
        again.RunUntilInitialized();

        Assert.False(again.Registry.SoundSystem.IsMusicEnabled);
        // Sound was not touched, so this shows that the two settings are saved separately.
        Assert.True(again.Registry.SoundSystem.IsSoundEnabled);
        again.Registry.GameSettingsSystem.ShowSettingsView();
        again.Host.RunFrames(5);
        var panel = ((GameSettingsView)again.Registry.UISystem.GetView(Views.GameSettings)).ViewRefs.GameSettingsPanelView!.ViewRefs;
        // The strike-through must follow the loaded value as well, not just a press made in this
        // session.
        Assert.True(panel.ToggleButtons.Single(b => b.Type == GameSettingsType.Music).ViewRefs.LineObject!.ActiveSelf);
    }

    /// <summary>
    /// The expected result is on only when permission is given and the switch was off. With
    /// permission, the flip simply inverts the state. Without it, the switch shows off even if
    /// scheduling was wanted, so both denied rows are attempts to switch on that must fail.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_notification_switch_asks_its_service_and_without_the_permission_slides_back_to_off(bool permission, bool wasOn, bool on)
    {
        Permit(permission);
        Notifications.SetCanScheduleNotifications(wasOn);
        Open();
        Assert.Equal(wasOn && permission, NotificationSwitch.State);

        // Setting IsOn stands for the player's flip. In the row (false, true, false) the switch
        // shows off, so this asks for on, is refused, and ends at off.
        NotificationSwitch.Toggle!.IsOn = !NotificationSwitch.Toggle.IsOn;
        // Leaves time for the refused switch to slide back before its final state is read.
        _kit.Host.RunFrames(40);

        Assert.Equal(on, NotificationSwitch.State);
        // The wrapper's State, the underlying toggle and the service must agree, or the next flip
        // would start from the wrong side.
        Assert.Equal(on, NotificationSwitch.Toggle.IsOn);
        Assert.Equal(on, Notifications.NotificationStatus);
        // Without the permission, a denied one sends the player to the notification settings.
        Assert.Equal(permission ? 0 : 1, Device.SettingsOpened);
    }

    [Fact]
    public void A_permission_revoked_outside_the_game_turns_the_switch_off_half_a_second_after_the_resume()
    {
        Permit(true);
        // Permission is in place at this point, so the switch really starts on and its later
        // change can be put down to the revocation.
        Notifications.TryEnableNotifications();
        Open();
        Assert.True(NotificationSwitch.State);
        // Changed on the device without RefreshPermission, so the game has to find out by itself
        // on resume.
        Device.Permission = Platform.Notifications.NotificationPermission.Denied;

        _kit.Registry.ApplicationController.OnApplicationPause(true);
        _kit.Registry.ApplicationController.OnApplicationPause(false);
        // These 24 frames end before the half second is over and the next 12 carry the clock past
        // it, so the delay is checked from both sides.
        _kit.Host.RunFrames(24);
        Assert.True(NotificationSwitch.State);
        _kit.Host.RunFrames(12);

        Assert.False(NotificationSwitch.State);
        Assert.False(Notifications.NotificationStatus);
    }

    [Fact]
    public void The_dark_mode_switch_applies_the_look_and_its_row_is_hidden_while_the_theme_system_is_disabled()
    {
        var themes = _kit.Registry.ThemeSystem;
        Open();
        // The popup's height with the theme row present, kept as the measure for the reopened
        // popup below.
        var shown = Refs.PopupTransform!.SizeDelta.Y;
        Assert.False(ThemeSwitch.State);

        // The theme is asserted without running a frame, so the switch has to apply it
        // synchronously.
        ThemeSwitch.Toggle!.IsOn = true;
        Assert.Equal(ThemeType.Dark, themes.CurrentTheme);
        Assert.True(ThemeSwitch.State);
        Assert.Equal(themes.GetThemeProperty(ThemeType.Dark).MainProperties.ShadowColor, Refs.ModeToggleBg!.Color);
        ThemeSwitch.Toggle.IsOn = false;
        Assert.Equal(ThemeType.Light, themes.CurrentTheme);

        // The popup is closed and shown again because the row's visibility and the popup's height
        // are checked on a fresh show.
        Settings.HideSettingsView();
        themes.IsThemeSystemEnabled = false;
        Open();

        Assert.False(ThemeSwitch.Container!.ActiveSelf);
        // Hiding the row must also shrink the popup, by more than 100 units, and not leave a gap
        // where the row was.
        Assert.True(Refs.PopupTransform.SizeDelta.Y < shown - 100f, $"{Refs.PopupTransform.SizeDelta.Y} of {shown}");
    }

    [Fact]
    public void The_tenth_press_on_the_hidden_corner_opens_the_developers_options_and_every_show_starts_the_count_again()
    {
        // Set before Open, as in the release test, so that the show sees the build type.
        Runtime.Current.Application.IsDevelopmentBuild = true;
        var debug = _kit.Registry.DebugOptions;
        Open();
        // Nine presses stop one short of the threshold. If the count survived hiding, the first
        // press of the second round would be the tenth and the panel would already be visible at
        // the check below.
        for (var i = 0; i < 9; i++)
        {
            Tap(Panel.DebugPanelButton);
        }
        Settings.HideSettingsView();
        Open();
        for (var i = 0; i < 9; i++)
        {
            Tap(Panel.DebugPanelButton);
        }
        Assert.False(debug.IsVisible);

        Tap(Panel.DebugPanelButton);

        Assert.True(debug.IsVisible);
        // Opening the panel also resets the count, so another ten presses are needed from here.
        Assert.Equal(0, Refs.GameSettingsPanelView!.DebugPanelClickCount);
    }

    [Fact]
    public void A_release_build_has_no_developers_corner()
    {
        Runtime.Current.Application.IsDevelopmentBuild = false;
        Open();

        Assert.False(Panel.DebugPanelButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_copy_button_copies_the_identifier_and_a_second_press_while_the_bubble_shows_copies_without_restarting_it()
    {
        // The identifier has to exist before the show, since the copy button and its text are
        // checked as soon as the popup is open.
        Configs.AppConfigs.DBAttributionId!.SetValue("attr-42");
        Open();
        var copy = Refs.AttributionIdCopyButton!;
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.Equal("attr-42", copy.AttributionIdText!.Text);

        Tap(copy.CopyButton);
        Assert.Equal("attr-42", Runtime.Current.Application.Clipboard.GetText());
        Assert.True(copy.IsCopiedTextVisible);
        _kit.Host.RunFrames(18);
        // Overwrites the first copy, so the identifier can be back on the clipboard only if the
        // second press copied it again.
        Runtime.Current.Application.Clipboard.SetText(string.Empty);
        Tap(copy.CopyButton);
        Assert.Equal("attr-42", Runtime.Current.Application.Clipboard.GetText());
        // Had the second press restarted the bubble, it would still be fully shown 0.75 s after the first.
        _kit.Host.RunFrames(25);
        // A value strictly between the ends means the bubble is fading. Counting the frames inside
        // Tap, 2 + 18 + 2 + 25 = 47 frames have passed since the first press, but only 27 since
        // the second.
        Assert.InRange(copy.CopyBubbleCanvasGroup!.Alpha, 0.05f, 0.95f);
        _kit.Host.RunFrames(30);

        Assert.False(copy.IsCopiedTextVisible);
        Assert.Equal(0f, copy.CopyBubbleCanvasGroup.Alpha);
    }

    /// <summary>
    /// A consent dialog that answers at once, inside the call. A null error means the dialog was
    /// shown successfully; any text means it failed. Shown counts the requests.
    /// </summary>
    private sealed class ScriptedConsent(string? error) : IConsentDialog
    {
        public int Shown { get; private set; }

        public void ShowForExistingUser(Action<string?> onDone)
        {
            Shown++;
            onDone(error);
        }
    }

    /// <summary>
    /// The page opens when two conditions hold: the dialog reported an error and the address is
    /// https. The first row fails the first condition, and the http and file rows fail the second.
    /// </summary>
    [Theory]
    [InlineData(null, "https://tintora.example/privacy", false)]
    [InlineData("no consent platform", "https://tintora.example/privacy", true)]
    [InlineData("no consent platform", "http://tintora.example/privacy", false)]
    [InlineData("no consent platform", "file:///etc/passwd", false)]
    public void Privacy_shows_the_consent_dialog_and_opens_the_https_privacy_page_only_when_the_dialog_fails(string? error, string url, bool opened)
    {
        var opener = new ScriptedUrlOpener();
        // Swaps in a copy of the services with just the link opener replaced, so opened addresses
        // are recorded and no browser starts.
        _kit.Host.Use(_kit.Host.Services with { Links = opener });
        var consent = new ScriptedConsent(error);
        Settings.ConsentDialog = consent;
        Settings.GameSettingsConfigs.PrivacyPolicyURL = url;
        Open();

        Tap(Refs.PrivacyPolicyButton);

        Assert.Equal(1, consent.Shown);
        // Comparing whole lists checks the address and also that it was opened exactly once, or
        // not at all.
        Assert.Equal(opened ? [new Uri(url)] : [], opener.Opened);
    }

    [Fact]
    public void Without_a_consent_platform_the_shipped_privacy_page_opens()
    {
        // No consent dialog is set here and the configured address is left alone, so the test
        // covers the shipped settings. Just the scheme is asserted, which lets the address change
        // without breaking the test.
        var opener = new ScriptedUrlOpener();
        _kit.Host.Use(_kit.Host.Services with { Links = opener });
        Open();

        Tap(Refs.PrivacyPolicyButton);

        var page = Assert.Single(opener.Opened);
        Assert.Equal(Uri.UriSchemeHttps, page.Scheme);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_opens_where_its_state_is_and_the_show_moves_nothing(bool notificationsOn)
    {
        // With permission granted, the switch's state depends on the scheduling choice alone.
        Permit(true);
        Notifications.SetCanScheduleNotifications(notificationsOn);
        // Open would run past the frames of interest, so the popup is shown directly and sampled
        // from before its first step.
        Settings.ShowSettingsView();
        var handle = NotificationSwitch.HandleRect!;
        var positions = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            positions.Add(handle.AnchoredPosition.X);
            _kit.Host.Step();
        }

        Assert.Equal(notificationsOn, NotificationSwitch.State);
        // Forty samples must hold one exact value: even a slight slide during the show would add a
        // second.
        Assert.Single(positions.Distinct());
        // The template puts the handle at the "off" end, on the left.
        Assert.Equal(notificationsOn, positions[0] > 0f);
        Assert.Equal(notificationsOn ? 1f : 0f, NotificationSwitch.OnBgImage!.Color.A);
    }

    [Fact]
    public void When_the_desktop_cannot_open_the_privacy_page_its_address_shows_in_a_popup_that_copies_it()
    {
        var opener = new ScriptedUrlOpener { Fails = true };
        _kit.Host.Use(_kit.Host.Services with { Links = opener });
        // The query string checks that the address reaches the popup and the clipboard whole.
        Settings.GameSettingsConfigs.PrivacyPolicyURL = "https://tintora.example/privacy?from=settings";
        Open();

        Tap(Refs.PrivacyPolicyButton);
        _kit.Host.RunFrames(30);

        var ui = _kit.Registry.UISystem;
        Assert.True(ui.IsViewActive(Views.LinkPopupView));
        var popup = (QVKit.Links.LinkPopupView)ui.GetView(Views.LinkPopupView);
        Assert.Equal("https://tintora.example/privacy?from=settings", popup.ViewRefs.AddressText!.Text);
        Tap(popup.ViewRefs.CopyButton);
        Assert.Equal("https://tintora.example/privacy?from=settings", Runtime.Current.Application.Clipboard.GetText());
        Assert.Equal(QVKit.Localization.LocalizedTextKeys.GameSettings_Copied, popup.ViewRefs.CopyCaption!.TextKey);
        // The "copied" caption is temporary: after 90 frames the button must offer copying again.
        _kit.Host.RunFrames(90);
        Assert.Equal(QVKit.Localization.LocalizedTextKeys.LinkPopup_Copy, popup.ViewRefs.CopyCaption.TextKey);

        Tap(popup.ViewRefs.CloseButton);
        _kit.Host.RunFrames(30);
        Assert.False(ui.IsViewActive(Views.LinkPopupView));
        // The link popup lies over the settings, so closing it must return the player there.
        Assert.True(ui.IsViewActive(Views.GameSettings));
    }

    [Fact]
    public void A_page_the_desktop_opens_shows_no_link_popup()
    {
        // This opener succeeds, the counterpart of the failing one above: the popup is a fallback
        // and must not accompany a page that did open.
        _kit.Host.Use(_kit.Host.Services with { Links = new ScriptedUrlOpener() });
        Open();

        Tap(Refs.PrivacyPolicyButton);
        _kit.Host.RunFrames(30);

        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.LinkPopupView));
    }

    /// <summary>The build's support address, which the shipped asset leaves for a maintainer to fill in.</summary>
    private void SetSupportAddress()
    {
        // IsType demands exactly EmailSupport, so a different support provider fails here and not
        // later with a confusing mail assertion. Setup supplies the address before Initialize
        // runs.
        var email = Assert.IsType<QVKit.Support.EmailSupport>(_kit.Registry.SupportSystem.CustomerSupport);
        email.Setup("help@studio.example");
        email.Initialize();
    }

    [Fact]
    public void The_support_entry_opens_a_mail_to_the_support_address_whose_subject_has_no_plus()
    {
        SetSupportAddress();
        var opener = new ScriptedUrlOpener();
        _kit.Host.Use(_kit.Host.Services with { Links = opener });
        Open();
        var support = Refs.SupportButtonHandler!;
        // With chat inactive, the active support button is the one that composes a mail.
        Assert.False(support.IsSupportChatActive);

        Tap(support.GetActiveSupportButton()!.Button);

        var mail = Assert.Single(opener.Opened);
        Assert.Equal("mailto", mail.Scheme);
        // AbsoluteUri keeps the percent escapes, so this cuts out the raw text between "subject="
        // and the next "&".
        var subject = mail.AbsoluteUri.Split("subject=")[1].Split('&')[0];
        Assert.Equal("Tintora%3A%20Support%20Request", subject);
        // In a mailto address a plus sign is a literal plus and not a space, so spaces have to be
        // written as %20.
        Assert.DoesNotContain("+", mail.AbsoluteUri);
        Assert.Contains("Build%20Version%3A%20", mail.AbsoluteUri);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameSettings));
    }

    [Fact]
    public void Without_a_mail_program_the_composed_mail_is_shown_and_copied()
    {
        SetSupportAddress();
        _kit.Host.Use(_kit.Host.Services with { Links = new ScriptedUrlOpener { Fails = true } });
        Open();

        Tap(Refs.SupportButtonHandler!.GetActiveSupportButton()!.Button);

        // The screen is looked for among the persistent scene's root objects. OfType drops the
        // nulls from objects without the component, and Single requires exactly one screen.
        var screen = Assert.Single(Runtime.Current.Scenes.PersistentScene.RootObjects.Select(o => o.GetComponent<MailComposeScreen>()).OfType<MailComposeScreen>());
        // The text shown to the player is plain: the colon and spaces that the mailto link escapes
        // appear as they are.
        Assert.StartsWith("To: help@studio.example\nSubject: Tintora: Support Request\n\nHello,", screen.MailText);
        screen.CopyClicked();
        Assert.Equal(screen.MailText, Runtime.Current.Application.Clipboard.GetText());
        screen.Close();
    }

    [Fact]
    public void The_restore_entry_restores_the_owned_products_through_the_store()
    {
        // The product is paid for and confirmed first, so that the store has something to restore.
        _kit.Store.Pay("tintora_remove_ads");
        _kit.Store.ConfirmPendingPurchase(_kit.Store.WithId("tintora_remove_ads")!);
        Open();
        // The listener is attached after the purchase is complete, so the reward it records comes
        // from the restore.
        var shop = Tintora.Tests.Kit.Market.RecordingMarketListener.On(_kit.Registry.MarketSystem);

        Tap(Refs.RestorePurchaseButton);

        Assert.Equal(QVKit.IAP.RestoreStatus.Manual, _kit.IAP.IAPStore.RestoreStatus);
        Assert.Contains(QVKit.Rewards.RewardType.NoAds, shop.Rewards);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameSettings));
    }

    [Fact]
    public void The_delete_account_entry_opens_the_delete_confirmation_over_the_settings()
    {
        Open();

        // The press must stop at a confirmation; the settings stay active beneath it.
        Tap(Refs.DeleteAccountButton);

        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.DeleteStatePopupView));
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameSettings));
    }

    [Fact]
    public void The_language_button_opens_the_language_popup_and_a_saved_language_is_named_on_the_settings()
    {
        Open();
        Assert.Equal("English", Refs.LanguageText!.Text);

        Tap(Refs.LanguageChangeButton);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.LanguagePopupView));
        var popup = (QVKit.Localization.LanguagePopupView)_kit.Registry.UISystem.GetView(Views.LanguagePopupView);
        // Picks a language in the popup; the settings label is checked after the save button has
        // been pressed.
        popup.UpdateCurrentLanguage(QVKit.Localization.Language.German);
        Tap(popup.ViewRefs.SaveButton);

        Assert.Equal("German", Refs.LanguageText.Text);
    }

    /// <summary>The longest language name the pill shows ends before its chevron.</summary>
    [Fact]
    public void A_long_language_name_stays_clear_of_the_pill_s_chevron()
    {
        Open();
        Tap(Refs.LanguageChangeButton);
        var popup = (QVKit.Localization.LanguagePopupView)_kit.Registry.UISystem.GetView(Views.LanguagePopupView);
        popup.UpdateCurrentLanguage(QVKit.Localization.Language.Portuguese);
        Tap(popup.ViewRefs.SaveButton);
        // Gives the label a few more frames to lay out the new name before it is measured.
        _kit.Host.RunFrames(5);

        var label = Refs.LanguageText!;
        Assert.Equal("Portuguese", label.Text);
        var pill = label.Transform.Parent!;
        // Label and chevron are both expressed in the pill's coordinates, so their positions can
        // be compared directly.
        var box = ((RectTransform)label.Transform).RectIn(pill);
        var size = label.TextLayout.Size;
        var chevron = ((RectTransform)pill.Find("Chevron")!).RectIn(pill);
        // The right edge of the text itself, not of its box, taking the text as centred in the
        // box. With a centre at 10 and a text width of 100, the name ends at 60.
        var right = box.Center.X + (size.X / 2f);
        Assert.True(right <= chevron.X, $"The name ends at {right}, over the chevron from {chevron.X}.");
    }

    [Fact]
    public void Close_hides_the_settings_popup()
    {
        Open();

        Tap(Refs.CloseButton);

        // Tap runs two frames after the press, so the view must count as inactive within that
        // time.
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.GameSettings));
    }
}
