using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Meta;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Builds the quest map in code: the masked scroll view over a tall sea, the beach and the treasure island pinned to
/// its ends, the stone area with its props, the scroll-to-current button and the top bar; plus the stone, rock, wreck
/// and fish templates the pool and the props make their copies from.
/// </summary>
public static partial class PirateQuestMapLook
{
    /// <summary>The stone area's authored height: one screen less the bar above and the beach below.</summary>
    public const float StepsAreaBottom = 150f;

    public const float StepsAreaTop = 430f;

    /// <summary>The stone template's size; the path scales it to fit a screen of stones (about 0.37 on a tall window).</summary>
    public static readonly Vector2 StoneSize = new(440f, 330f);

    /// <summary>The sea's colours outside any season of its own.</summary>
    public static readonly View.PirateQuestGradient Sea = new(Color.FromHex("#3FB6D9"), Color.FromHex("#1F7FB8"));

    public static Template Stone { get; } = new("PirateQuestStep", BuildStone);

    public static Template Rock { get; } = new("PirateQuestRock", BuildRock);

    public static Template Wreck { get; } = new("PirateQuestWreck", BuildWreck);

    public static Template Fish { get; } = new("PirateQuestFish", BuildFish);

    /// <summary>The map's parts, wired: scroller, pool, layout, props and top bar.</summary>
    public sealed record MapParts(RectTransform Root, PirateQuestStepScroller Scroller, PirateQuestStepPool Pool,
        RectTransform StepsContainer, PirateQuestPropsViewController Props, PirateQuestTopHudViewController TopHud)
    {
        /// <summary>The place on the treasure island where the grand prize stands; a plain chest until one is put there.</summary>
        public RectTransform? RewardContainer { get; init; }

        /// <summary>The sea's colours, which the quest screen tints for the season.</summary>
        public PirateQuestBackdrop? Backdrop { get; init; }

        /// <summary>The snow over the sea and under the bar, hidden until a snowy season shows it.</summary>
        public PirateQuestSnow? Snow { get; init; }
    }

    /// <summary>The whole map under <paramref name="parent"/>, filling it.</summary>
    public static MapParts Build(Transform parent)
    {
        var root = Fill("PirateQuestMap", parent);
        var viewport = Fill("Viewport", root);
        // A stone brought into view by code stands a third of the way up, clear of the top bar.
        viewport.Pivot = new Vector2(0.5f, 0.35f);
        var backdrop = root.SceneObject.AddComponent<PirateQuestBackdrop>();
        backdrop.Fills.Add(Rounded(viewport, Sea.Bottom, 0f, raycast: true));
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.DecelerationRate = 0.08f;
        var content = RectTransform.Create("Content", viewport);
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        content.SizeDelta = new Vector2(0f, 1920f);
        scroll.Content = content;
        scroll.Viewport = viewport;
        var questScroll = viewport.SceneObject.AddComponent<PirateQuestScrollRect>();
        questScroll.ScrollView = scroll;

        var world = Fill("World", content);
        var layout = new PirateQuestScrollerLayout { WorldRoot = world };
        var water = Fill("Sea", world);
        backdrop.Shades.Add(Shade(Rounded(water, Color.White, 0f), Sea.Top, Sea.Bottom));
        layout.WaterRects.Add(water);
        Waves(world);
        layout.PinnedRects.Add(Beach(world));
        layout.PinnedRects.Add(TreasureIsland(world));

        var steps = Place("Steps", world, new Vector2(0.5f, 0f), new Vector2(1080f, 1920f - StepsAreaBottom - StepsAreaTop), new Vector2(0f, StepsAreaBottom));
        steps.Pivot = new Vector2(0.5f, 0f);
        steps.AnchoredPosition = new Vector2(0f, StepsAreaBottom);
        layout.StepsContainer = steps;
        var propsParent = Fill("Props", steps);
        var stepsParent = Fill("Stones", steps);
        stepsParent.Pivot = new Vector2(0.5f, 0f);
        var poolObject = RectTransform.Create("StonePool", steps);
        var pool = poolObject.SceneObject.AddComponent<PirateQuestStepPool>();
        pool.StepsParent = stepsParent;
        pool.Prefab = Stone;

        var props = propsParent.SceneObject.AddComponent<PirateQuestPropsViewController>();
        props.PropsParent = propsParent;
        props.FishPrefab = Fish;
        props.Props.Add(new PirateQuestProp(Rock, SpawnWithFish: true));
        props.Props.Add(new PirateQuestProp(Wreck));
        props.Props.Add(new PirateQuestProp(Rock, SlotOffset: new Vector2(0f, 40f)));
        layout.PinnedRects.Add(TreasurePrize(world, out var rewardContainer));

        // Over the sea, the stones and the crowd; under the arrow, the bar and the screen's panels.
        var snowLayer = Fill("Snow", root);
        var snow = PirateQuestSnow.Build(snowLayer);
        snowLayer.SceneObject.SetActive(false);

        var button = SagaMapTemplates.ArrowButton(root, new Vector2(-110f, 220f));
        var scroller = root.SceneObject.AddComponent<PirateQuestStepScroller>();
        scroller.ScrollRect = questScroll;
        scroller.Layout = layout;
        scroller.Pool = pool;
        scroller.ScrollToCurrentLevelButton = button;
        scroller.ScrollToCurrentArrow = button.Arrow;

        var hud = TopBar(root);
        return new MapParts(root, scroller, pool, steps, props, hud) { RewardContainer = rewardContainer, Backdrop = backdrop, Snow = snow };
    }

    private static void Waves(RectTransform world)
    {
        // Short light dashes scattered over the sea; they spread with the world's height.
        for (var i = 0; i < 14; i++)
        {
            var dash = RectTransform.Create("Wave" + i, world);
            var y = (i + 0.5f) / 14f;
            var x = (i * 0.37f % 1f) * 0.8f + 0.1f;
            dash.SetAnchors(new Vector2(x, y), new Vector2(x, y), new Vector2(0.5f, 0.5f));
            dash.SizeDelta = new Vector2(90f + i % 3 * 40f, 16f);
            Rounded(dash, new Color(1f, 1f, 1f, 0.16f), 8f);
        }
    }

    private static PirateQuestPinnedRect Beach(RectTransform world)
    {
        // Tall enough to cover the sea below it when the world is pushed up to its bottom limit.
        var beach = Place("Beach", world, new Vector2(0.5f, 0f), new Vector2(1900f, 1000f), new Vector2(0f, -880f));
        Rounded(Place("Foam", beach, new Vector2(0.5f), new Vector2(1940f, 1040f), new Vector2(0f, 12f)), new Color(1f, 1f, 1f, 0.5f), 520f);
        Shade(Rounded(Fill("Sand", beach), Color.White, 500f), Color.FromHex("#FFE7A8"), Color.FromHex("#F2C46B"));
        Rounded(Place("Shell", beach, new Vector2(0.5f, 1f), new Vector2(46f, 36f), new Vector2(-330f, -70f)), Color.FromHex("#FF9DB0"), 18f);
        Rounded(Place("Pebble", beach, new Vector2(0.5f, 1f), new Vector2(60f, 30f), new Vector2(300f, -90f)), Color.FromHex("#E0B25E"), 15f);
        var pinned = beach.SceneObject.AddComponent<PirateQuestPinnedRect>();
        return pinned;
    }

    private static RectTransform IslandRect(string name, RectTransform world) =>
        Place(name, world, new Vector2(0.5f, 1f), new Vector2(520f, 210f), new Vector2(0f, -300f));

    private static PirateQuestPinnedRect TreasureIsland(RectTransform world)
    {
        var island = IslandRect("TreasureIsland", world);
        Rounded(Place("Foam", island, new Vector2(0.5f), new Vector2(560f, 240f), new Vector2(0f, -8f)), new Color(1f, 1f, 1f, 0.5f), 120f);
        Shade(Rounded(Fill("Sand", island), Color.White, 105f), Color.FromHex("#FFE7A8"), Color.FromHex("#EDBB5F"));
        // A short palm, so the bar over the world's top never cuts it.
        Rounded(Place("Trunk", island, new Vector2(0.5f), new Vector2(24f, 110f), new Vector2(-170f, 60f)), Color.FromHex("#9C6B3C"), 12f);
        foreach (var (x, y, w) in new[] { (-225f, 115f, 120f), (-120f, 118f, 110f), (-170f, 135f, 90f) })
        {
            Rounded(Place("Leaf", island, new Vector2(0.5f), new Vector2(w, 48f), new Vector2(x, y)), Color.FromHex("#3BB273"), 24f);
        }
        return Pinned(island);
    }

    /// <summary>The prize's layer over the island, built after the stones so the last stone never covers its amount.</summary>
    private static PirateQuestPinnedRect TreasurePrize(RectTransform world, out RectTransform rewardContainer)
    {
        var layer = IslandRect("TreasurePrize", world);
        // The prize stands on the island's right, clear of the last stone in its middle and of the palm on its left.
        rewardContainer = Place("RewardContainer", layer, new Vector2(0.5f), new Vector2(300f, 280f), new Vector2(165f, 10f));
        rewardContainer.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        Icon("Chest", rewardContainer, IconKind.Gift, new Vector2(0.5f), 210f, new Vector2(0f, -50f));
        return Pinned(layer);
    }

    private static PirateQuestPinnedRect Pinned(RectTransform rect)
    {
        var pinned = rect.SceneObject.AddComponent<PirateQuestPinnedRect>();
        pinned.PinToTop = true;
        return pinned;
    }
}
