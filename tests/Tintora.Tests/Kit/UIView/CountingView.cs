/*
 * Lets tests see what the UI system does to a view: the template's factory builds the object with
 * its refs, and the overrides record each call around the base behaviour.
 */
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UIView;

namespace Tintora.Tests.Kit.UIView;

/// <summary>A view that counts its shows and initialisations; templates of it are registered under any view name.</summary>
public sealed class CountingView : BaseResourceView<CountingViewRefs>
{
    public int Shows { get; private set; }

    public int Initializations { get; private set; }

    public object? LastModel { get; private set; }

    /// <summary>
    /// The view type, closing rule and refs are set inside the factory, so each instance is
    /// complete when it is handed over.
    /// </summary>
    public static Template Template(Views view, bool closeExplicitly = false) => new(view.ToString(), () =>
    {
        var root = RectTransform.Create(view.ToString());
        root.Stretch();
        var counting = root.SceneObject.AddComponent<CountingView>();
        counting.ViewType = view;
        counting.CloseExplicitly = closeExplicitly;
        counting.ViewRefs = root.SceneObject.AddComponent<CountingViewRefs>();
        return root.SceneObject;
    });

    public override void Show(object? model)
    {
        // The base runs first, so a show that throws is not counted.
        base.Show(model);
        Shows++;
        LastModel = model;
    }

    public override void Initialize()
    {
        Initializations++;
        base.Initialize();
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }
}
