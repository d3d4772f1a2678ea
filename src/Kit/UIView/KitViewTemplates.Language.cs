/*
 * Builds the language popup and supplies the builder for its language buttons. The popup template
 * holds an empty grid, a save button with a glow and the references that tie them to the view. The
 * buttons are not made here: the references carry LanguageButtonTemplate as a delegate, to be
 * called with a parent for each button wanted.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UIView;

public static partial class KitViewTemplates
{
    /// <summary>
    /// Shared by the grid's cells and the button's own layers, so both change together. Two cells
    /// and the 28 gap take 768; a third would need 1166, more than the popup's 940.
    /// </summary>
    private static readonly Vector2 _languageButtonSize = new(370f, 108f);

    private static SceneObject LanguagePopup(BaseButtonConfigs buttons)
    {
        var root = Root(Views.LanguagePopupView);
        var parts = PopupLook.Build(root, new Vector2(940f, 1380f), LocalizedTextKeys.Language_Heading);
        // The 210 inset keeps the grid clear of the save button's glow, which is 190 high and
        // centred 95 above the bottom.
        var grid = Fill("Languages", parts.Content, 0f, 210f, 0f, 30f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = _languageButtonSize;
        layout.Spacing = new Vector2(28f, 22f);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Made before the button so that it lies behind it. Both share an anchor and offset, and
        // the glow is 80 wider and 50 higher, so it shows 40 at each side and 25 above and below.
        var glow = Rounded(Place("SaveGlow", parts.Content, new Vector2(0.5f, 0f), new Vector2(540f, 190f), new Vector2(0f, 95f)),
            new Color(0.55f, 1f, 0.6f, 0.35f), 95f);
        var (save, saveLook) = ButtonLook.Build(parts.Content, "SaveButton", new Vector2(0.5f, 0f), new Vector2(460f, 140f), new Vector2(0f, 95f),
            LocalizedTextKeys.Common_Save, UIColor.Grey, buttons);
        var view = root.SceneObject.AddComponent<LanguagePopupView>();
        view.ViewType = Views.LanguagePopupView;
        var refs = root.SceneObject.AddComponent<LanguagePopupViewRefs>();
        parts.BindTo(refs);
        refs.ButtonContainer = grid;
        refs.SaveButtonGlow = glow.SceneObject;
        refs.SaveButton = save;
        refs.SaveBaseButton = saveLook;
        refs.SaveButtonPressed = save.SceneObject.AddComponent<ButtonPressed>();
        refs.CloseButton = parts.CloseButton;
        refs.LanguageButtonTemplate = LanguageButtonTemplate;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Stacks two complete faces of equal size, unselected and selected, and hands both to the
    /// LanguageButton, so a change of state is a matter of which face is active.
    /// </summary>
    private static LanguageButton LanguageButtonTemplate(Transform parent)
    {
        var size = _languageButtonSize;
        var root = RectTransform.Create("LanguageButton", parent);
        root.SizeDelta = size;
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var unselected = Place("Unselected", root, new Vector2(0.5f), size);
        // As large as the top layer but 8 lower, so only a strip shows under it as the button's
        // edge.
        var unselectedBase = Rounded(Place("Base", unselected, new Vector2(0.5f), size, new Vector2(0f, -8f)), Color.FromHex("#C9CFE4"), 40f);
        var unselectedTop = Rounded(Place("Top", unselected, new Vector2(0.5f), size), Color.FromHex("#EEF1FA"), 40f, raycast: true);
        var unselectedText = Caption(Fill("Text", unselected, 16f, 8f, 16f, 8f), Color.FromHex("#5A5F86"), false);
        var selected = Place("Selected", root, new Vector2(0.5f), size);
        Rounded(Place("Base", selected, new Vector2(0.5f), size, new Vector2(0f, -8f)), Color.FromHex("#2E9E4F"), 40f);
        // Both top layers take raycasts, because an inactive face catches nothing and the visible
        // one must receive the tap.
        var top = Rounded(Place("Top", selected, new Vector2(0.5f), size), Color.White, 40f, raycast: true);
        Shade(top, Color.FromHex("#7EE36A"), Color.FromHex("#36B44A"));
        Rounded(Place("Shine", selected, new Vector2(0.5f, 1f), new Vector2(size.X - 60f, 26f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.35f), 13f);
        var selectedText = Caption(Fill("Text", selected, 16f, 8f, 16f, 8f), Color.White, true);
        selectedText.Effect = TextEffect.Outline(Color.FromHex("#1F6B2E"), 4f);
        // A new button starts unselected; with both faces active the selected one would cover the
        // other.
        selected.SceneObject.SetActive(false);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = unselectedTop;
        root.SceneObject.AddComponent<ButtonClick>();
        var language = root.SceneObject.AddComponent<LanguageButton>();
        language.Selected = selected;
        language.Unselected = unselected;
        language.SelectedText = selectedText;
        language.UnselectedText = unselectedText;
        language.UnselectedTop = unselectedTop;
        language.UnselectedBase = unselectedBase;
        language.CanvasGroup = group;
        language.Button = button;
        return language;
    }

    private static Label Caption(RectTransform rect, Color color, bool bold) => UiNodes.Label(rect, 48f, color, bold);
}
