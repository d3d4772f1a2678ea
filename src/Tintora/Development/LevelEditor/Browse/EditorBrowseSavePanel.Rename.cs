/*
 * Runs the rename overlay that lies over the browse-and-save window. OpenRename resets the choice
 * and lists the folders; pressing a folder stores it and goes through RefreshRenameLevels, which
 * empties the level list and repaints the folders. Level rows are known by their index in
 * _renameRows, while the selection is a set of asset paths, and SetLevelSelected keeps that set
 * and the row colours in step. The apply and screenshot buttons only show a message.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Development.LevelEditor.Browse;

// The rename overlay: its folder list, the selection logic of its level rows, and the messages of its two actions.
public sealed partial class EditorBrowseSavePanel
{
    public const string DateToggleText = "  Also update date-modified to today";

    private readonly HashSet<string> _selectedLevels = [];
    /// <summary>
    /// A row's position here is the index its button's handler captured, so the list is cleared
    /// together with the buttons and never reordered.
    /// </summary>
    private readonly List<(string AssetPath, Image Row)> _renameRows = [];
    private string? _selectedRenameFolder;
    private bool _renameUpdateDate;
    /// <summary>
    /// The row a Shift range starts from, -1 for none; a plain click sets it and a Shift range
    /// leaves it.
    /// </summary>
    private int _renameAnchorIndex = -1;
    /// <summary>
    /// Seconds until the message clears, counted down by Tick in Update; at 0 or below nothing is
    /// pending.
    /// </summary>
    private float _renameMessageLeft;

    public SceneObject? RenameRoot { get; set; }

    public RectTransform? RenameFolderContent { get; set; }

    public RectTransform? RenameLevelContent { get; set; }

    public InputField? RenameVersionInput { get; set; }

    public InputField? RenameCatalogueInput { get; set; }

    public Label? RenameDateLabel { get; set; }

    public Label? RenameMessageText { get; set; }

    /// <summary>Whether either Shift key is held for a range selection; the keyboard by default.</summary>
    public Func<bool> IsShiftHeld { get; set; } = static () => Engine.Input.GetKey(Engine.Devices.Key.LeftShift) || Engine.Input.GetKey(Engine.Devices.Key.RightShift);

    public IReadOnlySet<string> SelectedLevels => _selectedLevels;

    public int RenameAnchorIndex => _renameAnchorIndex;

    public string? SelectedRenameFolder => _selectedRenameFolder;

    public bool RenameUpdateDate => _renameUpdateDate;

    /// <summary>
    /// Looks at the overlay's own flag, so it stays true when the whole window is hidden with the
    /// overlay open.
    /// </summary>
    public bool IsRenameOpen => RenameRoot?.ActiveSelf == true;

    public string RenameMessage => RenameMessageText?.Text ?? string.Empty;

    /// <summary>
    /// Starts without folder, selection or anchor; the typed version, catalogue and date choice
    /// stay from last time. The folder is reset before the folder list is drawn, because the
    /// drawing colours the chosen one.
    /// </summary>
    public void OpenRename()
    {
        RenameRoot?.SetActive(true);
        RenameRoot?.Transform.SetAsLastSibling();
        _selectedRenameFolder = null;
        _selectedLevels.Clear();
        _renameRows.Clear();
        _renameAnchorIndex = -1;
        RefreshRenameFolders();
        ClearChildren(RenameLevelContent);
        _renameMessageLeft = 0f;
        if (RenameMessageText is not null)
        {
            RenameMessageText.Text = string.Empty;
        }
    }

    public void CloseRename() => RenameRoot?.SetActive(false);

    /// <summary>The registry's folders; the chosen one painted in the accent colour.</summary>
    public void RefreshRenameFolders()
    {
        if (RenameFolderContent is null)
        {
            return;
        }
        ClearChildren(RenameFolderContent);
        // Without a content folder the list still offers one entry, the default folder.
        var shortcuts = Content is { } content ? new LevelFolderRegistry(content).GetShortcuts() : [new LevelFolderRegistry.Shortcut(LevelFolderRegistry.DefaultLabel, EditorContentFolder.DefaultFolder)];
        foreach (var shortcut in shortcuts)
        {
            var path = shortcut.Path;
            var label = shortcut.Label == LevelFolderRegistry.DefaultLabel ? "Default   (" + path + ")" : path;
            var (_, face) = EditorPanelControls.ListButton("RenameFolder", RenameFolderContent, label, () =>
            {
                // Stored before the refresh, which rebuilds this very list, pressed button
                // included, and colours the new choice.
                _selectedRenameFolder = path;
                RefreshRenameLevels();
            });
            face.Color = path == _selectedRenameFolder ? EditorPanelControls.AccentColor : EditorPanelControls.ShortcutColor;
        }
    }

    /// <summary>Empties the level list and the selection and repaints the folders. No level rows are listed.</summary>
    public void RefreshRenameLevels()
    {
        ClearChildren(RenameLevelContent);
        _selectedLevels.Clear();
        // The rows go with their buttons: a leftover entry would shift the index of each row added
        // later.
        _renameRows.Clear();
        _renameAnchorIndex = -1;
        RefreshRenameFolders();
    }

    /// <summary>A level row in the rename list; pressing it selects it (with Shift, the range from the anchor).</summary>
    public void CreateLevelRow(string assetPath, string displayName)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        if (RenameLevelContent is null)
        {
            return;
        }
        // Taken before the row is added, so it equals the position the row is about to get: 0 for
        // the first.
        var index = _renameRows.Count;
        var (_, face) = EditorPanelControls.ListButton("LevelRow", RenameLevelContent, displayName, () => OnLevelRowClicked(index), 52f);
        _renameRows.Add((assetPath, face));
    }

    public void OnLevelRowClicked(int index)
    {
        if (index < 0 || index >= _renameRows.Count)
        {
            return;
        }
        // With the anchor at 2, a Shift press on 5 selects 2 to 5, and one on 0 then adds 0 and 1.
        // A range never deselects; without an anchor, Shift acts as a plain press.
        if (IsShiftHeld() && _renameAnchorIndex >= 0 && _renameAnchorIndex < _renameRows.Count)
        {
            for (var i = Math.Min(_renameAnchorIndex, index); i <= Math.Max(_renameAnchorIndex, index); i++)
            {
                SetLevelSelected(i, true);
            }
            return;
        }
        SetLevelSelected(index, !_selectedLevels.Contains(_renameRows[index].AssetPath));
        // The anchor moves here even when the press deselected the row.
        _renameAnchorIndex = index;
    }

    /// <summary>
    /// The index must be that of a listed row; it is not checked here, and the list throws on any
    /// other.
    /// </summary>
    public void SetLevelSelected(int index, bool selected)
    {
        var (path, row) = _renameRows[index];
        if (selected)
        {
            _selectedLevels.Add(path);
        }
        else
        {
            _selectedLevels.Remove(path);
        }
        row.Color = selected ? EditorPanelControls.SaveColor : EditorPanelControls.ShortcutColor;
    }

    public void SelectAllLevels()
    {
        for (var i = 0; i < _renameRows.Count; i++)
        {
            SetLevelSelected(i, true);
        }
    }

    public void ClearLevelSelection()
    {
        for (var i = 0; i < _renameRows.Count; i++)
        {
            SetLevelSelected(i, false);
        }
        // With no anchor left, the next Shift press toggles a single row instead of selecting a
        // range.
        _renameAnchorIndex = -1;
    }

    public void ToggleRenameDate()
    {
        _renameUpdateDate = !_renameUpdateDate;
        if (RenameDateLabel is not null)
        {
            RenameDateLabel.Text = (_renameUpdateDate ? "[X]" : "[  ]") + DateToggleText;
        }
    }

    public void OnShowScreenshots() => ShowRenameMessage(ScreenshotsUnavailable, true);

    public void OnApplyRename() => ShowRenameMessage(RenameUnavailable, true);

    /// <summary>
    /// Show hands back the old time when there is no label, and 0 while the window is hidden.
    /// </summary>
    public void ShowRenameMessage(string text, bool isError) => _renameMessageLeft = Show(RenameMessageText, text, isError, _renameMessageLeft);

    private static void ClearChildren(RectTransform? content)
    {
        if (content is null)
        {
            return;
        }
        // Loops over a copy, since detaching a child changes the collection being read.
        foreach (var child in content.Children.ToList())
        {
            SceneObject.Destroy(child.SceneObject);
            // Detached as well as destroyed, so the content is already empty when the caller adds
            // new rows.
            child.SetParent(null, worldPositionStays: false);
        }
    }
}
