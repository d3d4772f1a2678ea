using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.UICommon.Look;

/// <summary>What <see cref="PopupLook.Build"/> made: the backdrop, the scaling body, the frame, the content area and the header.</summary>
public sealed record PopupParts(Image Overlay, RectTransform Container, PopupView Frame, RectTransform Content, AdaptiveText Title, Button? CloseButton)
{
    /// <summary>
    /// Gives a full-screen view's refs the backdrop it fades and the body it scales in; the frame follows the theme
    /// while the view is shown.
    /// </summary>
    public void BindTo(BaseUIViewRefs refs)
    {
        BindParts(refs);
        Container.SceneObject.AddComponent<FrameFollowsTheme>().Frame = Frame;
    }

    /// <summary>The same for a popup, whose view shows and hides the themed frame itself.</summary>
    public void BindTo(BasePopUpViewRefs refs)
    {
        BindParts(refs);
        refs.PopupView = Frame;
    }

    private void BindParts(BaseUIViewRefs refs)
    {
        ArgumentNullException.ThrowIfNull(refs);
        refs.Overlay = Overlay;
        refs.ContainerRect = Container;
    }

    /// <summary>
    /// The same, for a popup that a tap beside it closes: the backdrop becomes a button, the body is drawn right over
    /// it so its own taps never reach it, and the refs get the header and the close button. What the template added
    /// after the body (its coin counter, its flights) stays drawn over the body and its seasonal garland.
    /// </summary>
    public void BindTapToClose<TRefs>(TRefs refs)
        where TRefs : BasePopUpViewRefs, ITapToClosePopupRefs
    {
        BindTo(refs);
        refs.HeaderText = Title;
        refs.CloseButton = CloseButton;
        var overlay = Overlay.SceneObject.AddComponent<Button>();
        overlay.TargetGraphic = Overlay;
        refs.TapOverlay = overlay;
        Container.SetSiblingIndex(Overlay.Transform.GetSiblingIndex() + 1);
    }
}
