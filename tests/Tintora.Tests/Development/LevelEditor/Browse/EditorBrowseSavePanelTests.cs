/*
 * Drives the editor's browse-and-save window and checks both what it says and what lands on disk.
 * A typical test paints a level, opens the panel, sets a name or folder, presses Save, then
 * compares the message, the files in the scratch folder and the record as the game's own loader
 * reads it back. The constructor points the editor at the scratch folder and stops the clock at a
 * known time; both must come before a save, or the file would go elsewhere and the dated names
 * would vary. Other tests use the same setup for the folder registry, message timing, row
 * selection and the load panel.
 */
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Browse;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Files;
using Tintora.Tests.Development.LevelEditor.Files;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;

namespace Tintora.Tests.Development.LevelEditor.Browse;

/// <summary>The browse-and-save window of the editor opened on the shipped game, saving into a scratch content folder.</summary>
[Trait("Category", "Game")]
public sealed class EditorBrowseSavePanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so the editor and the folder start fresh
    /// and no saved file carries over.
    /// </summary>
    private readonly EditorHost _editor = new();
    private readonly ScratchContent _content = new();

    public EditorBrowseSavePanelTests()
    {
        _editor.Service.ContentFolder = _content.Folder;
        // Ten o'clock UTC is still 5 March in zones from ten hours behind to just under fourteen
        // ahead, so the local date in the file names below does not depend on the machine there.
        _editor.Kit.Host.TimeSource.UtcNow = new DateTime(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        _editor.Dispose();
        _content.Dispose();
    }

    private EditorMode Editor => _editor.Editor;

    private EditorBrowseSavePanel OpenPanel()
    {
        // The panel is read from the bar only after this call, and the check on IsOpen makes a
        // failed opening show up here rather than in a later assertion.
        Editor.TopHud!.OpenBrowseSavePanel();
        var panel = Editor.TopHud.BrowseSavePanel!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    /// <summary>A 3 × 2 board with a level number, as a level loaded from its file has.</summary>
    private void PaintLevel(int levelId = 5)
    {
        // Pairs are row then column: rows 4 to 5 and columns 4 to 6 give 3 columns by 2 rows.
        // Painting (6, 4) later adds a third row.
        _editor.Paint((4, 4), (4, 5), (4, 6), (5, 4), (5, 5), (5, 6));
        // A level number of 0 means the level has none yet; tests pass it to see how a save or the
        // level panel supplies one.
        Editor.LevelData!.LevelId = levelId;
    }

    private static void Name(EditorBrowseSavePanel panel, string name)
    {
        // False picks the custom-name mode, true the naming rule that composes the name from
        // number, version, catalogue and date.
        panel.SetMode(false);
        panel.NameInput!.Text = name;
    }

    /// <summary>
    /// Reads through the game's level loader, so a passing test shows that the game accepts the
    /// file, not only that some text was written.
    /// </summary>
    private TintoraLevelData ReadBack(string relative) =>
        LevelRecordLoader.FromConfigs(Blocks).Load(Path.Combine(_content.Root, relative));

    [Fact]
    public void The_painted_level_is_saved_under_its_trimmed_custom_name_into_the_default_folder_and_reads_back()
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "  my level  ");

        panel.OnSave();

        Assert.Equal("Saved Levels/Drafts/my level.json", panel.Message);
        Assert.Equal(["Levels/Drafts/my level.json"], _content.Files());
        var saved = ReadBack("Levels/Drafts/my level.json");
        // The tuple is level number, columns, rows: the 5 set by PaintLevel and the 3 by 2 board.
        Assert.Equal((5, 3, 2), (saved.LevelId, saved.BoardGenerationData.TilesData.ColumnCount, saved.BoardGenerationData.TilesData.RowCount));
        // Saving also renames the level being edited, with the spaces at both ends gone as in the
        // file name.
        Assert.Equal("my level", Editor.LevelData!.Name);
    }

    [Fact]
    public void An_existing_file_is_replaced_only_by_a_second_press_that_reads_overwrite()
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "twice");
        panel.OnSave();
        var path = Path.Combine(_content.Root, "Levels/Drafts/twice.json");
        var first = File.ReadAllText(path);
        // The level has to differ from the saved one, or the text would match even if the next
        // press had already overwritten the file.
        _editor.Paint((6, 4));

        panel.OnSave();

        // The press on an existing file only arms the overwrite: the text on disk is unchanged and
        // the button's caption now asks for confirmation.
        Assert.Equal(first, File.ReadAllText(path));
        Assert.Equal(EditorBrowseSavePanel.OverwriteCaption, panel.SaveCaptionLabel!.Text);
        Assert.Contains("Levels/Drafts/twice.json already exists", panel.Message);

        panel.OnSave();

        Assert.NotEqual(first, File.ReadAllText(path));
        // The added cell in row 6 makes three rows of the earlier two, which proves the new board
        // was written.
        Assert.Equal(3, ReadBack("Levels/Drafts/twice.json").BoardGenerationData.TilesData.RowCount);
        Assert.Equal(EditorBrowseSavePanel.SaveCaption, panel.SaveCaptionLabel.Text);
        // A single entry also shows that the overwrite leaves no temporary or backup file beside
        // the level.
        Assert.Equal(["Levels/Drafts/twice.json"], _content.Files());
    }

    [Fact]
    public void A_changed_name_after_the_first_press_asks_again_instead_of_overwriting()
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "a");
        // Neither name exists yet, so a.json and b.json are both created at the first press,
        // before the level is changed.
        panel.OnSave();
        Name(panel, "b");
        panel.OnSave();
        var a = File.ReadAllText(Path.Combine(_content.Root, "Levels/Drafts/a.json"));
        _editor.Paint((6, 4));

        // The presses go a, b, a. Each follows a change of name, so none confirms the one before
        // it, and even the second press on a only asks again.
        Name(panel, "a");
        panel.OnSave();
        Name(panel, "b");
        panel.OnSave();
        Name(panel, "a");
        panel.OnSave();

        Assert.Equal(a, File.ReadAllText(Path.Combine(_content.Root, "Levels/Drafts/a.json")));
        Assert.Equal(EditorBrowseSavePanel.OverwriteCaption, panel.SaveCaptionLabel!.Text);
    }

    /// <summary>
    /// The first two values would climb out or name the folder itself, the third is an absolute
    /// path, and the last is blank once trimmed. The second argument is the part of the message
    /// that tells which rule refused the name.
    /// </summary>
    [Theory]
    [InlineData("a/../../x", "\"/\"")]
    [InlineData(".", "begin with \".\"")]
    [InlineData("/x/y", "\"/\"")]
    [InlineData("   ", "Enter a level name.")]
    public void A_name_that_could_leave_the_folder_writes_nothing(string name, string reason)
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, name);

        panel.OnSave();

        Assert.Contains(reason, panel.Message);
        Assert.Empty(_content.Files());
    }

    /// <summary>
    /// Covers a climb out of the content folder, an absolute path, a path that starts with Levels
    /// but resolves beside it, and a plain folder of the content root that is not under Levels.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/tmp")]
    [InlineData("Levels/../Assets")]
    [InlineData("Assets/LevelEditor")]
    public void A_folder_outside_levels_writes_nothing(string folder)
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "escape");
        panel.SetSelectedFolder(folder);

        panel.OnSave();

        Assert.Contains("is refused", panel.Message);
        Assert.Empty(_content.Files());
        // The scratch folder's listing cannot see a file written to an absolute folder, so the
        // /tmp case needs this look into the system's temporary folder.
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape.json")));
    }

    [Fact]
    public void A_record_that_does_not_read_back_is_named_with_its_json_path_and_nothing_is_written()
    {
        PaintLevel();
        // NaN stands in the editor's AllowedTime, while the message names LevelTime, the key in
        // the saved JSON. The level is refused before a file is made.
        Editor.LevelData!.AllowedTime = float.NaN;
        var panel = OpenPanel();
        Name(panel, "timeless");

        panel.OnSave();

        Assert.StartsWith("LevelTime: the level time is a finite number of seconds", panel.Message);
        Assert.Empty(_content.Files());
    }

    [Fact]
    public void A_new_level_saved_under_a_custom_name_takes_the_folder_s_next_free_number_and_says_so()
    {
        var drafts = Path.Combine(_content.Root, "Levels/Drafts");
        Directory.CreateDirectory(drafts);
        File.WriteAllText(Path.Combine(drafts, "seven.json"), "{ \"LevelId\": 7 }");
        // A file that does not parse must not stop the search for a free number; it is passed over
        // and only the 7 in seven.json counts.
        File.WriteAllText(Path.Combine(drafts, "broken.json"), "{ not json");
        PaintLevel(levelId: 0);
        var panel = OpenPanel();
        Name(panel, "fresh");

        panel.OnSave();

        // The number follows the highest one in the folder, 7 + 1 = 8, although 1 to 6 are unused.
        // The message mentions it because the user did not choose it.
        Assert.Equal("Saved Levels/Drafts/fresh.json as level 8, the next free number in Levels/Drafts", panel.Message);
        Assert.Equal(8, ReadBack("Levels/Drafts/fresh.json").LevelId);
        // The number has to reach the open level and the bar as well as the file, or the editor
        // would go on showing an unnumbered level.
        Assert.Equal(8, Editor.LevelData!.LevelId);
        Assert.Equal("ID: 8", Editor.TopHud!.LevelIdLabel!.Text);
    }

    [Fact]
    public void The_level_panel_sets_the_number_a_new_level_saves_under()
    {
        PaintLevel(levelId: 0);
        Editor.TopHud!.LevelProperties();
        var properties = Editor.LevelProperties!;
        // A level numbered 0 shows an empty field rather than a zero.
        Assert.Equal(string.Empty, properties.LevelNumberInput!.Text);
        properties.LevelNumberInput.Text = "42";
        properties.Save();
        var panel = OpenPanel();
        Name(panel, "numbered");

        panel.OnSave();

        // The level already has its number when it is saved, so the message lacks the "as level"
        // part that an automatically chosen number adds.
        Assert.Equal("Saved Levels/Drafts/numbered.json", panel.Message);
        Assert.Equal(42, ReadBack("Levels/Drafts/numbered.json").LevelId);
        // Opening the properties again refills the field from the level, which shows that 42 was
        // stored there and not just left in the input.
        Editor.TopHud.LevelProperties();
        Assert.Equal("42", Editor.LevelProperties!.LevelNumberInput!.Text);
    }

    [Fact]
    public void A_read_only_target_is_refused_by_name_and_left_as_it_was()
    {
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "locked");
        panel.OnSave();
        var path = Path.Combine(_content.Root, "Levels/Drafts/locked.json");
        var before = File.ReadAllBytes(path);
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The two systems mark a file read-only in different ways: Windows by an attribute, Unix
        // by permission bits without any write bit.
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, FileAttributes.ReadOnly);
        }
        else
        {
            File.SetUnixFileMode(path, readOnly);
        }
        // Changes the level so that an overwrite would alter the bytes compared below.
        _editor.Paint((6, 4));

        // Two presses, because one on an existing file may only ask for confirmation; the refusal
        // must hold against the confirmed overwrite too.
        panel.OnSave();
        panel.OnSave();

        Assert.Equal("Levels/Drafts/locked.json is read-only: nothing was written.", panel.Message);
        // On Unix a rename over a file needs write access to its folder only, so comparing the
        // bytes also catches a save that swaps a new file in.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.True(OperatingSystem.IsWindows() ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) : File.GetUnixFileMode(path) == readOnly);
        Assert.Equal(["Levels/Drafts/locked.json"], _content.Files());
    }

    [Fact]
    public void A_registry_that_cannot_be_read_is_named_in_the_panel_and_adding_a_folder_to_it_is_refused()
    {
        // The array and the object are left unclosed, so the registry exists but is not valid
        // JSON.
        _content.WriteRegistry("{ \"Folders\": [ \"Levels/Forest\" ");

        var panel = OpenPanel();

        // The reason inside the parentheses is left out of the comparison; only the text around it
        // is fixed. The panel still opens and falls back to the default folder.
        Assert.StartsWith(LevelFolderRegistry.ConfigRelativePath + " cannot be read (", panel.Message);
        Assert.EndsWith("); only the default folder is listed.", panel.Message);
        Assert.Equal([EditorContentFolder.DefaultFolder], panel.ListedFolders.Select(f => f.Folder));
        Assert.Equal(EditorPanelControls.ErrorColor, panel.MessageText!.Color);

        panel.OnBrowseFolder();
        panel.NewFolderInput!.Text = "Forest";
        panel.OnAddFolder();

        Assert.Contains("Levels/Forest is not listed: " + LevelFolderRegistry.ConfigRelativePath + " could not be read", panel.Message);
        Assert.Equal(EditorPanelControls.ErrorColor, panel.MessageText.Color);
        // The broken text must survive unchanged: writing a list built from the fallback would
        // lose the folders a user could still recover by hand.
        Assert.Equal("{ \"Folders\": [ \"Levels/Forest\" ", File.ReadAllText(_content.RegistryFile));
    }

    [Fact]
    public void Add_folder_on_the_default_folder_says_it_is_listed_already_not_that_it_cannot_be()
    {
        var panel = OpenPanel();

        // With nothing typed and no other folder picked, the add falls on the default folder,
        // which is answered as good news in the OK colour rather than as an error.
        panel.OnAddFolder();

        Assert.Equal("Levels/Drafts is the default folder, always listed.", panel.Message);
        Assert.Equal(EditorPanelControls.OkColor, panel.MessageText!.Color);
    }

    [Fact]
    public void The_naming_rule_names_the_file_by_the_clock_s_local_date_and_numbers_a_new_level()
    {
        PaintLevel(levelId: 0);
        var panel = OpenPanel();
        panel.SetMode(true);
        panel.LevelInput!.Insert("12");
        panel.VersionInput!.Insert("v1.2a");
        panel.CatalogueInput!.Insert("B_2");

        // The version field keeps digits and the dot, so "v1.2a" becomes "1.2".
        Assert.Equal("1.2", panel.VersionInput.Text);
        // Underscores separate the parts, so the one in "B_2" turns into a dash: 12, 1.2, B-2 and
        // the date as day, month, year. The date label uses slashes, which a file name cannot
        // hold.
        Assert.Equal("Saves as: 12_1.2_B-2_05-03-26", panel.PreviewLabel!.Text);
        Assert.Equal("Date modified (auto): 05/03/26", panel.DateLabel!.Text);
        panel.OnSave();

        Assert.Equal(["Levels/Drafts/12_1.2_B-2_05-03-26.json"], _content.Files());
        // The level had number 0, so the 12 typed for the name also becomes its number in the file
        // and on the bar.
        Assert.Equal(12, ReadBack("Levels/Drafts/12_1.2_B-2_05-03-26.json").LevelId);
        Assert.Equal("ID: 12", Editor.TopHud!.LevelIdLabel!.Text);
    }

    [Fact]
    public void Typing_v_1_dot_0_a_into_the_version_field_leaves_1_0()
    {
        var panel = OpenPanel();
        panel.SetMode(true);
        // Goes in one character at a time, as typing does, so the field passes through the
        // unfinished "1." and must accept it to reach "1.0"; the v and the a are dropped.
        foreach (var c in "v1.0a")
        {
            panel.VersionInput!.Insert(c.ToString());
        }

        Assert.Equal("1.0", panel.VersionInput!.Text);
        // A version without a level number or a catalogue does not make a name, so the preview
        // shows a dash.
        Assert.Equal("Saves as: —", panel.PreviewLabel!.Text);
    }

    [Fact]
    public void Browsing_lists_the_folders_under_levels_and_add_folder_makes_and_records_a_new_one()
    {
        Directory.CreateDirectory(Path.Combine(_content.Root, "Levels/Main/Old"));
        // Assets lies beside Levels, so its absence from the list shows that browsing stays below
        // Levels.
        Directory.CreateDirectory(Path.Combine(_content.Root, "Assets"));
        var panel = OpenPanel();

        panel.OnBrowseFolder();

        Assert.True(panel.IsBrowsing);
        Assert.Equal(["Levels/Main", "Levels/Main/Old"], panel.ListedFolders.Select(f => f.Folder));
        // The typed path is taken relative to Levels, and both missing steps, Forest and Week 1,
        // are created.
        panel.NewFolderInput!.Text = "Forest/Week 1";
        panel.OnAddFolder();

        Assert.Equal("Levels/Forest/Week 1", panel.SelectedFolder);
        Assert.True(Directory.Exists(Path.Combine(_content.Root, "Levels/Forest/Week 1")));
        // A new registry object reads the file again, so this sees what was written to disk and
        // not the panel's own list.
        Assert.Equal(["Levels/Forest/Week 1"], new LevelFolderRegistry(_content.Folder).Load().Folders);
        Assert.Contains("Levels/Forest/Week 1", panel.ListedFolders.Select(f => f.Folder));

        panel.ListedFolders.Single(f => f.Folder == "Levels/Main/Old").Button.OnClick.Invoke();
        // A second call leaves browsing and goes back to the default folder plus the registered
        // ones. Levels/Main/Old stays selected although that shorter list does not contain it.
        panel.OnBrowseFolder();
        Assert.Equal("Levels/Main/Old", panel.SelectedFolder);
        Assert.Equal(["Levels/Drafts", "Levels/Forest/Week 1"], panel.ListedFolders.Select(f => f.Folder));
    }

    /// <summary>
    /// The third value goes down one step and up two, so it ends beside Levels although it starts
    /// inside it.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc")]
    [InlineData("a/../../b")]
    public void A_new_folder_that_leaves_levels_is_neither_made_nor_recorded(string typed)
    {
        var panel = OpenPanel();
        panel.OnBrowseFolder();
        panel.NewFolderInput!.Text = typed;

        panel.OnAddFolder();

        Assert.Contains("is refused", panel.Message);
        Assert.Empty(_content.Files());
        // Directories are checked as well as files, since an empty folder would not show in the
        // file list. Levels itself must be empty too, so not even the harmless first step "a" was
        // made.
        Assert.Equal(["Levels"], Directory.EnumerateDirectories(_content.Root).Select(Path.GetFileName));
        Assert.Empty(Directory.EnumerateDirectories(_content.Folder.LevelsPath));
    }

    [Fact]
    public void A_message_clears_three_seconds_after_the_last_one()
    {
        var panel = OpenPanel();
        var host = _editor.Kit.Host;
        panel.OnApplyRename();
        panel.ShowMessage("first", true);
        host.RunFrames(120);
        // The second message arrives 120 frames after the first and has to restart the countdown.
        panel.ShowMessage("second", false);

        // The first message is now 270 frames old and the second 150. If the first one's countdown
        // still ran, it would have emptied the text by now.
        host.RunFrames(150);
        Assert.Equal("second", panel.Message);

        // At 190 frames the second message has gone, so the three seconds end somewhere between
        // 150 and 190 frames.
        host.RunFrames(40);
        Assert.Empty(panel.Message);
    }

    [Fact]
    public void Shift_pressing_row_five_after_row_two_selects_rows_two_to_five()
    {
        var panel = OpenPanel();
        panel.OpenRename();
        var shift = false;
        // The delegate captures the local variable, so assigning shift later acts as pressing or
        // releasing the key.
        panel.IsShiftHeld = () => shift;
        for (var i = 0; i < 8; i++)
        {
            panel.CreateLevelRow($"Levels/A/level-{i}.json", $"level {i}");
        }

        shift = true;
        // There is no anchor yet, so a shift press has no range to fill: it selects row 3 alone
        // and makes it the anchor.
        panel.OnLevelRowClicked(3);
        Assert.Equal(["Levels/A/level-3.json"], panel.SelectedLevels);
        Assert.Equal(3, panel.RenameAnchorIndex);

        shift = false;
        panel.OnLevelRowClicked(3);
        // The last plain press sets the anchor to row 2, so the shift press on 5 takes 2, 3, 4 and
        // 5.
        panel.OnLevelRowClicked(2);
        shift = true;
        panel.OnLevelRowClicked(5);

        // Sorted first, because the order in which the selection is kept is not part of what is
        // tested; the single digits sort correctly as text.
        Assert.Equal(["Levels/A/level-2.json", "Levels/A/level-3.json", "Levels/A/level-4.json", "Levels/A/level-5.json"], panel.SelectedLevels.Order());
        Assert.Equal(2, panel.RenameAnchorIndex);
        panel.ClearLevelSelection();
        Assert.Empty(panel.SelectedLevels);
        // An index of -1 means no anchor, so clearing also forgets where the next range would have
        // started.
        Assert.Equal(-1, panel.RenameAnchorIndex);
    }

    [Fact]
    public void Rename_and_screenshots_only_say_they_are_not_available_here_and_nothing_changes()
    {
        PaintLevel();
        var panel = OpenPanel();
        panel.OpenRename();
        panel.ToggleRenameDate();

        panel.OnApplyRename();
        Assert.Equal(EditorBrowseSavePanel.RenameUnavailable, panel.RenameMessage);
        panel.OnShowScreenshots();
        Assert.Equal(EditorBrowseSavePanel.ScreenshotsUnavailable, panel.RenameMessage);
        // The tick box still changes its own label; it is the rename and screenshot actions that
        // only answer with a message.
        Assert.Equal("[X]  Also update date-modified to today", panel.RenameDateLabel!.Text);
        Assert.Empty(_content.Files());
    }

    [Fact]
    public void Without_a_levels_folder_nothing_is_saved_and_the_message_says_where_it_looked()
    {
        using var bare = new ScratchContent(withLevels: false);
        // Replaces the folder set by the constructor with one that has no Levels folder, before
        // the panel is opened.
        _editor.Service.ContentFolder = bare.Folder;
        PaintLevel();
        var panel = OpenPanel();
        Name(panel, "nowhere");

        panel.OnSave();

        Assert.Contains("has no Levels/ folder", panel.Message);
        Assert.Empty(bare.Files());
    }

    [Fact]
    public void Each_shipped_level_opened_by_load_and_saved_reads_back_as_its_file_but_for_what_the_editor_writes_afresh()
    {
        var loader = LevelRecordLoader.FromConfigs(Blocks);
        var files = LevelFiles.Find(Path.Combine(KitHost.ShippedContent, "Levels"));
        // Pins the number of shipped levels, so a search that finds too few cannot let the loop
        // pass unnoticed. It has to be changed when levels are added or removed.
        Assert.Equal(110, files.Count);
        Editor.TopHud!.LoadLevel();
        var load = Editor.TopHud.LoadPanel!;
        var panel = OpenPanel();
        panel.SetSelectedFolder("Levels/Scratch");
        // Differences are collected rather than asserted one by one, so a single run names every
        // level that came back changed.
        var wrong = new List<string>();
        foreach (var file in files)
        {
            Assert.True(load.OpenFile(file), load.Message);
            var name = Path.GetFileNameWithoutExtension(file);
            // The levels go into one folder under their bare file names. Two with the same name
            // would meet the overwrite question, and the later one would be compared with the
            // earlier one's file.
            Name(panel, name);
            panel.OnSave();
            var saved = Path.Combine(_content.Root, "Levels/Scratch", name + ".json");
            if (!File.Exists(saved))
            {
                wrong.Add($"{name}: {panel.Message}");
                continue;
            }
            // Both sides pass through the same loader and the same reduction to comparable text,
            // so layout differences between the files do not count.
            var expected = LevelJson.Comparable(loader.Load(file));
            var actual = LevelJson.Comparable(loader.Load(saved));
            if (expected != actual)
            {
                wrong.Add($"{name}: {LevelJson.FirstDifference(expected, actual)}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Load_lists_the_saved_folders_files_and_a_refused_one_is_named_with_its_problem_and_the_level_stays()
    {
        var folder = Path.Combine(_content.Root, "Levels", "A");
        Directory.CreateDirectory(folder);
        var good = File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json"));
        File.WriteAllText(Path.Combine(folder, "good.json"), good);
        // A solution file beside a level ends in .json too but must not be offered as a level.
        File.WriteAllText(Path.Combine(folder, "good.solution.json"), "{\"drags\": []}");
        // Turns the number into a word so that loading fails at LevelId. This depends on the
        // sample holding exactly that text; otherwise the file would stay valid.
        File.WriteAllText(Path.Combine(folder, "broken.json"), good.Replace("\"LevelId\": 2", "\"LevelId\": \"two\"", StringComparison.Ordinal));
        // The second entry points outside the content folder; the list below shows it adds nothing
        // and does not spoil the valid one.
        _content.WriteRegistry("""{ "Folders": ["Levels/A", "../elsewhere"] }""");
        PaintLevel();
        var edited = Editor.LevelData;

        Editor.TopHud!.LoadLevel();
        var load = Editor.TopHud.LoadPanel!;

        Assert.Equal(["Levels/A/broken.json", "Levels/A/good.json"], load.Listed.Select(l => _content.Folder.ToRelative(l.File)));
        load.Listed[0].Button.OnClick.Invoke();
        Assert.StartsWith("Levels/A/broken.json: LevelId", load.Message);
        // Compares the object itself, so a refused file may not even replace the level with an
        // equal copy. The window also stays open for another choice.
        Assert.Same(edited, Editor.LevelData);
        Assert.True(load.IsOpen);

        load.Listed[1].Button.OnClick.Invoke();
        Assert.False(load.IsOpen);
        // The name comes from the file name, the number 2 from the record inside it.
        Assert.Equal("good", Editor.LevelData!.Name);
        Assert.Equal("ID: 2", Editor.TopHud.LevelIdLabel!.Text);
    }
}
