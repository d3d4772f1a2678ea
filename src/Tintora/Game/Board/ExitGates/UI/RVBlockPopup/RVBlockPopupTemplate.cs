using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.Board.ExitGates.UI.RVBlockPopup;

/// <summary>
/// The paid-unlock popup drawn in code: the kind's picture on a soft halo (veiled for an advertisement-locked block),
/// the message, and the advertisement and coin buttons side by side, with the coin counter in the corner.
/// </summary>
public static class RVBlockPopupTemplate
{
    private static readonly Vector2 PopupSize = new(900f, 1120f);

    /// <summary>Registers the template once under the view's name.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var name = Views.RVBlockPopup.ToString();
        if (!templates.Contains(name))
        {
            templates.Register(new Template(name, () => Build(ButtonLook.InstalledConfigs())));
        }
    }

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.RVBlockPopup);
        var refs = root.SceneObject.AddComponent<RVBlockPopupViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.RVBlockPopup_Header, UIColor.Blue);
        parts.BindTapToClose(refs);

        var content = parts.Content;
        var stage = Place("Picture", content, new Vector2(0.5f, 1f), new Vector2(360f), new Vector2(0f, -30f));
        Rounded(Place("Halo", stage, new Vector2(0.5f), new Vector2(360f)), Color.FromHex("#E7EEFF"), 180f);
        Rounded(Place("HaloInner", stage, new Vector2(0.5f), new Vector2(290f)), Color.FromHex("#D3E0FF"), 145f);
        refs.ObstacleImage = Place("Obstacle", stage, new Vector2(0.5f), new Vector2(300f));
        // Shown for a kind without a picture of its own: an ice-blue block under a padlock.
        var fallback = Place("Fallback", stage, new Vector2(0.5f), new Vector2(220f));
        Rounded(Place("BlockShadow", fallback, new Vector2(0.5f), new Vector2(220f), new Vector2(0f, -14f)), Color.FromHex("#5E7FB8"), 48f);
        Shade(Rounded(Fill("Block", fallback), Color.White, 48f), Color.FromHex("#CFE9FF"), Color.FromHex("#8CC4F2"));
        Icon("Lock", fallback, IconKind.Lock, new Vector2(0.5f), 130f);
        refs.FallbackImage = fallback.SceneObject;
        var veil = Place("Shadow", stage, new Vector2(0.5f), new Vector2(300f));
        Rounded(veil, new Color(0.2f, 0.22f, 0.32f, 0.55f), 40f);
        Icon("Lock", veil, IconKind.Lock, new Vector2(0.5f), 150f);
        refs.ShadowImage = veil.SceneObject;

        refs.MessageText = Text(Place("Message", content, new Vector2(0.5f, 1f), new Vector2(780f, 150f), new Vector2(0f, -410f)),
            LocalizedTextKeys.RVBlockPopup_FrozenMessage, 52f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);

        var row = Place("Buttons", content, new Vector2(0.5f, 0f), new Vector2(800f, 200f), new Vector2(0f, 10f));
        var size = new Vector2(380f, 150f);
        var (rv, rvLook) = ButtonLook.Build(row, "ViewRVButton", new Vector2(0.5f), size, new Vector2(-200f, 0f), LocalizedTextKeys.RVBlockPopup_Remove,
            UIColor.Purple, buttons, IconKind.Ad);
        refs.ViewRVButton = rv;
        refs.RVButtonRemoveText = rvLook.Texts[0];
        // One tag per button: the coin button reads "Free it" with its price on a pill beneath, as the ad button reads
        // "Free it" beside its icon.
        var (pay, payLook) = ButtonLook.Build(row, "PayButton", new Vector2(0.5f), size, new Vector2(200f, 0f), LocalizedTextKeys.RVBlockPopup_Remove,
            UIColor.Green, buttons);
        refs.PayButton = pay;
        refs.PayButtonRemoveText = payLook.Texts[0];
        if (payLook.Texts[0].Label is { } caption)
        {
            ((RectTransform)caption.Transform).AnchoredPosition = new Vector2(0f, 24f);
            caption.FontSize = caption.MaxFontSize = 54f;
        }
        refs.PayButtonCostText = PricePill(pay.Transform);

        refs.CurrencyView = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));

        var view = root.SceneObject.AddComponent<RVBlockPopupView>();
        view.ViewType = Views.RVBlockPopup;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The price, a coin and the amount on a soft pill in the lower half of the coin button's face.</summary>
    private static Label PricePill(Transform button)
    {
        var face = button.Find("Face") ?? button;
        var price = Place("Cost", face, new Vector2(0.5f, 0.5f), new Vector2(180f, 56f), new Vector2(0f, -36f));
        Rounded(Fill("Pill", price), new Color(0f, 0f, 0f, 0.18f), 28f);
        Icon("Coin", price, IconKind.Coin, new Vector2(0f, 0.5f), 52f, new Vector2(8f, 0f));
        return Label(Fill("Amount", price, 62f, 4f, 14f, 4f), 40f, Color.White, bold: true);
    }
}
