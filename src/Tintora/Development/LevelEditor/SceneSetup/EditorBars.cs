/*
 * Builds the editor's screen controls in code and hands them to the EditorMode. Build is the entry
 * point: it creates the canvas and calls one private method per bar or panel, each of which places
 * its widgets under the shared root and ties their events to the editor or to the component it has
 * just added. The order matters, since some parts need others: the top bar takes the time panel,
 * and the bottom bar takes the grid controls that the mode buttons create. Most of the parts are
 * kept on the editor.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;
using Tintora.Development.LevelEditor.Bars;
using static Tintora.Development.LevelEditor.Bars.EditorUi;
using static Tintora.Development.LevelEditor.SceneSetup.EditorWidgets;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The editor's screen controls around the grid: the top bar, the mode buttons, the bottom bar and the time panel.</summary>
public static class EditorBars
{
    public const string CanvasName = "EditorCanvas";

    /// <summary>Above the game's view canvas, so the editor's bars are never covered by a view left open.</summary>
    public const int SortOrder = MainSceneUi.SortOrder + 50;

    public static void Build(EditorMode editor, EditorSceneHost? host)
    {
        var root = RectTransform.Create(CanvasName);
        root.SceneObject.AddComponent<Canvas>().SortOrder = SortOrder;
        // The time panel is made first because the top bar needs a reference to it; its place in
        // the drawing order is put right at the end.
        var time = TimePanel(root, editor);
        editor.TopHud = TopBar(root, editor, time, host);
        editor.DrawControls = ModeButtons(root, editor, out var gridControls);
        // The grid controls come from ModeButtons but are moved into the bottom bar here, so this
        // call has to follow that one.
        editor.BottomHud = BottomBar(root, editor, gridControls);
        editor.DrawControls.ControlGroups[(int)DrawMode.Grid] = gridControls;
        InfoRow(root, editor);
        EditorPanels.Build(root, editor);
        // The block panels are built only for this type of blocks mode, and they need the bottom
        // bar's transform, so BottomHud must be set by now.
        if (editor.BlocksMode is Modes.EditorBlocksMode blocks)
        {
            editor.DrawControls.ControlGroups[(int)DrawMode.Blocks] = EditorBlockPanels.Build(root, (RectTransform)editor.BottomHud.Transform, blocks);
        }
        editor.VersionHistory = VersionHistoryPanel(root);
        // Later siblings are drawn on top, so this puts the time panel and its shade above
        // everything built after it.
        time.SceneObject.Transform.SetAsLastSibling();
        time.Close();
    }

    /// <summary>Under the mode buttons: the grid statistics command and its two labels, the editor version and its history.</summary>
    private static void InfoRow(RectTransform root, EditorMode editor)
    {
        var row = Place("InfoRow", root, Top, new Vector2(0f, -462f), new Vector2(1040f, 64f));
        Card(row, Paper, 26f);
        var (_, stats, _) = Button("GridStatsButton", row, Left, new Vector2(12f, 0f), new Vector2(150f, 52f), "Stats", Quiet, Ink, editor.PrintGridStats, 24f);
        stats.Wrap = false;
        editor.SlotsLabel = Text("Slots", Place("SlotsSlot", row, Left, new Vector2(176f, 0f), new Vector2(180f, 52f)), "Slots: –", 24f, SoftInk, TextAnchor.MiddleLeft);
        editor.NeighborsLabel = Text("Neighbors", Place("NeighborsSlot", row, Left, new Vector2(360f, 0f), new Vector2(240f, 52f)), "Neighbors: –", 24f, SoftInk, TextAnchor.MiddleLeft);
        editor.VersionLabel = Text("Version", Place("VersionSlot", row, Right, new Vector2(-192f, 0f), new Vector2(220f, 52f)), string.Empty, 24f, SoftInk, TextAnchor.MiddleRight);
        var (_, versions, _) = Button("VersionHistoryButton", row, Right, new Vector2(-12f, 0f), new Vector2(170f, 52f), "Versions", Quiet, Ink, editor.ShowVersionHistory, 24f);
        versions.Wrap = false;
    }

    private static History.EditorVersionHistory VersionHistoryPanel(RectTransform root)
    {
        var shade = RectTransform.Create("VersionHistory", root);
        shade.Stretch();
        Card(shade, new Color(0.1f, 0.1f, 0.18f, 0.55f), 0f);
        var panel = shade.SceneObject.AddComponent<History.EditorVersionHistory>();
        // The versions are loaded once, while the panel is being built, and not each time it is
        // shown.
        panel.Versions = History.EditorVersionHistory.Load(Runtime.Current.Resources.ContentRoot);
        var card = Place("Card", shade, Middle, Vector2.Zero, new Vector2(960f, 1100f));
        Card(card, Paper, 56f);
        Text("Title", Place("TitleSlot", card, Top, new Vector2(0f, -60f), new Vector2(800f, 80f)), "Version history", 46f, Ink, bold: true);
        var viewport = Place("Viewport", card, Top, new Vector2(0f, -130f - 400f), new Vector2(880f, 800f));
        // Clips the list, so that entries scrolled out of the viewport do not show over the rest
        // of the card.
        viewport.SceneObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        // Anchored along the viewport's top edge with its pivot there too, so the content keeps
        // the viewport's width and grows downwards.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        // With stretched anchors an x of 0 means exactly the parent's width; the height starts at
        // 0 because there are no entries yet.
        content.SizeDelta = new Vector2(0f, 0f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        panel.ScrollContent = content;
        Button("CloseButton", card, Bottom, new Vector2(0f, 60f), new Vector2(290f, 100f), "Close", Quiet, Ink, panel.Close, 34f);
        return panel;
    }

    private static EditorTopHud TopBar(RectTransform root, EditorMode editor, EditorLevelTime time, EditorSceneHost? host)
    {
        var card = Place("TopBar", root, Top, new Vector2(0f, -24f), new Vector2(1040f, 290f));
        Card(card, Paper, 44f);
        var bar = card.SceneObject.AddComponent<EditorTopHud>();
        bar.Editor = editor;
        bar.TimePanel = time;
        bar.LevelIdLabel = Text("LevelId", Place("LevelIdSlot", card, Top, new Vector2(-400f, -60f), new Vector2(200f, 70f)), "ID: ---", 32f, Ink, bold: true);
        bar.LevelUidLabel = Text("LevelUid", Place("LevelUidSlot", card, Top, new Vector2(-170f, -60f), new Vector2(260f, 70f)), "UID: ---", 32f, SoftInk);
        bar.DifficultyLabel = Text("Difficulty", Place("DifficultySlot", card, Top, new Vector2(120f, -60f), new Vector2(300f, 70f)), "Difficulty: ---", 32f, SoftInk);
        Button("ExitEditorButton", card, new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(210f, 80f), "Exit editor", Quiet, Ink, bar.ExitEditor, 28f);
        // Without a host the action does nothing, so the bar can be built and its exit button
        // pressed all the same.
        bar.ExitEditorAction = () => host?.ExitEditor();
        // Captions, actions and names are matched by index, so a new button needs an entry at the
        // same place in all three; the loop below also picks out Play as 2 and Time as 5.
        string[] captions = ["New", "Load", "Play", "Check", "Properties", "Time", "Browse/Save"];
        Action[] actions = [bar.CreateNew, bar.LoadLevel, bar.PlayLevel, bar.CheckLevel, bar.LevelProperties, bar.UpdateLevelTime, bar.OpenBrowseSavePanel];
        string[] names = ["NewButton", "LoadButton", "PlayButton", "CheckButton", "PropertiesButton", "TimeButton", "BrowseSaveButton"];
        // Each button as wide as its caption needs at full size, the row filling the bar: the long captions keep their type.
        const float gap = 8f;
        const float rowWidth = 1040f - 2f * 24f;
        // Captions shorter than five letters count as five, so "New" weighs 10, "Properties" 15
        // and "Browse/Save" 16.
        float[] weights = [.. captions.Select(c => 5f + Math.Max(c.Length, 5))];
        // The width left after the gaps is shared out by weight. The weights add up to 81 and (992
        // - 48) / 81 is about 11.65, which makes "New" about 117 wide and "Browse/Save" about 186.
        var unit = (rowWidth - gap * (captions.Length - 1)) / weights.Sum();
        var left = -rowWidth / 2f;
        for (var i = 0; i < captions.Length; i++)
        {
            var width = weights[i] * unit;
            // Positions are button centres measured from the middle of the bar: the first is -496
            // plus half of its width, about -438.
            var x = left + width / 2f;
            left += width + gap;
            var face = i == 2 ? EditorUi.Play : i == 5 ? Bar : Quiet;
            var (_, caption, _) = Button(names[i], card, Top, new Vector2(x, -160f), new Vector2(width, 96f), captions[i], face, i == 2 ? Color.White : Ink, actions[i], 28f);
            caption.Wrap = false;
            // The caption stays on one line and may shrink from 28 down to 16 to fit its button.
            caption.AutoSize = true;
            caption.MaxFontSize = 28f;
            caption.MinFontSize = 16f;
            if (i == 5)
            {
                // The Time button's caption is handed to the bar as its time label, so that text
                // can be changed later.
                bar.TimeLabel = caption;
            }
        }
        bar.PanelCanvas = root;
        bar.ProblemLabel = Text("Problem", Place("ProblemSlot", card, Top, new Vector2(0f, -238f), new Vector2(980f, 60f)), string.Empty, 24f, new Color(0.85f, 0.2f, 0.25f));
        bar.ProblemLabel.Wrap = true;
        return bar;
    }

    private static EditorDrawControls ModeButtons(RectTransform root, EditorMode editor, out SceneObject gridControls)
    {
        var row = Place("ModeButtons", root, Top, new Vector2(0f, -340f), new Vector2(1040f, 110f));
        var controls = row.SceneObject.AddComponent<EditorDrawControls>();
        controls.Editor = editor;
        string[] captions = ["Grid", "Blocks", "Gates"];
        for (var i = 0; i < 3; i++)
        {
            // The loop variable is shared by all the lambdas, so each one needs its own copy;
            // without it every button would pass 3 when clicked.
            var mode = i;
            // The centres lie at -346, 0 and 346, which leaves 16 between buttons 330 wide.
            var (_, _, face) = Button(captions[i] + "ModeButton", row, Middle, new Vector2(-346f + i * 346f, 0f), new Vector2(330f, 100f), captions[i],
                Quiet, Ink, () => controls.OnControlButtonClicked(mode), 36f);
            controls.Backgrounds[i] = face;
            var tick = Place("Tick", face.Transform, Right, new Vector2(-44f, 0f), new Vector2(44f, 44f));
            // The tick lies on top of the button, so it must not take the clicks meant for it.
            Card(tick, Color.White, 22f).RaycastTarget = false;
            Text("Mark", tick, "✓", 30f, Accent, bold: true);
            controls.Ticks[i] = tick.SceneObject;
        }
        // Only an empty holder is made here; BottomBar fills it and moves it into its own card.
        gridControls = RectTransform.Create("GridControls", root).SceneObject;
        return controls;
    }

    private static EditorBottomHud BottomBar(RectTransform root, EditorMode editor, SceneObject gridControls)
    {
        var card = Place("BottomBar", root, Bottom, new Vector2(0f, 24f), new Vector2(1040f, 150f));
        Card(card, Paper, 44f);
        var hud = card.SceneObject.AddComponent<EditorBottomHud>();
        hud.Editor = editor;
        var (_, gridLabel, _) = Button("GridButton", card, Left, new Vector2(30f, 0f), new Vector2(230f, 96f), "Grid On", Bar, Ink, hud.ChangeGridMode, 32f);
        hud.GridButtonLabel = gridLabel;
        // The holder is moved without keeping its world position and then stretched over the card,
        // so the controls inside are placed relative to the bar. Keeping them in one group lets
        // them be shown or hidden together.
        gridControls.Transform.SetParent(card, worldPositionStays: false);
        var group = (RectTransform)gridControls.Transform;
        group.Stretch();
        Text("PaintLabel", Place("PaintSlot", group, Left, new Vector2(290f, 0f), new Vector2(120f, 80f)), "Paint", 32f, SoftInk, TextAnchor.MiddleRight);
        string[] modes = ["None", "Add", "Remove"];
        for (var i = 0; i < 3; i++)
        {
            // Copied for the same reason as in ModeButtons: each click has to pass its own index,
            // 0 for None, 1 for Add and 2 for Remove.
            var mode = i;
            // The centre or edge offsets run 430, 600 and 770, leaving 14 between buttons 156
            // wide. None starts with the accent face, as the one marked at first.
            var (_, _, face) = Button(modes[i] + "PaintButton", group, Left, new Vector2(430f + i * 170f, 0f), new Vector2(156f, 96f), modes[i],
                i == 0 ? Accent : Quiet, Ink, () => hud.SetDrawMode(mode), 30f);
            hud.ModeFaces[i] = face;
        }
        return hud;
    }

    private static EditorLevelTime TimePanel(RectTransform root, EditorMode editor)
    {
        var shade = RectTransform.Create("TimePanel", root);
        // The shade covers the whole canvas, and the panel component sits on it, so hiding the
        // panel's object takes both shade and card away.
        shade.Stretch();
        Card(shade, new Color(0.1f, 0.1f, 0.18f, 0.55f), 0f);
        var panel = shade.SceneObject.AddComponent<EditorLevelTime>();
        var card = Place("Card", shade, Middle, Vector2.Zero, new Vector2(760f, 560f));
        Card(card, Paper, 56f);
        Text("Title", Place("TitleSlot", card, Top, new Vector2(0f, -80f), new Vector2(640f, 90f)), "Level time", 52f, Ink, bold: true);
        var box = Place("TimeInput", card, Top, new Vector2(0f, -200f), new Vector2(420f, 110f));
        var face = Card(box, Bar, 40f);
        var text = Text("Text", box, string.Empty, 48f, Ink, bold: true);
        var input = box.SceneObject.AddComponent<InputField>();
        // The box's own image serves as the field's target graphic, and the empty text above it
        // shows what is typed.
        input.TargetGraphic = face;
        input.TextComponent = text;
        input.CharacterLimit = 6;
        input.CaretColor = Accent;
        // The panel is told of every change to the text, while SetTime runs only when its button
        // is pressed.
        input.OnValueChanged.AddListener(panel.OnInputChanged);
        panel.TimeInput = input;
        panel.WarningLabel = Text("Warning", Place("WarningSlot", card, Top, new Vector2(0f, -300f), new Vector2(640f, 60f)), string.Empty, 32f, new Color(0.85f, 0.2f, 0.25f));
        var (_, setLabel, _) = Button("SetButton", card, Bottom, new Vector2(-150f, 90f), new Vector2(260f, 110f), "Set Time", EditorUi.Play, Color.Black, panel.SetTime, 36f);
        // The caption is kept on the panel, so its code can change the button's text or look.
        panel.SetButtonLabel = setLabel;
        Button("CloseButton", card, Bottom, new Vector2(150f, 90f), new Vector2(260f, 110f), "Close", Quiet, Ink, panel.Close, 36f);
        return panel;
    }
}
