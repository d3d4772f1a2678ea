using Engine;
using Engine.UI;
using QVKit.UIView;

namespace QVKit.GameMenu;

/// <summary>References of the home frame: its system, the navigation bar and its buttons, the strip and the bubble.</summary>
public sealed class GameMenuViewRefs : BaseFullScreenViewRefs
{
    public GameMenuSystem? GameMenuSystem { get; set; }

    public RectTransform? NavBarTransform { get; set; }

    /// <summary>Position 0 the shop, 1 home, 2 coming soon.</summary>
    public ActionButtonView[] ActionButtonViews { get; set; } = [];

    public ScrollRectModel ScrollRectSnapModel { get; set; } = new();

    public Image? BarImage { get; set; }

    

    /// <summary>The light line along the bar's top edge.</summary>

    public Engine.UI.Image? BarShine { get; set; }

    public Image[] Dividers { get; set; } = [];

    public SceneObject? ComingSoonObject { get; set; }
}
