using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UIView;

namespace QVKit.Links;

/// <summary>
/// Shown when the desktop could not open an outside page: the address, so the player can still reach it, and a button
/// that copies it to the clipboard. Its model is the address text.
/// </summary>
public sealed class LinkPopupView : BasePopUpView<LinkPopupViewRefs>
{
    /// <summary>How long the copy button reads "Copied!" after a press.</summary>
    public const float CopiedDuration = 1.2f;

    private DelayedCall? _copied;

    /// <summary>The address on show.</summary>
    public string Address { get; private set; } = string.Empty;

    public override void Show(object? model)
    {
        base.Show(model);
        Address = model as string ?? string.Empty;
        if (ViewRefs.AddressText is { } label)
        {
            label.Text = Address;
        }
        ResetCopyCaption();
    }

    public override void Hide()
    {
        ResetCopyCaption();
        base.Hide();
    }

    /// <summary>Copies the address; the button says so for a moment.</summary>
    public void OnCopyClicked()
    {
        PlayButtonImpact();
        Runtime.Current.Application.Clipboard.SetText(Address);
        ViewRefs.CopyCaption?.SetKey(LocalizedTextKeys.GameSettings_Copied);
        _copied?.Kill();
        _copied = Tween.DelayedCall(CopiedDuration, ResetCopyCaption, ignoreTimeScale: true);
        _copied.SetLink(SceneObject);
    }

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        AnimateOut(() => Configs.SystemConfigs.UISystem.HideView(Views.LinkPopupView));
    }

    private void ResetCopyCaption()
    {
        _copied?.Kill();
        _copied = null;
        ViewRefs.CopyCaption?.SetKey(LocalizedTextKeys.LinkPopup_Copy);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        ViewRefs.CopyButton?.OnClick.AddListener(OnCopyClicked);
    }
}
