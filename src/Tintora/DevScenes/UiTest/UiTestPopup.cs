/*
 * Builds the whole test popup on a canvas, once, from fixed sample values. Build lays down the
 * full-screen backdrop, then the shadow and the popup, and gives the popup a vertical layout
 * group. The section methods then each add one block to that column, so their call order is the
 * order from top to bottom. No references are kept: the switch and the slider stay live through
 * listeners that capture their widgets, and the list through its data source.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Tintora.DevScenes.UiTest;

/// <summary>Builds the test popup: header, body text, icons, bars, a toggle, a slider, a field, the long list and two buttons.</summary>
internal static class UiTestPopup
{
    public const int RowCount = 10_000;

    public static void Build(Canvas canvas)
    {
        var root = canvas.RectTransform;
        var background = UiParts.Panel("Background", root, Color.White);
        background.RectTransform.Stretch();
        var sky = background.SceneObject.AddComponent<VerticalGradient>();
        sky.Top = Color.FromHex("#8EC5FF");
        sky.Bottom = Color.FromHex("#F7B7E6");
        var dim = UiParts.Panel("Dim", root, new Color(0.1f, 0.08f, 0.25f, 0.35f));
        dim.RectTransform.Stretch();

        // Created before the popup so that it draws behind it. Place gives both the same size, and
        // the 14-unit drop leaves a strip showing below.
        var shadow = UiParts.Panel("Shadow", root, new Color(0.1f, 0.05f, 0.3f, 0.25f), 56f);
        shadow.RaycastTarget = false;
        var popup = UiParts.Panel("Popup", root, Color.White, 56f);
        Place(shadow.RectTransform, new Vector2(0f, -14f));
        Place(popup.RectTransform, Vector2.Zero);
        var column = popup.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The zero top padding lets the header sit flush with the popup's top edge, where both
        // have a corner radius of 56. The side padding leaves 980 - 2 * 44 = 892 units for each
        // block, a width the icon grid depends on.
        column.Padding = new Padding(44f, 44f, 0f, 40f);
        column.Spacing = 26f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        Header(popup.RectTransform);
        var body = UiParts.Text("Body", popup.RectTransform,
            "Slide each block out through a gate of its <color=#E8475B><b>own colour</b></color>. " +
            "<size=80%>Texts in every script: Ελληνικά, Кириллица, Ünïcödé.</size>", 40f, UiParts.Ink, TextAnchor.UpperLeft);
        body.LineSpacing = 1.05f;
        Icons(popup.RectTransform);
        Bars(popup.RectTransform);
        Controls(popup.RectTransform);
        Field(popup.RectTransform);
        List(popup.RectTransform);
        Buttons(popup.RectTransform);
    }

    private static void Place(RectTransform rect, Vector2 offset)
    {
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = new Vector2(980f, 1800f);
        rect.AnchoredPosition = offset;
    }

    private static void Header(RectTransform popup)
    {
        var header = UiParts.Panel("Header", popup, UiParts.Blue, 56f, null, 190f);
        var shade = header.SceneObject.AddComponent<VerticalGradient>();
        shade.Top = Color.FromHex("#9CC2FF");
        shade.Bottom = Color.White;
        var title = UiParts.Text("Title", header.Transform, "UI TEST", 84f, Color.White, TextAnchor.MiddleCenter, bold: true);
        title.RectTransform.Stretch();
        title.RectTransform.OffsetMin = new Vector2(0f, 10f);
        title.Effect = TextEffects.StrokeAndShadow;
        title.SceneObject.AddComponent<ArcText>().Radius = 700f;
        var close = UiParts.Panel("Close", header.Transform, Color.FromHex("#FF5C6C"), 42f);
        close.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        close.RectTransform.SizeDelta = new Vector2(92f);
        close.RectTransform.AnchoredPosition = new Vector2(-64f, -64f);
        close.SceneObject.AddComponent<Button>();
        var cross = UiParts.Icon("Cross", close.Transform, IconKind.Close, 50f);
        cross.RectTransform.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
    }

    private static void Icons(RectTransform popup)
    {
        // The height holds exactly two rows: 2 * 72 + 14 = 158. Eleven columns take 11 * 72 + 10 *
        // 10 = 892, the column's full inner width, so larger cells or a third row need these
        // numbers worked out again.
        var grid = UiParts.Node("Icons", popup, null, 158f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(72f);
        layout.Spacing = new Vector2(10f, 14f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 11;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Goes through the enum itself, so a new icon kind shows up here without an edit.
        foreach (var icon in Enum.GetValues<IconKind>())
        {
            // These kinds are tinted blue; the others stay white, which keeps their sprite's own
            // colours.
            var tint = icon is IconKind.Gear or IconKind.Play or IconKind.Close or IconKind.Plus or IconKind.Home or IconKind.Shop or IconKind.Clock
                ? UiParts.Blue
                : Color.White;
            UiParts.Icon(icon.ToString(), grid, icon, 72f, tint);
        }
    }

    private static void Bars(RectTransform popup)
    {
        var row = UiParts.Row("Bars", popup, 96f);
        var track = UiParts.Panel("Track", row, UiParts.Track, 28f, 720f, 56f);
        var fill = UiParts.Panel("Fill", track.Transform, UiParts.Green, 28f);
        // The fill spans the whole track and FillAmount reveals part of it, so progress changes
        // without resizing the rectangle.
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        var shine = fill.SceneObject.AddComponent<VerticalGradient>();
        shine.Top = Color.White;
        shine.Bottom = new Color(0.75f, 0.85f, 0.75f);
        // A fixed caption, not bound to FillAmount, so change the two together. It hangs under the
        // track rather than the fill, and so centres on the full bar.
        var percent = UiParts.Text("Percent", track.Transform, "65%", 36f, Color.White, TextAnchor.MiddleCenter, bold: true);
        percent.RectTransform.Stretch();
        percent.Effect = TextEffect.Outline(Color.FromHex("#23753F"), 3f);
        // The dial is the same sprite drawn twice: a quarter-opaque one as the empty part, and
        // over it a full one revealed radially from the top to 0.7.
        var dial = UiParts.Panel("Dial", row, UiParts.Track, 0f, 88f, 88f);
        dial.Sprite = Sprite.FromIcon(IconKind.Coin);
        dial.Color = new Color(1f, 1f, 1f, 0.25f);
        var sweep = UiParts.Panel("Sweep", dial.Transform, Color.White);
        sweep.Sprite = Sprite.FromIcon(IconKind.Coin);
        sweep.RectTransform.Stretch();
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial;
        sweep.FillOrigin = FillOrigin.Top;
        sweep.FillAmount = 0.7f;
    }

    private static void Controls(RectTransform popup)
    {
        var row = UiParts.Row("Controls", popup, 96f, 28f);
        UiParts.Text("SoundLabel", row, "Sound", 40f, UiParts.Ink, width: 130f, height: 60f);
        var switchTrack = UiParts.Panel("Switch", row, UiParts.Green, 34f, 124f, 68f);
        var knob = UiParts.Panel("Knob", switchTrack.Transform, Color.White, 28f);
        knob.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        knob.RectTransform.SizeDelta = new Vector2(56f);
        var toggle = switchTrack.SceneObject.AddComponent<Toggle>();
        void ShowSwitch(bool on)
        {
            // The knob is 56 wide in a track of 124, so centres at 34 and 90 leave 6 units at
            // either end: 34 - 28 = 6 and 124 - (90 + 28) = 6.
            knob.RectTransform.AnchoredPosition = new Vector2(on ? 90f : 34f, 0f);
            switchTrack.Color = on ? UiParts.Green : Color.FromHex("#C5CBDA");
        }
        toggle.OnValueChanged.AddListener(ShowSwitch);
        // Setting the state without notifying skips the listener, so ShowSwitch is called directly
        // to make the knob and colour match it.
        toggle.SetIsOnWithoutNotify(true);
        ShowSwitch(true);

        var sliderArea = UiParts.Node("Slider", row, 400f, 60f);
        var bar = UiParts.Panel("Bar", sliderArea, UiParts.Track, 14f);
        bar.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        bar.RectTransform.SizeDelta = new Vector2(0f, 28f);
        var fill = UiParts.Panel("Fill", bar.Transform, UiParts.Blue, 14f);
        fill.RectTransform.Stretch();
        var handleArea = RectTransform.Create("HandleArea", sliderArea);
        handleArea.Stretch();
        var handle = UiParts.Panel("Handle", handleArea, Color.White, 30f);
        handle.RectTransform.SizeDelta = new Vector2(60f);
        var ring = handle.SceneObject.AddComponent<VerticalGradient>();
        ring.Top = Color.White;
        ring.Bottom = Color.FromHex("#D5DBEA");
        var slider = sliderArea.SceneObject.AddComponent<Slider>();
        // Draws nothing visible, but gives the slider's full 400 by 60 area a graphic, not just
        // the bar, which is 28 high.
        sliderArea.SceneObject.AddComponent<Image>().Color = Color.Clear;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        var value = UiParts.Text("Value", row, "70", 40f, UiParts.SoftInk, TextAnchor.MiddleRight, width: 80f, height: 60f);
        // Treats the value as a fraction from 0 to 1. It rounds before the cast because a cast to
        // int truncates: 0.296 shows as 30, not 29.
        slider.OnValueChanged.AddListener(v => value.Text = ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture));
        // Set after the listener is attached, so that the change can reach the label; its starting
        // text, "70", agrees with this value.
        slider.Value = 0.7f;
    }

    private static void Field(RectTransform popup)
    {
        var frame = UiParts.Panel("Field", popup, Color.FromHex("#EEF1F8"), 30f, null, 110f);
        var area = RectTransform.Create("TextArea", frame.Transform);
        area.Stretch();
        area.OffsetMin = new Vector2(36f, 10f);
        area.OffsetMax = new Vector2(-36f, -10f);
        // Clips text that runs past the inset area, so a long name doesn't draw over the frame's
        // rounded ends.
        area.SceneObject.AddComponent<RectMask>();
        var placeholder = UiParts.Text("Placeholder", area, "Your name", 44f, UiParts.SoftInk);
        placeholder.RectTransform.Stretch();
        var text = UiParts.Text("Text", area, string.Empty, 44f, UiParts.Ink);
        text.RectTransform.Stretch();
        var field = frame.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 20;
        // Characters below 256 pass and others become '\0', which stands for no character: 'é'
        // (233) is kept, 'Ж' (1046) is not.
        field.OnValidateInput = (_, _, c) => c < 256 ? c : '\0';
        field.SetTextWithoutNotify("Player One");
    }

    private static void List(RectTransform popup)
    {
        var frame = UiParts.Panel("ListFrame", popup, Color.FromHex("#E3E7F2"), 30f, null, 560f);
        frame.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        var viewport = RectTransform.Create("Viewport", frame.Transform);
        viewport.Stretch();
        // The 8-unit inset leaves the frame's colour showing as a border around the white
        // viewport.
        viewport.OffsetMin = new Vector2(8f, 8f);
        viewport.OffsetMax = new Vector2(-8f, -8f);
        viewport.SceneObject.AddComponent<Image>().Color = Color.White;
        viewport.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, 24f);
        var list = viewport.SceneObject.AddComponent<ListView>();
        list.Spacing = 4f;
        list.LookAhead = 120f;
        // The source must be in place before ReloadData, which reads the rows from it. At 104
        // units a row and 4 between, 10,000 rows come to 1,079,996 units, which is why cells are
        // recycled rather than built per row.
        list.DataSource = new RowSource(RowCount, 104f);
        list.ReloadData();
    }

    private static void Buttons(RectTransform popup)
    {
        var row = UiParts.Row("Buttons", popup, 130f, 40f);
        // Row aligns its children to the left, so the group it added is fetched and set to centre.
        // The buttons need 360 + 40 + 460 = 860 of the 892 units available.
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        UiParts.Button("Cancel", row, "Later", Color.FromHex("#9AA3B5"), null, 360f);
        UiParts.Button("Play", row, "Play", UiParts.Green, IconKind.Play, 460f);
    }
}
