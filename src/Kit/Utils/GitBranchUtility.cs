using Engine;
using Engine.Logging;

namespace QVKit.Utils;

/// <summary>The branch the game's content was built from, for developer labels.</summary>
public static class GitBranchUtility
{
    private const string RefPrefix = "ref: refs/heads/";

    /// <summary>The branch of the repository the content folder sits in (".git/HEAD" one folder above it), or "unknown".</summary>
    public static string GetBranchName() => GetBranchName(Runtime.Current.Resources.ContentRoot);

    /// <summary>The branch named by ".git/HEAD" one folder above <paramref name="contentRoot"/>, or "unknown" (logged) when there is none.</summary>
    public static string GetBranchName(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var parent = Path.GetDirectoryName(Path.GetFullPath(contentRoot).TrimEnd(Path.DirectorySeparatorChar)) ?? contentRoot;
        var head = Path.GetFullPath(Path.Combine(parent, ".git", "HEAD"));
        try
        {
            var text = File.ReadAllText(head).Trim();
            return text.StartsWith(RefPrefix, StringComparison.Ordinal) ? text[RefPrefix.Length..] : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(".git/HEAD not found at " + head);
            return "unknown";
        }
    }
}
