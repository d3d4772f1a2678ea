using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.UICommon.Look;

/// <summary>What <see cref="PopupLook.Build"/> made: the backdrop, the scaling body, the frame, the content area and the header.</summary>
public sealed record PopupParts(Image Overlay, RectTransform Container, PopupView Frame, RectTransform Content, AdaptiveText Title, Button? CloseButton)
{
    /// <summary>Gives a view's refs the backdrop it fades and the body it scales in.</summary>
    public void BindTo(BaseUIViewRefs refs)
    {
        ArgumentNullException.ThrowIfNull(refs);
        refs.Overlay = Overlay;
        refs.ContainerRect = Container;
    }

    /// <summary>The same, and the themed frame of a popup's refs.</summary>
    public void BindTo(BasePopUpViewRefs refs)
    {
        BindTo((BaseUIViewRefs)refs);
        refs.PopupView = Frame;
    }
}
