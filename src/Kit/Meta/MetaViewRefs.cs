using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>The parts of the home meta panel.</summary>
public sealed class MetaViewRefs : BaseFullScreenViewRefs
{
    /// <summary>The world meta's button; hidden for saga maps.</summary>
    public Button? MetaButton { get; set; }

    /// <summary>The transform the map view is parented under.</summary>
    public RectTransform? MetaContainer { get; set; }

    /// <summary>The panel's sky, tinted with the main-menu background colour.</summary>
    public VerticalGradient? BgMaterial { get; set; }

    public Image? MainMenuVignette { get; set; }

    /// <summary>The soft sun in the sky's corner.</summary>
    public CanvasGroup? Sun { get; set; }
}
