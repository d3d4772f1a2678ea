using Engine.Logging;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.LevelEditor.Files;

/// <summary>
/// The editor's level files in its content folder: saving a record into a level folder (checked by reading its text
/// back, written whole, an existing file replaced only when asked), the level files of the registry's folders, and
/// the folders under <c>Levels/</c>. Main thread.
/// </summary>
public sealed class EditorLevelFiles
{
    private readonly LevelRecordLoader _loader;
    private readonly LevelRecordWriter _writer;

    public EditorLevelFiles(EditorContentFolder content, LevelRecordLoader loader, LevelFolderRegistry? registry = null, LevelRecordWriter? writer = null)
    {
        Content = content ?? throw new ArgumentNullException(nameof(content));
        _loader = loader ?? throw new ArgumentNullException(nameof(loader));
        Registry = registry ?? new LevelFolderRegistry(content);
        _writer = writer ?? new LevelRecordWriter();
    }

    public EditorContentFolder Content { get; }

    public LevelFolderRegistry Registry { get; }

    public LevelRecordLoader Loader => _loader;

    /// <summary>
    /// Writes <paramref name="record"/> as <paramref name="name"/>.json into <paramref name="folder"/> (content-relative).
    /// Refused, writing nothing, for a bad name or folder or a record whose text does not read back; an existing file
    /// is only reported unless <paramref name="overwrite"/>.
    /// </summary>
    public SaveResult Save(TintoraLevelData record, string folder, string name, bool overwrite)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!EditorLevelNaming.IsValidFileName(name ?? string.Empty, out var nameError))
        {
            return new SaveResult(SaveOutcome.Refused, nameError, null);
        }
        if (!Content.HasLevelsFolder)
        {
            return new SaveResult(SaveOutcome.Refused, $"The content folder {Content.Root} has no {EditorContentFolder.LevelsFolderName}/ folder.", null);
        }
        if (Content.Resolve(folder, out var folderError) is not { } full)
        {
            return new SaveResult(SaveOutcome.Refused, folderError, null);
        }
        var path = Path.Combine(full, name + EditorLevelNaming.FileExtension);
        var shown = Content.ToRelative(path) ?? path;
        var check = _loader.CheckText(_writer.Write(record), shown);
        if (!check.IsValid)
        {
            var first = check.Errors.First();
            return new SaveResult(SaveOutcome.Refused, first.JsonPath.Length == 0 ? first.Message : $"{first.JsonPath}: {first.Message}", null);
        }
        if (File.Exists(path) && !overwrite)
        {
            return new SaveResult(SaveOutcome.Exists, $"{shown} already exists: press Overwrite to replace it.", path);
        }
        try
        {
            _writer.WriteFile(record, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[EditorLevelFiles] {shown} cannot be written: {ex.Message}");
            return new SaveResult(SaveOutcome.Refused, $"{shown} cannot be written: {ex.Message}", null);
        }
        return new SaveResult(SaveOutcome.Saved, $"Saved {shown}", path);
    }

    /// <summary>The level files of every registry folder that exists, folder by folder as the shortcuts list them, each in name order.</summary>
    public IReadOnlyList<string> ListLevels()
    {
        var files = new List<string>();
        foreach (var shortcut in Registry.GetShortcuts())
        {
            if (Content.Resolve(shortcut.Path, out _) is { } full && Directory.Exists(full))
            {
                files.AddRange(LevelFiles.Find(full).Where(f => !files.Contains(f)));
            }
        }
        return files;
    }

    /// <summary>Reads a level file strictly: its record, or every problem that refused it.</summary>
    public LevelReadResult Open(string file) => _loader.Check(file);

    /// <summary>The folders under <c>Levels/</c>, content-relative ("Levels/Main"), in name order.</summary>
    public IReadOnlyList<string> BrowseFolders() =>
        Content.HasLevelsFolder
            ? [.. Directory.EnumerateDirectories(Content.LevelsPath, "*", SearchOption.AllDirectories)
                .Select(Content.ToRelative).OfType<string>().Order(StringComparer.Ordinal)]
            : [];

    /// <summary>Makes the folder under <c>Levels/</c> and records it; the reason when it is refused.</summary>
    public bool AddFolder(string folder, out string message)
    {
        if (Content.Resolve(folder, out var error) is not { } full)
        {
            message = error;
            return false;
        }
        var relative = Content.ToRelative(full)!;
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            message = $"{relative} cannot be made: {ex.Message}";
            return false;
        }
        message = Registry.AddFolder(relative, out var refusal) ? $"Added {relative}" : refusal;
        return true;
    }
}
