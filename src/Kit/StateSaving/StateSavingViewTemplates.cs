/*
 * Builds the node trees of the four cloud save views in code and registers a factory for each
 * under its view key. The factories share one path: create the root for the key, lay out the look,
 * add a refs component holding the controls, then add the view component, give it the key and
 * those refs, and return the root's scene object. The restore and deletion-done popups take their
 * layout from one shared builder, the delete confirmation lays out its two buttons itself, and the
 * processing view is drawn without the popup frame. The class keeps no state, so whatever a view
 * needs later must travel in its refs.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.StateSaving;

/// <summary>The cloud save's views: the restore popup, the delete confirmation, the deletion-done popup and the processing view.</summary>
public static class StateSavingViewTemplates
{
    /// <summary>
    /// The key given here is the same one the builder passes to Root and sets as ViewType, so a
    /// change to one of the three must be made in all. The popup builders are wrapped in lambdas to
    /// carry the button settings; the processing view has no button and is passed directly.
    /// </summary>
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        KitViewTemplates.Add(templates, Views.SyncStatePopupView, () => SyncStatePopup(buttons));
        KitViewTemplates.Add(templates, Views.DeleteStatePopupView, () => DeleteStatePopup(buttons));
        KitViewTemplates.Add(templates, Views.DeleteSuccessfullyPopupView, () => DeleteSuccessfullyPopup(buttons));
        KitViewTemplates.Add(templates, Views.ProcessingView, Processing);
    }

    private static void Halo(RectTransform content, IconKind icon, Color color) => PopupLook.Halo(content, icon, color);

    /// <summary>
    /// The box hangs from the middle of the content's top edge, so top is negative to move it down:
    /// -290 places it 290 units below that edge.
    /// </summary>
    private static void Message(RectTransform content, LocalizedTextKeys key, string fallback, float top) =>
        Text(Place("Message", content, new Vector2(0.5f, 1f), new Vector2(780f, 190f), new Vector2(0f, top)), key, 50f, UiPalette.Ink,
            FontType.Regular, role: ThemeTextType.Text1, fallback: fallback);

    /// <summary>A popup of a halo, a message and one button, with no way to close it but that button.</summary>
    private static (RectTransform Root, PopupParts Parts, Button Button) OneButtonPopup(Views view, LocalizedTextKeys title, UIColor color, IconKind icon,
        Color iconColor, LocalizedTextKeys message, string fallback, LocalizedTextKeys caption, BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(view);
        var parts = PopupLook.Build(root, new Vector2(900f, 960f), title, color, closeButton: false);
        Halo(parts.Content, icon, iconColor);
        Message(parts.Content, message, fallback, -290f);
        // The button's look is dropped because a lone caption has no neighbour to match in text
        // size. The generic node name is replaced by each caller.
        var (button, _) = ButtonLook.Build(parts.Content, "Button", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f), caption, UIColor.Green, buttons);
        return (root, parts, button);
    }

    private static SceneObject SyncStatePopup(BaseButtonConfigs buttons)
    {
        var (root, parts, button) = OneButtonPopup(Views.SyncStatePopupView, LocalizedTextKeys.SyncStateView_Heading, UIColor.Blue, IconKind.Refresh,
            Color.FromHex("#3C6FD8"), LocalizedTextKeys.SyncStateView_Desc, "Load your saved progress from the cloud?", LocalizedTextKeys.SyncStateView_Button, buttons);
        button.SceneObject.Name = "SyncButton";
        // The shared builder returns its parts unbound because each popup has its own refs type.
        var refs = root.SceneObject.AddComponent<SyncStateViewRefs>();
        parts.BindTo(refs);
        refs.SyncButton = button;
        var view = root.SceneObject.AddComponent<SyncStateView>();
        view.ViewType = Views.SyncStatePopupView;
        view.ViewRefs = refs;
        // Only the reload closes it: hiding every view on the way home must not drop the player's choice.
        view.CloseExplicitly = true;
        return root.SceneObject;
    }

    private static SceneObject DeleteStatePopup(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.DeleteStatePopupView);
        // The close button is left at its default here, unlike in the one-button popups, because
        // the refs below take it from the parts.
        var parts = PopupLook.Build(root, new Vector2(900f, 960f), LocalizedTextKeys.DeleteAccount_Header, UIColor.Red);
        Halo(parts.Content, IconKind.Trash, Color.FromHex("#E8435A"));
        Message(parts.Content, LocalizedTextKeys.DeleteAcount_Message, "All your progress will be deleted. This cannot be undone.", -290f);
        // The two buttons are 360 wide with centres at -200 and 200, so they leave a gap of 40
        // between them; a wider button needs a larger offset on both sides.
        var (delete, deleteLook) = ButtonLook.Build(parts.Content, "DeleteButton", new Vector2(0.5f, 0f), new Vector2(360f, 150f), new Vector2(-200f, 50f),
            LocalizedTextKeys.Common_Delete, UIColor.Grey, buttons);
        var (back, backLook) = ButtonLook.Build(parts.Content, "ReturnButton", new Vector2(0.5f, 0f), new Vector2(360f, 150f), new Vector2(200f, 50f),
            LocalizedTextKeys.Common_Close, UIColor.Green, buttons);
        // Needs both looks, so it has to come after both buttons are built.
        SharedTextSize.ForButtons(parts.Content, deleteLook, backLook);
        var refs = root.SceneObject.AddComponent<DeleteStatePopupViewRefs>();
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.DeleteButton = delete;
        refs.DeleteBaseButton = deleteLook;
        refs.ReturnButton = back;
        // The backdrop has no button of its own here, so one is added to let the view receive taps
        // outside the popup as a third control besides the close and return buttons.
        refs.TapOverlay = parts.Overlay.SceneObject.AddComponent<Button>();
        var view = root.SceneObject.AddComponent<DeleteStatePopupView>();
        view.ViewType = Views.DeleteStatePopupView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject DeleteSuccessfullyPopup(BaseButtonConfigs buttons)
    {
        var (root, parts, restart) = OneButtonPopup(Views.DeleteSuccessfullyPopupView, LocalizedTextKeys.DeleteAccountSuccess_Header, UIColor.Green,
            IconKind.Shield, Color.FromHex("#2FA86A"), LocalizedTextKeys.DeleteAccountSuccess_Message, "Your account was deleted. Restart to begin again.",
            LocalizedTextKeys.Common_Restart, buttons);
        restart.SceneObject.Name = "RestartButton";
        var refs = root.SceneObject.AddComponent<DeleteSuccessfullyPopupViewRefs>();
        parts.BindTo(refs);
        refs.RestartButton = restart;
        var view = root.SceneObject.AddComponent<DeleteSuccessfullyPopupView>();
        view.ViewType = Views.DeleteSuccessfullyPopupView;
        view.ViewRefs = refs;
        // As in the restore popup, hiding every view must not take this one away: the account is
        // already gone and restarting is the only action offered.
        view.CloseExplicitly = true;
        return root.SceneObject;
    }

    private static SceneObject Processing()
    {
        var root = KitViewTemplates.Root(Views.ProcessingView);
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        // The alpha sits on the overlay alone. The card is its sibling under the root, not its
        // child, and so stays opaque.
        overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        var card = Place("Card", root, new Vector2(0.5f), new Vector2(560f, 440f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(560f, 440f), Vector2.Zero, 60f, 1.2f);
        Rounded(Fill("Face", card), Color.White, 60f, raycast: true);
        // Centred 60 above the card's middle and 170 high, the spinner reaches down to -25; the
        // caption, 110 high around -120, starts at -65, which leaves 40 between them.
        var spinner = Place("Spinner", card, new Vector2(0.5f), new Vector2(170f), new Vector2(0f, 60f));
        // A corner radius of 85 is half of the 170 box, which makes the track a full circle;
        // resize both together. The ring icon of 130 leaves 20 of the track visible on each side.
        Rounded(Fill("Track", spinner), Color.FromHex("#3C6FD8").WithAlpha(0.14f), 85f);
        Icon("Ring", spinner, IconKind.Refresh, new Vector2(0.5f), 130f, tint: Color.FromHex("#3C6FD8"));
        // The card stays white in every theme, so its caption keeps its dark ink rather than the theme's text colour.
        Text(Place("Caption", card, new Vector2(0.5f), new Vector2(480f, 110f), new Vector2(0f, -120f)), LocalizedTextKeys.Common_Processing, 56f,
            UiPalette.Ink, FontType.ExtraBold, fallback: "Processing...");
        var refs = root.SceneObject.AddComponent<ProcessingViewRefs>();
        // The parent node is handed over, not the icon, so track and ring move together when the
        // view turns it.
        refs.Spinner = spinner;
        var view = root.SceneObject.AddComponent<ProcessingView>();
        view.ViewType = Views.ProcessingView;
        view.ViewRefs = refs;
        // No control is built into this view, so the player cannot dismiss it and the code that
        // shows it has to close it.
        view.CloseExplicitly = true;
        return root.SceneObject;
    }
}
