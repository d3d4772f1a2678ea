using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Offers.LevelEnd;

/// <summary>
/// The level-end offers row, drawn in code: a clipped viewport whose strip pages through the cards, the page dots
/// under it, and the clock badge a revive card may wear.
/// </summary>
public static class LevelEndOffersViewTemplate
{
    /// <summary>The row's size: one card page and its dots.</summary>
    public static readonly Vector2 Size = new(960f, 440f);

    /// <summary>A shop card shrunk to fit a page, with room above it for a floater.</summary>
    public const float CardScale = 0.78f;

    private const float DotsHeight = 40f;

    private const float CardDrop = 30f;

    private static readonly Template Indicator = new("LevelEndPageIndicator", BuildIndicator);

    /// <summary>
    /// The row under <paramref name="parent"/>, anchored at the parent's bottom centre with its bottom edge at
    /// <paramref name="bottom"/>; with a <paramref name="floater"/>, each new card wears a copy of it on its top edge.
    /// </summary>
    public static LevelEndOffersView Build(RectTransform parent, float bottom, Template? floater)
    {
        var row = Place("LevelEndOffers", parent, new Vector2(0.5f, 0f), Size, new Vector2(0f, bottom));

        var viewport = Fill("Viewport", row, 0f, DotsHeight, 0f, 0f);
        // Transparent, so the gaps between cards take the swipe too.
        Rounded(viewport, new Color(1f, 1f, 1f, 0f), 0f, raycast: true);
        viewport.SceneObject.AddComponent<RectMask>().Softness = new Vector2(12f, 0f);
        var strip = Fill("Offers", viewport, 0f, 0f, 0f, CardDrop * 2f);
        var scroll = viewport.SceneObject.AddComponent<ScrollSnap>();
        scroll.Strip = strip;

        var dots = Place("Indicators", row, new Vector2(0.5f, 0f), new Vector2(Size.X, DotsHeight));

        var view = row.SceneObject.AddComponent<LevelEndOffersView>();
        view.OffersContainer = strip;
        view.SimpleScroll = scroll;
        view.Toggle = Indicator;
        view.ToggleContainer = dots;
        view.PageWidth = Size.X;
        view.CardScale = CardScale;
        view.CanShowReviveFloater = floater is not null;
        view.ReviveTimeFloater = floater;
        // Astride the card's top edge, clear of its title.
        view.FloaterPosition = new Vector3(0f, 228f, 0f);
        return view;
    }

    private static SceneObject BuildIndicator()
    {
        var dot = RectTransform.Create("PageIndicator");
        dot.SizeDelta = LevelEndPageIndicator.DotSize;
        var image = Rounded(dot, Color.White, 11f);
        var indicator = dot.SceneObject.AddComponent<LevelEndPageIndicator>();
        indicator.Dot = image;
        indicator.SetSelected(false);
        return dot.SceneObject;
    }
}
