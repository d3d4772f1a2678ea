using System.Text;
using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;

namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// The list of extra level folders in <see cref="ConfigRelativePath"/> of the editor's content folder, with the
/// default folder in front. Every entry must lie under <c>Levels/</c>: one that does not is dropped with a warning
/// and never written back by <see cref="AddFolder"/> as a new entry. Main thread.
/// </summary>
public sealed class LevelFolderRegistry
{
    public const string ConfigRelativePath = "Assets/LevelEditor/LevelSaveFolders.json";

    public const string DefaultLabel = "Default";

    /// <summary>A registry file larger than this is not read: it is no list of folders.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly Action<string> _warn;

    /// <param name="warn">Where warnings go; the log by default.</param>
    public LevelFolderRegistry(EditorContentFolder content, Action<string>? warn = null)
    {
        Content = content ?? throw new ArgumentNullException(nameof(content));
        _warn = warn ?? Log.Warning;
    }

    public EditorContentFolder Content { get; }

    public static string DefaultFolder => EditorContentFolder.DefaultFolder;

    /// <summary>Why the registry file could not be read the last time it was; null when it was read (or is missing or blank).</summary>
    public string? ReadProblem { get; private set; }

    public string AbsoluteConfigPath => Path.Combine(Content.Root, ConfigRelativePath);

    /// <summary>Empty or null gives ""; otherwise every "\" becomes "/" and the surrounding white space goes.</summary>
    public static string Normalize(string? path) => string.IsNullOrEmpty(path) ? string.Empty : path.Replace('\\', '/').Trim();

    public static string TrimSlash(string? path) => string.IsNullOrEmpty(path) ? string.Empty : path.TrimEnd('/');

    public static string EnsureTrailingSlash(string? path)
    {
        var normal = Normalize(path);
        return normal.Length == 0 || normal.EndsWith('/') ? normal : normal + "/";
    }

    /// <summary>The file's record; an empty one when the file is missing, blank or unreadable (the last with a warning).</summary>
    public FolderListData Load()
    {
        TryLoad(out var data);
        return data;
    }

    /// <summary>
    /// Like <see cref="Load"/>, but false when the file exists and cannot be read, so that a caller about to write the
    /// list back does not replace the designer's entries with an empty list.
    /// </summary>
    private bool TryLoad(out FolderListData data)
    {
        data = new FolderListData();
        ReadProblem = null;
        try
        {
            var path = AbsoluteConfigPath;
            if (!File.Exists(path))
            {
                return true;
            }
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            }
            var text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text))
            {
                return true;
            }
            var read = JsonConvert.DeserializeObject<FolderListData>(text, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
            data = read ?? new FolderListData();
            data.Folders ??= [];
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            _warn("[LevelFolderRegistry] Failed to read folder list: " + ex.Message);
            ReadProblem = ex.Message;
            return false;
        }
    }

    /// <summary>Writes the record as indented JSON, whole or not at all; a failure is logged.</summary>
    public void Save(FolderListData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            var text = JsonConvert.SerializeObject(data, Formatting.Indented) + "\n";
            AtomicFile.Write(AbsoluteConfigPath, new UTF8Encoding(false).GetBytes(text));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _warn("[LevelFolderRegistry] Failed to write folder list: " + ex.Message);
        }
    }

    /// <summary>The file's folders in file order, normalised, without empty entries, the default folder, repeats or folders outside <c>Levels/</c>.</summary>
    public List<string> GetExtraFolders()
    {
        var folders = new List<string>();
        foreach (var entry in Load().Folders)
        {
            var folder = TrimSlash(Normalize(entry));
            if (folder.Length == 0 || folder == DefaultFolder || folders.Contains(folder))
            {
                continue;
            }
            if (Content.Resolve(folder, out var error) is null)
            {
                _warn($"[LevelFolderRegistry] Dropped folder entry: {error}");
                continue;
            }
            folders.Add(folder);
        }
        return folders;
    }

    public List<string> GetAllFolders() => [DefaultFolder, .. GetExtraFolders().Where(f => f != DefaultFolder)];

    /// <summary>The default folder first, then the extra folders, the one added last first.</summary>
    public List<Shortcut> GetShortcuts()
    {
        var extra = GetExtraFolders();
        extra.Reverse();
        return [new Shortcut(DefaultLabel, DefaultFolder), .. extra.Select(f => new Shortcut(f, f))];
    }

    /// <summary>Records <paramref name="folder"/>; false when it is empty, the default, outside <c>Levels/</c>, already listed or the list cannot be read.</summary>
    public bool AddFolder(string? folder) => AddFolder(folder, out _);

    /// <summary>
    /// As <see cref="AddFolder(string?)"/>, with the reason of a refusal. A list on disk that cannot be read is left as
    /// it is: writing it back would lose every entry it holds.
    /// </summary>
    public bool AddFolder(string? folder, out string refusal)
    {
        var added = TrimSlash(Normalize(folder));
        if (added == DefaultFolder)
        {
            refusal = $"{added} is the default folder, always listed.";
            return false;
        }
        if (Content.Resolve(added, out var error) is null)
        {
            refusal = error;
            return false;
        }
        if (!TryLoad(out var data))
        {
            refusal = $"{added} is not listed: {ConfigRelativePath} could not be read; mend or remove it first.";
            _warn("[LevelFolderRegistry] " + refusal);
            return false;
        }
        if (data.Folders.Any(f => TrimSlash(Normalize(f)) == added))
        {
            refusal = $"{added} is already listed.";
            return false;
        }
        data.Folders.Add(added);
        Save(data);
        refusal = string.Empty;
        return true;
    }

    /// <summary>The folder is the default one or an entry of the registry file.</summary>
    public bool IsListed(string? folder)
    {
        var wanted = TrimSlash(Normalize(folder));
        return wanted == DefaultFolder || GetExtraFolders().Contains(wanted);
    }

    /// <summary>The content-relative form of a full path under <c>Levels/</c>; false, with none, for any other.</summary>
    public bool TryToProjectRelative(string? absolutePath, out string? relative)
    {
        relative = null;
        if (string.IsNullOrEmpty(absolutePath))
        {
            return false;
        }
        relative = Content.ToRelative(absolutePath);
        return relative is not null;
    }

    /// <summary>The registry file's record.</summary>
    public sealed class FolderListData
    {
        public List<string> Folders { get; set; } = [];
    }

    /// <summary>A folder shortcut of the window's list.</summary>
    public sealed record Shortcut(string Label, string Path);
}
