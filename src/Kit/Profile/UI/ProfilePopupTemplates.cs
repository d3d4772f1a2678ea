/*
 * Builds the scene trees for the profile unlock and name-change popups in code and registers a
 * builder for each under its view id. Both builders follow the same path: root, popup frame, a
 * refs component, the content, then the view component that receives those refs. The refs object
 * is the link between layout and behaviour, since the views reach their controls only through it.
 * NameField is shared and fills in the field, its artwork and its warning on whichever refs it is
 * given.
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

namespace QVKit.Profile.UI;

/// <summary>The templates of the two name popups: a line about the name, the name field with its warning, and the buttons.</summary>
public static class ProfilePopupTemplates
{
    private static readonly Color Warn = Color.FromHex("#E8434B");
    /// <summary>
    /// Full width is used by the name-change popup; Unlock takes 160 off to make room for the
    /// random-name button, leaving 560 by 130.
    /// </summary>
    private static readonly Vector2 FieldSize = new(720f, 130f);

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        // Each template is handed over as a function, so every call builds a fresh tree with its
        // own refs, while all of them share the one captured button config.
        KitViewTemplates.Add(templates, Views.ProfileUnlockPopupView, () => Unlock(buttons));
        KitViewTemplates.Add(templates, Views.ProfileNameChangePopupView, () => NameChange(buttons));
    }

    private static SceneObject Unlock(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.ProfileUnlockPopupView);
        var parts = PopupLook.Build(root, new Vector2(900f, 900f), LocalizedTextKeys.ProfileNameChangePopUp_Heading, UIColor.Blue);
        var refs = root.SceneObject.AddComponent<ProfileUnlockPopupViewRefs>();
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.PanelRectTransform = parts.Container;
        refs.ViewConfig = new ProfileUnlockPopupViewConfig { TopY = 120f };
        var content = parts.Content;
        Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -10f)), LocalizedTextKeys.ProfileUnlockPopUp_Description,
            50f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Create your profile and show it off!");
        // Shifted 70 left and 560 wide, the field spans x -350 to 210; the 120-wide button centred
        // at 300 starts at 240, so a gap of 30 remains. NameField stores the field on refs itself.
        var field = NameField(content, refs, new Vector2(-70f, -200f), FieldSize - new Vector2(160f, 0f));
        _ = field;
        var (dice, _) = ButtonLook.Build(content, "RandomNameButton", new Vector2(0.5f, 1f), new Vector2(120f, 120f), new Vector2(300f, -205f),
            LocalizedTextKeys.None, UIColor.Purple, buttons, IconKind.Refresh);
        refs.RandomNameButton = dice;
        var (ok, look) = ButtonLook.Build(content, "OkButton", new Vector2(0.5f, 0f), new Vector2(460f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        // The label is the first entry of the look's texts, so the button look must supply at
        // least one. The glow is optional and stays null when the look has none.
        var save = ok.SceneObject.AddComponent<ProfileSaveButton>();
        (save.Button, save.BaseButton, save.LabelText, save.GlowEffect) = (ok, look, look.Texts[0], look.GlowImage?.SceneObject);
        save.ButtonPressed = ok.SceneObject.AddComponent<ButtonPressed>();
        refs.OkButton = save;
        var view = root.SceneObject.AddComponent<ProfileUnlockPopupView>();
        view.ViewType = Views.ProfileUnlockPopupView;
        view.CloseExplicitly = true;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject NameChange(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.ProfileNameChangePopupView);
        var parts = PopupLook.Build(root, new Vector2(900f, 860f), LocalizedTextKeys.ProfileNameChangePopUp_Heading, UIColor.Blue);
        var refs = root.SceneObject.AddComponent<ProfileNameChangePopupViewRefs>();
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.PanelRectTransform = parts.Container;
        refs.ViewConfig = new ProfileUnlockPopupViewConfig { TopY = 140f };
        var content = parts.Content;
        Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -10f)), LocalizedTextKeys.ProfileNameChangePopUp_Description,
            48f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Choose a name other players will see");
        NameField(content, refs, new Vector2(0f, -200f), FieldSize);

        var (saveRoot, look) = ButtonLook.Build(content, "SaveButton", new Vector2(0.5f, 0f), new Vector2(480f, 170f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Save, UIColor.Green, buttons);
        var save = saveRoot.SceneObject.AddComponent<ProfileNameSaveButton>();
        (save.Button, save.BaseButton, save.LabelText, save.GlowEffect) = (saveRoot, look, look.Texts[0], look.GlowImage?.SceneObject);
        save.ButtonPressed = saveRoot.SceneObject.AddComponent<ButtonPressed>();
        // With a price, the label moves up 24 and shrinks to 62 to clear the coin line below it;
        // without one it sits centred at 74.
        save.ViewConfig = new ProfileNameSaveButtonConfig
        {
            NameChangePaidLabelPosition = new Vector3(0f, 24f, 0f),
            NameChangeFreeLabelPosition = Vector3.Zero,
            NameChangePaidLabelFontSize = 62f,
            NameChangeFreeLabelFontSize = 74f,
        };
        // A paid change carries its price on a coin line under the label.
        var price = Place("Cost", saveRoot.Transform, new Vector2(0.5f, 0.5f), new Vector2(190f, 60f), new Vector2(0f, -40f));
        Rounded(Fill("Pill", price), new Color(0f, 0f, 0f, 0.18f), 30f);
        Icon("Coin", price, IconKind.Coin, new Vector2(0f, 0.5f), 54f, new Vector2(8f, 0f));
        // The left inset of 66 starts the amount just past the coin, which ends at 8 + 54 = 62.
        save.SubText = Label(Fill("Amount", price, 66f, 4f, 14f, 4f), 40f, Color.White, bold: true);
        save.SubTextContainer = price.SceneObject;
        // The view calls this button through null checks, so forgetting the assignment raises no
        // error: the popup simply never hears a save tap.
        refs.SaveButton = save;

        // The wallet's coins, shown while a change costs, where the home screen's coin counter stands.
        var wallet = Place("Coins", root, new Vector2(0.5f, 1f), new Vector2(300f, 96f), new Vector2(210f, -92f));
        Rounded(Fill("Pill", wallet), new Color(0.1f, 0.1f, 0.25f, 0.75f), 48f);
        Icon("Coin", wallet, IconKind.Coin, new Vector2(0f, 0.5f), 80f, new Vector2(8f, 0f));
        // Left without an amount here; the view's ResetView writes the current coin balance into
        // it.
        refs.CoinsText = Label(Fill("Amount", wallet, 96f, 8f, 24f, 8f), 50f, Color.White, bold: true);
        refs.CurrencyView = wallet.SceneObject;
        // Starts hidden because the cost isn't known while building; ResetView shows it only when
        // the change cost is above 0.
        wallet.SceneObject.SetActive(false);

        var view = root.SceneObject.AddComponent<ProfileNameChangePopupView>();
        view.ViewType = Views.ProfileNameChangePopupView;
        view.CloseExplicitly = true;
        // Must be set before the view's InitializeButtons runs, because that attaches the
        // listeners through these refs.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The rounded name field (rim, face and shine, themed) with its placeholder and, under it, the warning line.</summary>
    private static InputField NameField(RectTransform content, ProfileNamePopupRefs refs, Vector2 position, Vector2 size)
    {
        var box = Place("NameArea", content, new Vector2(0.5f, 1f), size, position);
        // The rim is 12 larger than the box in both directions, so 6 shows on each side, and its
        // radius of 52 is the face's 46 plus that 6, which keeps the curves parallel.
        refs.NameAreaBackground = Rounded(Place("Border", box, new Vector2(0.5f), size + new Vector2(12f)), Color.FromHex("#C9D6F5"), 52f);
        var face = Rounded(Fill("Face", box), Color.FromHex("#F4F7FF"), 46f, raycast: true);
        refs.NameArea = face;
        refs.NameAreaShine = Rounded(Place("Shine", box, new Vector2(0.5f, 1f), new Vector2(size.X - 120f, 10f), new Vector2(0f, -9f)),
            new Color(1f, 1f, 1f, 0.75f), 5f);
        // Placeholder and typed text share this inset area, so both start at the same left edge,
        // clear of the rounded corners.
        var area = Fill("TextArea", box, 40f, 10f, 40f, 10f);
        var placeholder = Text(Fill("Placeholder", area), LocalizedTextKeys.Common_Username, 50f, Color.FromHex("#9AA3C5"), FontType.ExtraBold,
            role: ThemeTextType.Text2, alignment: TextAnchor.MiddleLeft, fallback: "Username");
        var text = Label(Fill("Text", area), 54f, UiPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        // Keeps a long name on a single line in the one-line field.
        text.Wrap = false;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.Placeholder = placeholder.Label;
        field.CaretColor = Color.FromHex("#5B8DEF");
        refs.NameField = field;
        // Placed 20 below the field: -200 - 130 - 20 = -350 in both popups, as Unlock narrows only
        // the width.
        var warning = Text(Place("Warning", content, new Vector2(0.5f, 1f), new Vector2(780f, 70f), new Vector2(0f, position.Y - size.Y - 20f)),
            LocalizedTextKeys.None, 40f, Warn, FontType.ExtraBold, role: ThemeTextType.Text6);
        warning.SceneObject.SetActive(false);
        refs.InvalidText = warning;
        return field;
    }
}
