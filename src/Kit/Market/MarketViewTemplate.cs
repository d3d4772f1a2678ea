/*
 * Builds the shop screen's node tree in code and records its parts on one MarketViewRefs
 * component. Build adds the backdrop and bubbles, then a container that List and Header fill, and
 * last the MarketView that receives the refs. Cards and pack sections are not made here: List
 * stores the methods that make them as delegates on the refs, to be called with a parent. A
 * section then resizes itself through its FitToCards callback, which
 * PacksViewController.Initialize calls once its cards exist.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Lives;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Market;

/// <summary>
/// The shop's template: a warm backdrop with soft bubbles, the lives and coin counters on top, the "Shop" ribbon, the
/// close button of the full-screen form, and the scrolling list the cards go in.
/// </summary>
public static class MarketViewTemplate
{
    /// <summary>The list starts this far below the screen's top edge.</summary>
    public const float ListTop = 372f;

    /// <summary>
    /// Also counts after the zero-height list head, so with the 30 top padding the first card
    /// starts 30 + 0 + 40 = 70 units below the content's top.
    /// </summary>
    public const float CardSpacing = 40f;

    public static SceneObject Build(Views view)
    {
        var root = KitViewTemplates.Root(view);
        var refs = root.SceneObject.AddComponent<MarketViewRefs>();
        var bg = Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true);
        refs.BgImg = bg;
        refs.BgGradient = Shade(bg, Color.FromHex("#FFE9C7"), Color.FromHex("#FFD1E6"));
        Bubbles(root);

        var container = Fill("Container", root);
        refs.Container = container;
        refs.ContainerRect = container;
        List(container, refs);
        Header(container, refs);
        // Header must have run by now, because it sets CurrencyView. The coin is looked up by
        // child name, so renaming that child turns this into null without an error.
        var coinIcon = refs.CurrencyView?.Transform.Find("Coin") as RectTransform;
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, coinIcon, null, refs.CurrencyView?.Transform as RectTransform);

        var market = root.SceneObject.AddComponent<MarketView>();
        market.ViewType = view;
        market.ViewRefs = refs;
        return root.SceneObject;
    }

    private static void Bubbles(RectTransform root)
    {
        (Vector2 Anchor, float Size, Vector2 At)[] bubbles =
        [
            (new Vector2(0f, 1f), 420f, new Vector2(-120f, -160f)),
            (new Vector2(1f, 0.72f), 300f, new Vector2(110f, 0f)),
            (new Vector2(0f, 0.35f), 260f, new Vector2(-90f, 0f)),
            (new Vector2(1f, 0.12f), 380f, new Vector2(140f, 0f)),
        ];
        // Sizes are diameters: the corner radius is half the size, so the 420 square becomes a
        // circle of radius 210. The anchors sit on the left and right screen edges.
        foreach (var (anchor, size, at) in bubbles)
        {
            Rounded(Place("Bubble", root, anchor, new Vector2(size), at), new Color(1f, 1f, 1f, 0.16f), size / 2f);
        }
    }

    private static void Header(RectTransform container, MarketViewRefs refs)
    {
        // The slot carries the 30-unit drop from the top edge; the header inside it has the same
        // size and is placed without an offset of its own.
        var slot = Place("HeaderSlot", container, new Vector2(0.5f, 1f), new Vector2(1080f, 300f), new Vector2(0f, -30f));
        var header = Place("Header", slot, new Vector2(0.5f, 1f), new Vector2(1080f, 300f));
        refs.LivesView = LivesPanelTemplate.Build(header, new Vector2(0f, 0.5f), new Vector2(56f, 40f), QVKit.Offers.IAPOfferTriggerContext.MainMenu,
            new Vector2(380f, 92f));
        refs.CurrencyView = CurrencyViewLook.Create(header, new Vector2(1f, 0.5f), new Vector2(-160f, 40f));

        var close = Place("CloseBtn", header, new Vector2(1f, 0.5f), new Vector2(112f), new Vector2(-30f, 40f));
        SoftShadow(close, new Vector2(0.5f), new Vector2(112f), Vector2.Zero, 56f, 0.6f);
        // Same size as the face but 7 units lower, so only a thin rim shows beneath the button.
        Rounded(Place("Edge", close, new Vector2(0.5f), new Vector2(112f), new Vector2(0f, -7f)), UiPalette.CloseEdge, 56f);
        var face = Rounded(Fill("Face", close), Color.White, 56f, raycast: true);
        Shade(face, UiPalette.CloseTop, UiPalette.CloseBottom);
        Icon("Cross", close, IconKind.Close, new Vector2(0.5f), 62f);
        var button = close.SceneObject.AddComponent<Button>();
        // The face is the graphic created with raycast on, so it takes the press and also shows
        // the button's state.
        button.TargetGraphic = face;
        close.SceneObject.AddComponent<ButtonClick>();
        refs.CloseBtn = button;

        // The title ribbon: a folded band under the counters.
        var ribbon = Place("HeaderImg", header, new Vector2(0.5f, 0f), new Vector2(620f, 128f), new Vector2(0f, -20f));
        Rounded(Place("FoldLeft", ribbon, new Vector2(0f, 0.5f), new Vector2(120f, 96f), new Vector2(-60f, -18f)), UiPalette.RibbonFold, 30f);
        Rounded(Place("FoldRight", ribbon, new Vector2(1f, 0.5f), new Vector2(120f, 96f), new Vector2(60f, -18f)), UiPalette.RibbonFold, 30f);
        var band = Rounded(Fill("Band", ribbon), Color.White, 44f);
        Shade(band, UiPalette.RibbonTop, UiPalette.RibbonBottom);
        // The reference is to the band alone; the folds, shine, bag and title are separate nodes
        // that a change to this image leaves as they are.
        refs.HeaderImg = band;
        Rounded(Place("Shine", ribbon, new Vector2(0.5f, 1f), new Vector2(520f, 22f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.35f), 11f);
        Icon("Bag", ribbon, IconKind.Shop, new Vector2(0f, 0.5f), 104f, new Vector2(34f, 4f));
        // The side insets leave 620 - 140 - 60 = 420 units for the title, which is kept to one
        // line.
        var title = Text(Fill("Title", ribbon, 140f, 10f, 60f, 10f), LocalizedTextKeys.GameMenu_Shop, 84f, Color.White, FontType.ExtraBold,
            FontStroke.DarkOrangeStroke, fallback: "Shop");
        title.Label!.Wrap = false;
    }

    private static void List(RectTransform container, MarketViewRefs refs)
    {
        var viewport = Fill("Viewport", container, 0f, 0f, 0f, ListTop);
        var hit = viewport.SceneObject.AddComponent<Image>();
        // Invisible but still a raycast target, so a drag that starts in a gap between cards
        // reaches the scroll view.
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, 36f);
        var content = RectTransform.Create("Content", viewport);
        // Anchored and pivoted at the top edge, so the content grows downwards as cards are added
        // and its start stays put.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = CardSpacing;
        list.ChildAlignment = TextAnchor.UpperCenter;
        // The group only positions its children. Each card or section must set its own size, as
        // FitToCards does for a section.
        list.ChildControlWidth = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildForceExpandHeight = false;
        // The bottom 300 equals the default ScrollPositionForMainMenu on the refs, which keep this
        // group for later padding changes.
        list.Padding = new Padding(0f, 0f, 30f, 300f);
        // Derives the content's height from the children, spacing and padding; the scroll range
        // follows from it.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The list's head: the battle-pass and limited cards go in right under it.
        RectTransform.Create("ListHead", content).SizeDelta = new Vector2(1000f, 0f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;
        refs.Scroller = scroll;
        refs.Content = content;
        refs.VerticalLayoutGroup = list;
        refs.CardTemplate = MarketCardTemplates.Build;
        refs.PacksViewController = Section;
    }

    /// <summary>A pack section: the kind's name on a soft plate, then its cards three to a row.</summary>
    private static PacksViewController Section(Transform parent)
    {
        var root = RectTransform.Create("PackSection", parent);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // A provisional height, replaced when FitToCards runs.
        root.SizeDelta = new Vector2(1000f, 110f);
        var face = root.SceneObject.AddComponent<MarketCardFace>();
        var plate = Place("TitlePlate", root, new Vector2(0.5f, 1f), new Vector2(560f, 84f), new Vector2(0f, 0f));
        face.SectionPlate = Rounded(plate, Color.White, 42f);
        // Created without a key: PacksViewController.Initialize sets the text from the section's
        // reward kind.
        var title = Text(Fill("Title", plate, 30f, 4f, 30f, 4f), LocalizedTextKeys.None, 52f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
        title.Label!.Wrap = false;
        var cards = Place("Cards", root, new Vector2(0.5f, 1f), new Vector2(1000f, 420f), new Vector2(0f, -120f));
        var grid = cards.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = MarketCardTemplates.PackSize;
        // Three columns fit the 1000-wide grid only while a pack is at most (1000 - 2 * 26) / 3 =
        // 316 wide.
        grid.Spacing = new Vector2(26f, 46f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0f, 0f, 20f, 0f);
        var section = root.SceneObject.AddComponent<PacksViewController>();
        section.PackType = title;
        section.Container = cards;
        section.BasicIAPView = MarketCardTemplates.Pack;
        section.FitToCards = count =>
        {
            // Integer division rounded up: 3 cards give 1 row, 4 give 2, 7 give 3. An empty
            // section still keeps one row.
            var rows = Math.Max(1, (count + 2) / 3);
            // The 20 is the grid's top padding, and gaps count only between rows: two rows take 20
            // + 2 pack heights + 46.
            var height = 20f + rows * MarketCardTemplates.PackSize.Y + (rows - 1) * grid.Spacing.Y;
            cards.SizeDelta = new Vector2(1000f, height);
            // The 120 must match the offset of the Cards node above, or the next item in the list
            // overlaps or drifts away.
            root.SizeDelta = new Vector2(1000f, 120f + height);
        };
        return section;
    }
}
