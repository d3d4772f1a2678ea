#pragma warning disable CA1707 // The folder constants keep the names the level folders are known by.
using Tintora.Development.LevelEditor.Bars;

namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// The older save dialog, kept for its folder constants and its name rule: nothing opens it and it writes nothing
/// (the browse-and-save window saves). Main thread.
/// </summary>
public sealed class EditorSave
{
    /// <summary>The folder of the level files, with its trailing "/": the default level folder.</summary>
    public const string LEVEL_ASSET_SAVE_PATH = EditorContentFolder.DefaultFolder + "/";

    /// <summary>The folder level screenshots would be kept in.</summary>
    public const string LEVEL_SCREENSHOT_SAVE_PATH = "Levels/LevelScreenShots";

    public const string SaveCaption = "Save";

    public const string OverwriteCaption = "Overwrite";

    private EditorMode? _editorMode;
    private EditorTopHud? _topHud;
    private EditorLevelData? _levelConfig;

    /// <summary>Existing level names; nothing in the editor fills it.</summary>
    public string[] AllLevelNames { get; set; } = [];

    public bool IsOpen { get; private set; }

    public string NameInput { get; set; } = string.Empty;

    public string WarningLabel { get; private set; } = string.Empty;

    public string SaveButtonLabel { get; private set; } = SaveCaption;

    /// <summary>Red when the name is taken (Overwrite), black otherwise.</summary>
    public bool SaveButtonIsWarning { get; private set; }

    public void Open(EditorMode? editor, EditorTopHud? topHud)
    {
        _editorMode = editor;
        _topHud = topHud;
        _levelConfig = editor?.LevelData;
        if (_levelConfig is null)
        {
            return;
        }
        IsOpen = true;
        WarningLabel = string.Empty;
        SaveButtonLabel = SaveCaption;
        SaveButtonIsWarning = false;
        NameInput = _levelConfig.Name.Length == 0 ? "level_" : _levelConfig.Name;
        UpdateLabels();
    }

    /// <summary>Trimmed, lower case, every space an underscore.</summary>
    public static string FixFileName(string? name) => (name ?? string.Empty).Trim().ToLowerInvariant().Replace(' ', '_');

    public void OnValueChanged(string text)
    {
        NameInput = text;
        UpdateLabels();
    }

    public void UpdateLabels()
    {
        var fixedName = FixFileName(NameInput);
        var taken = AllLevelNames.Contains(fixedName, StringComparer.Ordinal);
        WarningLabel = taken ? fixedName + " already exists. This is overwrite existing file." : string.Empty;
        SaveButtonLabel = taken ? OverwriteCaption : SaveCaption;
        SaveButtonIsWarning = taken;
    }

    public void Close() => IsOpen = false;

    /// <summary>Closes the dialog with the fixed name; nothing is written.</summary>
    public string Save()
    {
        var name = FixFileName(NameInput);
        Close();
        return name;
    }

    public static bool Validate(string? name) => !string.IsNullOrEmpty(name);

    /// <summary>Writes nothing: the browse-and-save window writes level files.</summary>
    public static void WriteFile(string name, string folder)
    {
        _ = name;
        _ = folder;
    }

    /// <summary>True when there is a level to save and its fixed name is not empty; nothing is written.</summary>
    public bool SaveToFolder(EditorMode? editor, EditorTopHud? topHud, string folder, string name)
    {
        _ = folder;
        _editorMode = editor;
        _topHud = topHud;
        _levelConfig = editor?.LevelData;
        return _levelConfig is not null && FixFileName(name).Length > 0;
    }
}
