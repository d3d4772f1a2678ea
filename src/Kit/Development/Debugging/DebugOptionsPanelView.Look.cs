#if DEBUG
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using Platform.Development.Debug;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Development.Debugging;

public sealed partial class DebugOptionsPanelView
{
    private sealed record Palette(Color Card, Color Header, Color Title, Color Category, Color Row, Color Ink, Color Muted, Color Field, Color Button,
        Color ButtonEdge, Color SwitchOff);

    private static readonly Palette Light = new(Color.FromHex("#F6F7FC"), Color.FromHex("#6C63E0"), Color.White, Color.FromHex("#6C63E0"),
        Color.White, Color.FromHex("#2E2A5C"), Color.FromHex("#7A74A8"), Color.FromHex("#EEF1FA"), Color.FromHex("#6F8CF2"), Color.FromHex("#4C66C9"),
        Color.FromHex("#C9CFE4"));

    private static readonly Palette Dark = new(Color.FromHex("#23233A"), Color.FromHex("#3B357F"), Color.White, Color.FromHex("#A79FFF"),
        Color.FromHex("#2F2F4B"), Color.FromHex("#EDEBFF"), Color.FromHex("#A6A3C9"), Color.FromHex("#3A3A5C"), Color.FromHex("#5B6FD6"),
        Color.FromHex("#3D4DA3"), Color.FromHex("#55557A"));

    private Palette _palette = Light;

    private void BuildFrame(ThemeType theme)
    {
        _builtFor = theme;
        _palette = theme == ThemeType.Dark ? Dark : Light;
        if (_card is not null)
        {
            _card.SceneObject.SetActive(false);
            SceneObject.Destroy(_card.SceneObject);
            _rows.Clear();
        }
        var root = (RectTransform)Transform;
        _card = Fill("Frame", root);
        // The dim takes every pointer, so nothing under the panel reacts while it is open.
        Rounded(Fill("Dim", _card), new Color(0.05f, 0.04f, 0.15f, 0.55f), 0f, raycast: true);
        var card = Fill("Card", _card, 48f, 90f, 48f, 110f);
        SoftShadow(card, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, 48f);
        _cardFace = Rounded(Fill("Face", card), _palette.Card, 48f, raycast: true);

        var header = RectTransform.Create("Header", card);
        header.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        header.SizeDelta = new Vector2(0f, 150f);
        _headerFace = Rounded(Fill("Face", header), _palette.Header, 48f);
        Rounded(Place("Foot", header, new Vector2(0.5f, 0f), new Vector2(984f, 48f), new Vector2(0f, 0f)), _palette.Header, 0f);
        _title = Label(Fill("Title", header, 60f, 10f, 170f, 10f), 62f, _palette.Title, bold: true, TextAnchor.MiddleLeft);
        _title.Text = "Debug options";

        var close = Place("CloseButton", header, new Vector2(1f, 0.5f), new Vector2(110f), new Vector2(-85f, 0f));
        var face = Rounded(Fill("Face", close), new Color(1f, 1f, 1f, 0.22f), 55f, raycast: true);
        Icon("Cross", close, IconKind.Close, new Vector2(0.5f), 58f, Vector2.Zero, Color.White);
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        close.SceneObject.AddComponent<ButtonClick>();
        button.OnClick.AddListener(() => _panel?.SetVisible(false));

        var viewport = Fill("Viewport", card, 24f, 24f, 24f, 160f);
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, 16f);
        _content = RectTransform.Create("Options", viewport);
        _content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        _content.SizeDelta = Vector2.Zero;
        var layout = _content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.Padding = new Padding(8f, 8f, 12f, 40f);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        _content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _scroll = card.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Viewport = viewport;
        _scroll.Horizontal = false;
        _scroll.MovementType = MovementType.Elastic;
    }

    private SceneObject Header(string category)
    {
        var row = Line("Category: " + category, HeaderHeight);
        var label = Label(Fill("Label", row, 20f, 0f, 20f, 8f), 44f, _palette.Category, bold: true, TextAnchor.LowerLeft);
        label.Text = category.ToUpperInvariant();
        return row.SceneObject;
    }

    private SceneObject Row(DebugOption option)
    {
        var row = Line(option.Name, RowHeight);
        Rounded(Fill("Face", row), _palette.Row, 30f);
        switch (option)
        {
            case DebugActionOption action:
                ActionButton(row, action);
                break;
            case DebugNumberOption number:
                NameLabel(row, option.Name, 340f);
                NumberField(row, number);
                break;
            case DebugSwitchOption toggle:
                NameLabel(row, option.Name, 220f);
                Switch(row, toggle);
                break;
            case DebugTextOption text:
                NameLabel(row, option.Name, 300f);
                var value = Label(Place("Value", row, new Vector2(1f, 0.5f), new Vector2(280f, 80f), new Vector2(-30f, 0f)), 46f, _palette.Muted, bold: true,
                    TextAnchor.MiddleRight);
                value.Text = text.Value;
                break;
        }
        return row.SceneObject;
    }

    private RectTransform Line(string name, float height)
    {
        var row = RectTransform.Create(name, _content!);
        var element = row.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        return row;
    }

    private void NameLabel(RectTransform row, string name, float rightInset) =>
        Label(Fill("Name", row, 36f, 8f, rightInset, 8f), 44f, _palette.Ink, bold: true, TextAnchor.MiddleLeft).Text = name;

    private void ActionButton(RectTransform row, DebugActionOption action)
    {
        var area = Fill("Button", row, 14f, 14f, 14f, 18f);
        Rounded(Fill("Edge", area, 0f, -6f, 0f, 6f), _palette.ButtonEdge, 26f);
        var face = Rounded(Fill("Face", area), _palette.Button, 26f, raycast: true);
        Shade(face, Color.Lerp(_palette.Button, Color.White, 0.18f), _palette.Button);
        Label(Fill("Caption", area, 24f, 4f, 24f, 4f), 46f, Color.White, bold: true).Text = action.Name;
        var button = area.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.95f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        area.SceneObject.AddComponent<ButtonClick>();
        button.OnClick.AddListener(() =>
        {
            action.Run();
            RefreshValues();
        });
    }

    private void NumberField(RectTransform row, DebugNumberOption number)
    {
        var size = new Vector2(300f, 84f);
        // Anchored and pivoted at the row's right edge.
        var box = Place("Field", row, new Vector2(1f, 0.5f), size, new Vector2(-16f, 0f));
        var face = Rounded(Fill("Face", box), _palette.Field, 24f, raycast: true);
        var text = Label(Fill("Text", box, 24f, 6f, 24f, 6f), 46f, _palette.Ink, bold: true, TextAnchor.MiddleRight);
        text.Wrap = false;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.CaretColor = _palette.Button;
        field.SelectAllOnFocus = true;
        field.CharacterLimit = 16;
        field.SetTextWithoutNotify(number.Format());
        // Whatever was typed, the field then shows what the setter kept.
        field.OnEndEdit.AddListener(typed =>
        {
            number.TryWrite(typed);
            field.SetTextWithoutNotify(number.Format());
        });
        _refreshers.Add(() =>
        {
            if (!field.IsFocused)
            {
                field.SetTextWithoutNotify(number.Format());
            }
        });
    }

    private void Switch(RectTransform row, DebugSwitchOption option)
    {
        var size = new Vector2(150f, 78f);
        var track = Place("Switch", row, new Vector2(1f, 0.5f), size, new Vector2(-24f, 0f));
        var off = Rounded(Fill("Off", track), _palette.SwitchOff, size.Y * 0.5f, raycast: true);
        Rounded(Place("Knob", off.RectTransform, new Vector2(0f, 0.5f), new Vector2(62f), new Vector2(39f, 0f)), Color.White, 31f);
        var on = Rounded(Fill("On", track), Color.FromHex("#3CC46B"), size.Y * 0.5f);
        Rounded(Place("Knob", on.RectTransform, new Vector2(1f, 0.5f), new Vector2(62f), new Vector2(-39f, 0f)), Color.White, 31f);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        toggle.SetIsOnWithoutNotify(option.Value);
        toggle.OnValueChanged.AddListener(value => option.Value = value);
        _refreshers.Add(() => toggle.SetIsOnWithoutNotify(option.Value));
    }
}
#endif
