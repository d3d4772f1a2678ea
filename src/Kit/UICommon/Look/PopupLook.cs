using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UICommon.Look;

/// <summary>
/// The kit's popup: a dimmed backdrop, a soft shadow, a coloured rounded rim with a shine, a light panel, a header
/// ribbon carrying the title and, optionally, a round close button on the corner.
/// </summary>
public static class PopupLook
{
    private const float RimRadius = 70f;
    private const float PanelRadius = 50f;
    private const float RibbonHeight = 150f;
    private const float SeasonalStripHeight = 120f;
    /// <summary>Height of the garland's middle line above the frame's bottom edge.</summary>
    private const float SeasonalStripMiddle = 40f;

    public static PopupParts Build(RectTransform root, Vector2 size, LocalizedTextKeys title, UIColor color = UIColor.Blue, bool closeButton = true)
    {
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        // The backdrop's alpha is animated up to almost 1; this group keeps the screen behind it visible.
        overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.55f;

        var container = Place("Container", root, new Vector2(0.5f), size, new Vector2(0f, -20f));
        SoftShadow(container, new Vector2(0.5f), size, Vector2.Zero, RimRadius, 1.2f);
        var rimRect = Place("Base", container, new Vector2(0.5f), size);
        var rim = Rounded(rimRect, Color.FromHex("#5B8DEF"), RimRadius, raycast: true);
        var shineSoft = Rounded(Fill("BaseShineSoft", rimRect, 10f, size.Y * 0.45f, 10f, 8f), new Color(1f, 1f, 1f, 0.22f), RimRadius - 8f);
        Shade(shineSoft, Color.White, new Color(1f, 1f, 1f, 0f));
        var shineSharp = Rounded(Place("BaseShineSharp", rimRect, new Vector2(0.5f, 1f), new Vector2(size.X - 2f * RimRadius, 7f), new Vector2(0f, -9f)),
            new Color(1f, 1f, 1f, 0.6f), 3.5f);

        var panelRect = Fill("Panel", rimRect, 22f, 24f, 22f, RibbonHeight * 0.55f);
        var panel = Rounded(panelRect, Color.White, PanelRadius);
        var shineTop = Rounded(Place("PanelShineTop", panelRect, new Vector2(0.5f, 1f), new Vector2(size.X - 44f - 2f * PanelRadius, 10f), new Vector2(0f, -8f)),
            Color.White, 5f);
        var shadowBottom = Rounded(Place("PanelShadowBottom", panelRect, new Vector2(0.5f, 0f), new Vector2(size.X - 44f, 30f), new Vector2(0f, 15f)),
            Color.FromHex("#DDE3F3"), PanelRadius * 0.6f);
        var content = Fill("Content", panelRect, 44f, 40f, 44f, RibbonHeight * 0.55f);

        var titleText = Ribbon(container, size, title);
        // The garland is strung along the frame's lower rim, inside it: it is the popup's own, so it never reaches over
        // what lies behind the popup, and the header ribbon keeps the title clear of it.
        var seasonal = Place("Seasonal", container, new Vector2(0.5f, 0f), new Vector2(size.X, SeasonalStripHeight),
            new Vector2(0f, SeasonalStripMiddle - SeasonalStripHeight / 2f));

        var frame = container.SceneObject.AddComponent<PopupView>();
        frame.Color = color;
        frame.BaseImage = rim;
        frame.BaseShineSoft = shineSoft;
        frame.BaseShineSharp = shineSharp;
        frame.PopupImage = panel;
        frame.PopupShineTop = shineTop;
        frame.PopupShadowBottom = shadowBottom;
        frame.SeasonalthemeContainer = seasonal;

        var close = closeButton ? CloseButton(container) : null;
        return new PopupParts(overlay, container, frame, content, titleText, close);
    }

    /// <summary>A round halo of <paramref name="color"/> with an icon in it, at the top of a popup's content.</summary>
    /// <returns>The halo, whose images take the colour at their own strengths (<see cref="TintHalo"/>).</returns>
    public static RectTransform Halo(RectTransform content, IconKind icon, Color color, float size = 250f, float top = -10f)
    {
        var halo = Place("Halo", content, new Vector2(0.5f, 1f), new Vector2(size), new Vector2(0f, top));
        Rounded(Fill("Outer", halo), color.WithAlpha(0.14f), size / 2f);
        var inner = size * 0.744f;
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(inner)), color.WithAlpha(0.24f), inner / 2f);
        Icon("Icon", halo, icon, new Vector2(0.5f), size * 0.496f, tint: color);
        return halo;
    }

    /// <summary>Recolours a halo made by <see cref="Halo"/>, each image keeping its own strength.</summary>
    public static void TintHalo(RectTransform halo, Color color)
    {
        ArgumentNullException.ThrowIfNull(halo);
        foreach (var image in halo.SceneObject.GetComponentsInChildren<Image>(true))
        {
            image.Color = color.WithAlpha(image.Color.A);
        }
    }

    /// <summary>One "how it works" row of an info popup: a tinted card with its icon and a line of text.</summary>
    public static AdaptiveText InfoStep(RectTransform content, int index, float top, IconKind icon, Color? tint, Color card, LocalizedTextKeys key,
        string fallback, float textSize = 46f)
    {
        var row = Place($"Step{index}", content, new Vector2(0.5f, 1f), new Vector2(760f, 150f), new Vector2(0f, top));
        Rounded(Fill("Card", row), card, 40f);
        Icon("Icon", row, icon, new Vector2(0f, 0.5f), 96f, new Vector2(90f, 0f), tint);
        return Text(Fill("Text", row, 180f, 10f, 30f, 10f), key, textSize, UiPalette.Ink, FontType.Regular, role: Theme.ThemeTextType.Text1,
            alignment: TextAnchor.MiddleLeft, fallback: fallback);
    }

    private static AdaptiveText Ribbon(RectTransform container, Vector2 size, LocalizedTextKeys title)
    {
        var width = size.X * 0.72f;
        var ribbon = Place("Ribbon", container, new Vector2(0.5f, 1f), new Vector2(width, RibbonHeight), new Vector2(0f, 10f));
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = Place(side < 0 ? "TailLeft" : "TailRight", ribbon, new Vector2(0.5f), new Vector2(150f, RibbonHeight * 0.78f),
                new Vector2(side * (width * 0.5f + 20f), -34f));
            Rounded(tail, UiPalette.RibbonFold, 26f);
            Rounded(Place("TailFace", tail, new Vector2(0.5f), new Vector2(120f, RibbonHeight * 0.62f), new Vector2(side * 14f, 4f)),
                UiPalette.RibbonBottom, 22f);
        }
        Rounded(Place("BandShadow", ribbon, new Vector2(0.5f), new Vector2(width, RibbonHeight), new Vector2(0f, -12f)),
            UiPalette.RibbonFold, 44f);
        var band = Rounded(Place("Band", ribbon, new Vector2(0.5f), new Vector2(width, RibbonHeight)), Color.White, 44f);
        Shade(band, UiPalette.RibbonTop, UiPalette.RibbonBottom);
        Rounded(Place("BandShine", ribbon, new Vector2(0.5f, 1f), new Vector2(width - 70f, 34f), new Vector2(0f, -16f)),
            new Color(1f, 1f, 1f, 0.35f), 17f);
        return Text(Fill("Title", ribbon, 40f, 16f, 40f, 10f), title, 78f, UiPalette.RibbonText, FontType.ExtraBold, FontStroke.DarkOrangeStroke);
    }

    public static Button CloseButton(RectTransform container)
    {
        var root = Place("CloseButton", container, new Vector2(1f, 1f), new Vector2(124f), new Vector2(26f, 26f));
        Rounded(Place("Shadow", root, new Vector2(0.5f), new Vector2(124f), new Vector2(0f, -12f)), new Color(0.1f, 0.05f, 0.2f, 0.25f), 62f);
        Rounded(Place("Edge", root, new Vector2(0.5f), new Vector2(124f), new Vector2(0f, -7f)), UiPalette.CloseEdge, 62f);
        var face = Rounded(Place("Face", root, new Vector2(0.5f), new Vector2(124f)), Color.White, 62f, raycast: true);
        Shade(face, UiPalette.CloseTop, UiPalette.CloseBottom);
        Rounded(Place("Ring", root, new Vector2(0.5f), new Vector2(124f)), new Color(1f, 1f, 1f, 0f), 62f);
        Rounded(Place("Shine", root, new Vector2(0.5f, 1f), new Vector2(70f, 24f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.45f), 12f);
        Icon("X", root, IconKind.Close, new Vector2(0.5f), 58f);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        root.SceneObject.AddComponent<ButtonClick>();
        return button;
    }
}
