using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;

namespace Tintora.Development.LevelEditor.Bars;

/// <summary>The editor screen's building blocks: cards, labels and rounded buttons in one soft palette.</summary>
public static class EditorUi
{
    public static readonly Color Ink = Color.FromHex("#2B2F4A");
    public static readonly Color SoftInk = Color.FromHex("#6B7090");
    public static readonly Color Paper = Color.FromHex("#FBFAFF");
    public static readonly Color Bar = Color.FromHex("#E9E6F5");
    public static readonly Color Accent = Color.FromHex("#4D8DFF");
    public static readonly Color Play = Color.FromHex("#3CC46B");
    public static readonly Color Quiet = Color.FromHex("#D9D5EA");
    public static readonly Color Warning = new(1f, 0f, 0f);

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent (0..1 from the bottom left), its pivot there too.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiNodes.Place(name, parent, anchor, size, position);

    /// <summary>A rounded panel that takes the pointer (so nothing under it is pressed).</summary>
    public static Image Card(RectTransform rect, Color color, float radius) => UiNodes.Rounded(rect, color, radius, raycast: true);

    public static Label Text(string name, Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred caption; the caption label is returned beside it.</summary>
    public static (Button Button, Label Caption, Image Face) Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color face, Color ink, Action onClick, float fontSize = 40f)
    {
        var rect = Place(name, parent, anchor, position, size);
        var image = Card(rect, face, size.Y * 0.38f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var label = Text("Caption", rect, caption, fontSize, ink, bold: true);
        return (button, label, image);
    }
}
