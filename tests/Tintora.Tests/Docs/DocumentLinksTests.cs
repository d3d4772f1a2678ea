/*
 * Checks the links of the markdown pages against the files on disk. Pages lists the documents, and
 * the link test runs once for each: it strips code, finds the links with a regular expression,
 * resolves each target from the page's own directory and compares an anchor with those made from
 * the target's headings. A separate test holds the README to a limited length.
 */
using System.Text.RegularExpressions;

namespace Tintora.Tests.Docs;

/// <summary>The README and the pages under docs/ lead somewhere: every relative link names a file, and an anchor a heading of it.</summary>
public sealed partial class DocumentLinksTests
{
    private static readonly string _root = SourceLayoutTests.RepositoryRoot();

    public static TheoryData<string> Pages()
    {
        var pages = new TheoryData<string>();
        // The search does not go down into subdirectories of docs, so the two README files are
        // appended by hand. Paths are kept relative to the root, which keeps the test names the
        // same on every machine.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(_root, "docs"), "*.md").Append(Path.Combine(_root, "README.md")).Append(Path.Combine(_root, "bench", "README.md")))
        {
            pages.Add(Path.GetRelativePath(_root, file));
        }
        return pages;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_relative_link_resolves_to_a_file_and_its_anchor_to_a_heading(string page)
    {
        var path = Path.Combine(_root, page);
        var broken = new List<string>();
        foreach (Match link in Link().Matches(StripCode(File.ReadAllText(path))))
        {
            var target = link.Groups["target"].Value;
            // Web and mail addresses are left out, so the test needs no network.
            if (target.Contains("://", StringComparison.Ordinal) || target.StartsWith("mailto:", StringComparison.Ordinal))
            {
                continue;
            }
            var hash = target.IndexOf('#', StringComparison.Ordinal);
            var file = hash < 0 ? target : target[..hash];
            var anchor = hash < 0 ? null : target[(hash + 1)..];
            // A bare "#setup" has an empty file part and points into the page itself. In
            // "guide.md#setup" the file is looked up beside the page, not at the repository root.
            var resolved = file.Length == 0 ? path : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, file));
            if (!File.Exists(resolved) && !Directory.Exists(resolved))
            {
                broken.Add($"{target}: no such file");
            }
            else if (anchor is not null && !Anchors(resolved).Contains(anchor))
            {
                broken.Add($"{target}: no heading #{anchor}");
            }
        }
        // Broken links are gathered first and reported together, so one run shows the full list
        // for a page.
        Assert.True(broken.Count == 0, page + ":\n" + string.Join('\n', broken));
    }

    [Fact]
    public void The_readme_reads_in_two_minutes()
    {
        var lines = File.ReadAllLines(Path.Combine(_root, "README.md")).Length;

        Assert.True(lines < 160, $"README.md has {lines} lines; what a newcomer does not need first belongs in docs/");
    }

    /// <summary>Heading anchors as the common markdown renderers make them: lower case, punctuation dropped, spaces to dashes.</summary>
    private static HashSet<string> Anchors(string file) =>
        File.ReadLines(file).Where(l => l.StartsWith('#'))
            .Select(l => Punctuation().Replace(l.TrimStart('#').Trim().ToLowerInvariant(), string.Empty).Replace(' ', '-'))
            .ToHashSet();

    /// <summary>
    /// Fenced blocks go first, so that their backticks are not paired up by the inline pattern.
    /// Without this step, sample links inside code would be checked as real ones.
    /// </summary>
    private static string StripCode(string markdown) => InlineCode().Replace(Fence().Replace(markdown, string.Empty), string.Empty);

    [GeneratedRegex(@"\[[^\]]*\]\((?<target>[^)\s]+)\)")]
    private static partial Regex Link();

    /// <summary>
    /// Matches what an anchor drops. Letters and digits of any script, underscores, dashes and
    /// spaces stay, and the spaces are turned into dashes afterwards: "What's new?" becomes
    /// "whats-new".
    /// </summary>
    [GeneratedRegex(@"[^\p{L}\p{N} _-]")]
    private static partial Regex Punctuation();

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy quantifier stops at the first closing
    /// fence; a greedy one would also remove the text between two blocks.
    /// </summary>
    [GeneratedRegex("```.*?```", RegexOptions.Singleline)]
    private static partial Regex Fence();

    /// <summary>
    /// The line end is excluded, so a stray backtick cannot swallow text on the lines after it.
    /// </summary>
    [GeneratedRegex("`[^`\n]*`")]
    private static partial Regex InlineCode();
}
