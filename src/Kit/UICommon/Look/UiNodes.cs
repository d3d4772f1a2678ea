using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon.Icons;

namespace QVKit.UICommon.Look;

/// <summary>Small builders of view templates: placed rectangles, rounded panels, icons and kit labels.</summary>
public static class UiNodes
{
    /// <summary>A rectangle of <paramref name="size"/> anchored at <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent, inset by left, bottom, right and top.</summary>
    public static RectTransform Fill(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    public static Image Rounded(RectTransform rect, Color color, float radius, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = raycast;
        return image;
    }

    public static VerticalGradient Shade(Graphic graphic, Color top, Color bottom)
    {
        var shade = graphic.SceneObject.AddComponent<VerticalGradient>();
        shade.Top = top;
        shade.Bottom = bottom;
        return shade;
    }

    /// <summary>A bar's fill: inset in its track, filled from the left, empty at first, plain white for its owner to tint.</summary>
    public static Image HorizontalFill(RectTransform track, float inset, float radius)
    {
        var fill = Rounded(Fill("Fill", track, inset, inset, inset, inset), Color.White, radius);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A bar's fill as above, shaded top to bottom.</summary>
    public static Image HorizontalFill(RectTransform track, float inset, float radius, Color top, Color bottom)
    {
        var fill = HorizontalFill(track, inset, radius);
        Shade(fill, top, bottom);
        return fill;
    }

    /// <summary>Two stacked blurred-looking layers under a shape: a soft shadow without a blur pass.</summary>
    public static void SoftShadow(Transform parent, Vector2 anchor, Vector2 size, Vector2 position, float radius, float strength = 1f)
    {
        Rounded(Place("ShadowWide", parent, anchor, size + new Vector2(36f, 30f), position + new Vector2(0f, -20f)),
            new Color(0.08f, 0.07f, 0.2f, 0.10f * strength), radius + 18f);
        Rounded(Place("ShadowNear", parent, anchor, size + new Vector2(10f, 6f), position + new Vector2(0f, -12f)),
            new Color(0.08f, 0.07f, 0.2f, 0.16f * strength), radius + 4f);
    }

    public static Image Icon(string name, Transform parent, IconKind icon, Vector2 anchor, float size, Vector2 position = default,
        Color? tint = null)
    {
        var image = Place(name, parent, anchor, new Vector2(size), position).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromIcon(icon);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A kit label over <paramref name="rect"/>: localised by key, set in the typography's font, optionally theme-coloured.</summary>
    public static AdaptiveText Text(RectTransform rect, LocalizedTextKeys key, float size, Color color, FontType weight = FontType.Regular,
        FontStroke stroke = FontStroke.None, ThemeTextType role = ThemeTextType.None, TextAnchor alignment = TextAnchor.MiddleCenter,
        string fallback = "")
    {
        var label = Label(rect, size, color, bold: false, alignment);
        label.Text = fallback;
        var text = rect.SceneObject.AddComponent<AdaptiveText>();
        text.Label = label;
        text.TextType = role;
        text.FontStyle = weight;
        text.FontStroke = stroke;
        text.SetKey(key);
        return text;
    }

    /// <summary>A plain label that shrinks (to about half its size) to fit its rectangle and takes no pointer.</summary>
    public static Label Label(RectTransform rect, float size, Color color, bool bold, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        label.AutoSize = true;
        label.MaxFontSize = size;
        label.MinFontSize = size * 0.55f;
        label.RaycastTarget = false;
        return label;
    }
}
