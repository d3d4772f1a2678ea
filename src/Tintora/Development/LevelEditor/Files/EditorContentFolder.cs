namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// The content folder the editor reads and writes: the source tree's, never the copy beside the executable. Every
/// level folder it names is a path relative to it that must lie under its <c>Levels/</c>; anything else is refused.
/// </summary>
public sealed class EditorContentFolder
{
    public const string LevelsFolderName = "Levels";

    /// <summary>Where a level is saved when no other folder is chosen.</summary>
    public const string DefaultFolder = "Levels/Drafts";

    public EditorContentFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        LevelsPath = Path.Combine(Root, LevelsFolderName);
    }

    /// <summary>The content folder, a full path without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>The full path of <c>Levels/</c>.</summary>
    public string LevelsPath { get; }

    public bool HasLevelsFolder => Directory.Exists(LevelsPath);

    /// <summary><c>--editor-content DIR</c> when given, else <c>content</c> under the working directory.</summary>
    public static EditorContentFolder FromCommandLine(string? contentDirectory, string workingDirectory) =>
        new(contentDirectory is { Length: > 0 } ? Path.GetFullPath(contentDirectory, workingDirectory) : Path.Combine(workingDirectory, "content"));

    /// <summary>
    /// The full path of <paramref name="folder"/> (relative to the content folder, "/" or "\" between its parts);
    /// null, with the reason in <paramref name="error"/>, for an empty or rooted path, a ".." part, or a folder that
    /// does not lie under <c>Levels/</c>.
    /// </summary>
    public string? Resolve(string? folder, out string error)
    {
        var relative = LevelFolderRegistry.TrimSlash(LevelFolderRegistry.Normalize(folder));
        if (relative.Length == 0)
        {
            error = "No folder is given.";
            return null;
        }
        if (relative.StartsWith('/') || Path.IsPathRooted(relative))
        {
            error = $"\"{relative}\" is refused: a level folder is a path under {LevelsFolderName}/, not a rooted one.";
            return null;
        }
        if (relative.Split('/').Contains(".."))
        {
            error = $"\"{relative}\" is refused: a level folder may not hold \"..\".";
            return null;
        }
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(Root, relative)));
        if (!IsUnderLevels(full))
        {
            error = $"\"{relative}\" is refused: it lies outside {LevelsFolderName}/.";
            return null;
        }
        error = string.Empty;
        return full;
    }

    /// <summary>The content-relative form ("Levels/A") of a full path under <c>Levels/</c>; null for any other path.</summary>
    public string? ToRelative(string fullPath)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath));
        return IsUnderLevels(full) ? Path.GetRelativePath(Root, full).Replace('\\', '/') : null;
    }

    // Compared with a trailing separator, so "Levels2" is not taken for a folder under "Levels".
    private bool IsUnderLevels(string full) =>
        (full + Path.DirectorySeparatorChar).StartsWith(LevelsPath + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
