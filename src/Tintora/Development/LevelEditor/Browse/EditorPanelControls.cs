/*
 * Builds the user interface pieces that editor windows are put together from. Window gives a box
 * and a stack; Row and SideBySide add rows to that stack; Button, Field and List then turn a given
 * row or rect into a control. ListButton differs in that it creates its own rect under a list's
 * content. Captions go through Text, mostly inside an Inset, and sizes come from layout groups
 * reading each row's LayoutElement. Nothing is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;

namespace Tintora.Development.LevelEditor.Browse;

/// <summary>The browse-and-save window's controls: its palette, stacked rows, buttons, fields and scroll lists.</summary>
public static class EditorPanelControls
{
    /// <summary>
    /// Alpha 0.6 lets the screen beneath show through; the other colours here are opaque.
    /// </summary>
    public static readonly Color BackdropColor = new(0f, 0f, 0f, 0.6f);
    public static readonly Color WindowColor = new(0.16f, 0.17f, 0.2f, 1f);
    public static readonly Color FieldColor = new(0.93f, 0.93f, 0.93f, 1f);
    public static readonly Color ListColor = new(0.1f, 0.11f, 0.13f, 1f);
    public static readonly Color AccentColor = new(0.2f, 0.55f, 0.9f, 1f);
    public static readonly Color SaveColor = new(0.2f, 0.65f, 0.35f, 1f);
    public static readonly Color CloseColor = new(0.8f, 0.25f, 0.25f, 1f);
    public static readonly Color ShortcutColor = new(0.26f, 0.28f, 0.32f, 1f);
    /// <summary>
    /// Equal to AccentColor, as TabInactiveColor is to ShortcutColor, but held separately: changing
    /// one of a pair leaves the other as it was.
    /// </summary>
    public static readonly Color TabActiveColor = new(0.2f, 0.55f, 0.9f, 1f);
    public static readonly Color TabInactiveColor = new(0.26f, 0.28f, 0.32f, 1f);
    public static readonly Color LabelColor = new(0.75f, 0.78f, 0.82f, 1f);
    public static readonly Color PreviewColor = new(0.6f, 0.85f, 1f, 1f);
    public static readonly Color ErrorColor = new(1f, 0.5f, 0.5f, 1f);
    public static readonly Color OkColor = new(0.55f, 1f, 0.65f, 1f);
    public static readonly Color PlaceholderColor = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>A centred box of <paramref name="size"/> holding a vertical stack of rows stretched to its width.</summary>
    public static (RectTransform Box, RectTransform Stack) Window(string name, Transform parent, Vector2 size, float padding, float spacing)
    {
        var box = UiNodes.Place(name, parent, new Vector2(0.5f), size);
        UiNodes.Rounded(box, WindowColor, 24f, raycast: true);
        var stack = RectTransform.Create("Rows", box);
        stack.Stretch();
        var layout = stack.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(padding, padding, padding, padding);
        layout.Spacing = spacing;
        // The group sizes the rows from their LayoutElement values. Width is forced to fill but
        // height is not, so spare height goes to rows with a flexible height.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        return (box, stack);
    }

    /// <summary>A row of the stack with a fixed height; <paramref name="flexible"/> rows share the spare height.</summary>
    public static RectTransform Row(string name, Transform stack, float height, float minHeight = -1f, float flexible = 0f)
    {
        var row = RectTransform.Create(name, stack);
        var element = row.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        // A negative minHeight means "not given" and sets the minimum to the height, so the row
        // does not shrink; zero is a real minimum. Row(name, stack, 700, 300, 1) may shrink to 300
        // or grow past 700.
        element.MinHeight = minHeight >= 0f ? minHeight : height;
        element.FlexibleHeight = flexible;
        return row;
    }

    /// <summary>A row laid out left to right, children sharing its width.</summary>
    public static RectTransform SideBySide(string name, Transform stack, float height, float spacing)
    {
        var row = Row(name, stack, height);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        // Both expand flags are on, so the children fill the row's height and take up its spare
        // width.
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        return row;
    }

    /// <summary>
    /// Adds a stretched child that holds the label, so the parent decides its area and can hold
    /// several overlaid texts, as in Field.
    /// </summary>
    public static Label Text(Transform parent, string text, float size, Color color, TextAnchor alignment)
    {
        var rect = RectTransform.Create("Text", parent);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        // Labels lie on top of button and field faces; if they took raycasts, they would catch
        // presses meant for the face.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A coloured rectangle with a centred white caption on one line, cut with an ellipsis.</summary>
    public static (Button Button, Label Caption, Image Face) Button(string name, RectTransform rect, string caption, Color color, Action onClick, float fontSize = 28f)
    {
        // The given rect itself becomes the button and is renamed; its position and size stay as
        // the caller set them.
        rect.SceneObject.Name = name;
        var face = UiNodes.Rounded(rect, color, 12f, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        var label = Text(Inset(rect, 6f), caption, fontSize, Color.White, TextAnchor.MiddleCenter);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return (button, label, face);
    }

    /// <summary>A text field: light background, a clipped text area inset 10, a grey placeholder and black text.</summary>
    public static InputField Field(string name, RectTransform rect, string placeholder, Func<string, int, char, char>? validate = null, float fontSize = 26f)
    {
        rect.SceneObject.Name = name;
        var face = UiNodes.Rounded(rect, FieldColor, 10f, raycast: true);
        var area = Inset(rect, 10f);
        // The mask clips both the hint and the typed text to the inset area, so a long line does
        // not run over the field's edge.
        area.SceneObject.AddComponent<RectMask>();
        var hint = Text(area, placeholder, fontSize, PlaceholderColor, TextAnchor.MiddleLeft);
        hint.Wrap = false;
        var text = Text(area, string.Empty, fontSize, Color.Black, TextAnchor.MiddleLeft);
        text.Wrap = false;
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CaretColor = Color.Black;
        field.OnValidateInput = validate;
        return field;
    }

    /// <summary>A clamped vertical scroll list; rows go under the returned content, padding 8, spacing 8.</summary>
    public static (ScrollRect Scroll, RectTransform Content) List(string name, RectTransform rect)
    {
        rect.SceneObject.Name = name;
        UiNodes.Rounded(rect, ListColor, 10f, raycast: true);
        rect.SceneObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", rect);
        // Anchors and pivot lie on the top edge, so the content is as wide as the list and grows
        // downward as rows are added.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(8f, 8f, 8f, 8f);
        layout.Spacing = 8f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        // Takes the content's height from its rows, which gives the scroll range. Three rows of 52
        // make 8 + 156 + 16 + 8 = 188.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = rect.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The list's rect is its own viewport, since the mask sits on it.
        scroll.Viewport = rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 24f;
        return (scroll, content);
    }

    /// <summary>A list row: shortcut-coloured, padding 16 at the sides, a wrapping centred white label of font 22.</summary>
    public static (Button Button, Image Face) ListButton(string name, Transform content, string caption, Action onClick, float minHeight = 56f)
    {
        var rect = RectTransform.Create(name, content);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are equal, so a caption that wraps does not make its row
        // taller.
        element.MinHeight = minHeight;
        element.PreferredHeight = minHeight;
        var face = UiNodes.Rounded(rect, ShortcutColor, 10f, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        var label = Text(Inset(rect, 16f, 12f), caption, 22f, Color.White, TextAnchor.MiddleCenter);
        label.Wrap = true;
        return (button, face);
    }

    /// <summary>A square close button "X" at the top-right corner of <paramref name="box"/>, 10 in.</summary>
    public static Button CloseButton(RectTransform box, Action onClick)
    {
        var rect = UiNodes.Place("CloseButton", box, new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-10f, -10f));
        return Button("CloseButton", rect, "X", CloseColor, onClick).Button;
    }

    /// <summary>
    /// A child rect set in by x at the sides and by y at top and bottom. A negative y means "the
    /// same as x", while zero is a real inset. Inset(rect, 16, 12) in a parent of 200 by 52 gives
    /// 168 by 28.
    /// </summary>
    public static RectTransform Inset(RectTransform parent, float x, float y = -1f)
    {
        var inner = RectTransform.Create("Inset", parent);
        inner.Stretch();
        var dy = y >= 0f ? y : x;
        inner.OffsetMin = new Vector2(x, dy);
        // This corner is measured from the parent's top-right, so moving it inward takes negative
        // values.
        inner.OffsetMax = new Vector2(-x, -dy);
        return inner;
    }
}
