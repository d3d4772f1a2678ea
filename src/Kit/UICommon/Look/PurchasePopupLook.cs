using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UICommon.Look;

/// <summary>What <see cref="PurchasePopupLook.Build"/> made: the body of a popup that sells an item for coins or an advertisement.</summary>
public sealed record PurchasePopupParts(PopupParts Popup, Image Shadow, Image Picture, AdaptiveText Message, Button PayButton, Label PayCost,
    AdaptiveText PayAmount, Button RvButton, AdaptiveText RvAmount, CurrencyView CurrencyView, RewardAnimationController RewardAnimationController);

/// <summary>
/// The kit's purchase popup: the item in a halo with its shadow, a message, the coin and advertisement buttons with the
/// amount each gives on a badge, and the coin counter at the top corner with its fly layer; a tap beside it closes it.
/// </summary>
public static class PurchasePopupLook
{
    public static PurchasePopupParts Build(RectTransform root, Vector2 size, LocalizedTextKeys heading, LocalizedTextKeys message, LocalizedTextKeys amount,
        IconKind picture, BaseButtonConfigs buttons)
    {
        var popup = PopupLook.Build(root, size, heading, UIColor.Blue);
        var content = popup.Content;
        var stage = Place("Picture", content, new Vector2(0.5f, 1f), new Vector2(340f), new Vector2(0f, -50f));
        var shadow = Rounded(Place("Shadow", stage, new Vector2(0.5f, 0f), new Vector2(240f, 40f), new Vector2(0f, -8f)),
            new Color(0.1f, 0.1f, 0.3f, 0.25f), 20f);
        Rounded(Place("Halo", stage, new Vector2(0.5f), new Vector2(340f)), Color.FromHex("#E7EEFF"), 170f);
        Rounded(Place("HaloInner", stage, new Vector2(0.5f), new Vector2(260f)), Color.FromHex("#D3E0FF"), 130f);
        var image = Icon("Item", stage, picture, new Vector2(0.5f), 230f);

        var text = Text(Place("Message", content, new Vector2(0.5f, 1f), new Vector2(760f, 160f), new Vector2(0f, -415f)),
            message, 56f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);

        var row = Place("Buttons", content, new Vector2(0.5f, 0f), new Vector2(800f, 240f), new Vector2(0f, 20f));
        var buttonSize = new Vector2(380f, 150f);
        var (pay, payLook) = ButtonLook.Build(row, "PayButton", new Vector2(0.5f), buttonSize, new Vector2(-200f, 0f), LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        var (rv, _) = ButtonLook.Build(row, "ViewRVButton", new Vector2(0.5f), buttonSize, new Vector2(200f, 0f), LocalizedTextKeys.Common_Free, UIColor.Purple, buttons, IconKind.Ad);

        var counter = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));
        var flights = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);
        return new PurchasePopupParts(popup, shadow, image, text, pay, payLook.Texts[0].Label!, Amount(pay.Transform, amount), rv, Amount(rv.Transform, amount),
            counter, flights);
    }

    /// <summary>The amount a button gives, on a small badge over its top edge.</summary>
    private static AdaptiveText Amount(Transform button, LocalizedTextKeys key)
    {
        var badge = Place("Amount", button, new Vector2(0.5f, 1f), new Vector2(150f, 70f), new Vector2(0f, 52f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(150f, 70f), new Vector2(0f, -5f)), new Color(0.1f, 0.1f, 0.3f, 0.3f), 35f);
        Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(150f, 70f)), UiPalette.Ink, 35f);
        var text = Text(Fill("Text", badge, 8f, 4f, 8f, 4f), key, 44f, Color.White, FontType.ExtraBold);
        text.SetArgs(1);
        return text;
    }
}
