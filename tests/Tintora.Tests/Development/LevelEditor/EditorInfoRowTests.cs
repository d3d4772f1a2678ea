/*
 * Drives a live level editor through a fresh EditorHost and reads back what its info row, version
 * history, screenshot paths and older save dialog produce. Buttons are pressed through their click
 * event, found by scene object name, so a test covers the button's wiring as well as its handler.
 * The test framework builds one instance of the class per test and Dispose tears the host down, so
 * painted cells don't carry over from one test to the next.
 */
using Engine.UI.Widgets;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Files;
using Tintora.Development.LevelEditor.History;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>The editor's info row on the shipped game: the grid statistics command and the version history.</summary>
[Trait("Category", "Game")]
public sealed class EditorInfoRowTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    /// <summary>
    /// Hidden buttons are searched too, and Single throws when the name is missing or shared by two
    /// buttons, so renaming a scene object breaks the press loudly.
    /// </summary>
    private static void Press(string name, EditorMode editor) =>
        editor.TopHud!.PanelCanvas!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name).OnClick.Invoke();

    /// <summary>A 2 × 3 block of live cells and one alone: 7 slots; the block's 7 adjacent pairs counted twice, the lone cell none.</summary>
    [Fact]
    public void The_stats_button_writes_the_live_cells_and_their_live_neighbours_into_the_two_labels()
    {
        _editor.Paint((4, 4), (4, 5), (4, 6), (5, 4), (5, 5), (5, 6), (8, 8));

        Press("GridStatsButton", Editor);

        Assert.Equal("Slots: 7", Editor.SlotsLabel!.Text);
        Assert.Equal("Neighbors: 14", Editor.NeighborsLabel!.Text);
    }

    [Fact]
    public void The_version_label_shows_the_last_shipped_version_and_the_history_lists_them_newest_first()
    {
        var shipped = EditorVersionHistory.Load(KitHost.ShippedContent);
        Assert.True(shipped.Length >= 2);
        var history = Editor.VersionHistory!;
        Assert.False(history.SceneObject.ActiveSelf);
        // The loaded array runs oldest to newest, so its last entry is the current version; the
        // rows below are compared with the reversed array.
        Assert.Equal("Editor v" + shipped[^1].Version, Editor.VersionLabel!.Text);
        Assert.Equal(shipped[^1].Version, history.CurrentVersionString);

        Press("VersionHistoryButton", Editor);

        Assert.True(history.SceneObject.ActiveSelf);
        Assert.Equal(shipped.Reverse().Select(v => (v.Version, v.Notes)), history.Rows.Select(r => (r.Version.Text, r.Notes.Text)));
        history.Close();
        Assert.False(history.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_history_without_versions_has_no_current_version()
    {
        var empty = new EditorVersionHistory();

        Assert.Null(empty.CurrentVersionInfo);
        Assert.Equal(string.Empty, empty.CurrentVersionString);
    }

    /// <summary>
    /// Folder and name are joined with no slash between them, so "level_12" ends up inside the
    /// "LevelScreenShots" segment. An empty or null name gives null, not a path to a nameless
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("level_12", "Levels/LevelScreenShotslevel_12.png")]
    public void A_screenshot_path_joins_the_folder_directly_to_the_level_name(string? name, string? path) =>
        Assert.Equal(path, LevelScreenshotRegistry.PathFor(name));

    [Fact]
    public void The_older_save_dialog_fixes_names_and_warns_of_a_taken_one_but_writes_nothing()
    {
        _editor.Paint((4, 4));
        // The taken names are handed in, so the overwrite warning doesn't depend on which level
        // files exist on disk.
        var dialog = new EditorSave { AllLevelNames = ["my_level_1"] };

        dialog.Open(Editor, Editor.TopHud);
        dialog.OnValueChanged("  My Level 1 ");

        // The outer spaces go, letters turn lower case and inner spaces become underscores; only
        // after that does the typed name match the taken one.
        Assert.Equal("my_level_1", EditorSave.FixFileName("  My Level 1 "));
        Assert.Equal("Overwrite", dialog.SaveButtonLabel);
        Assert.True(dialog.SaveButtonIsWarning);
        Assert.Equal("my_level_1 already exists. This is overwrite existing file.", dialog.WarningLabel);
        Assert.True(dialog.SaveToFolder(Editor, Editor.TopHud, EditorSave.LEVEL_ASSET_SAVE_PATH, "x"));
        Assert.Equal("my_level_1", dialog.Save());
        Assert.False(dialog.IsOpen);
    }
}
