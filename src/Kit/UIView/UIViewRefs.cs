using Engine;
using Engine.UI;

namespace QVKit.UIView;

/// <summary>The main scene's view references: the container every view is placed under and the UI canvas's camera.</summary>
public sealed class UIViewRefs : BasePopUpViewRefs
{
    public Transform? ViewContainer { get; set; }

    /// <summary>The canvas the views are drawn on; its camera maps canvas points to the window and back.</summary>
    public Canvas? Canvas { get; set; }

    public UiCamera? UICamera => Canvas?.Camera;
}
