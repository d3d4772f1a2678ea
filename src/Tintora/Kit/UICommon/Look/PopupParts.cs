using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.UICommon.Look;

/// <summary>What <see cref="PopupLook.Build"/> made: the backdrop, the scaling body, the frame, the content area and the header.</summary>
public sealed record PopupParts(Image Overlay, RectTransform Container, PopupView Frame, RectTransform Content, AdaptiveText Title, Button? CloseButton);
