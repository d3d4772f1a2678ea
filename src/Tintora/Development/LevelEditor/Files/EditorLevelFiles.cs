using Engine.Logging;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Development.LevelEditor.Files;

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
    /// Refused, writing nothing, for a bad name or folder, a record without a level number or one the editor's check
    /// refuses, or a read-only target; an existing file is only reported unless <paramref name="overwrite"/>.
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
        if (record.LevelId < 1)
        {
            return new SaveResult(SaveOutcome.Refused, $"{nameof(record.LevelId)}: a saved level needs a number of at least 1, not {record.LevelId}", null);
        }
        if (EditorLevelRecord.ReadBack(record, _loader, shown, out var problem, _writer).Record is null)
        {
            return new SaveResult(SaveOutcome.Refused, problem, null);
        }
        if (IsReadOnly(path))
        {
            return new SaveResult(SaveOutcome.Refused, $"{shown} is read-only: nothing was written.", null);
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

    /// <summary>
    /// One past the highest level number of the level files directly in <paramref name="folder"/> (content-relative);
    /// 1 for an empty or missing folder. A file whose number cannot be read counts for nothing.
    /// </summary>
    public int NextFreeLevelNumber(string folder)
    {
        if (Content.Resolve(folder, out _) is not { } full || !Directory.Exists(full))
        {
            return 1;
        }
        var highest = 0;
        foreach (var file in Directory.EnumerateFiles(full, "*" + EditorLevelNaming.FileExtension))
        {
            if (file.EndsWith(".solution" + EditorLevelNaming.FileExtension, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            try
            {
                if (Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file))["LevelId"] is { Type: Newtonsoft.Json.Linq.JTokenType.Integer } id &&
                    (long)id is > 0 and < int.MaxValue and var number)
                {
                    highest = Math.Max(highest, (int)number);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
            {
                Log.Warning($"[EditorLevelFiles] {Content.ToRelative(file) ?? file} gives no level number: {ex.Message}");
            }
        }
        return highest + 1;
    }

    /// <summary>The file is there and its owner may not write it (the read-only attribute on Windows).</summary>
    private static bool IsReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        return OperatingSystem.IsWindows()
            ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)
            : (File.GetUnixFileMode(path) & UnixFileMode.UserWrite) == 0;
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

    /// <summary>Makes the folder under <c>Levels/</c> and records it; true too when it is listed already, false with the reason when it cannot be.</summary>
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
        if (Registry.AddFolder(relative, out var refusal))
        {
            message = $"Added {relative}";
            return true;
        }
        // A folder already listed is no failure; one the list cannot take (an unreadable registry) is.
        message = refusal;
        return Registry.IsListed(relative);
    }
}
