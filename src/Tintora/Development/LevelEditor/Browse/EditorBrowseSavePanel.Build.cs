/*
 * Builds the node tree of the browse-and-save window in code and keeps the nodes that later change
 * in the panel's properties. Create is the way in: it puts the panel on a stretched backdrop,
 * links it to the top bar, then runs BuildWindow and BuildRename, and only then sets the naming
 * mode, because SetMode writes to nodes those two have made. The overlay is built second so that
 * it lies over the window. Buttons and fields are wired here to handlers in the class's other
 * parts, while the helpers at the end position titles, captions, strips and columns.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Files;
using static Tintora.Development.LevelEditor.Browse.EditorPanelControls;

namespace Tintora.Development.LevelEditor.Browse;

// The window's layout: a backdrop, the 760 × 1040 window of stacked rows, and the rename overlay over it.
public sealed partial class EditorBrowseSavePanel
{
    public static readonly Vector2 WindowSize = new(760f, 1040f);

    /// <summary>
    /// As wide as WindowSize and 20 units taller.
    /// </summary>
    public static readonly Vector2 RenameSize = new(760f, 1060f);

    /// <summary>Builds the window under <paramref name="canvas"/> (hidden), for the top bar's Browse/Save.</summary>
    public static EditorBrowseSavePanel Create(EditorTopHud topBar, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(topBar);
        ArgumentNullException.ThrowIfNull(canvas);
        var root = RectTransform.Create(nameof(EditorBrowseSavePanel), canvas);
        root.Stretch();
        // The backdrop takes raycasts, so a press beside the window stops here instead of reaching
        // what lies beneath.
        UiNodes.Rounded(root, BackdropColor, 0f, raycast: true);
        var panel = root.SceneObject.AddComponent<EditorBrowseSavePanel>();
        panel.TopBar = topBar;
        // Read once: Open and OnSave use this reference, so a later change of the top bar's Editor
        // does not reach the panel.
        panel.Editor = topBar.Editor;
        panel.BuildWindow(root);
        panel.BuildRename(root);
        // Must follow BuildWindow. SetMode skips nodes that are still null, so an earlier call
        // would leave both name groups showing and the preview empty.
        panel.SetMode(false);
        root.SceneObject.SetActive(false);
        return panel;
    }

    private void BuildWindow(RectTransform root)
    {
        var (box, stack) = Window("Window", root, WindowSize, 28f, 14f);
        Title(stack, "Browse & Save Level");

        var tabs = SideBySide("Tabs", stack, 52f, 12f);
        // The tab's face is kept so that SetMode can recolour it; the colours given here match the
        // custom mode that Create starts in.
        CustomTab = Button("CustomTab", RectTransform.Create("CustomTab", tabs), "Custom name", TabActiveColor, () => SetMode(false)).Face;
        NomenclatureTab = Button("NomenclatureTab", RectTransform.Create("NomenclatureTab", tabs), "Nomenclature", TabInactiveColor, () => SetMode(true)).Face;

        var custom = Row("CustomGroup", stack, 104f);
        Caption(Place(custom, 0f, 30f), "Level name", 26f);
        NameInput = Field("NameInput", Place(custom, 38f, 66f), "level_");
        // A new name means a new target file, so typing withdraws a pending overwrite and the next
        // press on Save asks again.
        NameInput.OnValueChanged.AddListener(_ => ResetOverwrite());
        CustomGroup = custom.SceneObject;

        var naming = Row("NomenclatureGroup", stack, 176f);
        var fields = Place(naming, 0f, 66f);
        // Three equal columns in one row: 760 less 56 (28 of padding on both sides) less 20 (two
        // gaps of 10) leaves 684, so each is 228 wide.
        var third = (WindowSize.X - 56f - 20f) / 3f;
        LevelInput = Field("LevelInput", Column(fields, 0, third), "Level No.", EditorLevelNaming.ValidateWholeNumberChar);
        VersionInput = Field("VersionInput", Column(fields, 1, third), "Version No.", EditorLevelNaming.ValidateVersionChar);
        CatalogueInput = Field("CatalogueInput", Column(fields, 2, third), "Catalogue");
        foreach (var field in new[] { LevelInput, VersionInput, CatalogueInput })
        {
            // UpdatePreview also ends in ResetOverwrite, so these fields withdraw a pending
            // overwrite just as the custom name does.
            field.OnValueChanged.AddListener(_ => UpdatePreview());
        }
        // Both labels start empty; UpdatePreview fills them when Create calls SetMode.
        DateLabel = Caption(Place(naming, 76f, 32f), string.Empty, 22f);
        PreviewLabel = Caption(Place(naming, 112f, 32f), string.Empty, 22f);
        PreviewLabel.Color = PreviewColor;
        NomenclatureGroup = naming.SceneObject;

        var buttons = SideBySide("FolderButtons", stack, 68f, 12f);
        // RefreshShortcuts swaps this caption, since the same button enters browsing and leads
        // back to the saved folders.
        BrowseCaptionLabel = Button("BrowseButton", RectTransform.Create("BrowseButton", buttons), BrowseCaption, AccentColor, OnBrowseFolder).Caption;
        Button("AddFolderButton", RectTransform.Create("AddFolderButton", buttons), "Add folder", ShortcutColor, OnAddFolder);

        var newFolder = Row("NewFolderRow", stack, 66f);
        // Shows the part of the path that OnAddFolder puts in front of the typed text, so the user
        // types only what follows it.
        var prefix = Caption(UiNodes.Place("Prefix", newFolder, new Vector2(0f, 0.5f), new Vector2(110f, 66f)), EditorContentFolder.LevelsFolderName + "/", 26f);
        prefix.Alignment = TextAnchor.MiddleRight;
        var fieldRect = RectTransform.Create("NewFolderInput", newFolder);
        fieldRect.Stretch();
        // Clears the prefix: its 110 units of width plus a gap of 10.
        fieldRect.OffsetMin = new Vector2(120f, 0f);
        NewFolderInput = Field("NewFolderInput", fieldRect, "New folder (then Add folder)");
        NewFolderRow = newFolder.SceneObject;
        // RefreshShortcuts shows the row only while browsing, the one state in which OnAddFolder
        // uses the typed name.
        NewFolderRow.SetActive(false);

        Caption(Row("SelectedFolderTitle", stack, 30f), "Selected folder", 26f);
        var pathBox = Row("PathBox", stack, 56f);
        UiNodes.Rounded(pathBox, FieldColor, 10f);
        SelectedFolderText = Text(Inset(pathBox, 12f, 0f), EditorContentFolder.DefaultFolder, 24f, Color.Black, TextAnchor.MiddleCenter);
        // A long path is cut on screen only; saving uses the _selectedFolder string, not this
        // label.
        SelectedFolderText.Wrap = false;
        SelectedFolderText.Overflow = TextOverflow.Ellipsis;

        ListTitle = Caption(Row("ListTitle", stack, 30f), ShortcutsTitle, 26f);
        // Only the list's content node is kept: RefreshShortcuts empties it and adds one button
        // per folder.
        ShortcutContent = List("ShortcutList", Row("ShortcutList", stack, 240f, 140f, 1f)).Content;

        var save = Button("SaveButton", Row("SaveButton", stack, 76f), SaveCaption, SaveColor, OnSave);
        // Caption and face are both kept because SetSaveButton changes them together when a save
        // needs a second press.
        SaveCaptionLabel = save.Caption;
        SaveFace = save.Face;

        MessageText = Text(Row("Message", stack, 48f), string.Empty, 26f, Color.White, TextAnchor.MiddleCenter);

        CloseButton(box, Close);
        // Parented to the box, not the stack, so the button sits in the top-left corner outside
        // the flow of rows; Title leaves room for it.
        var rename = UiNodes.Place("RenameButton", box, new Vector2(0f, 1f), new Vector2(150f, 56f), new Vector2(10f, -10f));
        Button("RenameButton", rename, "Rename", AccentColor, OpenRename);
    }

    /// <summary>
    /// Builds the overlay as a later child of the same root, with its own shade taking raycasts so
    /// that the window below cannot be pressed while it is open.
    /// </summary>
    private void BuildRename(RectTransform root)
    {
        var shade = RectTransform.Create("RenameOverlay", root);
        shade.Stretch();
        UiNodes.Rounded(shade, BackdropColor, 0f, raycast: true);
        var (box, stack) = Window("RenameWindow", shade, RenameSize, 28f, 12f);
        Title(stack, "Rename Levels");
        Caption(Row("FolderTitle", stack, 28f), "Folder (tap to load its levels)", 24f);
        // RefreshRenameFolders fills this list, and CreateLevelRow adds to the level list below.
        RenameFolderContent = List("RenameFolderList", Row("RenameFolderList", stack, 150f, 110f)).Content;
        Caption(Row("LevelTitle", stack, 28f), "Levels (tap to select multiple)", 24f);
        RenameLevelContent = List("RenameLevelList", Row("RenameLevelList", stack, 260f, 150f, 1f)).Content;
        var picks = SideBySide("SelectionButtons", stack, 52f, 10f);
        Button("SelectAllButton", RectTransform.Create("SelectAllButton", picks), "Select all", AccentColor, SelectAllLevels);
        Button("ClearButton", RectTransform.Create("ClearButton", picks), "Clear", TabInactiveColor, ClearLevelSelection);
        Button("ScreenshotsButton", RectTransform.Create("ScreenshotsButton", picks), "Show screenshots", ShortcutColor, OnShowScreenshots);
        var renameFields = SideBySide("RenameFields", stack, 66f, 10f);
        RenameVersionInput = Field("RenameVersionInput", RectTransform.Create("RenameVersionInput", renameFields), "New Version (optional)", EditorLevelNaming.ValidateVersionChar);
        RenameCatalogueInput = Field("RenameCatalogueInput", RectTransform.Create("RenameCatalogueInput", renameFields), "New Catalogue (optional)");
        // The starting text has to match what ToggleRenameDate writes for the off state, as
        // nothing repaints the label before the first press.
        RenameDateLabel = Button("DateToggle", Row("DateToggle", stack, 56f), "[  ]" + DateToggleText, TabInactiveColor, ToggleRenameDate).Caption;
        Button("ApplyRenameButton", Row("ApplyRenameButton", stack, 72f), "Apply rename", SaveColor, OnApplyRename);
        RenameMessageText = Text(Row("RenameMessage", stack, 44f), string.Empty, 24f, Color.White, TextAnchor.MiddleCenter);
        CloseButton(box, CloseRename);
        // The shade is the overlay's root, not the box inside it, so hiding it also frees the
        // window below for presses.
        RenameRoot = shade.SceneObject;
        RenameRoot.SetActive(false);
    }

    // Inset past the corner buttons (Rename, X), shrinking rather than running under them.
    private static void Title(RectTransform stack, string text)
    {
        var title = Text(Inset(Row("Title", stack, 56f), 150f, 0f), text, 40f, Color.White, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.Wrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 40f;
        title.MinFontSize = 24f;
    }

    /// <summary>
    /// One line, cut with an ellipsis when too long; the label is returned so that callers can keep
    /// it and change its text.
    /// </summary>
    private static Label Caption(RectTransform rect, string text, float size)
    {
        var label = Text(rect, text, size, LabelColor, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>A strip of a group row, <paramref name="top"/> down from its top edge, stretched to its width.</summary>
    private static RectTransform Place(RectTransform group, float top, float height)
    {
        var rect = RectTransform.Create("Strip", group);
        // Anchored along the group's top edge, so a width delta of 0 means full width. Y grows
        // upwards, hence the minus: a top of 76 puts the strip at -76.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -top);
        return rect;
    }

    /// <summary>
    /// A column of fixed width and full strip height, counted from the left with gaps of 10. At a
    /// width of 228 the three start at 0, 238 and 476, and the last ends at 704. The gap must agree
    /// with the 20 subtracted in BuildWindow.
    /// </summary>
    private static RectTransform Column(RectTransform strip, int index, float width)
    {
        var rect = RectTransform.Create("Column", strip);
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(width, 0f);
        rect.AnchoredPosition = new Vector2(index * (width + 10f), 0f);
        return rect;
    }
}
