/*
 * Builds the pack card and the wide gift cards as object trees and wires their parts into the card
 * views; no offer data is read here. Pack and Gift each start from Body, add the view component to
 * its root, then draw the reward and the button and hand the view the pieces it works with. Build
 * chooses between them, and Gift's type argument decides which view sits on the card. PackTags
 * copies the card's PriceText, so it has to run after the button exists. The special badge and the
 * tags are built inactive and stay hidden until something activates them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Market;

/// <summary>The small pack card and the two wide gift cards.</summary>
public static partial class MarketCardTemplates
{
    /// <summary>A pack: a coloured band with the reward, a special badge while one is on offer, the price button.</summary>
    public static BasicSingleIAPView Pack(Transform parent)
    {
        var size = PackSize;
        // The face is dropped because a pack has no inset or section plate to register; Body has
        // already set the one image the theme tints.
        var (root, _) = Body(parent, "PackCard", size);
        var card = root.SceneObject.AddComponent<BasicSingleIAPView>();
        // The band is 316 - 20 = 296 wide, which leaves a 10-unit rim of the card's face on each
        // side. Its corner radius is cut by the same 10, to 38, so the two curves stay parallel.
        var band = Place("Band", root, new Vector2(0.5f, 1f), new Vector2(size.X - 20f, 250f), new Vector2(0f, -10f));
        var look = root.SceneObject.AddComponent<MarketPackLook>();
        look.Band = Shade(Rounded(band, Color.White, Radius - 10f), Color.FromHex("#FFE08A"), Color.FromHex("#F59A1B"));
        Rounded(Place("Shine", band, new Vector2(0.5f, 1f), new Vector2(size.X - 90f, 26f), new Vector2(0f, -16f)), new Color(1f, 1f, 1f, 0.3f), 13f);
        Rounded(Place("Glow", band, new Vector2(0.5f), new Vector2(200f), new Vector2(0f, 26f)), new Color(1f, 1f, 0.92f, 0.28f), 100f);
        var reward = band.SceneObject.AddComponent<RewardView>();
        reward.RewardIcon = Icon("RewardIcon", band, IconKind.Coin, new Vector2(0.5f), 150f, new Vector2(0f, 26f));
        var amount = Label(Place("Amount", band, new Vector2(0.5f, 0f), new Vector2(280f, 70f), new Vector2(0f, 30f)), 58f, Color.White, bold: true);
        amount.Wrap = false;
        amount.Effect = TextEffects.DarkOrangeStroke;
        reward.RewardAmount = amount;
        card.RewardView = reward;

        var (buy, button) = ButtonLook.Build(root, "BuyButton", new Vector2(0.5f, 0f), new Vector2(260f, 104f), new Vector2(0f, 22f),
            LocalizedTextKeys.None, UIColor.Green, Buttons);
        card.BuyButton = buy;
        // The button is built without a text key and its first text becomes the price field, so
        // Texts must hold at least one entry or this index throws.
        card.PriceText = button.Texts[0];

        var special = Place("Special", root, new Vector2(1f, 1f), new Vector2(112f), new Vector2(-4f, 26f));
        Rounded(Place("Edge", special, new Vector2(0.5f), new Vector2(112f), new Vector2(0f, -6f)), Color.FromHex("#5A3FC0"), 56f);
        Shade(Rounded(Place("Disc", special, new Vector2(0.5f), new Vector2(112f)), Color.White, 56f), SpecialTop, SpecialBottom);
        card.SpecialRewardObject = special.SceneObject;
        card.SpecialRewardContainer = special;
        // Runs when the card asks for the view, not during the build. Each call adds another
        // RewardView and icon to the same badge object, so the caller should keep the result.
        // RewardAmount is left unset: the badge is an icon with no number.
        card.CreateSpecialRewardView = () =>
        {
            var view = special.SceneObject.AddComponent<RewardView>();
            view.RewardIcon = Icon("Icon", special, IconKind.NoAds, new Vector2(0.5f), 76f);
            return view;
        };
        special.SceneObject.SetActive(false);
        // Must follow the PriceText assignment above, because PackTags copies that reference into
        // the controller.
        card.OfferTagController = PackTags(root, card);
        return card;
    }

    private static OfferTagController PackTags(RectTransform root, DiscountedIAPView card)
    {
        var controller = root.SceneObject.AddComponent<OfferTagController>();
        controller.DiscountedPriceText = card.PriceText;
        var tag = Ribbon(root, OfferTagType.TopLeftTag, new Vector2(0.5f, 1f), new Vector2(0f, 24f));
        controller.Tags.Add(tag);
        // Both ribbon types take the same top-centre spot, unlike on a bundle: two 230-unit
        // ribbons would need 460 units and the card is 316 wide.
        controller.Tags.Add(Ribbon(root, OfferTagType.TopRightTag, new Vector2(0.5f, 1f), new Vector2(0f, 24f)));
        controller.Tags.Add(Badge(root, OfferTagType.Discount));
        return controller;
    }

    /// <summary>A wide gift card: a gift disc, its title and reward, then the claim button or the wait.</summary>
    private static T Gift<T>(Transform parent, IconKind icon, LocalizedTextKeys title, string fallback, bool daily) where T : BasicSingleIAPView, new()
    {
        var size = GiftSize;
        var (root, face) = Body(parent, daily ? "DailyGiftCard" : "RVGiftCard", size);
        var card = root.SceneObject.AddComponent<T>();
        var inset = Rounded(Place("Inset", root, new Vector2(0f, 0.5f), new Vector2(640f, 214f), new Vector2(18f, 0f)), Color.White, 36f);
        // Registering the inset lets MarketCardFace.Apply tint it; an inset left null is skipped
        // there and this panel would stay white.
        face.Inset = inset;
        var disc = Place("Disc", root, new Vector2(0f, 0.5f), new Vector2(180f), new Vector2(36f, 0f));
        Shade(Rounded(Fill("Face", disc), Color.White, 90f), daily ? Color.FromHex("#9BE7B4") : Color.FromHex("#9CCBFF"),
            daily ? Color.FromHex("#2FB865") : Color.FromHex("#3C7BFF"));
        Rounded(Place("Gloss", disc, new Vector2(0.5f, 1f), new Vector2(110f, 30f), new Vector2(0f, -18f)), new Color(1f, 1f, 1f, 0.3f), 15f);
        Icon("Icon", disc, icon, new Vector2(0.5f), 120f);
        var name = Text(Place("Title", root, new Vector2(0f, 0.5f), new Vector2(420f, 80f), new Vector2(236f, 44f)), title, 54f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, alignment: TextAnchor.MiddleLeft, fallback: fallback);
        name.Label!.Wrap = false;

        var reward = Place("Reward", root, new Vector2(0f, 0.5f), new Vector2(420f, 72f), new Vector2(236f, -40f));
        var rewardView = reward.SceneObject.AddComponent<RewardView>();
        rewardView.RewardIcon = Icon("Coin", reward, IconKind.Coin, new Vector2(0f, 0.5f), 66f);
        // The left margin of 78 clears the 66-unit coin and leaves a 12-unit gap.
        var amount = Label(Fill("Amount", reward, 78f, 0f, 0f, 0f), 50f, UiPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        // ApplyCurrentTheme finds labels through this component, so without it the amount would
        // keep its ink colour when the theme is applied.
        reward.SceneObject.AddComponent<ThemedLabel>().Label = amount;
        rewardView.RewardAmount = amount;
        card.RewardView = rewardView;

        var (buy, button) = ButtonLook.Build(root, "BuyButton", new Vector2(1f, 0.5f), new Vector2(300f, 116f), new Vector2(-24f, 0f),
            LocalizedTextKeys.None, daily ? UIColor.Green : UIColor.Blue, Buttons, daily ? null : IconKind.Ad);
        // "Free" is long in some languages: it shrinks on one line rather than break beside the icon.
        button.Texts[0].Label!.Wrap = false;
        card.BuyButton = buy;
        card.PriceText = button.Texts[0];
        // The test is on the view's type, not on the daily flag. Build uses DailyOfferIAPView for
        // the ad gift and a subclass of it for the daily gift, so both get a wait panel.
        if (card is DailyOfferIAPView gift)
        {
            // The panel covers nearly the same area as the buy button, x 680 to 980 against 676 to
            // 976, so the two are meant to take turns. Move them together.
            var wait = Place("Wait", root, new Vector2(1f, 0.5f), new Vector2(300f, 150f), new Vector2(-20f, 0f));
            Rounded(Fill("Face", wait), new Color(0.48f, 0.5f, 0.75f, 0.16f), 40f);
            Text(Place("Caption", wait, new Vector2(0.5f, 1f), new Vector2(280f, 56f), new Vector2(0f, -14f)), LocalizedTextKeys.Market_NextGift, 38f,
                UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text2, fallback: "Next gift in");
            Icon("Clock", wait, IconKind.Clock, new Vector2(0f, 0f), 54f, new Vector2(22f, 18f), Color.FromHex("#7A7FA8"));
            // Shifted 30 right of centre to make room for the clock: the text box runs from x 75
            // to 285 and the clock ends at 76.
            var timer = Text(Place("Timer", wait, new Vector2(0.5f, 0f), new Vector2(210f, 64f), new Vector2(30f, 14f)), LocalizedTextKeys.None, 46f,
                UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
            timer.Label!.Wrap = false;
            gift.Timer = timer;
            // The panel is left active by the build; this reference is how the view can show or
            // hide caption, clock and time as one.
            gift.TimerObject = wait.SceneObject;
        }
        return card;
    }
}
