/*
 * Builds the node tree of the gate explanation in code and returns its root object, leaving the
 * showing to the UI system. The popup frame comes first, then one card per entry of a step table,
 * then the Continue button, all placed inside the frame's content area. The refs component links
 * the tree to the view: the popup parts and the button are stored in it, and the view reads its
 * button from there.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Meta;

/// <summary>The gate explanation: three steps from playing levels to opening the gate, and a button to go on.</summary>
public static class SagaGateInfoViewTemplate
{
    private static readonly Color Ink = Color.FromHex("#3D3478");

    // Three step cards stacked from just under the heading, with the button's band below them: 1040 tall leaves the
    // content 811 high, so the cards end 50 above the button.
    private const float PopupHeight = 1040f;
    private const float FirstRowTop = 20f;
    private const float RowWidth = 760f;
    private const float RowHeight = 170f;
    private const float RowGap = 20f;
    private const float BadgeSize = 130f;
    /// <summary>
    /// Leaves room for the step number, whose 50 wide box starts at 16 and so ends at 66, where the
    /// badge begins.
    /// </summary>
    private const float BadgeLeft = 66f;

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.SagaGateInfoView);
        var refs = root.SceneObject.AddComponent<SagaGateInfoViewRefs>();
        var parts = PopupLook.Build(root, new Vector2(920f, PopupHeight), LocalizedTextKeys.SagaGateInfoView_Heading, UIColor.Purple, closeButton: false);
        parts.BindTo(refs);
        // Array order is both the stacking order and the printed number, so moving an entry
        // renumbers the steps.
        var steps = new (IconKind Icon, LocalizedTextKeys Text, string Fallback, Color Top, Color Bottom)[]
        {
            (IconKind.Play, LocalizedTextKeys.SagaGateInfoView_Step1, "Play levels", Color.FromHex("#7FD8FF"), Color.FromHex("#3C8CF0")),
            (IconKind.StarFull, LocalizedTextKeys.SagaGateInfoView_Step2, "Collect stars", Color.FromHex("#FFE27A"), Color.FromHex("#FFB020")),
            (IconKind.Lock, LocalizedTextKeys.SagaGateInfoView_Step3, "Open the gate", Color.FromHex("#A89BFF"), Color.FromHex("#6A56E8")),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            var (icon, text, fallback, top, bottom) = steps[i];
            // Rows hang from the content's top edge, each 190 below the one before: offsets -20,
            // -210 and -400.
            var row = Place($"Step{i + 1}", parts.Content, new Vector2(0.5f, 1f), new Vector2(RowWidth, RowHeight),
                new Vector2(0f, -FirstRowTop - (i * (RowHeight + RowGap))));
            Rounded(Fill("Card", row), Color.FromHex("#F1EEFF"), 44f);
            // A corner radius of half the size, 65 of 130, turns the square into a circle.
            var badge = Rounded(Place("Badge", row, new Vector2(0f, 0.5f), new Vector2(BadgeSize), new Vector2(BadgeLeft, 0f)), Color.White, BadgeSize * 0.5f);
            Shade(badge, top, bottom);
            // The star is drawn larger and gets no tint; the other icons are tinted white.
            Icon("Icon", badge.RectTransform, icon, new Vector2(0.5f), icon == IconKind.StarFull ? 90f : 70f,
                tint: icon == IconKind.StarFull ? null : Color.White);
            Label(Place("Number", row, new Vector2(0f, 1f), new Vector2(50f), new Vector2(16f, -18f)), 34f, Ink, bold: true).Text = $"{i + 1}";
            // The caption fills the card right of the badge, so a long translation wraps or shrinks inside its row.
            var captionLeft = BadgeLeft + BadgeSize + 30f;
            // The caption starts at 66 + 130 + 30 = 226 and is 760 - 226 - 30 = 504 wide, which
            // keeps 30 free at the card's right edge.
            var caption = Place("Text", row, new Vector2(0f, 0.5f), new Vector2(RowWidth - captionLeft - 30f, RowHeight - 24f), new Vector2(captionLeft, 0f));
            Text(caption, text, 52f, Ink, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft, fallback: fallback);
        }
        var (button, _) = ButtonLook.Build(parts.Content, "Continue", new Vector2(0.5f, 0f), new Vector2(500f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        // Continue serves as the close button, since the popup was built without one.
        // SagaGateInfoView skips a null CloseButton silently, so without this line a tap would
        // neither hide the view nor run its action.
        refs.CloseButton = button;
        var view = root.SceneObject.AddComponent<SagaGateInfoView>();
        view.ViewType = Views.SagaGateInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
