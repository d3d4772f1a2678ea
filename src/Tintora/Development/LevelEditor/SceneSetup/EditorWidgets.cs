/*
 * Builds single form controls that the panel builders place and wire up. Each control is made the
 * same way: Place creates the rectangle, Card paints its face, and a widget component on the same
 * object is pointed at the graphics it drives. The methods return the component without listeners
 * or values of their own, so the caller sets options, text and handlers. The shared anchors are
 * used here and by the panels.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using static Tintora.Development.LevelEditor.Bars.EditorUi;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The editor panels' form controls: dropdowns, number fields and check boxes in the editor's palette.</summary>
public static class EditorWidgets
{
    // Anchors shared by every editor panel builder.
    public static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// In these anchors x runs from 0 at the left to 1 at the right and y from 0 at the bottom to 1
    /// at the top. Offsets from a top anchor are therefore negative on their way down.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A dropdown showing its chosen option with a down arrow.</summary>
    public static Dropdown DropdownField(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f)
    {
        var rect = Place(name, parent, anchor, position, size);
        // The corner radius follows the height until it reaches 24: a 66 high field gets 23.1, a
        // 70 high one 24.
        var face = Card(rect, Bar, Math.Min(24f, size.Y * 0.35f));
        var caption = Text("Caption", rect, string.Empty, fontSize, Ink, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)caption.Transform).OffsetMin = new Vector2(22f, 0f);
        ((RectTransform)caption.Transform).OffsetMax = new Vector2(-56f, 0f);
        // The arrow takes 14 + 40 = 54 from the right edge, and the caption's inset of 56 keeps
        // long text clear of it.
        var arrow = Place("Arrow", rect, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(40f, size.Y));
        Text("Mark", arrow, "▾", fontSize + 4f, SoftInk, bold: true);
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.CaptionText = caption;
        dropdown.ItemFontSize = fontSize;
        // List items are four fifths of the field's height but at least 52: a height of 70 gives
        // 56, while 60 would give 48 and is raised to 52.
        dropdown.ItemHeight = Math.Max(52f, size.Y * 0.8f);
        dropdown.ItemTextColor = Ink;
        dropdown.ListColor = Paper;
        dropdown.ChosenItemColor = Quiet;
        return dropdown;
    }

    /// <summary>A one-line text field for whole numbers; its whole text is picked when it takes the focus.</summary>
    public static InputField NumberField(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f, int limit = 6)
    {
        var rect = Place(name, parent, anchor, position, size);
        var face = Card(rect, Bar, Math.Min(22f, size.Y * 0.35f));
        var text = Text("Text", rect, string.Empty, fontSize, Ink, bold: true);
        var input = rect.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = face;
        input.TextComponent = text;
        // The limit counts characters and not the value, so 2 allows up to 99. The field starts
        // empty; a caller that wants a 0 in it sets the text itself.
        input.CharacterLimit = limit;
        input.CaretColor = Accent;
        input.SelectAllOnFocus = true;
        return input;
    }

    /// <summary>A rounded check box with a caption on its right.</summary>
    public static Toggle CheckBox(string name, Transform parent, Vector2 anchor, Vector2 position, string caption, float fontSize = 32f, float width = 340f)
    {
        var rect = Place(name, parent, anchor, position, new Vector2(width, 64f));
        // An almost invisible face over the whole row gives the pointer something to hit, so
        // pressing the caption works the toggle as well as pressing the box.
        Card(rect, new Color(1f, 1f, 1f, 0.001f), 0f);
        var box = Place("Box", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(56f, 56f));
        Card(box, Bar, 16f).RaycastTarget = false;
        var check = Text("Check", box, "✓", 40f, Accent, bold: true);
        var label = Text("Caption", rect, caption, fontSize, Ink, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)label.Transform).OffsetMin = new Vector2(72f, 0f);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        // Finds the image that Card put on the box above, so this has to come after that call.
        toggle.TargetGraphic = box.SceneObject.GetComponent<Image>();
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>A caption at the left of a form row.</summary>
    public static Label FieldLabel(string name, Transform parent, Vector2 position, string text, float width = 220f, float fontSize = 30f) =>
        Text(name, Place(name + "Slot", parent, TopLeft, position, new Vector2(width, 70f)), text, fontSize, SoftInk, TextAnchor.MiddleLeft, bold: true);
}
