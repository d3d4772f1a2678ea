/*
 * Turns a card template into a finished object tree under a given parent, with the view component
 * on the root and its fields pointing at the drawn parts. Build picks the method; the bundle forms
 * share Bundle, which starts from Body and then adds the band, the reward panel, the button and
 * the tags. Rewards are not drawn during the build: the card gets delegates that make a RewardCell
 * when called. Tags, Badge and Ribbon make the price tags, each with its own TagPop animation.
 * Optional parts are wired first and then deactivated, so a fresh card shows its plain form.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Market.Cards;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Market;

/// <summary>
/// The shop's card templates, drawn in code: a wide bundle card (coloured top band with the title, the rewards on a
/// soft panel, a special slot, the price button), its timed and level-end forms, the small pack card, the daily gift
/// and the rewarded-ad gift.
/// </summary>
public static partial class MarketCardTemplates
{
    /// <summary>
    /// Sizes are width by height in layout units. Most offsets in the builders are worked out by
    /// hand against them, and just the coloured bands and some of their strokes read size.X, so a
    /// new size here also means checking the fixed positions.
    /// </summary>
    public static readonly Vector2 BundleSize = new(1000f, 420f);
    public static readonly Vector2 PackSize = new(316f, 400f);
    public static readonly Vector2 GiftSize = new(1000f, 250f);
    public const float Radius = 48f;

    /// <summary>
    /// Shared by the pack's special disc and the bundle's special panel, so that both mark a
    /// special reward with the same violet.
    /// </summary>
    private static readonly Color SpecialTop = Color.FromHex("#B79CFF");
    private static readonly Color SpecialBottom = Color.FromHex("#7B5CFF");

    /// <summary>
    /// A template without its own arm falls through to the plain bundle instead of throwing, so a
    /// newly added enum value shows up as a bundle card until it gets a case. For the timed card,
    /// the view type and the timed flag must be given together.
    /// </summary>
    public static BaseIAPView Build(IAPCardTemplate template, Transform parent) => template switch
    {
        IAPCardTemplate.TimedBundle => Bundle<TimedIAPBundleView>(parent, timed: true),
        IAPCardTemplate.LevelFailBundle => Bundle<LevelFailIAPBundleView>(parent, timed: false),
        IAPCardTemplate.Single => Pack(parent),
        IAPCardTemplate.DailyGift => Gift<FreeDailyOfferIAPView>(parent, IconKind.Gift, LocalizedTextKeys.Market_DailyGift, "Daily Gift", daily: true),
        IAPCardTemplate.Gift => Gift<DailyOfferIAPView>(parent, IconKind.Ad, LocalizedTextKeys.Shop_BonusCoins, "Bonus Coins", daily: false),
        IAPCardTemplate.BattlePass => LiveOps.BattlePass.Popups.BattlePassCardTemplate.Build(parent),
        _ => Bundle<BasicIAPBundleView>(parent, timed: false),
    };

    /// <summary>The wide bundle card made as another bundle card kind (the full-screen offers' card).</summary>
    public static T BundleCard<T>(Transform parent) where T : BasicIAPBundleView, new() => Bundle<T>(parent, timed: false);

    /// <summary>
    /// Asked for anew on each read and not cached here, so a card takes the button configs in force
    /// when it is built.
    /// </summary>
    private static BaseButtonConfigs Buttons => ButtonLook.InstalledConfigs();

    /// <summary>The card's body: a soft shadow and the themed face.</summary>
    private static (RectTransform Root, MarketCardFace Face) Body(Transform parent, string name, Vector2 size)
    {
        var root = RectTransform.Create(name, parent);
        // Anchors and pivot share the top centre point, so SizeDelta is the card's real size and
        // its position is measured from the parent's top middle.
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = size;
        // Made before the face so that it lies behind it.
        SoftShadow(root, new Vector2(0.5f), size, Vector2.Zero, Radius);
        var face = root.SceneObject.AddComponent<MarketCardFace>();
        // Drawn white as a base for the theme's card colour. It is the image that takes pointer
        // hits for the card's surface. Inset stays null until a builder sets it, which Tint
        // allows.
        face.Face = Rounded(Fill("Face", root), Color.White, Radius, raycast: true);
        return (root, face);
    }

    /// <summary>
    /// The timed flag changes just the object's name and the title's margins. The timer and the
    /// title gradient depend on the type of T, so a TimedIAPBundleView built with false would have
    /// its pill over the title's area.
    /// </summary>
    private static T Bundle<T>(Transform parent, bool timed) where T : BasicIAPBundleView, new()
    {
        var size = BundleSize;
        var (root, face) = Body(parent, timed ? "TimedBundleCard" : "BundleCard", size);
        var card = root.SceneObject.AddComponent<T>();

        var band = Place("TopImage", root, new Vector2(0.5f, 1f), new Vector2(size.X - 20f, 112f), new Vector2(0f, -10f));
        card.TopImage = Rounded(band, Color.White, Radius - 8f);
        card.TopImageTopStroke = Rounded(Place("TopStroke", band, new Vector2(0.5f, 1f), new Vector2(size.X - 110f, 14f), new Vector2(0f, -10f)),
            Color.White, 7f);
        card.TopImageBottomStroke = Rounded(Place("BottomStroke", band, new Vector2(0.5f, 0f), new Vector2(size.X - 60f, 8f), new Vector2(0f, 6f)),
            Color.White, 4f);
        // Margins run left, then right after the vertical one. With a timer the right margin is
        // 262, which clears the pill's 230 units plus its 24-unit offset with 8 to spare; the
        // title is then 980 - 110 - 262 = 608 wide instead of 680.
        var title = Text(Fill("Title", band, timed ? 110f : 150f, 6f, timed ? 262f : 150f, 6f), LocalizedTextKeys.None, 60f, Color.White,
            FontType.ExtraBold, FontStroke.DarkPurpleStroke);
        card.BundleName = title;
        if (card is LevelFailIAPBundleView levelFail)
        {
            // White to white leaves the title looking plain; LevelFailIAPBundleView.UpdateView
            // later writes the bundle look's two colours into this gradient.
            levelFail.Gradient = Shade(title.Label!, Color.White, Color.White);
        }
        if (card is TimedIAPBundleView timedCard)
        {
            // WriteTimer skips a null Timer, so without this the offer would still count down and
            // hide itself, but no time would be shown.
            timedCard.Timer = TimerPill(band);
        }

        // The rewards on a soft panel, the price button beside it.
        var inset = Place("Inset", root, new Vector2(0f, 0f), new Vector2(700f, 262f), new Vector2(16f, 18f));
        face.Inset = Rounded(inset, Color.White, 36f);
        var main = Place("MainReward", inset, new Vector2(0f, 0.5f), new Vector2(240f, 240f), new Vector2(10f, 0f));
        card.MainRewardContainer = main;
        // The cell is made when the card calls this, inside the parent the card passes. With no
        // size given, RewardCell uses 240 by 240, which matches the MainReward container.
        card.BundleMainRewardItemView = parentRect => RewardCell(parentRect, 168f, 58f, "Main");
        var rewards = Place("Rewards", inset, new Vector2(0.5f), new Vector2(330f, 220f), new Vector2(110f, 0f));
        var row = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With control and expansion off, the row places the cells but leaves their sizes alone.
        // Two cells of 124 with the 10-unit gap take 258 of the 330 available, centred.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        card.RewardsContainer = rewards;
        card.RewardContainerLayoutGroup = row;
        card.BundleRewardItemView = parentRect => RewardCell(parentRect, 110f, 46f, "Reward", new Vector2(124f, 176f));
        var description = Text(Place("Description", inset, new Vector2(0.5f), new Vector2(400f, 200f), new Vector2(130f, 0f)), LocalizedTextKeys.None,
            46f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
        // The description lies over the same stretch of the panel as the rewards row, so it starts
        // hidden to leave the row visible.
        description.SceneObject.SetActive(false);
        card.DescriptionText = description;

        var special = Place("Special", inset, new Vector2(1f, 0.5f), new Vector2(174f, 214f), new Vector2(-14f, 0f));
        SoftShadow(special, new Vector2(0.5f), new Vector2(174f, 214f), Vector2.Zero, 40f, 0.7f);
        Shade(Rounded(Fill("Face", special), Color.White, 40f), SpecialTop, SpecialBottom);
        Rounded(Place("Gloss", special, new Vector2(0.5f, 1f), new Vector2(120f, 22f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.3f), 11f);
        // Sits across the special panel's left edge, 30 units outside and 34 inside, to read as
        // "these rewards plus this one".
        var plus = Place("Plus", special, new Vector2(0f, 0.5f), new Vector2(64f), new Vector2(-30f, 0f));
        Shade(Rounded(Fill("Disc", plus), Color.White, 32f), Color.FromHex("#FFD877"), Color.FromHex("#F59A1B"));
        Icon("Glyph", plus, IconKind.Plus, new Vector2(0.5f), 38f);
        card.SpecialRewardObject = special.SceneObject;
        card.SpecialRewardContainer = special;
        // Takes no parent: the cell goes straight into the special panel. Passing white skips the
        // ThemedLabel, so the amount stays white on violet whatever the theme.
        card.CreateSpecialRewardWidget = () => RewardCell(special, 110f, 36f, "SpecialReward", new Vector2(170f, 200f), Color.White);
        var border = Rounded(Place("SpecialBorder", inset, new Vector2(1f, 0.5f), new Vector2(6f, 180f), new Vector2(-204f, 0f)),
            new Color(0.48f, 0.36f, 1f, 0.35f), 3f);
        card.SpecialRewardBorders.Add(border.SceneObject);
        special.SceneObject.SetActive(false);
        // The border is a sibling of the special panel, not its child, so hiding the panel does
        // not hide it. That is why the card also gets it through SpecialRewardBorders.
        border.SceneObject.SetActive(false);

        var (buy, look) = ButtonLook.Build(root, "BuyButton", new Vector2(1f, 0f), new Vector2(250f, 112f), new Vector2(-24f, 40f),
            LocalizedTextKeys.None, UIColor.Green, Buttons);
        card.BuyButton = buy;
        card.PriceText = look.Texts[0];
        // Runs after PriceText is set, since Tags copies it. The original price is centred on the
        // button at x 851, and its bottom at 160 is 8 above the button's top at 152.
        card.OfferTagController = Tags(root, card, new Vector2(1f, 0f), new Vector2(-29f, 160f));
        return card;
    }

    /// <summary>A dark pill on the band with a clock and the time left.</summary>
    private static AdaptiveText TimerPill(RectTransform band)
    {
        var pill = Place("Timer", band, new Vector2(1f, 0.5f), new Vector2(230f, 70f), new Vector2(-24f, 0f));
        Rounded(Fill("Face", pill), new Color(0.1f, 0.08f, 0.3f, 0.42f), 35f);
        Icon("Clock", pill, IconKind.Clock, new Vector2(0f, 0.5f), 54f, new Vector2(14f, 0f));
        // The left margin of 70 starts the text just past the clock, which ends at 14 + 54 = 68.
        var text = Text(Fill("Text", pill, 70f, 4f, 14f, 4f), LocalizedTextKeys.None, 38f, Color.White, FontType.ExtraBold);
        text.Label!.Wrap = false;
        return text;
    }

    /// <summary>The original price above the button and a discount badge on the card's corner.</summary>
    private static OfferTagController Tags(RectTransform root, DiscountedIAPView card, Vector2 anchor, Vector2 originalAt)
    {
        var controller = root.SceneObject.AddComponent<OfferTagController>();
        var original = Place("OriginalPrice", root, anchor, new Vector2(240f, 56f), originalAt);
        var text = Text(Fill("Text", original), LocalizedTextKeys.None, 40f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text2);
        text.Label!.Wrap = false;
        // A child of the text, so it is hidden and shown with it. Its width is fixed at 150 and
        // does not follow the length of the price.
        Rounded(Place("Strike", text.Transform, new Vector2(0.5f), new Vector2(150f, 6f), new Vector2(0f, 0f)), Color.FromHex("#E8434B"), 3f);
        text.SceneObject.SetActive(false);
        controller.OriginalPriceText = text;
        controller.DiscountedPriceText = card.PriceText;
        controller.Tags.Add(Badge(root, OfferTagType.Discount));
        // Discount and RedStripe badges occupy the same spot, which works as long as one of them
        // is active at a time.
        controller.Tags.Add(Badge(root, OfferTagType.RedStripe));
        controller.Tags.Add(Ribbon(root, OfferTagType.TopLeftTag, new Vector2(0f, 1f), new Vector2(24f, 14f)));
        controller.Tags.Add(Ribbon(root, OfferTagType.TopRightTag, new Vector2(1f, 1f), new Vector2(-24f, 14f)));
        return controller;
    }

    /// <summary>A red starburst-like disc over the top left corner: "-40%".</summary>
    private static OfferTag Badge(RectTransform root, OfferTagType type)
    {
        var badge = Place(type + "Tag", root, new Vector2(0f, 1f), new Vector2(140f), new Vector2(-26f, 34f));
        // A tilt of 0.2 radians, about 11 degrees. It must be set before TagPop runs, because
        // TagPop records the current rotation as the pose to return to.
        badge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        // A darker disc 6 units lower, made before the main one so that it shows as a rim beneath
        // it.
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(140f), new Vector2(0f, -6f)), Color.FromHex("#A8182A"), 70f);
        var disc = Rounded(Fill("Disc", badge), Color.White, 70f);
        Shade(disc, type == OfferTagType.RedStripe ? Color.FromHex("#FF6B7A") : Color.FromHex("#FF8A3D"),
            type == OfferTagType.RedStripe ? Color.FromHex("#E8394B") : Color.FromHex("#E8434B"));
        var text = Text(Fill("Text", badge, 14f, 20f, 14f, 20f), LocalizedTextKeys.None, 44f, Color.White, FontType.ExtraBold, FontStroke.DarkRedStroke);
        var tag = badge.SceneObject.AddComponent<OfferTag>();
        tag.OfferTagType = type;
        tag.TagImage = disc;
        tag.TagText = text;
        tag.TagAnimator = TagPop(badge);
        badge.SceneObject.SetActive(false);
        return tag;
    }

    /// <summary>
    /// The tag's attention animation: it swells with a little tilt, dips back under its size and settles, about
    /// half a second, around the pose it was built in.
    /// </summary>
    private static StateAnimator TagPop(RectTransform tag)
    {
        // Captured once, at build time. A rotation given to the tag later would be overwritten
        // when the animation plays.
        var rest = tag.LocalRotation;
        var animator = tag.SceneObject.AddComponent<StateAnimator>();
        void Scale(float s) => tag.LocalScale = new Vector3(s);
        // The swing is added to the rest pose, not put in its place: a badge resting at 0.2 goes
        // to 0.3, back to 0.12 and ends at 0.2 again. Scale is absolute and ends at 1, the size
        // the tags are built at.
        void Tilt(float angle) => tag.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle) * rest;
        // Each step gives start, length, setter, from, to and easing. Within a track, a step
        // begins at the time and value where the one before ended, or the tag would jump. Scale
        // runs 0.14 + 0.14 + 0.12 + 0.12 and tilt 0.1 + 0.2 + 0.22, so both finish at 0.52
        // seconds.
        animator.AddState(OfferTagController.TagIdleKey, new Timeline(OfferTagController.TagIdleKey)
            .Float(0f, 0.14f, Scale, 1f, 1.18f, Ease.OutQuad)
            .Float(0.14f, 0.14f, Scale, 1.18f, 0.94f, Ease.InOutSine)
            .Float(0.28f, 0.12f, Scale, 0.94f, 1.04f, Ease.InOutSine)
            .Float(0.4f, 0.12f, Scale, 1.04f, 1f, Ease.OutQuad)
            .Float(0f, 0.1f, Tilt, 0f, 0.1f, Ease.OutQuad)
            .Float(0.1f, 0.2f, Tilt, 0.1f, -0.08f, Ease.InOutSine)
            .Float(0.3f, 0.22f, Tilt, -0.08f, 0f, Ease.OutQuad));
        return animator;
    }

    /// <summary>A small ribbon on a top corner ("Popular", "Best Value").</summary>
    private static OfferTag Ribbon(RectTransform root, OfferTagType type, Vector2 anchor, Vector2 position)
    {
        // The type sets the name and the tag's OfferTagType but not the look or the place. The
        // caller chooses the anchor: the corners on a bundle, the top middle on a pack.
        var ribbon = Place(type + "Tag", root, anchor, new Vector2(230f, 62f), position);
        Rounded(Place("Edge", ribbon, new Vector2(0.5f), new Vector2(230f, 62f), new Vector2(0f, -5f)), UiPalette.RibbonFold, 22f);
        var face = Rounded(Fill("Face", ribbon), Color.White, 22f);
        Shade(face, Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        var text = Text(Fill("Text", ribbon, 12f, 4f, 12f, 4f), LocalizedTextKeys.None, 36f, Color.White, FontType.ExtraBold);
        text.Label!.Wrap = false;
        var tag = ribbon.SceneObject.AddComponent<OfferTag>();
        tag.OfferTagType = type;
        tag.TagImage = face;
        tag.TagText = text;
        tag.TagAnimator = TagPop(ribbon);
        // Hidden last, once the tag is fully wired; the controller reaches it through its Tags
        // list.
        ribbon.SceneObject.SetActive(false);
        return tag;
    }

    /// <summary>A reward widget: its icon above its amount.</summary>
    private static RewardView RewardCell(Transform parent, float icon, float text, string name, Vector2? size = null, Color? textColor = null)
    {
        var cellSize = size ?? new Vector2(240f, 240f);
        var cell = RectTransform.Create(name, parent);
        cell.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        cell.SizeDelta = cellSize;
        var view = cell.SceneObject.AddComponent<RewardView>();
        view.RewardIcon = Icon("Icon", cell, IconKind.Coin, new Vector2(0.5f, 1f), icon, new Vector2(0f, -4f));
        // The box height follows the font size. For a 124 by 176 cell with 46-point text it is
        // 59.8, so it starts about 116 from the top, just under the 110-unit icon that ends at
        // 114.
        var amount = Place("Amount", cell, new Vector2(0.5f, 0f), new Vector2(cellSize.X + 20f, text * 1.3f));
        var label = Label(amount, text, textColor ?? UiPalette.Ink, bold: true);
        label.Wrap = false;
        // A caller's own colour is meant to stay, so a label joins the theme just when no colour
        // was passed.
        if (textColor is null)
        {
            cell.SceneObject.AddComponent<ThemedLabel>().Label = label;
        }
        view.RewardAmount = label;
        return view;
    }
}
