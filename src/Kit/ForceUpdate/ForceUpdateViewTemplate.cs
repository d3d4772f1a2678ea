/*
 * Builds the popup's object tree in code and returns its root with the view component and its
 * references attached. The visuals are made first, because the button and the picture they yield
 * are then stored in the references, which the view receives last. ForceUpdateView uses those
 * references to hook the button and to apply the theme's header image. The store page is not set
 * here: ForceUpdateSystem.SpawnView hands the configuration to the view.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.ForceUpdate;

/// <summary>The update popup's template: the kit's popup without a close button, a rocket header, the text and the Update button.</summary>
public static class ForceUpdateViewTemplate
{
    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.ForceUpdateGame);
        var parts = PopupLook.Build(root, new Vector2(900f, 980f), LocalizedTextKeys.ForceUpdateView_Heading, UIColor.Blue, closeButton: false);
        // Top to bottom in the panel: the header picture, the text, the button.
        var header = Place("Header", parts.Content, new Vector2(0.5f, 1f), new Vector2(260f), new Vector2(0f, -10f));
        // The radius is half the side (130 of 260, and 100 of 200 for the disc), which turns each
        // square into a circle; change size and radius together.
        Rounded(Place("Halo", header, new Vector2(0.5f), new Vector2(260f)), Color.FromHex("#5B8DEF").WithAlpha(0.16f), 130f);
        Shade(Rounded(Place("Disc", header, new Vector2(0.5f), new Vector2(200f)), Color.White, 100f), Color.FromHex("#8FB4FF"), Color.FromHex("#4C74E0"));
        var picture = Icon("Picture", header, IconKind.Rocket, new Vector2(0.5f), 136f);
        Text(Place("Description", parts.Content, new Vector2(0.5f), new Vector2(760f, 220f), new Vector2(0f, -10f)),
            LocalizedTextKeys.ForceUpdateView_Description, 54f, Color.FromHex("#3B3F66"), role: ThemeTextType.Text1,
            fallback: "A new version of the game is ready. Update to keep playing!");
        var (update, _) = ButtonLook.Build(parts.Content, "UpdateButton", new Vector2(0.5f, 0f), new Vector2(520f, 160f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Update, UIColor.Green, buttons);

        var view = root.SceneObject.AddComponent<ForceUpdateView>();
        view.ViewType = Views.ForceUpdateGame;
        view.CloseExplicitly = true;
        var refs = root.SceneObject.AddComponent<ForceUpdateViewRefs>();
        parts.BindTo(refs);
        // The view hooks its click through a null-conditional call, so leaving this unset would
        // give a button that does nothing and raises no error.
        refs.UpdateButton = update;
        refs.HeaderImage = picture;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
