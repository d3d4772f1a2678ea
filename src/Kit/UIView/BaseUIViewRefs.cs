using Engine;
using Engine.UI;

namespace QVKit.UIView;

/// <summary>A view's references to its template's own objects: the dimming backdrop and the body that scales in.</summary>
public abstract class BaseUIViewRefs : Component
{
    public Image? Overlay { get; set; }

    public RectTransform? ContainerRect { get; set; }
}
