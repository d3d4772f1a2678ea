using Engine.UI;
using QVKit.UIView;

namespace QVKit.Floaters;

/// <summary>References of a toast: its label, what moves and what fades.</summary>
public class GameFloaterViewRefs : BaseResourceViewRefs
{
    public Label? Floater { get; set; }

    public RectTransform? FloaterContainer { get; set; }

    public CanvasGroup? FloaterCanvasGroup { get; set; }
}
