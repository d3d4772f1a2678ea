/*
 * Runs the popup in which a player previews and keeps an avatar, frame and badge. Initialize must
 * come before Show: it hands each panel its preview image and this view as handler, while Show
 * puts the stored profile back and opens panel 0. From there a pick reaches TryUnlockSaveButton,
 * which asks the panels whether anything differs and sets the save button to match. Tab presses
 * arrive at HandleSelectedTabButton with an index that addresses panels and tabs alike. Save and
 * close both end in CloseView, passed as the callback of the closing animation.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>The edit view's parts.</summary>
public sealed class ProfileEditViewRefs : BasePopUpViewRefs
{
    public Image? NameAreaBackground { get; set; }

    public Image? NameArea { get; set; }

    public Image? NameAreaShine { get; set; }

    /// <summary>The ring round the large avatar.</summary>
    public Image? ProfileBorder { get; set; }

    public Image? PanelButtonsShadow { get; set; }

    public Image? PanelButtonsBase { get; set; }

    public Image? PanelAreaBase { get; set; }

    public Image? UserAvatar { get; set; }

    public Image? Frame { get; set; }

    public Image? Badge { get; set; }

    public Button? ChangeNameButton { get; set; }

    public Label? UsernameText { get; set; }

    public ProfileSaveButton? SaveButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>
    /// Order matters: Show opens entry 0, and _selectedPanelIndex and the tab indexes point into
    /// this list.
    /// </summary>
    public List<BaseProfilePanelView> SubPanels { get; } = [];

    /// <summary>Tab i belongs to panel i.</summary>
    public List<ProfilePanelTabButton> PanelTabButtons { get; } = [];

    /// <summary>The profile shown; the registry's when not set.</summary>
    public ProfileSystem? ProfileSystem { get; set; }
}

/// <summary>
/// The profile's edit view: the large avatar in its frame with its badge, the name with its change button, and a tab
/// per category over that category's grid. Picks stay in the grids until Save keeps them (the label reads Save only
/// while a pick differs from the stored one); Close drops them. Either way the home profile button is refreshed. It
/// always opens on the first tab, which clears that category's notification. Its model: true bounces the name (the
/// unlock popup sends it there).
/// </summary>
public sealed class ProfileEditView : BasePopUpView<ProfileEditViewRefs>, IProfileEditHandler, IThemeState
{
    /// <summary>
    /// Set only to 0 or to an index HandleSelectedTabButton has range-checked, which is why that
    /// method can use the old value without testing it.
    /// </summary>
    private int _selectedPanelIndex;
    /// <summary>
    /// Kept so a new bounce can stop the one before it; null until the first bounce.
    /// </summary>
    private Sequence? _boopTween;
    private ProfileSelectionData? _userData;

    public int SelectedPanelIndex => _selectedPanelIndex;

    /// <summary>The label key of the save button.</summary>
    public LocalizedTextKeys SaveLabel => ViewRefs.SaveButton?.LabelText?.TextKey ?? LocalizedTextKeys.None;

    public bool IsNameBouncing => _boopTween is { IsActive: true };

    private ProfileSystem Profile => ViewRefs.ProfileSystem ?? Configs.SystemConfigs.ProfileSystem;

    public override void Initialize()
    {
        _userData = Profile.GetProfileData();
        base.Initialize();
        ShowSelection(_userData);
        InitializeSubPanels();
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        refs.SaveButton?.Initialize();
        refs.SaveButton?.Button?.OnClick.AddListener(HandleSaveButton);
        refs.ChangeNameButton?.OnClick.AddListener(ChangeNameButtonClicked);
        // Stops at the shorter list: with three tabs and two panels, tab 2 is left without a
        // handler.
        for (var i = 0; i < refs.PanelTabButtons.Count && i < refs.SubPanels.Count; i++)
        {
            var tab = refs.PanelTabButtons[i];
            // A subsystem already set on the tab wins; otherwise the tab shares its panel's, so
            // both look at the same category.
            tab.AssetSubSystem ??= refs.SubPanels[i].AssetSubSystem;
            tab.Initialize(refs.SubPanels[i].PanelName, i, this);
        }
    }

    protected override void InitializeTexts()
    {
        if (ViewRefs.UsernameText is { } name)
        {
            name.Text = Profile.Username;
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Matches a boxed true and nothing else; null, false or another object opens the view
        // without a bounce.
        if (model is true)
        {
            BoopUsername();
        }
        // Must run before panel 0 is shown, because it hides the panel left open last time. If
        // that was panel 0, the reverse order would leave the grid hidden.
        ResetView();
        if (ViewRefs.SubPanels.Count > 0)
        {
            ViewRefs.SubPanels[0].Show(model);
        }
        ShowPanelButtons(0);
        if (KitServices.Theme is { } themes)
        {
            // Painted once by hand, since the subscription below is for later theme changes. It
            // relies on ResetView having put the selected index back to 0, which the tabs' paint
            // depends on.
            ApplyTheme(themes.CurrentTheme);
            themes.StateSubscription.Subscribe(this);
        }
    }

    public override void Hide()
    {
        base.Hide();
        KitServices.Theme?.StateSubscription.UnSubscribe(this);
    }

    /// <summary>
    /// Asks the panels afresh instead of counting changes, so picking the stored item again turns
    /// the button back off. With no panels the answer is false.
    /// </summary>
    public void TryUnlockSaveButton() => SetSaveButtonState(ViewRefs.SubPanels.Exists(p => p.IsSelectionChanged()));

    public void HandleSelectedTabButton(int newIndex)
    {
        var refs = ViewRefs;
        if (newIndex < 0 || newIndex >= refs.SubPanels.Count)
        {
            return;
        }
        // The old panel is hidden before the new one is shown, so choosing the tab already open
        // still ends with its panel visible. The index is stored last because the two lines here
        // need the old one.
        refs.SubPanels[_selectedPanelIndex].Hide();
        Tab(_selectedPanelIndex)?.SetInteractable(true);
        refs.SubPanels[newIndex].Show(null);
        Tab(newIndex)?.SetInteractable(false);
        _selectedPanelIndex = newIndex;
    }

    public void SetSaveButtonState(bool on)
    {
        if (ViewRefs.SaveButton is not { } save)
        {
            return;
        }
        save.SetInteractable(on);
        // Set on each call, even when SetInteractable returns early because the state has not
        // changed.
        save.SetLabel(on ? LocalizedTextKeys.Common_Save : LocalizedTextKeys.Common_Continue);
    }

    public void HandleSaveButton()
    {
        PlayButtonImpact();
        // Also runs when the button reads Continue, as its off state still takes presses; each
        // panel is then asked to save with no changed pick.
        foreach (var panel in ViewRefs.SubPanels)
        {
            panel.SaveSelection();
        }
        AnimateOut(CloseView);
    }

    public void CloseButtonClicked()
    {
        PlayButtonImpact();
        foreach (var panel in ViewRefs.SubPanels)
        {
            panel.CancelSelection();
        }
        AnimateOut(CloseView);
    }

    /// <summary>Clears the new flags of the categories already looked at, refreshes the home button and closes.</summary>
    public void CloseView()
    {
        // Comes before the menu refresh, so the home button is updated after the panels have
        // finished their closing work.
        foreach (var panel in ViewRefs.SubPanels)
        {
            panel.OnEditViewClose();
        }
        Configs.SystemConfigs.GameMenuSystem.MainMenuSystem?.UpdateProfileMenuButton(LoadHomeContextType.None);
        var ui = Configs.SystemConfigs.UISystem;
        // A view the UI system lists as active is closed through it; one shown by other means just
        // hides itself.
        if (ui.IsViewActive(Views.ProfileEditPopupView))
        {
            ui.HideView(Views.ProfileEditPopupView);
        }
        else
        {
            Hide();
        }
    }

    public void ChangeNameButtonClicked()
    {
        PlayButtonImpact();
        // The popup gets HandleNameChange as its model, a callback that rereads the stored name
        // and bounces it.
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.ProfileNameChangePopupView, (Action)HandleNameChange));
    }

    public void HandleNameChange()
    {
        if (ViewRefs.UsernameText is { } name)
        {
            name.Text = Profile.Username;
        }
        BoopUsername();
    }

    public void ApplyTheme(ThemeType theme)
    {
        // With no theme service or no profile theme, the colours the parts already have stay.
        if (KitServices.Theme?.GetThemeProperty(theme).MainProperties.ProfileTheme is not { } look)
        {
            return;
        }
        var refs = ViewRefs;
        ProfilePaint.Paint(refs.NameAreaBackground, look.ProfileNameAreaBaseColor);
        ProfilePaint.Paint(refs.NameArea, look.ProfilePanelTopColor);
        ProfilePaint.Paint(refs.NameAreaShine, look.ProfilePanelShineColor);
        ProfilePaint.Paint(refs.ProfileBorder, look.ProfileBorderColor);
        ProfilePaint.Paint(refs.PanelAreaBase, look.ProfilePanelBaseColor);
        ProfilePaint.Paint(refs.PanelButtonsShadow, look.ProfilePanelButtonsShadowColor);
        ProfilePaint.Paint(refs.PanelButtonsBase, look.ProfilePanelButtonsBaseColor);
        foreach (var tab in refs.PanelTabButtons)
        {
            tab.ApplyTheme(look, _selectedPanelIndex, refs.PanelTabButtons.Count);
        }
    }

    /// <summary>The name grows, dips and settles; a bounce in progress stops first.</summary>
    public void BoopUsername()
    {
        // Stopped before the scale is read below: OnKill puts the resting scale back, whereas
        // reading mid-bounce would make, say, 1.15 the new rest.
        _boopTween?.Kill();
        if (ViewRefs.UsernameText?.Transform is not { } text)
        {
            return;
        }
        var rest = text.LocalScale;
        _boopTween = Tween.Sequence().SetLink(text.SceneObject)
            .Append(text.TweenScale(1.15f, 0.12f).SetEase(Ease.OutBack))
            .Append(text.TweenScale(0.95f, 0.1f).SetEase(Ease.InOutSine))
            .Append(text.TweenScale(1f, 0.14f).SetEase(Ease.OutBack))
            .OnKill(() => text.LocalScale = rest);
    }

    /// <summary>The stored profile in the preview, every panel afresh, the first panel next and the save button off.</summary>
    private void ResetView()
    {
        var data = Profile.GetProfileData();
        if (ViewRefs.UsernameText is { } name)
        {
            name.Text = Profile.Username;
        }
        ShowSelection(data);
        foreach (var panel in ViewRefs.SubPanels)
        {
            panel.Reset();
        }
        // Guards the empty list, where even index 0 is out of range.
        if (_selectedPanelIndex < ViewRefs.SubPanels.Count)
        {
            ViewRefs.SubPanels[_selectedPanelIndex].Hide();
        }
        _selectedPanelIndex = 0;
        SetSaveButtonState(false);
    }

    private void ShowPanelButtons(int index)
    {
        var refs = ViewRefs;
        for (var i = 0; i < refs.PanelTabButtons.Count; i++)
        {
            var tab = refs.PanelTabButtons[i];
            tab.SetInteractable(i != index);
            tab.ShowNotification(i < refs.SubPanels.Count && refs.SubPanels[i].CanShowButtonNotification());
        }
        // After the loop, which may just have turned this tab's notification on; the opened
        // category counts as seen.
        Tab(index)?.ClearNotification();
    }

    private void InitializeSubPanels()
    {
        var refs = ViewRefs;
        foreach (var panel in refs.SubPanels)
        {
            panel.Initialize();
            // Picks the large image that the panel's choices are previewed on. A panel of another
            // type gets null and so has no preview.
            var preview = panel switch
            {
                ProfileAvatarPanelView => refs.UserAvatar,
                ProfileFramePanelView => refs.Frame,
                ProfileBadgePanelView => refs.Badge,
                _ => null,
            };
            panel.InitializeVariables(preview, this);
            panel.SetState(false);
        }
    }

    private void ShowSelection(ProfileSelectionData data)
    {
        var refs = ViewRefs;
        if (refs.UserAvatar is { } avatar)
        {
            // The avatar takes its sprite alone, while frame and badge also take the colour stored
            // with their visual.
            avatar.Sprite = data.SelectedSticker.Visual.Sprite;
        }
        if (refs.Frame is { } frame)
        {
            frame.Sprite = data.SelectedFrame.Visual.Sprite;
            frame.Color = data.SelectedFrame.Visual.Color;
        }
        if (refs.Badge is { } badge)
        {
            badge.Sprite = data.SelectedBadge.Visual.Sprite;
            badge.Color = data.SelectedBadge.Visual.Color;
        }
    }

    /// <summary>
    /// Null when a panel has no tab, so callers use ?. and the panels still switch.
    /// </summary>
    private ProfilePanelTabButton? Tab(int index) => index >= 0 && index < ViewRefs.PanelTabButtons.Count ? ViewRefs.PanelTabButtons[index] : null;
}
