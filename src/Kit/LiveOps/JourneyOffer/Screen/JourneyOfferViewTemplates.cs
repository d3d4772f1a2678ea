/*
 * Registers a template for each of the journey's views and builds three of the popups node by
 * node. Register hands the registry delegates; the main view and the menu button are delegated to
 * JourneyOfferTrackTemplates, the rest to Info, Finish and Purchase. Those three take the same
 * path: make a root, add a refs component, build the popup frame, place parts in its content while
 * storing them in refs, and lastly add the view and give it the refs. Small helpers draw the
 * pieces they share. Place uses its anchor as the pivot too, so a position is measured to the
 * matching edge or centre of the part, and creation order decides what lies on top.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Currency;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's popups, drawn in code on the kit's popup look: the info page, the finish popup and the purchase
/// popup; the main view, its cards and the menu button are in <see cref="JourneyOfferTrackTemplates"/>.
/// </summary>
public static class JourneyOfferViewTemplates
{
    /// <summary>
    /// The popups share a width of 940, which the 852-wide art and the 800-wide panels and texts
    /// are sized against. A narrower popup needs those literals reduced as well.
    /// </summary>
    private static readonly Vector2 PurchaseSize = new(940f, 1320f);
    private static readonly Vector2 FinishSize = new(940f, 1380f);
    private static readonly Vector2 InfoSize = new(940f, 1240f);
    private static readonly Color Gold = Color.FromHex("#F5A623");

    /// <summary>
    /// The same buttons object is captured by the view delegates, so it must stay usable for as
    /// long as the registry may build views.
    /// </summary>
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        KitViewTemplates.Add(templates, Views.JourneyOfferView, () => JourneyOfferTrackTemplates.MainView(buttons));
        // A menu button template already registered under this name is kept, so calling Register
        // again does not replace it.
        if (!templates.Contains(JourneyOfferButton.TemplateName))
        {
            templates.Register(new Template(JourneyOfferButton.TemplateName, JourneyOfferTrackTemplates.MenuButton));
        }
        KitViewTemplates.Add(templates, Views.JourneyOfferInfoView, () => Info(buttons));
        KitViewTemplates.Add(templates, Views.JourneyOfferFinishView, () => Finish(buttons));
        KitViewTemplates.Add(templates, Views.JourneyOfferPurchaseView, () => Purchase(buttons));
    }

    /// <summary>The season's art: a soft sky with a halo and the season's picture, sized to its rectangle.</summary>
    private static JourneyOfferArt Art(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        ArtIn(Place(name, parent, anchor, size, position), Math.Min(size.X, size.Y) * 0.86f);

    /// <summary>The same art filling <paramref name="rect"/>, its halo of the given size.</summary>
    private static JourneyOfferArt ArtIn(RectTransform rect, float haloSize)
    {
        // The sky goes first so that it lies behind the rest. The centred parts all scale from
        // haloSize: art of 852 by 320 gives 320 * 0.86 = 275.2 for the halo, about 193 for its
        // core and 154 for the picture.
        var sky = Rounded(Fill("Sky", rect), Color.FromHex("#3FA0F0").WithAlpha(0.22f), 46f);
        Shade(sky, Color.White, new Color(1f, 1f, 1f, 0.55f));
        // A corner radius of half the side turns the square into a circle; the core does the same
        // with 0.35 of haloSize for a side of 0.7.
        var halo = Rounded(Place("Halo", rect, new Vector2(0.5f), new Vector2(haloSize)), Color.FromHex("#3FA0F0").WithAlpha(0.35f), haloSize / 2f);
        Rounded(Place("HaloCore", rect, new Vector2(0.5f), new Vector2(haloSize * 0.7f)), new Color(1f, 1f, 1f, 0.5f), haloSize * 0.35f);
        var picture = Icon("Picture", rect, IconKind.Trophy, new Vector2(0.5f), haloSize * 0.56f);
        return new JourneyOfferArt { Sky = sky, Halo = halo, Picture = picture };
    }

    /// <summary>The light inner panel the rewards sit on.</summary>
    private static JourneyOfferInnerContainer Inner(RectTransform rect)
    {
        // Sizes come from SizeDelta, so rect needs an explicit size, as both callers give it (800
        // by 330 and 800 by 240). Call this before placing the rewards, or the panel covers them.
        // The shadow is the same size but 10 units lower, so just a strip shows under the
        // background.
        var shadow = Rounded(Place("InnerShadow", rect, new Vector2(0.5f), rect.SizeDelta, new Vector2(0f, -10f)), Color.FromHex("#C9DAF5"), 40f);
        var background = Rounded(Place("InnerBG", rect, new Vector2(0.5f), rect.SizeDelta), Color.FromHex("#EAF3FF"), 40f);
        // The width leaves 40 units free at each side, clear of the panel's rounded corners; a
        // radius of 5 on a height of 10 gives round ends.
        var shine = Rounded(Place("InnerShine", rect, new Vector2(0.5f, 1f), new Vector2(rect.SizeDelta.X - 80f, 10f), new Vector2(0f, -10f)), Color.White, 5f);
        return new JourneyOfferInnerContainer { Background = background, Shadow = shadow, Shine = shine };
    }

    /// <summary>An avatar and a frame side by side, each on a round plate.</summary>
    private static (RectTransform Area, Image Avatar, Image Frame) ProfileArea(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var area = Place("ProfileReward", parent, anchor, new Vector2(300f, 150f), position);
        var plates = new Image[2];
        // Index 0 is the avatar and index 1 the frame, and the returned tuple relies on that
        // order. With centres at -74 and 74 and a width of 136, the plates span -142 to -6 and 6
        // to 142, leaving 12 units between them inside the 300-wide area.
        for (var i = 0; i < 2; i++)
        {
            var plate = Place(i == 0 ? "Avatar" : "Frame", area, new Vector2(0.5f), new Vector2(136f), new Vector2(i == 0 ? -74f : 74f, 0f));
            Rounded(Fill("Plate", plate), Color.White, 68f);
            Rounded(Place("Ring", plate, new Vector2(0.5f), new Vector2(120f)), Gold.WithAlpha(0.25f), 60f);
            // The inner picture is what gets returned, not the plate, so a caller that changes the
            // image leaves the white disc and the ring as they are.
            plates[i] = Icon("Picture", plate, IconKind.Gift, new Vector2(0.5f), 100f);
        }
        return (area, plates[0], plates[1]);
    }

    /// <summary>A coin with its amount beside it.</summary>
    private static (RectTransform Area, AdaptiveText Text) CoinArea(RectTransform parent, Vector2 anchor, Vector2 size, Vector2 position, float textSize)
    {
        var area = Place("CoinReward", parent, anchor, size, position);
        Icon("Coin", area, IconKind.Coin, new Vector2(0f, 0.5f), size.Y * 0.9f);
        // The left inset follows the height so the amount clears the coin at any size: a height of
        // 100 gives a 90-unit coin and text from 105. No text key is set, so the amount has to be
        // written through the returned text.
        var text = Text(Fill("Amount", area, size.Y * 1.05f, 0f, 0f, 0f), LocalizedTextKeys.None, textSize, Color.White, FontType.ExtraBold,
            FontStroke.DarkBlueStroke, alignment: TextAnchor.MiddleLeft);
        return (area, text);
    }

    /// <summary>The journey's card: the green buy button with the store's price and the original price above it.</summary>
    private static (JourneyOfferIAPView Card, Engine.UI.Widgets.Button Buy, AdaptiveText Price, OfferTagController Tags) Card(RectTransform parent,
        Vector2 anchor, Vector2 size, Vector2 position, BaseButtonConfigs buttons)
    {
        // The holder carries both the purchase card and the tag controller, so moving or hiding it
        // affects the button and the original price together.
        var holder = Place("IAPView", parent, anchor, size, position);
        var (buy, look) = ButtonLook.Build(holder, "IAPButton", new Vector2(0.5f), size, Vector2.Zero, LocalizedTextKeys.None, UIColor.Green, buttons);
        var card = holder.SceneObject.AddComponent<JourneyOfferIAPView>();
        card.BuyButton = buy;
        // The price is the first text of the button's look, so the look must supply at least one.
        // The tag controller gets the same object as its discounted price, and a write through
        // either one shows in the same place.
        card.PriceText = look.Texts[0];
        var tags = holder.SceneObject.AddComponent<OfferTagController>();
        // The pivot is the top edge, so the 56-unit box starts 44 units above the button and
        // reaches 12 units into it.
        var original = Place("OriginalPrice", holder, new Vector2(0.5f, 1f), new Vector2(260f, 56f), new Vector2(0f, 44f));
        var text = Text(Fill("Text", original), LocalizedTextKeys.None, 40f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text2);
        text.Label!.Wrap = false;
        // The strike is a child of the text, so it appears and disappears with the price it
        // crosses out.
        Rounded(Place("Strike", text.Transform, new Vector2(0.5f), new Vector2(150f, 6f)), Color.FromHex("#E8434B"), 3f);
        // Hidden at build time, so a card shows just one price until the original price is
        // switched on.
        text.SceneObject.SetActive(false);
        tags.OriginalPriceText = text;
        tags.DiscountedPriceText = card.PriceText;
        card.OfferTagController = tags;
        return (card, buy, card.PriceText, tags);
    }

    /// <summary>
    /// Draws a capsule label: a darker copy of the face 6 units lower forms the lip, and half the
    /// height as radius rounds the ends. The text size also follows the height, so 80 gives 41.6.
    /// The pill is not returned, just its text, so a caller that must move the pill wraps it in its
    /// own node, as Finish does.
    /// </summary>
    private static AdaptiveText Pill(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, LocalizedTextKeys key, Color face,
        IconKind? icon = null, string fallback = "")
    {
        var pill = Place(name, parent, anchor, size, position);
        Rounded(Place("Edge", pill, new Vector2(0.5f), size, new Vector2(0f, -6f)), face * new Color(0.7f, 0.7f, 0.75f), size.Y / 2f);
        Rounded(Fill("Face", pill), face, size.Y / 2f);
        var left = 20f;
        if (icon is { } kind)
        {
            Icon("Icon", pill, kind, new Vector2(0f, 0.5f), size.Y * 0.7f, new Vector2(size.Y * 0.2f, 0f));
            // The text inset becomes the full height to make room for the icon: in an 80-high pill
            // the icon is 56 wide and the text starts at 80, not 20.
            left = size.Y * 1.0f;
        }
        var text = Text(Fill("Text", pill, left, 4f, 20f, 4f), key, size.Y * 0.52f, Color.White, FontType.ExtraBold, fallback: fallback);
        // Wrapping is off because the pill has room for a single line.
        text.Label!.Wrap = false;
        return text;
    }

    /// <summary>
    /// Stacks the popup from the top down: art from 10 to 330, description from 345 to 455, reward
    /// panel from 475 to 805. The buy button hangs from the bottom edge instead, so changing
    /// PurchaseSize alters the gap above it and not the stack.
    /// </summary>
    private static SceneObject Purchase(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.JourneyOfferPurchaseView);
        var refs = root.SceneObject.AddComponent<JourneyOfferPurchaseViewRefs>();
        var parts = PopupLook.Build(root, PurchaseSize, LocalizedTextKeys.JO_Title_SlothsJourney, UIColor.LightBlue);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleText = parts.Title;
        var content = parts.Content;
        // Top-anchored parts are placed by their top edge.
        refs.Art = Art(content, "ThemeImage", new Vector2(0.5f, 1f), new Vector2(852f, 320f), new Vector2(0f, -10f));
        // Placed after the art because it lies over the art's upper left corner.
        refs.TimerText = Pill(content, "Timer", new Vector2(0f, 1f), new Vector2(300f, 80f), new Vector2(24f, -30f), LocalizedTextKeys.None,
            Color.FromHex("#2C2F5E").WithAlpha(0.8f), IconKind.Clock);
        refs.DescriptionText = Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -345f)),
            LocalizedTextKeys.JOPurchase_Description, 64f, Color.White, FontType.ExtraBold, FontStroke.LightBlueStroke, fallback: "Unlock the journey!");
        var inner = Place("InnerContainer", content, new Vector2(0.5f, 1f), new Vector2(800f, 330f), new Vector2(0f, -475f));
        refs.InnerContainer = Inner(inner);
        var (coinArea, coinText) = CoinArea(inner, new Vector2(0.5f, 1f), new Vector2(740f, 100f), new Vector2(0f, -30f), 50f);
        refs.CoinReward = coinArea;
        refs.CoinRewardText = coinText;
        // Anchored to the panel's bottom while the coins hang from its top: the coins take 30 to
        // 130 and this row 155 to 305 of the 330 units, so a lower panel would push them together.
        var (profile, avatar, frame) = ProfileArea(inner, new Vector2(0.5f, 0f), new Vector2(0f, 25f));
        (refs.ProfileReward, refs.AvatarImage, refs.FrameImage) = (profile, avatar, frame);
        var (card, buy, _, tags) = Card(content, new Vector2(0.5f, 0f), new Vector2(460f, 150f), new Vector2(0f, 60f), buttons);
        (refs.IAPView, refs.IAPButton, refs.OfferTagController) = (card, buy, tags);
        // The view is added once refs is filled, so it receives a complete set of parts.
        var view = root.SceneObject.AddComponent<JourneyOfferPurchaseView>();
        view.ViewType = Views.JourneyOfferPurchaseView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the parts for every mode of the popup into one tree. The buy, claim and continue
    /// buttons share one spot, and the reward panel overlaps the continue text; none of them is
    /// hidden here, so the view has to choose through refs what is shown.
    /// </summary>
    private static SceneObject Finish(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.JourneyOfferFinishView);
        var refs = root.SceneObject.AddComponent<JourneyOfferFinishViewRefs>();
        var parts = PopupLook.Build(root, FinishSize, LocalizedTextKeys.JO_Title_SlothsJourney, UIColor.LightBlue);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleText = parts.Title;
        refs.BasePopUpTransform = parts.Container;
        var content = parts.Content;
        // Centre-anchored parts: the layout values move the top, its tag and the whole popup per mode.
        var top = Place("PopUpTop", content, new Vector2(0.5f, 0.5f), new Vector2(852f, 360f), new Vector2(0f, 390f));
        refs.PopUpTopTransform = top;
        // The seasonal and the default art both fill the top, each under its own node, so one can
        // be shown in place of the other and both follow the top when it is moved or resized.
        var seasonal = Fill("SeasonalArt", top);
        refs.SeasonalArt = seasonal;
        // The halo has a fixed size instead of one derived from the rectangle, since the top's
        // height changes with the mode; 300 fits both 360 and 400.
        refs.Art = ArtIn(seasonal, 300f);
        var plain = Fill("DefaultArt", top);
        refs.DefaultArt = plain;
        refs.DefaultArtSky = Rounded(Fill("Sky", plain), JourneyOfferFinishView.DefaultArtSky(ThemeType.Light), 46f);
        var cup = Place("Cup", plain, new Vector2(0.5f), new Vector2(300f));
        PopupLook.Halo(cup, IconKind.Trophy, Gold, 300f, 0f);
        var confetti = Fill("Confetti", top);
        string[] colours = ["#FF6B6B", "#4D8DFF", "#3CC46B", "#FFC531", "#A06BFF", "#FF9A3C"];
        for (var i = 0; i < 18; i++)
        {
            // Fixed steps with a remainder scatter the pieces the same way on each build. For i =
            // 8, 776 % 760 = 16 gives x = -364 and 488 % 340 = 148 gives y = -22. The ranges stay
            // within 380 and 170 of the centre, inside the 852 by 360 top.
            var at = new Vector2(-380f + (i * 97f % 760f), -170f + (i * 61f % 340f));
            var bit = Rounded(Place("Bit" + i, confetti, new Vector2(0.5f), new Vector2(i % 3 == 0 ? 26f : 18f, 12f), at), Color.FromHex(colours[i % colours.Length]), 5f);
            bit.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.7f);
        }
        refs.ConfettiParticles = confetti;
        // The pill sits in a node of its own so that moving EventEndTagTransform takes the edge,
        // face, icon and text along.
        var endTag = Place("EventEndTag", content, new Vector2(0.5f, 0.5f), new Vector2(320f, 76f), new Vector2(0f, 215f));
        refs.EventEndTagTransform = endTag;
        Pill(endTag, "Pill", new Vector2(0.5f), new Vector2(320f, 76f), Vector2.Zero, LocalizedTextKeys.Common_Finished, Color.FromHex("#2C2F5E").WithAlpha(0.85f),
            IconKind.Clock, "Finished");
        var tag = Place("LastChanceTag", content, new Vector2(0.5f, 0.5f), new Vector2(420f, 90f), new Vector2(0f, 125f));
        refs.LastChanceTag = tag;
        // A deeper red than the strike-through's, so the white caption reads on it.
        Pill(tag, "Pill", new Vector2(0.5f), new Vector2(420f, 90f), Vector2.Zero, LocalizedTextKeys.JOFinish_LastChanceTag, Color.FromHex("#C8213A"),
            fallback: "Last chance!");
        refs.DescriptionText = Text(Place("Description", content, new Vector2(0.5f, 0.5f), new Vector2(800f, 110f), new Vector2(0f, 30f)),
            LocalizedTextKeys.JOFinish_PurchaseDesc, 56f, Color.White, FontType.ExtraBold, FontStroke.LightBlueStroke, fallback: "Buy now to claim your rewards");
        var rewards = Place("RewardsContainer", content, new Vector2(0.5f, 0.5f), new Vector2(800f, 240f), new Vector2(0f, -150f));
        refs.RewardsContainer = rewards;
        refs.InnerContainer = Inner(rewards);
        // Coins and profile stand side by side here: the coins span -355 to -25 and the profile 50
        // to 350, inside a panel that reaches 400 to each side.
        var (coinArea, coinText) = CoinArea(rewards, new Vector2(0.5f), new Vector2(330f, 110f), new Vector2(-190f, 0f), 64f);
        refs.CoinReward = coinArea;
        refs.CoinRewardText = coinText;
        var (profile, avatar, frame) = ProfileArea(rewards, new Vector2(0.5f), new Vector2(200f, 0f));
        (refs.ProfileReward, refs.AvatarImage, refs.FrameImage) = (profile, avatar, frame);
        var continueText = Place("ContinueText", content, new Vector2(0.5f, 0.5f), new Vector2(800f, 260f), new Vector2(0f, -40f));
        refs.ContinueText = continueText;
        Text(Place("Heading", continueText, new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -20f)), LocalizedTextKeys.JOFinish_ContinueDesc, 66f,
            Color.White, FontType.ExtraBold, FontStroke.LightBlueStroke, fallback: "Keep going!");
        refs.ContinueDescriptionText = Text(Place("Description", continueText, new Vector2(0.5f, 0f), new Vector2(780f, 120f), new Vector2(0f, 20f)),
            LocalizedTextKeys.JOJoin_Description, 46f, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1, fallback: "A new journey begins!");
        // The tag controller is dropped from the result because the card already holds it in
        // OfferTagController.
        var (card, buy, price, _) = Card(content, new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f), buttons);
        (refs.IAPView, refs.PurchaseButton, refs.PurchaseButtonText) = (card, buy, price);
        var (claim, _) = ButtonLook.Build(content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Claim, UIColor.Green, buttons);
        refs.ClaimButton = claim;
        var (proceed, _) = ButtonLook.Build(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        refs.ContinueButton = proceed;
        // The parts placed since the frame was built could cover the close button, so it is moved
        // to the end of its siblings. A frame without a close button is skipped.
        parts.CloseButton?.Transform.SetAsLastSibling();
        var counter = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));
        refs.CurrencyView = counter;
        // The counter must keep a child named Coin. If that child is not a RectTransform the as
        // cast passes null on silently, whereas the direct cast of the counter itself would throw.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);
        var view = root.SceneObject.AddComponent<JourneyOfferFinishView>();
        view.ViewType = Views.JourneyOfferFinishView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Info(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.JourneyOfferInfoView);
        var refs = root.SceneObject.AddComponent<JourneyOfferInfoViewRefs>();
        var parts = PopupLook.Build(root, InfoSize, LocalizedTextKeys.JO_Title_SlothsJourney, UIColor.LightBlue);
        // The cast sets the static type of the argument, so the compiler binds to the BindTo that
        // accepts BaseUIViewRefs.
        parts.BindTo((BaseUIViewRefs)refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleText = parts.Title;
        var content = parts.Content;
        refs.FtueStep1 = Art(content, "FtueStep1", new Vector2(0.5f, 1f), new Vector2(852f, 260f), new Vector2(0f, -10f));
        var steps = new (IconKind Icon, LocalizedTextKeys Key, string Text)[]
        {
            (IconKind.Shop, LocalizedTextKeys.JO_InfoStep1, "Buy the journey"),
            (IconKind.Play, LocalizedTextKeys.JO_InfoStep2, "Win levels to claim"),
            (IconKind.Gift, LocalizedTextKeys.JO_Description2, "Rewards for every win!"),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            // Each row is 125 high and starts 145 below the previous one, leaving 20 between them:
            // the tops are at 290, 435 and 580, and the last row ends at 705. A fourth step would
            // reach 850, so check it against the description anchored at the bottom.
            var row = Place($"Step{i}", content, new Vector2(0.5f, 1f), new Vector2(800f, 125f), new Vector2(0f, -290f - i * 145f));
            Rounded(Fill("Card", row), Color.FromHex("#3FA0F0").WithAlpha(0.12f), 40f);
            Rounded(Place("Disc", row, new Vector2(0f, 0.5f), new Vector2(100f), new Vector2(82f, 0f)), Color.White, 50f);
            Icon("Icon", row, steps[i].Icon, new Vector2(0f, 0.5f), 72f, new Vector2(82f, 0f), steps[i].Icon == IconKind.Gift ? null : Color.FromHex("#3FA0F0"));
            // The disc takes 82 to 182 from the row's left; the text starts clear of it.
            var text = Text(Fill("Text", row, 205f, 10f, 30f, 10f), steps[i].Key, 46f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
                alignment: TextAnchor.MiddleLeft, fallback: steps[i].Text);
            // Just the first step's text is kept in refs, so the view can rewrite that one; the
            // other rows keep the text given by their key. Reordering the steps changes which text
            // the view gets.
            if (i == 0)
            {
                refs.InfoStep1AdaptiveText = text;
            }
        }
        refs.DescriptionText = Text(Place("Description", content, new Vector2(0.5f, 0f), new Vector2(800f, 80f), new Vector2(0f, 205f)),
            LocalizedTextKeys.JO_InfoDescription, 44f, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1, fallback: "Every win brings you closer to a reward");
        var (okay, _) = ButtonLook.Build(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        // The button forwards to the close button instead of closing the popup itself, so
        // listeners added to the close button later run for both. With no close button the click
        // does nothing.
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        var view = root.SceneObject.AddComponent<JourneyOfferInfoView>();
        view.ViewType = Views.JourneyOfferInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
