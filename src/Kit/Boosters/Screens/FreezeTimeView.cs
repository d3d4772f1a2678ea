using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Boosters.Screens;

/// <summary>
/// The frost of a time freeze: an icy rim creeps in from the screen's edges and the top, over the clock, and
/// breathes while the freeze runs. It takes no pointer, so play goes on under it; the level timer hides it.
/// </summary>
public sealed class FreezeTimeView : BaseFullScreenView<FreezeTimeViewRefs>
{
    public const string FrostIn = "FrostIn";

    public override void Show(object? model)
    {
        base.Show(model);
        ViewRefs.Animator?.SetTrigger(FrostIn);
    }

    protected override void AnimateIn()
    {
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

public sealed class FreezeTimeViewRefs : BaseFullScreenViewRefs
{
    public StateAnimator? Animator { get; set; }
}

public static class FreezeTimeViewTemplate
{
    private static readonly Color Ice = Color.FromHex("#CDEFFF");
    private static readonly Color DeepIce = Color.FromHex("#7FD3FF");

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.FreezeTimeView);
        var refs = root.SceneObject.AddComponent<FreezeTimeViewRefs>();
        var frost = Fill("Frost", root);
        var group = frost.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.CatchesPointer = false;
        // The rim: bands that are thickest at the screen's edge and fade to nothing inwards (no edge of their own over
        // the board or the booster bar), thicker at the top where the clock sits.
        Band(frost, "Top", new Vector2(0.5f, 1f), new Vector2(2400f, 520f), Vector2.Zero, 0.85f, fromTop: true);
        Band(frost, "Bottom", new Vector2(0.5f, 0f), new Vector2(2400f, 320f), Vector2.Zero, 0.6f, fromTop: false);
        Side(frost, "Left", new Vector2(0f, 0.5f), 0.6f);
        Side(frost, "Right", new Vector2(1f, 0.5f), 0.6f);
        var flakes = Fill("Flakes", frost);
        var rng = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var top = i < 8;
            var anchor = top ? new Vector2((i + 0.5f) / 8f, 1f) : new Vector2(i % 2 == 0 ? 0f : 1f, 0.2f + 0.1f * (i - 8));
            var offset = top ? new Vector2(rng.Next(-60, 60), -rng.Next(60, 260)) : new Vector2(i % 2 == 0 ? rng.Next(50, 130) : -rng.Next(50, 130), 0f);
            var size = rng.Next(26, 54);
            Rounded(Place("Flake" + i, flakes, anchor, new Vector2(size), offset), Color.White.WithAlpha(0.85f), size / 2f);
        }
        var animator = frost.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        var scale = frost;
        animator.AddState(FreezeTimeView.FrostIn, new Timeline(FreezeTimeView.FrostIn)
            .Float(0f, 0.45f, a => group.Alpha = a, 0f, 1f, Ease.OutQuad)
            .Vector(0f, 0.45f, s => scale.LocalScale = s, new Vector3(1.08f), Vector3.One, Ease.OutCubic));
        refs.Animator = animator;
        var view = root.SceneObject.AddComponent<FreezeTimeView>();
        view.ViewType = Views.FreezeTimeView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>A band along the top or bottom edge: full at the edge, its gradient reaching clear ice inwards.</summary>
    private static void Band(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float strength, bool fromTop)
    {
        var band = Place(name, parent, anchor, size, position);
        var (edge, inside) = (Ice.WithAlpha(0.8f * strength), Ice.WithAlpha(0f));
        var deep = Rounded(Fill("Deep", band, 0f, fromTop ? size.Y * 0.55f : 0f, 0f, fromTop ? 0f : size.Y * 0.55f), Color.White, 0f);
        Shade(deep, fromTop ? DeepIce.WithAlpha(0.3f * strength) : DeepIce.WithAlpha(0f), fromTop ? DeepIce.WithAlpha(0f) : DeepIce.WithAlpha(0.3f * strength));
        Shade(Rounded(Fill("Soft", band), Color.White, 0f), fromTop ? edge : inside, fromTop ? inside : edge);
    }

    /// <summary>
    /// A band along a side edge, its fade made of nested strips (the gradient runs only top to bottom): the outer
    /// strip widest and faintest, so the ice thickens towards the edge.
    /// </summary>
    private static void Side(RectTransform parent, string name, Vector2 anchor, float strength)
    {
        var side = Place(name, parent, anchor, new Vector2(260f, 3000f));
        for (var i = 0; i < 5; i++)
        {
            var width = 260f - i * 50f;
            Rounded(Place("Strip" + i, side, anchor, new Vector2(width, 3000f)), Ice.WithAlpha(0.16f * strength), 0f);
        }
    }
}
