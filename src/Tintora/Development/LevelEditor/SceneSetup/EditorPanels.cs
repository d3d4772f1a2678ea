/*
 * Creates the palette and the panels as objects under one canvas root, adds their components and
 * fills in the references those components work with. The private builders return a finished
 * component, and Build stores the palette, the slot panel and the level panel on the EditorMode.
 * Extender rows, swatches and colour dropdowns come from template delegates that the components
 * hold, while progression steps and tray rows are made up front and start hidden apart from the
 * first step. Positions are worked out by hand, so offsets that belong together, such as column
 * heads and their fields, must be changed together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Properties;
using static Tintora.Development.LevelEditor.Bars.EditorUi;
using static Tintora.Development.LevelEditor.SceneSetup.EditorWidgets;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The editor's property panels and colour palette, on the editor canvas.</summary>
public static class EditorPanels
{
    public const float SlotPanelWidth = 1040f;
    public const float FormRowHeight = 90f;
    public const float ExtenderRowHeight = 76f;


    /// <summary>
    /// Expects editor.GrindersMode to be set already, because SlotPanel copies the reference while
    /// building and does not see a later change.
    /// </summary>
    public static void Build(RectTransform root, EditorMode editor)
    {
        editor.ColorPalette = Palette(root);
        var slot = SlotPanel(root, editor);
        editor.SlotProperties = slot;
        // The tray comes before the level panel because LevelPanel needs a reference to it for its
        // Tray button.
        var tray = TrayPanel(root);
        editor.LevelProperties = LevelPanel(root, tray);
        EditorGatePanel.Build(root, editor);
        // Later siblings draw on top. The tray was created before the level and gate panels, so it
        // is moved to the end to cover them when it opens.
        tray.Transform.SetAsLastSibling();
    }

    private static EditorColorSelection Palette(RectTransform root)
    {
        var row = Place("ColorPalette", root, Bottom, new Vector2(0f, 186f), new Vector2(1040f, 96f));
        Card(row, Paper, 40f);
        var palette = row.SceneObject.AddComponent<EditorColorSelection>();
        // Stays null until the configs are installed, so code that reads this field has to allow
        // for that.
        palette.BlockSystemConfigs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : null;
        palette.ItemParent = row;
        // Swatches step by 91 from x 30: the eleventh lands at 30 + 10 × 91 = 940, which still
        // fits the 1040 wide row.
        palette.ItemTemplate = parent => ColorItem(parent, 30f, 91f, 72f);
        return palette;
    }

    /// <summary>A round colour swatch with its outline ring, the next one along a palette row.</summary>
    public static EditorColorSelectionItem ColorItem(Transform parent, float start, float step, float size)
    {
        // Counted before the new swatch exists, so the first one gets start itself and the third,
        // with the palette's numbers, 30 + 2 × 91 = 212. Inactive items and children of other
        // kinds take no place. The position is set once here and does not move when an earlier
        // item is switched off.
        var x = start + step * parent.Children.Count(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<EditorColorSelectionItem>() is not null);
        var rect = Place("Color", parent, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(size, size));
        // Three discs on one centre make the ring. For size 72 they measure 84 (ink), 76 (paper)
        // and 64 (colour), which leaves a ring 4 wide and a paper gap 6 wide. Each radius is half
        // its disc's size, which keeps the shapes round.
        var outline = Place("Outline", rect, Middle, Vector2.Zero, new Vector2(size + 12f, size + 12f));
        var ring = Card(outline, Ink, size / 2f + 6f);
        // Ring and gap reach past the swatch, so they let the pointer through and the press is
        // left to the swatch, the button's target graphic.
        ring.RaycastTarget = false;
        Card(Place("Gap", outline, Middle, Vector2.Zero, new Vector2(size + 4f, size + 4f)), Paper, size / 2f + 2f).RaycastTarget = false;
        var swatch = Card(Place("Swatch", rect, Middle, Vector2.Zero, new Vector2(size - 8f, size - 8f)), Color.White, size / 2f - 4f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = swatch;
        var item = rect.SceneObject.AddComponent<EditorColorSelectionItem>();
        item.ColorImage = swatch;
        item.OutlineImage = ring;
        item.Button = button;
        return item;
    }

    /// <summary>
    /// Builds the panel with its three groups and leaves it hidden. Sizing and placing are left to
    /// LayOutSlotPanel, which the panel reaches through Relayout.
    /// </summary>
    private static EditorSlotProperties SlotPanel(RectTransform root, EditorMode editor)
    {
        var card = Place("SlotProperties", root, Bottom, new Vector2(0f, 300f), new Vector2(SlotPanelWidth, 400f));
        Card(card, Paper, 44f);
        var panel = card.SceneObject.AddComponent<EditorSlotProperties>();
        panel.GrindersMode = editor.GrindersMode;
        panel.TitleLabel = Text("Title", Place("TitleSlot", card, TopLeft, new Vector2(40f, -22f), new Vector2(760f, 70f)), "Slot Properties", 40f, Ink, TextAnchor.MiddleLeft, bold: true);
        Button("CloseButton", card, TopRight, new Vector2(-24f, -22f), new Vector2(170f, 70f), "Close", Quiet, Ink, panel.ClosePanel, 28f);

        var state = RectTransform.Create("StateSettings", card);
        // Stretching a group over the card lets its children use the card's own coordinates, while
        // the group can still be shown or hidden as one object.
        state.Stretch();
        panel.StateSettings = state.SceneObject;
        FieldLabel("StateLabel", state, new Vector2(40f, -110f), "State");
        panel.StateDropdown = DropdownField("StateDropdown", state, TopLeft, new Vector2(260f, -110f), new Vector2(420f, 70f));
        FieldLabel("CostLabel", state, new Vector2(40f, -200f), "Cost");
        panel.CostInput = NumberField("CostInput", state, TopLeft, new Vector2(260f, -200f), new Vector2(220f, 70f));
        Text("Keys", Place("KeysSlot", state, TopLeft, new Vector2(520f, -200f), new Vector2(480f, 70f)), "Keys 0–8 pick a state · Esc closes", 24f, SoftInk, TextAnchor.MiddleLeft);

        var color = RectTransform.Create("ColorGroup", card);
        color.Stretch();
        panel.ColorGroup = color.SceneObject;
        FieldLabel("ColorLabel", color, new Vector2(40f, -290f), "Colour");
        panel.ColorSwatch = Card(Place("Swatch", color, TopLeft, new Vector2(260f, -293f), new Vector2(64f, 64f)), Color.White, 32f);
        panel.ColorDropdown = DropdownField("ColorDropdown", color, TopLeft, new Vector2(344f, -290f), new Vector2(336f, 70f));

        // This group starts at y -290 like the colour group, so the two would draw over each other
        // if both were active.
        var grinder = RectTransform.Create("GrinderGroup", card);
        grinder.Stretch();
        panel.GrinderGroup = grinder.SceneObject;
        FieldLabel("ExtendersLabel", grinder, new Vector2(40f, -290f), "Extenders");
        // The Button helper takes a click handler, so an empty one is passed and then cleared. The
        // panel receives the button without listeners.
        var (add, _, _) = Button("AddExtenderButton", grinder, TopLeft, new Vector2(260f, -290f), new Vector2(300f, 70f), "+ Add extender", Accent, Color.White, static () => { }, 28f);
        add.OnClick.RemoveAllListeners();
        panel.AddExtenderButton = add;
        var rows = RectTransform.Create("ExtenderRows", grinder);
        rows.Stretch();
        panel.ExtenderRowParent = rows;
        panel.ExtenderRowTemplate = ExtenderRow;
        // The delegate captures the card, so the panel can ask for a new layout without knowing
        // these sizes. It reads the rows and groups as they are at that moment, so it has to be
        // called after they change.
        panel.Relayout = p => LayOutSlotPanel(p, card);
        card.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The card's height follows its groups; the rows stack under the add button.</summary>
    private static void LayOutSlotPanel(EditorSlotProperties panel, RectTransform card)
    {
        // Rows that are switched off are skipped, so the remaining ones close up without a gap.
        var live = panel.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        // Row 0 lies at y -380, row 1 at -456 and row 2 at -532. A row is 68 high, which leaves 8
        // between neighbours.
        for (var i = 0; i < live.Count; i++)
        {
            ((RectTransform)live[i].Transform).AnchoredPosition = new Vector2(40f, -380f - i * ExtenderRowHeight);
        }
        // 290 covers the title, state and cost rows, the last of which ends at 270. The colour row
        // runs from 290 to 360, hence 390 with that group. An active grinder group is tested last
        // and overrides both heights.
        var height = 290f;
        if (panel.ColorGroup is { ActiveSelf: true })
        {
            height = 390f;
        }
        if (panel.GrinderGroup is { ActiveSelf: true })
        {
            // Room for every row from the start, so the add button stays under the pointer as rows come.
            height = 390f + EditorSlotProperties.MaxExtenders * ExtenderRowHeight;
        }
        // With n as MaxExtenders, the last extender row ends at 380 + 76 × (n - 1) + 68 = 372 +
        // 76n, which is 18 short of the card's lower edge. Changing the row height or the first
        // row's offset means checking this sum again.
        card.SizeDelta = new Vector2(SlotPanelWidth, height);
        // Over the half of the grid away from the edited cell, so the cell stays in sight.
        var lowerHalf = panel.Cell is { } cell && EditorGrid.RowOf(cell.Index) < EditorGrid.TotalGridRows / 2;
        if (lowerHalf)
        {
            // AnchoredPosition is measured from the anchor, so the two change together. With the
            // pivot at the top as well, the card hangs 460 below the upper edge and grows
            // downwards.
            card.SetAnchors(Top, Top, Top);
            card.AnchoredPosition = new Vector2(0f, -460f);
        }
        else
        {
            // Anchored and pivoted at the bottom, the card stands 300 above the lower edge and
            // grows upwards, as it does when SlotPanel first places it.
            card.SetAnchors(Bottom, Bottom, Bottom);
            card.AnchoredPosition = new Vector2(0f, 300f);
        }
    }

    /// <summary>
    /// Template for one extender row. It is placed in the first row's slot whatever rows exist
    /// already, and LayOutSlotPanel then moves it to its own, so a new row needs a relayout.
    /// </summary>
    private static EditorGrinderExtenderRow ExtenderRow(Transform parent)
    {
        var rect = Place("ExtenderRow", parent, TopLeft, new Vector2(40f, -380f), new Vector2(960f, 68f));
        var row = rect.SceneObject.AddComponent<EditorGrinderExtenderRow>();
        Text("DirectionLabel", Place("DirectionSlot", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(160f, 70f)), "Direction", 26f, SoftInk, TextAnchor.MiddleLeft);
        row.DirectionDropdown = DropdownField("DirectionDropdown", rect, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(260f, 66f), 28f);
        Text("LengthLabel", Place("LengthSlot", rect, new Vector2(0f, 0.5f), new Vector2(450f, 0f), new Vector2(120f, 70f)), "Length", 26f, SoftInk, TextAnchor.MiddleLeft);
        row.LengthInput = NumberField("LengthInput", rect, new Vector2(0f, 0.5f), new Vector2(570f, 0f), new Vector2(140f, 66f), 28f, limit: 2);
        var (remove, _, _) = Button("RemoveButton", rect, new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(190f, 66f), "Remove", Quiet, Ink, static () => { }, 26f);
        row.RemoveButton = remove;
        return row;
    }

    /// <summary>
    /// Callers add their panel component to the shade and not to the card, so switching the
    /// component's object off hides the card with it.
    /// </summary>
    private static (RectTransform Shade, RectTransform Card) Modal(string name, RectTransform root, Vector2 size)
    {
        var shade = RectTransform.Create(name, root);
        shade.Stretch();
        Card(shade, new Color(0.1f, 0.1f, 0.18f, 0.55f), 0f);
        var card = Place("Card", shade, Middle, Vector2.Zero, size);
        Card(card, Paper, 56f);
        return (shade, card);
    }

    private static EditorLevelProperties LevelPanel(RectTransform root, EditorLevelTrayProperties tray)
    {
        var (shade, card) = Modal("LevelProperties", root, new Vector2(1040f, 1500f));
        var panel = shade.SceneObject.AddComponent<EditorLevelProperties>();
        panel.TrayProperties = tray;
        Text("Title", Place("TitleSlot", card, Top, new Vector2(0f, -40f), new Vector2(900f, 80f)), "Level properties", 50f, Ink, bold: true);
        panel.NameLabel = Text("Name", Place("NameSlot", card, TopLeft, new Vector2(50f, -118f), new Vector2(520f, 50f)), string.Empty, 30f, SoftInk, TextAnchor.MiddleLeft);
        // A long name stays on one line and ends in an ellipsis. Its box ends at 50 + 520 = 570,
        // just before the level number's label at 590.
        panel.NameLabel.Wrap = false;
        panel.NameLabel.Overflow = Engine.UI.Text.TextOverflow.Ellipsis;
        FieldLabel("LevelNumberLabel", card, new Vector2(590f, -108f), "Level No.", 180f, 28f);
        panel.LevelNumberInput = NumberField("LevelNumberInput", card, TopLeft, new Vector2(780f, -108f), new Vector2(200f, 70f), limit: 6);

        Text("GoalsHeader", Place("GoalsHeaderSlot", card, TopLeft, new Vector2(50f, -190f), new Vector2(600f, 60f)), "Goals", 36f, Ink, TextAnchor.MiddleLeft, bold: true);
        Text("GoalHead", Place("GoalHeadSlot", card, TopLeft, new Vector2(390f, -214f), new Vector2(340f, 40f)), "Goal", 24f, SoftInk);
        Text("AmountHead", Place("AmountHeadSlot", card, TopLeft, new Vector2(760f, -214f), new Vector2(220f, 40f)), "Amount", 24f, SoftInk);
        panel.PrimaryGoalToggle = CheckBox("PrimaryGoalToggle", card, TopLeft, new Vector2(50f, -262f), "Primary goal", width: 320f);
        panel.PrimaryGoalDropdown = DropdownField("PrimaryGoalDropdown", card, TopLeft, new Vector2(390f, -260f), new Vector2(340f, 70f));
        panel.PrimaryGoalAmount = NumberField("PrimaryGoalAmount", card, TopLeft, new Vector2(760f, -260f), new Vector2(220f, 70f));
        panel.SecondaryGoalsToggle = CheckBox("SecondaryGoalsToggle", card, TopLeft, new Vector2(50f, -352f), "Secondary goals", width: 420f);
        var secondary = RectTransform.Create("SecondaryGoals", card);
        secondary.Stretch();
        panel.SecondaryGoalsContainer = secondary.SceneObject;
        // The rows lie at y -440, -524 and -608. The last one ends at -678, above the progression
        // header at -710, so a fourth row would not fit without moving what follows. Array index i
        // is the goal's place in both SecondaryGoalDropdowns and SecondaryGoalAmounts.
        for (var i = 0; i < 3; i++)
        {
            var y = -440f - i * 84f;
            var line = RectTransform.Create("SecondaryRow" + i, secondary);
            line.Stretch();
            // The third row is also kept on its own, so the panel can show or hide it apart from
            // the first two.
            if (i == 2)
            {
                panel.ThirdSecondaryRow = line.SceneObject;
            }
            Text("Row" + i, Place("Row" + i + "Slot", line, TopLeft, new Vector2(110f, y), new Vector2(260f, 70f)), $"Goal {i + 1}", 28f, SoftInk, TextAnchor.MiddleLeft, bold: true);
            panel.SecondaryGoalDropdowns[i] = DropdownField("SecondaryGoalDropdown" + i, line, TopLeft, new Vector2(390f, y), new Vector2(340f, 70f));
            panel.SecondaryGoalAmounts[i] = NumberField("SecondaryGoalAmount" + i, line, TopLeft, new Vector2(760f, y), new Vector2(220f, 70f));
        }

        Text("ProgressionHeader", Place("ProgressionHeaderSlot", card, TopLeft, new Vector2(50f, -710f), new Vector2(600f, 60f)), "Progression (not saved)", 36f, Ink, TextAnchor.MiddleLeft, bold: true);
        FieldLabel("StepsLabel", card, new Vector2(50f, -785f), "Steps", 140f);
        panel.StepsInput = NumberField("StepsInput", card, TopLeft, new Vector2(190f, -785f), new Vector2(160f, 70f), limit: 3);
        Text("StepsHint", Place("StepsHintSlot", card, TopLeft, new Vector2(380f, -785f), new Vector2(600f, 70f)), "1 to 15; a new step copies the one before", 24f, SoftInk, TextAnchor.MiddleLeft);
        const float fieldWidth = 84f;
        // A head's x is 50 + f × 86. The fields below reach the same x through the viewport's 40,
        // the row's 10 and f × 86, so a change to one of these offsets needs the same change in
        // the heads. FieldNames must hold at least FieldCount entries.
        for (var f = 0; f < EditorProgressionStepRow.FieldCount; f++)
        {
            var label = Text("Head" + f, Place("Head" + f + "Slot", card, TopLeft, new Vector2(50f + f * (fieldWidth + 2f), -870f), new Vector2(fieldWidth, 56f)),
                EditorProgressionStepRow.FieldNames[f], 17f, SoftInk);
            label.Wrap = true;
        }
        var viewport = Place("StepsViewport", card, TopLeft, new Vector2(40f, -930f), new Vector2(960f, 400f));
        Card(viewport, new Color(0.96f, 0.95f, 1f), 20f);
        // The mask cuts off rows that lie outside the viewport while the list scrolls.
        viewport.SceneObject.AddComponent<RectMask>();
        var content = RectTransform.Create("StepsContent", viewport);
        // The content spans the viewport's width and is pinned to its top edge, so extra height
        // goes downwards.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        // Both anchors share one y, so SizeDelta.Y is the content's full height. It starts at one
        // row, matching the single visible step, and has to grow with the number of steps for the
        // scroll range to reach them.
        content.SizeDelta = new Vector2(0f, EditorLevelProperties.StepRowHeight);
        panel.StepsContent = content;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // Rows for the highest step count are made once, with fixed places. Showing another step
        // means switching its row on, and the index in StepRows is the step's index.
        for (var r = 0; r < EditorLevelProperties.MaxSteps; r++)
        {
            var rowRect = Place("Step" + r, content, TopLeft, new Vector2(10f, -r * EditorLevelProperties.StepRowHeight - 5f), new Vector2(940f, 52f));
            var row = rowRect.SceneObject.AddComponent<EditorProgressionStepRow>();
            for (var f = 0; f < EditorProgressionStepRow.FieldCount; f++)
            {
                row.Fields[f] = NumberField("Field" + f, rowRect, new Vector2(0f, 0.5f), new Vector2(f * (fieldWidth + 2f), 0f), new Vector2(fieldWidth, 50f), 22f, limit: 4);
                // Gives the field a number to start from without running its change listeners.
                row.Fields[f].SetTextWithoutNotify("0");
            }
            // Step 0 alone starts visible, which agrees with the content's height of one row.
            rowRect.SceneObject.SetActive(r == 0);
            panel.StepRows.Add(row);
        }

        Button("TrayButton", card, Bottom, new Vector2(-330f, 60f), new Vector2(290f, 100f), "Tray", Bar, Ink, panel.OpenTrayProperties, 34f);
        Button("SaveButton", card, Bottom, new Vector2(0f, 60f), new Vector2(290f, 100f), "Save", EditorUi.Play, Color.White, panel.Save, 34f);
        Button("CloseButton", card, Bottom, new Vector2(330f, 60f), new Vector2(290f, 100f), "Close", Quiet, Ink, panel.Close, 34f);
        return panel;
    }

    private static EditorLevelTrayProperties TrayPanel(RectTransform root)
    {
        const int rowsPerBlock = 3;
        var (shade, card) = Modal("LevelTrayProperties", root, new Vector2(1040f, 1240f));
        var panel = shade.SceneObject.AddComponent<EditorLevelTrayProperties>();
        Text("Title", Place("TitleSlot", card, Top, new Vector2(0f, -40f), new Vector2(900f, 80f)), "Tray properties (not saved)", 46f, Ink, bold: true);
        foreach (var type in Enum.GetValues<TrayPropertyType>())
        {
            // The enum value serves as both grid place and index into Blocks, so the values must
            // start at 0 and stay within that array.
            var i = (int)type;
            // Two columns, filled row by row: i = 3 gives x 30 + 495 = 525 and y -140 - 440 =
            // -580. The card has room for i from 0 to 3; with i = 4 the block would start at -1020
            // and end at -1440, below the card's 1240.
            var block = Place(type.ToString(), card, TopLeft, new Vector2(30f + (i % 2) * 495f, -140f - (i / 2) * 440f), new Vector2(485f, 420f));
            Card(block, new Color(0.96f, 0.95f, 1f), 30f);
            var property = block.SceneObject.AddComponent<EditorLevelTrayProperty>();
            property.Type = type;
            Text("Name", Place("NameSlot", block, TopLeft, new Vector2(24f, -14f), new Vector2(300f, 60f)), type.ToString(), 32f, Ink, TextAnchor.MiddleLeft, bold: true);
            Text("CountLabel", Place("CountSlot", block, TopLeft, new Vector2(24f, -84f), new Vector2(140f, 60f)), "Rows", 26f, SoftInk, TextAnchor.MiddleLeft, bold: true);
            property.CountInput = NumberField("CountInput", block, TopLeft, new Vector2(150f, -84f), new Vector2(120f, 60f), 28f, limit: 1);
            string[] heads = ["Spawn %", "Slots", "Pots"];
            for (var h = 0; h < heads.Length; h++)
            {
                Text("Head" + h, Place("Head" + h + "Slot", block, TopLeft, new Vector2(24f + h * 148f, -160f), new Vector2(140f, 44f)), heads[h], 22f, SoftInk);
            }
            for (var r = 0; r < rowsPerBlock; r++)
            {
                var row = Place("Row" + r, block, TopLeft, new Vector2(24f, -210f - r * 66f), new Vector2(440f, 58f));
                // The inputs follow the order of the heads: 0 is the spawn percentage, 1 the slots
                // and 2 the pots. Code that reads RowInputs depends on that order.
                var inputs = new InputField[3];
                for (var h = 0; h < 3; h++)
                {
                    inputs[h] = NumberField("Input" + h, row, new Vector2(0f, 0.5f), new Vector2(h * 148f, 0f), new Vector2(140f, 56f), 24f, limit: 4);
                    inputs[h].SetTextWithoutNotify("0");
                }
                // Rows start hidden to match the count of 0 set below. That text is set without
                // notifying, so no listener would hide them.
                row.SceneObject.SetActive(false);
                // Both lists grow together, so one index finds a row's object and its inputs.
                property.RowContainers.Add(row.SceneObject);
                property.RowInputs.Add(inputs);
            }
            property.CountInput.SetTextWithoutNotify("0");
            panel.Blocks[i] = property;
        }
        Button("SaveButton", card, Bottom, new Vector2(-170f, 60f), new Vector2(300f, 100f), "Save", EditorUi.Play, Color.White, panel.Save, 34f);
        Button("CloseButton", card, Bottom, new Vector2(170f, 60f), new Vector2(300f, 100f), "Close", Quiet, Ink, panel.Close, 34f);
        return panel;
    }

    /// <summary>A screw-colour list under <paramref name="parent"/>: one colour dropdown with its swatch per screw, stacked.</summary>
    public static EditorColorDropdownPanel ColorDropdownPanel(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Place("ScrewColors", parent, anchor, position, size);
        var panel = rect.SceneObject.AddComponent<EditorColorDropdownPanel>();
        var content = RectTransform.Create("Content", rect);
        content.Stretch();
        panel.ContentParent = content;
        // Nothing is created yet; the panel calls this delegate once it needs a dropdown. The
        // width is captured from size, so later resizing of the panel does not reach new rows.
        panel.DropdownTemplate = into =>
        {
            // Counted before the row is added, so the first one lies at 0 and the third at -160.
            // Unlike ColorItem, this counts active children of any kind, so other active objects
            // under the content would push the rows down.
            var i = into.Children.Count(c => c.SceneObject.ActiveSelf);
            var row = Place("ScrewColor", into, TopLeft, new Vector2(0f, -i * 80f), new Vector2(size.X, 70f));
            var item = row.SceneObject.AddComponent<EditorColorDropdown>();
            item.Swatch = Card(Place("Swatch", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)), Color.White, 30f);
            // The dropdown starts at 80, which is the 60 wide swatch plus a gap of 20, and takes
            // the remaining width. The size passed in must therefore be wider than 80.
            item.Dropdown = DropdownField("Dropdown", row, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(size.X - 80f, 66f));
            return item;
        };
        return panel;
    }
}
