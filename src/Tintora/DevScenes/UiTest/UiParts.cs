/*
 * Makes the test scene's widgets from a parent, a name and a few sizes, so callers set only what
 * differs. Panel, Text and Icon start from Node, which creates the rectangle and its layout sizes,
 * and add one graphic each. Button and Row combine these with layout groups. Nothing is cached:
 * each call creates new objects, and the returned component is the caller's handle for further
 * changes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Layout;
using Engine.UI.Widgets;

namespace Tintora.DevScenes.UiTest;

/// <summary>Small builders for the test scene's widgets.</summary>
internal static class UiParts
{
    public static readonly Color Ink = Color.FromHex("#2B2F4A");
    public static readonly Color SoftInk = Color.FromHex("#6B7090");
    public static readonly Color Blue = Color.FromHex("#4D8DFF");
    public static readonly Color Green = Color.FromHex("#3CC46B");
    public static readonly Color Track = Color.FromHex("#E3E7F2");

    /// <summary>
    /// With neither size given, no LayoutElement is added and the caller places the rectangle
    /// itself, usually by stretching it or setting its anchors.
    /// </summary>
    public static RectTransform Node(string name, Transform parent, float? width = null, float? height = null)
    {
        var rect = RectTransform.Create(name, parent);
        if (width is not null || height is not null)
        {
            // Both: groups that size their children read the preferred size, the others keep the rectangle's own.
            var element = rect.SceneObject.AddComponent<LayoutElement>();
            // A side left null gets -1 here and keeps its present size below, so a call with only
            // height 190 fixes the height and leaves the width to the parent's layout.
            element.PreferredWidth = width ?? -1f;
            element.PreferredHeight = height ?? -1f;
            rect.SizeDelta = new Vector2(width ?? rect.SizeDelta.X, height ?? rect.SizeDelta.Y);
        }
        return rect;
    }

    /// <summary>
    /// Leaves RaycastTarget at the component's default, unlike Text and Icon, which switch it off
    /// so that captions and symbols don't take presses meant for the control beneath them.
    /// </summary>
    public static Image Panel(string name, Transform parent, Color color, float radius = 0f, float? width = null, float? height = null)
    {
        var image = Node(name, parent, width, height).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Label Text(string name, Transform parent, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, float? width = null, float? height = null)
    {
        var label = Node(name, parent, width, height).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Icon(string name, Transform parent, IconKind icon, float size, Color? tint = null)
    {
        var image = Node(name, parent, size, size).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromIcon(icon);
        // White leaves the sprite's own colours unchanged; another tint multiplies them.
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a top-to-bottom shade, a caption and an optional icon before it.</summary>
    public static Button Button(string name, Transform parent, string caption, Color color, IconKind? icon = null, float width = 380f)
    {
        var background = Panel(name, parent, color, 44f, width, 124f);
        var shade = background.SceneObject.AddComponent<VerticalGradient>();
        shade.Top = Color.White;
        shade.Bottom = new Color(0.8f, 0.8f, 0.85f);
        var button = background.SceneObject.AddComponent<Button>();
        var row = RectTransform.Create("Row", background.Transform);
        // The content row fills the button, so icon and caption are centred as one group, whatever
        // the button's width.
        row.Stretch();
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 16f;
        // With child control off, the icon keeps its 56 units and the caption the width its fitter
        // gives it.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        if (icon is { } kind)
        {
            Icon("Icon", row, kind, 56f);
        }
        var label = Text("Caption", row, caption, 50f, Color.White, TextAnchor.MiddleCenter, bold: true, height: 70f);
        // Multiplying derives a darker outline from the button's own colour, so each button
        // matches without a second parameter: a green of 196 becomes about 108.
        label.Effect = TextEffect.Outline(color * new Color(0.55f, 0.55f, 0.6f), 4f);
        // The caption gets no fixed width, so the fitter sizes it to its text; the centring relies
        // on that width.
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        return button;
    }

    /// <summary>A horizontal row that lays its children out left to right, centred vertically.</summary>
    public static RectTransform Row(string name, Transform parent, float height, float spacing = 24f)
    {
        var row = Node(name, parent, null, height);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildForceExpandWidth = false;
        return row;
    }
}
