/*
 * Builds the purchase popup as a tree of scene objects in code. Build makes the root, adds a refs
 * component to it and fills that component piece by piece as the picture, message, buttons and
 * coin counter are created. The view component comes last and receives the finished refs, which
 * are its link to the widgets. Amount makes the badge that both buttons share, so a change there
 * shows on both.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The power-up purchase popup's template: the power-up in a halo, the message, and the coin and advertisement
/// buttons with the amount each gives; the coin counter at the top corner.
/// </summary>
public static class BuyPrelevelPowerupsPopupTemplate
{
    private static readonly Vector2 PopupSize = new(900f, 1080f);

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BuyPrelevelPowerupPopup);
        var refs = root.SceneObject.AddComponent<BuyPrelevelPowerupsPopupViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.BuyPrelevelPowerupPopup_Heading, UIColor.Blue);
        // The tap-to-close binding takes the refs while their widget members are still unset;
        // those are filled in below.
        parts.BindTapToClose(refs);

        var content = parts.Content;
        var stage = Place("Picture", content, new Vector2(0.5f, 1f), new Vector2(340f), new Vector2(0f, -40f));
        refs.ShadowImage = Rounded(Place("Shadow", stage, new Vector2(0.5f, 0f), new Vector2(240f, 40f), new Vector2(0f, -8f)),
            new Color(0.1f, 0.1f, 0.3f, 0.25f), 20f);
        // Each corner radius is half the side (170 of 340, 130 of 260), which turns the two
        // squares into concentric circles.
        Rounded(Place("Halo", stage, new Vector2(0.5f), new Vector2(340f)), Color.FromHex("#E7EEFF"), 170f);
        Rounded(Place("HaloInner", stage, new Vector2(0.5f), new Vector2(260f)), Color.FromHex("#D3E0FF"), 130f);
        refs.PrelevelPowerupImage = Icon("Powerup", stage, IconKind.Rocket, new Vector2(0.5f), 220f);

        refs.MessageText = Text(Place("Message", content, new Vector2(0.5f, 1f), new Vector2(760f, 170f), new Vector2(0f, -410f)),
            LocalizedTextKeys.BuyPrelevelPowerupPopup_Message, 56f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);

        var row = Place("Buttons", content, new Vector2(0.5f, 0f), new Vector2(800f, 240f), new Vector2(0f, 20f));
        var size = new Vector2(370f, 150f);
        // The row is 800 wide, so 370-wide buttons centred at -200 and 200 leave a gap of 30
        // between them and 15 at either end. The pay button starts without a label key because its
        // text is kept as the cost text.
        var (pay, payLook) = ButtonLook.Build(row, "PayButton", new Vector2(0.5f), size, new Vector2(-200f, 0f), LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        refs.PayButton = pay;
        refs.PayButtonCostText = payLook.Texts[0].Label;
        refs.PayButtonAmountText = Amount(pay.Transform);
        // The label here is a fixed key, so the button's look is dropped and only its amount text
        // is kept.
        var (rv, _) = ButtonLook.Build(row, "ViewRVButton", new Vector2(0.5f), size, new Vector2(200f, 0f), LocalizedTextKeys.Common_Free, UIColor.Purple, buttons, IconKind.Ad);
        refs.ViewRVButton = rv;
        refs.RVButtonAmountText = Amount(rv.Transform);

        refs.CurrencyView = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));
        // Needs the currency view assigned just above. The coin lookup uses "as", so a child that
        // is not a RectTransform gives null, while the cast of the counter itself throws if it
        // fails.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, refs.CurrencyView.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)refs.CurrencyView.Transform);

        var view = root.SceneObject.AddComponent<BuyPrelevelPowerupsPopupView>();
        view.ViewType = Views.BuyPrelevelPowerupPopup;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The amount a button gives, on a small badge over its top edge.</summary>
    private static AdaptiveText Amount(Transform button)
    {
        var badge = Place("Amount", button, new Vector2(0.5f, 1f), new Vector2(150f, 70f), new Vector2(0f, 52f));
        // Same size as the face but shifted by 5, so a thin translucent rim shows along one side;
        // radius 35 is half the height, giving round ends.
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(150f, 70f), new Vector2(0f, -5f)), new Color(0.1f, 0.1f, 0.3f, 0.3f), 35f);
        Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(150f, 70f)), UiPalette.Ink, 35f);
        var text = Text(Fill("Text", badge, 8f, 4f, 8f, 4f), LocalizedTextKeys.BuyPrelevelPowerupPopup_Amount, 44f, Color.White, FontType.ExtraBold);
        // Gives the amount text an argument of 1 from the start, before any view code sets
        // another.
        text.SetArgs(1);
        return text;
    }
}
