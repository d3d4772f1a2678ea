/*
 * Builds the blocks mode's UI in code and hands the finished parts to the mode through its
 * Scroller, ToggleView and PropertiesPanel properties. Build runs once per root and bottom bar;
 * its helpers create rects, add the behaviour components and fill in their references. Palette
 * cells, screw rows, child rows and bracket rows are not made here: the components receive
 * template delegates and call them later, and the row templates find their grid slot by counting
 * the rows already present. The properties card also gets a Relayout delegate, which sizes and
 * places it from the panel's state at the moment of the call.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.UICommon.Look;
using Tintora.Development.LevelEditor.BlockProperties;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Development.LevelEditor.Properties;
using static Tintora.Development.LevelEditor.Bars.EditorUi;
using static Tintora.Development.LevelEditor.SceneSetup.EditorWidgets;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The blocks mode's screen parts: the shape palette in the bottom bar, the add-children panel and the block properties panel.</summary>
public static class EditorBlockPanels
{
    /// <summary>
    /// Leaves a 40 margin on both sides of the 960 wide palette row and children container.
    /// </summary>
    public const float PanelWidth = 1040f;
    public const float PaletteCellWidth = 150f;
    public const float ChildRowHeight = 56f;
    /// <summary>
    /// The container starts 590 below the card's top, so its foot lies at 840. LayOut makes the
    /// open card 600 + 250 + 20 = 870 high, which leaves 30 beneath it; change these numbers
    /// together.
    /// </summary>
    public const float ContainerHeight = 250f;
    /// <summary>
    /// Height without the children container. The last fixed row, the palette, starts at 500 and is
    /// 80 high, so it ends at 580.
    /// </summary>
    public const float PanelHeight = 600f;
    public const float BracketRowHeight = 56f;
    /// <summary>
    /// Used above the first line as well as between lines, so the row templates and FitRows have to
    /// count it the same way.
    /// </summary>
    private const float RowGap = 8f;
    // Below the tabs.
    private const float ListTop = 76f;


    /// <summary>Builds the parts under <paramref name="root"/>; the palette goes into <paramref name="bottomBar"/> as the blocks mode's control group.</summary>
    public static SceneObject Build(RectTransform root, RectTransform bottomBar, EditorBlocksMode mode)
    {
        // The returned group holds just the palette. The add-children card and the properties card
        // hang under root, so hiding the group leaves them as they are; they have their own active
        // state, and both start hidden.
        var group = RectTransform.Create("BlocksControls", bottomBar);
        group.Stretch();
        mode.Scroller = Palette(group);
        mode.ToggleView = ToggleView(root);
        mode.PropertiesPanel = PropertiesPanel(root);
        return group.SceneObject;
    }

    /// <summary>
    /// The scroller component sits on the outer frame while the list and its mask sit on the inset
    /// viewport, so cells are clipped 8 short of the frame's sides and 6 short of its top and
    /// bottom.
    /// </summary>
    private static BlocksShapeScroller Palette(RectTransform group)
    {
        var frame = Place("ShapePalette", group, Left, new Vector2(280f, 0f), new Vector2(740f, 130f));
        Card(frame, Bar, 30f);
        var viewport = RectTransform.Create("Viewport", frame);
        viewport.Stretch();
        viewport.OffsetMin = new Vector2(8f, 6f);
        viewport.OffsetMax = new Vector2(-8f, -6f);
        viewport.SceneObject.AddComponent<RectMask>();
        var list = viewport.SceneObject.AddComponent<ListView>();
        list.Vertical = false;
        list.Spacing = 6f;
        list.LookAhead = 300f;
        var scroller = frame.SceneObject.AddComponent<BlocksShapeScroller>();
        scroller.List = list;
        scroller.CellWidth = PaletteCellWidth;
        // The template holds the factory method, so each cell it makes comes from PaletteCell with
        // its references already set.
        scroller.CellTemplate = new Template("EditorBlocksModeScrollerCell", PaletteCell);
        return scroller;
    }

    private static SceneObject PaletteCell()
    {
        var rect = RectTransform.Create("ShapeCell");
        // Pinned to the left edge and stretched from bottom to top: the height follows the parent,
        // while the width stays a plain number that can be changed per cell.
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(PaletteCellWidth, 0f);
        var face = Card(rect, Color.White, 22f);
        var cell = rect.SceneObject.AddComponent<EditorBlocksModeScrollerCell>();
        cell.Face = face;
        var model = Place("Model", rect, Top, new Vector2(0f, -4f), new Vector2(EditorBlocksModeScrollerCell.ModelSize, EditorBlocksModeScrollerCell.ModelSize));
        cell.ModelParent = model;
        // The name spans the cell, whose width the palette fits to its frame.
        var nameSlot = Place("NameSlot", rect, Bottom, new Vector2(0f, 2f), new Vector2(PaletteCellWidth - 8f, 28f));
        nameSlot.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        // With anchors at both sides the X size is relative to the parent: -8 in a 150 wide cell
        // gives 142. Size and position are set again here because the values given to Place were
        // meant for a single anchor point.
        nameSlot.SizeDelta = new Vector2(-8f, 28f);
        nameSlot.AnchoredPosition = new Vector2(0f, 2f);
        var label = Text("Name", nameSlot, string.Empty, 17f, SoftInk, bold: true);
        label.AutoSize = true;
        label.MaxFontSize = 17f;
        label.MinFontSize = 11f;
        cell.Label = label;
        return rect.SceneObject;
    }

    private static EditorToggleModeView ToggleView(RectTransform root)
    {
        var card = Place("AddChildrenPanel", root, Top, new Vector2(0f, -460f), new Vector2(640f, 100f));
        Card(card, Paper, 40f);
        var view = card.SceneObject.AddComponent<EditorToggleModeView>();
        // The view's container is the very object the view sits on, so switching the container off
        // also switches off the component.
        view.Container = card.SceneObject;
        view.Toggle = CheckBox("AddChildrenToggle", card, Left, new Vector2(30f, 0f), "Adding children", width: 380f);
        Text("CountCaption", Place("CountCaptionSlot", card, Left, new Vector2(400f, 0f), new Vector2(130f, 70f)), "Children", 28f, SoftInk, TextAnchor.MiddleRight, bold: true);
        view.CountLabel = Text("Count", Place("CountSlot", card, Left, new Vector2(545f, 0f), new Vector2(70f, 70f)), "0", 36f, Ink, bold: true);
        card.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Lays the card out in rows 80 apart, from 100 to 500 below its top. The exit, urgency and
    /// connected-block components all live on the card's own object beside the main panel, which
    /// keeps a reference to each of them.
    /// </summary>
    private static EditorBlockPropertiesPanel PropertiesPanel(RectTransform root)
    {
        var card = Place("BlockProperties", root, Top, new Vector2(0f, -20f), new Vector2(PanelWidth, PanelHeight));
        Card(card, Paper, 44f);
        var panel = card.SceneObject.AddComponent<EditorBlockPropertiesPanel>();
        panel.Root = card.SceneObject;
        panel.Title = Text("Title", Place("TitleSlot", card, TopLeft, new Vector2(40f, -18f), new Vector2(700f, 70f)), "Block Properties", 38f, Ink, TextAnchor.MiddleLeft, bold: true);
        // Button wants a click handler, so an empty one is passed and then cleared. The button
        // leaves here with no listener, and its click does nothing until one is added.
        var (close, _, _) = Button("CloseButton", card, TopRight, new Vector2(-24f, -18f), new Vector2(170f, 70f), "Close", Quiet, Ink, static () => { }, 28f);
        close.OnClick.RemoveAllListeners();
        // The panel's RemoveButton is the button captioned "Close"; look for its click behaviour
        // under that property.
        panel.RemoveButton = close;

        panel.LayerDropdown = Field(card, "Layer", 0, -100f);
        panel.MovementDropdown = Field(card, "Moves", 1, -100f);
        panel.TextureDropdown = Field(card, "Texture", 0, -180f);
        panel.ActivatorDropdown = Field(card, "Carries", 1, -180f);

        var exit = card.SceneObject.AddComponent<EditorExitActivationPanel>();
        FieldLabel("ExitLabel", card, new Vector2(40f, -260f), "Exit", 150f, 28f);
        exit.TypeDropdown = DropdownField("ExitDropdown", card, TopLeft, new Vector2(190f, -260f), new Vector2(400f, 66f), 28f);
        FieldLabel("CountLabel", card, new Vector2(620f, -260f), "Exits", 100f, 28f);
        exit.CountInput = NumberField("CountInput", card, TopLeft, new Vector2(720f, -260f), new Vector2(110f, 66f), 28f, limit: 3);
        var (screws, _, _) = Button("ScrewsButton", card, TopLeft, new Vector2(850f, -260f), new Vector2(150f, 66f), "Screws", Bar, Ink, static () => { }, 26f);
        screws.OnClick.RemoveAllListeners();
        exit.ScrewsButton = screws;
        exit.ScrewColors = ScrewList(card);
        panel.ExitActivation = exit;

        var urgency = card.SceneObject.AddComponent<EditorExitUrgencyPanel>();
        FieldLabel("UrgencyLabel", card, new Vector2(40f, -340f), "Bomb", 150f, 28f);
        urgency.TypeDropdown = DropdownField("UrgencyDropdown", card, TopLeft, new Vector2(190f, -340f), new Vector2(300f, 66f), 28f);
        FieldLabel("CostLabel", card, new Vector2(510f, -340f), "Cost", 80f, 28f);
        urgency.CostInput = NumberField("CostInput", card, TopLeft, new Vector2(590f, -340f), new Vector2(110f, 66f), 28f, limit: 3);
        FieldLabel("IdLabel", card, new Vector2(730f, -340f), "Id", 50f, 28f);
        // The id field stands on the urgency row but belongs to the main panel, not to the urgency
        // component.
        panel.EditorIdInput = NumberField("IdInput", card, TopLeft, new Vector2(780f, -340f), new Vector2(130f, 66f), 28f, limit: 4);
        panel.ExitUrgency = urgency;

        var connected = card.SceneObject.AddComponent<EditorConnectedBlockProperties>();
        connected.IfConnectedBlockToggle = CheckBox("ConnectedToggle", card, TopLeft, new Vector2(40f, -420f), "Connected", 28f, 260f);
        connected.AddBlocksToListToggle = CheckBox("AddChildrenToggle", card, TopLeft, new Vector2(320f, -420f), "Add children", 28f, 300f);
        panel.ConnectedProperties = connected;
        // An empty rect over the whole card, so the checkbox inside keeps card coordinates and can
        // be shown or hidden together with its wrapper through ToggleBlockObject.
        var toggleBlock = RectTransform.Create("ToggleBlock", card);
        toggleBlock.Stretch();
        panel.ToggleBlockObject = toggleBlock.SceneObject;
        panel.ToggleBlockOpen = CheckBox("StartsOpenToggle", toggleBlock, TopLeft, new Vector2(650f, -420f), "Starts open", 28f, 300f);

        var paletteRow = Place("PaletteRow", card, TopLeft, new Vector2(40f, -500f), new Vector2(960f, 80f));
        panel.PaletteRow = paletteRow.SceneObject;
        panel.ColorPalette = ColorRow(paletteRow);

        panel.Container = Children(card);
        // LayOut reads the container's active state and the block's slot when called, so the
        // delegate has to be invoked again after either changes.
        panel.Relayout = p => LayOut(p, card);
        card.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The screw colours, two to a line on a card of their own hung under the panel.</summary>
    private static EditorColorDropdownPanel ScrewList(RectTransform card)
    {
        var rect = Place("ScrewColors", card, Bottom, Vector2.Zero, new Vector2(PanelWidth, 200f));
        // Anchored to the card's bottom edge with the pivot at its own top, so the list hangs 12
        // below the card and follows that edge when LayOut changes the height.
        rect.SetAnchors(Bottom, Bottom, Top);
        rect.AnchoredPosition = new Vector2(0f, -12f);
        Card(rect, Paper, 36f);
        var list = rect.SceneObject.AddComponent<EditorColorDropdownPanel>();
        var content = RectTransform.Create("Content", rect);
        content.Stretch();
        list.ContentParent = content;
        list.DropdownTemplate = into =>
        {
            var i = into.Children.Count(c => c.SceneObject.ActiveSelf);
            var row = Place("ScrewColor", into, TopLeft, new Vector2(40f + (i % 2) * 490f, -24f - (i / 2) * 80f), new Vector2(470f, 70f));
            var item = row.SceneObject.AddComponent<EditorColorDropdown>();
            item.Swatch = Card(Place("Swatch", row, Left, Vector2.Zero, new Vector2(60f, 60f)), Color.White, 30f);
            item.Dropdown = DropdownField("Dropdown", row, Left, new Vector2(76f, 0f), new Vector2(370f, 66f), 28f);
            return item;
        };
        rect.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// Column 0 starts at x = 40 and column 1 at x = 540. The caption takes the first 150 and the
    /// dropdown the next 300, so column 1 ends at 990, inside the 1040 wide card.
    /// </summary>
    private static Dropdown Field(RectTransform card, string caption, int column, float y)
    {
        var x = 40f + column * 500f;
        FieldLabel(caption + "Label", card, new Vector2(x, y), caption, 150f, 28f);
        return DropdownField(caption + "Dropdown", card, TopLeft, new Vector2(x + 150f, y), new Vector2(300f, 66f), 28f);
    }

    private static EditorColorSelection ColorRow(RectTransform row)
    {
        var palette = row.SceneObject.AddComponent<EditorColorSelection>();
        // Configs are read only once installed; until then the palette gets null. The value is
        // taken at build time, so a later installation doesn't reach this palette by itself.
        palette.BlockSystemConfigs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : null;
        palette.ItemParent = row;
        palette.ItemTemplate = parent => EditorPanels.ColorItem(parent, 4f, 86f, 68f);
        return palette;
    }

    /// <summary>
    /// Builds two stacked views, children and brackets, that fill the same rect under one line of
    /// buttons. The container gets both views and their buttons, and nothing here picks which view
    /// shows.
    /// </summary>
    private static ConnectedBlocksContainer Children(RectTransform card)
    {
        var rect = Place("ChildrenAndBrackets", card, TopLeft, new Vector2(40f, -590f), new Vector2(960f, ContainerHeight));
        Card(rect, new Color(0.96f, 0.95f, 1f), 26f);
        var container = rect.SceneObject.AddComponent<ConnectedBlocksContainer>();
        container.ShowChildrenButton = Tab(rect, "ChildrenButton", "Children", 16f);
        container.ShowBracketsButton = Tab(rect, "BracketsButton", "Brackets", 226f);
        container.AddEntryButton = Tab(rect, "AddBracketButton", "+ Bracket", 560f);
        container.DeleteEntryButton = Tab(rect, "DeleteBracketButton", "− Last", 770f);
        var children = RectTransform.Create("ChildrenView", rect);
        children.Stretch();
        container.ChildrenView = children.SceneObject;
        // The tabs start 12 below the top and are 60 high, so they end at 72 and the list begins
        // at 76, just clear of them.
        var childRows = RowList("ChildrenList", children, ListTop);
        container.ChildRowParent = childRows;
        container.ChildRowTemplate = parent =>
        {
            var i = parent.Children.Count(c => c.SceneObject.ActiveSelf);
            var (button, label, _) = Button("ChildRow", parent, TopLeft, new Vector2(16f + (i % 3) * 312f, -RowGap - (i / 3) * (ChildRowHeight + RowGap)), new Vector2(300f, ChildRowHeight),
                string.Empty, Color.White, Ink, static () => { }, 24f);
            button.OnClick.RemoveAllListeners();
            // The scroll range comes from the content's height, so it has to grow with the rows.
            // Index 4 needs 4 / 3 + 1 = 2 lines, which is 8 + 2 * 64 = 136.
            FitRows((RectTransform)parent, i / 3 + 1, ChildRowHeight);
            var row = button.SceneObject.AddComponent<ConnectedBlockButton>();
            row.Button = button;
            row.BlockName = label;
            return row;
        };
        var brackets = RectTransform.Create("BracketsView", rect);
        brackets.Stretch();
        container.BracketsView = brackets.SceneObject;
        Text("BracketHead", Place("BracketHeadSlot", brackets, TopLeft, new Vector2(16f, -76f), new Vector2(920f, 36f)), "Block A id · Block B id · Amount", 22f, SoftInk, TextAnchor.MiddleLeft);
        // The column heading starts at 76 and is 36 high, so the bracket list starts at 112.
        var bracketRows = RowList("BracketsList", brackets, ListTop + 36f);
        container.BracketRowParent = bracketRows;
        container.BracketRowTemplate = parent =>
        {
            // Only active children that carry a BracketsEntryData count, so another kind of child
            // can't shift the rows. The component is added further down, after the count, so the
            // new row isn't included. Index 3 lands at x = 486, y = -72.
            var i = parent.Children.Count(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<BracketsEntryData>() is not null);
            // Two brackets to a line; the list scrolls once they pass its foot.
            var line = Place("BracketRow", parent, TopLeft, new Vector2(16f + (i % 2) * 470f, -RowGap - (i / 2) * (BracketRowHeight + RowGap)), new Vector2(450f, BracketRowHeight));
            FitRows((RectTransform)parent, i / 2 + 1, BracketRowHeight);
            var row = line.SceneObject.AddComponent<BracketsEntryData>();
            row.BlockAInput = NumberField("BlockAInput", line, Left, new Vector2(0f, 0f), new Vector2(140f, 54f), 24f, limit: 4);
            row.BlockBInput = NumberField("BlockBInput", line, Left, new Vector2(150f, 0f), new Vector2(140f, 54f), 24f, limit: 4);
            row.AmountInput = NumberField("AmountInput", line, Left, new Vector2(300f, 0f), new Vector2(140f, 54f), 24f, limit: 4);
            return row;
        };
        // Starts hidden, so the first layout gives the card its plain 600 height. After showing or
        // hiding the container, call Relayout.
        rect.SceneObject.SetActive(false);
        return container;
    }

    /// <summary>
    /// A clipped, clamped vertical list filling <paramref name="view"/> below <paramref name="top"/>: a group can have
    /// more children or brackets than the card has room for, and those past its foot scroll into sight.
    /// </summary>
    private static RectTransform RowList(string name, RectTransform view, float top)
    {
        var viewport = RectTransform.Create(name, view);
        viewport.Stretch();
        viewport.OffsetMax = new Vector2(0f, -top);
        viewport.OffsetMin = new Vector2(0f, 8f);
        viewport.SceneObject.AddComponent<RectMask>();
        // A fully transparent graphic that still takes raycasts, so the pointer also hits the list
        // in the gaps between rows and not just on the rows themselves.
        UiNodes.Rounded(viewport, new Color(0.96f, 0.95f, 1f, 0f), 0f, raycast: true);
        var content = RectTransform.Create("Rows", viewport);
        // Pinned to the viewport's top edge and as wide as the viewport. Both vertical anchors are
        // equal, so SizeDelta.Y is the real height, which FitRows depends on, and the content
        // grows downwards.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 40f;
        return content;
    }

    /// <summary>
    /// Max means the height only grows here: a row added to a line already covered leaves it
    /// unchanged. In the 166 high children list, two lines (136) fit and a third (200) starts to
    /// scroll.
    /// </summary>
    private static void FitRows(RectTransform content, int lines, float rowHeight) =>
        content.SizeDelta = new Vector2(0f, Math.Max(content.SizeDelta.Y, RowGap + lines * (rowHeight + RowGap)));

    private static Button Tab(RectTransform parent, string name, string caption, float x)
    {
        // Shares one size and height among the container's buttons, so only x differs. The
        // placeholder handler is cleared, and the caller receives a button without listeners.
        var (button, _, _) = Button(name, parent, TopLeft, new Vector2(x, -12f), new Vector2(196f, 60f), caption, Quiet, Ink, static () => { }, 24f);
        button.OnClick.RemoveAllListeners();
        return button;
    }

    /// <summary>
    /// The card grows for the children list and covers the bars at the end of the screen away from the block, so the
    /// half of the grid the block stands in stays in sight.
    /// </summary>
    private static void LayOut(EditorBlockPropertiesPanel panel, RectTransform card)
    {
        // A missing or hidden container adds nothing, which gives 600; a visible one gives 870.
        var height = PanelHeight + (panel.Container is { SceneObject.ActiveSelf: true } ? ContainerHeight + 20f : 0f);
        card.SizeDelta = new Vector2(PanelWidth, height);
        // No slot data or a negative anchor id counts as not in the lower half, and the card then
        // goes to the bottom of the screen.
        var lowerHalf = panel.BlockSlotData is { AnchorSlotId: >= 0 } slot && EditorGrid.RowOf(slot.AnchorSlotId) < EditorGrid.TotalGridRows / 2;
        if (lowerHalf)
        {
            // Anchors and pivot move to the same edge, so extra height extends towards the middle
            // of the screen. The position is measured from the anchors and is therefore set after
            // them.
            card.SetAnchors(Top, Top, Top);
            card.AnchoredPosition = new Vector2(0f, -20f);
        }
        else
        {
            card.SetAnchors(Bottom, Bottom, Bottom);
            card.AnchoredPosition = new Vector2(0f, 20f);
        }
    }
}
