using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Links;

/// <summary>The link popup: why the page did not open, the address in a field of its own and a copy button.</summary>
public static class LinkPopupViewTemplate
{
    private static readonly Color Ink = Color.FromHex("#3B3F66");

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LinkPopupView);
        var parts = PopupLook.Build(root, new Vector2(900f, 760f), LocalizedTextKeys.LinkPopup_Heading, UIColor.Blue);
        var refs = root.SceneObject.AddComponent<LinkPopupViewRefs>();
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        Text(Place("Message", parts.Content, new Vector2(0.5f, 1f), new Vector2(780f, 170f), new Vector2(0f, -10f)), LocalizedTextKeys.LinkPopup_Message,
            44f, Ink, FontType.Regular, role: ThemeTextType.Text1,
            fallback: "The browser could not be opened. Copy the address to open it yourself.");
        var field = Place("AddressField", parts.Content, new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -205f));
        Rounded(Fill("Field", field), Color.FromHex("#EEF1FA"), 34f);
        // Addresses are long and have no spaces to wrap at: the label shrinks a long one to fit its field.
        var address = Label(Fill("Address", field, 30f, 12f, 30f, 12f), 38f, Color.FromHex("#3C6FD8"), bold: true);
        address.MinFontSize = 22f;
        refs.AddressText = address;
        var (button, look) = ButtonLook.Build(parts.Content, "CopyButton", new Vector2(0.5f, 0f), new Vector2(460f, 140f), new Vector2(0f, 40f),
            LocalizedTextKeys.LinkPopup_Copy, UIColor.Green, buttons);
        refs.CopyButton = button;
        refs.CopyCaption = look.Texts.Count > 0 ? look.Texts[0] : null;
        var view = root.SceneObject.AddComponent<LinkPopupView>();
        view.ViewType = Views.LinkPopupView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
