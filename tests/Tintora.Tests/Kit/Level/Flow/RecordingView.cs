/*
 * Lets a test stand in for a real view: Register adds a template whose factory builds a scene
 * object with this component, and once the UI system has created the view, Of fetches it so the
 * test can read Models and Hides.
 */
using Engine;
using Engine.Assets;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Level.Flow;

/// <summary>A bare view that records the models it is shown with; registered under a view's name for a test.</summary>
internal sealed class RecordingView : BaseUIViewController
{
    public List<object?> Models { get; } = [];

    public int Hides { get; private set; }

    public static void Register(KitHost kit, Views view) =>
        kit.Host.Runtime.Resources.Templates.Register(new Template(view.ToString(), () =>
        {
            var root = new SceneObject(view.ToString());
            root.AddComponent<RecordingView>().ViewType = view;
            return root;
        }));

    /// <summary>
    /// The cast throws if the UI system holds another kind of view under that name.
    /// </summary>
    public static RecordingView Of(KitHost kit, Views view) => (RecordingView)kit.Registry.UISystem.GetView(view);

    public override void Show(object? model)
    {
        Models.Add(model);
        SceneObject.SetActive(true);
    }

    public override void Hide()
    {
        Hides++;
        SceneObject.SetActive(false);
    }

    public override void Uninitialize()
    {
    }
}
