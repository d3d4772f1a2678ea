using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Development.LevelEditor.Browse;

/// <summary>
/// The browse-and-save window: names the level freely or by the naming rule, picks a level folder from the
/// registry's shortcuts or from the folders under <c>Levels/</c>, adds folders, and writes the record Play builds as
/// a level file once its text reads back. An existing file is replaced only on a second press, reading "Overwrite".
/// The layout is in the Build part, the rename overlay in the Rename part. Main thread.
/// </summary>
public sealed partial class EditorBrowseSavePanel : Component
{
    public const float MessageSeconds = 3f;

    public const string SaveCaption = "Save into selected folder";

    public const string OverwriteCaption = "Overwrite";

    public const string BrowseCaption = "Browse folder…";

    public const string BackCaption = "Saved folders";

    public const string ShortcutsTitle = "Saved folders (tap to select)";

    public const string BrowseTitle = "Folders under Levels/ (tap to select)";

    public const string NoLevel = EditorLevelRecord.NoLevel;

    public const string ScreenshotsUnavailable = "Screenshots are only available in the desktop editing environment of the source project.";

    public const string RenameUnavailable = "Renaming is only available in the desktop editing environment of the source project.";

    private bool _useNomenclature;
    private string _selectedFolder = EditorContentFolder.DefaultFolder;
    private float _messageLeft;
    private bool _browsing;

    // The file the last press found already there: only a press for the same file replaces it.
    private string? _pendingOverwrite;

    public EditorTopHud? TopBar { get; set; }

    public EditorMode? Editor { get; set; }

    public InputField? NameInput { get; set; }

    public InputField? LevelInput { get; set; }

    public InputField? VersionInput { get; set; }

    public InputField? CatalogueInput { get; set; }

    public InputField? NewFolderInput { get; set; }

    public Label? SelectedFolderText { get; set; }

    public Label? ListTitle { get; set; }

    public RectTransform? ShortcutContent { get; set; }

    public Label? MessageText { get; set; }

    public Label? DateLabel { get; set; }

    public Label? PreviewLabel { get; set; }

    public Label? SaveCaptionLabel { get; set; }

    public Image? SaveFace { get; set; }

    public Label? BrowseCaptionLabel { get; set; }

    public SceneObject? CustomGroup { get; set; }

    public SceneObject? NomenclatureGroup { get; set; }

    public SceneObject? NewFolderRow { get; set; }

    public Image? CustomTab { get; set; }

    public Image? NomenclatureTab { get; set; }

    public bool UseNomenclature => _useNomenclature;

    public string SelectedFolder => _selectedFolder;

    public bool IsBrowsing => _browsing;

    public bool IsOpen => SceneObject.ActiveSelf;

    public string Message => MessageText?.Text ?? string.Empty;

    /// <summary>The buttons of the folder list now shown, with the folder each selects.</summary>
    public List<(string Folder, Button Button)> ListedFolders { get; } = [];

    /// <summary>The injected clock's local time.</summary>
    private static DateTime Today => Runtime.Current.TimeSource.Now;

    private EditorContentFolder? Content => EditorSceneHost.Service.ContentFolder;

    private EditorLevelFiles? Files =>
        Content is { } content ? new EditorLevelFiles(content, LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs)) : null;

    protected override void Update()
    {
        var elapsed = Runtime.Current.Clock.UnscaledDeltaTime;
        Tick(ref _messageLeft, MessageText, elapsed);
        Tick(ref _renameMessageLeft, RenameMessageText, elapsed);
    }

    private static void Tick(ref float left, Label? line, float elapsed)
    {
        if (left <= 0f)
        {
            return;
        }
        left -= elapsed;
        if (left <= 0f && line is not null)
        {
            line.Text = string.Empty;
        }
    }

    /// <summary>Shows the window on the edited level: its name, the default folder, the shortcuts; without a level it stays closed.</summary>
    public void Open()
    {
        if (Editor?.LevelData is not { } level)
        {
            Log.Warning("[EditorBrowseSavePanel] No level loaded to save.");
            return;
        }
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        NameInput?.SetTextWithoutNotify(level.Name.Length == 0 ? "level_" : level.Name);
        SetMode(_useNomenclature);
        _browsing = false;
        SetSelectedFolder(EditorContentFolder.DefaultFolder);
        ClearMessage();
        RefreshShortcuts();
    }

    public void Close() => SceneObject.SetActive(false);

    public void SetMode(bool useNomenclature)
    {
        _useNomenclature = useNomenclature;
        CustomGroup?.SetActive(!useNomenclature);
        NomenclatureGroup?.SetActive(useNomenclature);
        if (CustomTab is not null)
        {
            CustomTab.Color = useNomenclature ? EditorPanelControls.TabInactiveColor : EditorPanelControls.TabActiveColor;
        }
        if (NomenclatureTab is not null)
        {
            NomenclatureTab.Color = useNomenclature ? EditorPanelControls.TabActiveColor : EditorPanelControls.TabInactiveColor;
        }
        UpdatePreview();
    }

    public void SetSelectedFolder(string folder)
    {
        _selectedFolder = LevelFolderRegistry.TrimSlash(LevelFolderRegistry.Normalize(folder));
        if (SelectedFolderText is not null)
        {
            SelectedFolderText.Text = _selectedFolder;
        }
        ResetOverwrite();
    }

    /// <summary>The folder list: the registry's shortcuts, or while browsing the folders under <c>Levels/</c>.</summary>
    public void RefreshShortcuts()
    {
        if (ShortcutContent is null)
        {
            return;
        }
        ClearChildren(ShortcutContent);
        ListedFolders.Clear();
        if (ListTitle is not null)
        {
            ListTitle.Text = _browsing ? BrowseTitle : ShortcutsTitle;
        }
        if (BrowseCaptionLabel is not null)
        {
            BrowseCaptionLabel.Text = _browsing ? BackCaption : BrowseCaption;
        }
        NewFolderRow?.SetActive(_browsing);
        var registry = Content is { } content ? new LevelFolderRegistry(content) : null;
        IEnumerable<(string Label, string Path)> rows = _browsing
            ? (Files?.BrowseFolders() ?? []).Select(f => (f, f))
            : registry?.GetShortcuts()
                .Select(s => (s.Label == LevelFolderRegistry.DefaultLabel ? "Default   (" + s.Path + ")" : s.Path, s.Path)).ToList()
                ?? [("Default   (" + EditorContentFolder.DefaultFolder + ")", EditorContentFolder.DefaultFolder)];
        if (!_browsing && registry?.ReadProblem is { } unreadable)
        {
            ShowMessage(RegistryUnreadable(unreadable), true);
        }
        foreach (var (label, path) in rows)
        {
            var (button, _) = EditorPanelControls.ListButton("Shortcut", ShortcutContent, label, () => SetSelectedFolder(path));
            ListedFolders.Add((path, button));
        }
    }

    /// <summary>The date label and the preview of the name the level saves as.</summary>
    public void UpdatePreview()
    {
        if (DateLabel is not null)
        {
            DateLabel.Text = EditorLevelNaming.DateLabel(Today);
        }
        if (PreviewLabel is not null)
        {
            PreviewLabel.Text = "Saves as: " + (ComputeFileName(out _) ?? "—");
        }
        ResetOverwrite();
    }

    /// <summary>The name the level saves as in the current mode; null with the naming error.</summary>
    public string? ComputeFileName(out string error) =>
        _useNomenclature
            ? EditorLevelNaming.Nomenclature(LevelInput?.Text, VersionInput?.Text, CatalogueInput?.Text, Today, out error)
            : EditorLevelNaming.Custom(NameInput?.Text, out error);

    public static string? SanitizeComponent(string? text) => EditorLevelNaming.SanitizeComponent(text);

    public static char ValidateVersionChar(string text, int index, char character) => EditorLevelNaming.ValidateVersionChar(text, index, character);

    /// <summary>Sets the message line (red for errors, green otherwise); it clears itself 3 s after the last message.</summary>
    public void ShowMessage(string text, bool isError) => _messageLeft = Show(MessageText, text, isError, _messageLeft);

    /// <summary>A message on <paramref name="line"/>; the seconds until it clears (none while the window is hidden).</summary>
    private float Show(Label? line, string text, bool isError, float left)
    {
        if (line is null)
        {
            return left;
        }
        line.Text = text;
        line.Color = isError ? EditorPanelControls.ErrorColor : EditorPanelControls.OkColor;
        return SceneObject.ActiveInHierarchy ? MessageSeconds : 0f;
    }

    public void OnBrowseFolder()
    {
        if (Content is not { HasLevelsFolder: true })
        {
            ShowMessage(NoLevelsFolder(), true);
            return;
        }
        _browsing = !_browsing;
        NewFolderInput?.SetTextWithoutNotify(string.Empty);
        RefreshShortcuts();
    }

    /// <summary>Makes and records the folder typed while browsing (under <c>Levels/</c>), or records the selected folder.</summary>
    public void OnAddFolder()
    {
        if (Files is not { Content.HasLevelsFolder: true } files)
        {
            ShowMessage(NoLevelsFolder(), true);
            return;
        }
        var typed = LevelFolderRegistry.Normalize(NewFolderInput?.Text);
        string folder;
        if (_browsing && typed.Length > 0)
        {
            if (typed.StartsWith('/') || Path.IsPathRooted(typed))
            {
                _ = files.Content.Resolve(typed, out var rooted);
                ShowMessage(rooted, true);
                return;
            }
            folder = EditorContentFolder.LevelsFolderName + "/" + typed;
        }
        else
        {
            folder = _selectedFolder;
        }
        if (!files.AddFolder(folder, out var message))
        {
            ShowMessage(message, true);
            return;
        }
        NewFolderInput?.SetTextWithoutNotify(string.Empty);
        SetSelectedFolder(folder);
        RefreshShortcuts();
        ShowMessage(message, false);
    }

    /// <summary>
    /// Writes the record Play builds into the selected folder under the computed name. A record that does not read
    /// back is named with its first problem; an existing file asks for a second press.
    /// </summary>
    public void OnSave()
    {
        if (Editor?.LevelData is not { } level)
        {
            ShowMessage(NoLevel, true);
            return;
        }
        if (ComputeFileName(out var nameError) is not { } name)
        {
            ShowMessage(nameError, true);
            return;
        }
        if (Files is not { } files)
        {
            ShowMessage(NoLevelsFolder(), true);
            return;
        }
        if (BuildRecord(Editor, out var problem) is not { } record)
        {
            ShowMessage(problem, true);
            return;
        }
        // A new level has no number yet: the naming rule's level number gives it one, else the folder's next free one.
        var numbered = string.Empty;
        if (record.LevelId < 1)
        {
            if (_useNomenclature && int.TryParse(LevelInput?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1)
            {
                record.LevelId = number;
            }
            else
            {
                record.LevelId = files.NextFreeLevelNumber(_selectedFolder);
                numbered = string.Create(CultureInfo.InvariantCulture, $" as level {record.LevelId}, the next free number in {_selectedFolder}");
            }
        }
        var target = Path.Combine(_selectedFolder, name);
        var result = files.Save(record, _selectedFolder, name, overwrite: _pendingOverwrite == target);
        switch (result.Outcome)
        {
            case SaveOutcome.Exists:
                _pendingOverwrite = target;
                SetSaveButton(OverwriteCaption, EditorPanelControls.CloseColor);
                ShowMessage(result.Message, true);
                return;
            case SaveOutcome.Saved:
                ResetOverwrite();
                level.Name = name;
                level.LevelId = record.LevelId;
                TopBar?.LevelSaved(level);
                ShowMessage(result.Message + numbered, false);
                return;
            default:
                ResetOverwrite();
                ShowMessage(result.Message, true);
                return;
        }
    }

    /// <summary>The record Play builds from the editor's level; null with the reason when it cannot be built.</summary>
    public static TintoraLevelData? BuildRecord(EditorMode editor, out string problem) => EditorLevelRecord.Build(editor, out problem);

    private void ResetOverwrite()
    {
        _pendingOverwrite = null;
        SetSaveButton(SaveCaption, EditorPanelControls.SaveColor);
    }

    private void SetSaveButton(string caption, Color color)
    {
        if (SaveCaptionLabel is not null)
        {
            SaveCaptionLabel.Text = caption;
        }
        if (SaveFace is not null)
        {
            SaveFace.Color = color;
        }
    }

    private void ClearMessage()
    {
        _messageLeft = 0f;
        if (MessageText is not null)
        {
            MessageText.Text = string.Empty;
        }
    }

    /// <summary>The message of a folder registry that cannot be read: the file named, and what the list shows instead.</summary>
    public static string RegistryUnreadable(string reason) =>
        $"{LevelFolderRegistry.ConfigRelativePath} cannot be read ({reason}); only the default folder is listed.";

    private string NoLevelsFolder() =>
        Content is { } content
            ? $"{content.Root} has no {EditorContentFolder.LevelsFolderName}/ folder: start the editor in the source tree or give --editor-content."
            : "This run has no content folder to save into.";
}
