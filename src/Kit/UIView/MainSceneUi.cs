using Engine;
using Engine.UI;

namespace QVKit.UIView;

/// <summary>
/// The main scene's view canvas: a canvas with the view container every view is placed under, its references, and
/// the injector that hands them to the view system.
/// </summary>
public static class MainSceneUi
{
    public const string CanvasName = "UICanvas";

    /// <summary>Sort order of the view canvas: above the game's own canvases, below the overlay canvas.</summary>
    public const int SortOrder = 100;

    public static UIViewRefs Build()
    {
        var root = RectTransform.Create(CanvasName);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var container = RectTransform.Create("ViewContainer", root);
        container.Stretch();
        var refs = root.SceneObject.AddComponent<UIViewRefs>();
        refs.ViewContainer = container;
        refs.Canvas = canvas;
        refs.ContainerRect = container;
        root.SceneObject.AddComponent<ReferenceInjector>().ViewRefs = refs;
        return refs;
    }
}
