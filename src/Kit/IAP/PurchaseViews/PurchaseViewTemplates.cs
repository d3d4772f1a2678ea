/*
 * Registers a factory for the purchase-failed popup, so its scene objects are built when the
 * template runs the factory and not at registration. The factory builds the root and popup frame,
 * adds halo, message and button, then stores the parts in a refs component and hands that to the
 * view. No click is wired here: PurchaseFailedView adds its own listeners from those refs.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.IAP.PurchaseViews;

/// <summary>The purchase road's popup: the purchase-failed popup (the processing view is the cloud save's).</summary>
public static class PurchaseViewTemplates
{
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // A template already registered under this name is kept, so calling this again adds
        // nothing.
        if (!templates.Contains(nameof(Views.PurchaseFailedView)))
        {
            templates.Register(new Template(nameof(Views.PurchaseFailedView), () => PurchaseFailed(buttons)));
        }
    }

    private static SceneObject PurchaseFailed(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PurchaseFailedView);
        var parts = PopupLook.Build(root, new Vector2(900f, 900f), LocalizedTextKeys.PurchaseFailedView_Heading, UIColor.Red);
        // This is the default halo colour of a fresh config; PurchaseFailedView.Show tints it
        // again from the current theme.
        var halo = PopupLook.Halo(parts.Content, IconKind.Shop, new PurchaseFailThemeConfigs().HaloColor);
        Text(Place("Message", parts.Content, new Vector2(0.5f, 1f), new Vector2(780f, 170f), new Vector2(0f, -300f)),
            LocalizedTextKeys.PurchaseFailedView_Description, 52f, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1,
            fallback: "Something went wrong. Please try again.");
        var (okay, _) = ButtonLook.Build(parts.Content, "OkayButton", new Vector2(0.5f, 0f), new Vector2(440f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        var refs = root.SceneObject.AddComponent<PurchaseFailedViewRefs>();
        parts.BindTo(refs);
        // Both buttons must reach the refs, because the view skips a null one and that button
        // would then do nothing.
        refs.CloseButton = parts.CloseButton;
        refs.OkayButton = okay;
        refs.Halo = halo;
        var view = root.SceneObject.AddComponent<PurchaseFailedView>();
        view.ViewType = Views.PurchaseFailedView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
