/*
 * Checks how the list of level folders is read from its JSON file, cleaned into shortcuts and
 * added to. Each test writes the raw file through ScratchContent, then compares the shortcuts, the
 * collected warnings or the file left on disk. Reading is lenient and keeps the entries it can
 * use, whereas adding refuses to touch a list it could not read. The path rules of the content
 * folder, on which entries stand or fall, are tested here as well.
 */
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Tests.Development.LevelEditor.Files;

/// <summary>The folder registry file of a scratch content folder, read and written as the editor does.</summary>
public sealed class LevelFolderRegistryTests : IDisposable
{
    private readonly ScratchContent _content = new();
    private readonly List<string> _warnings = [];

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Every use builds a new registry over the same folder, so two uses in one test share only
    /// what is on disk. Their warnings gather in one list.
    /// </summary>
    private LevelFolderRegistry Registry => new(_content.Folder, _warnings.Add);

    private static string Shortcuts(LevelFolderRegistry registry) => string.Join(" | ", registry.GetShortcuts().Select(s => $"{s.Label}={s.Path}"));

    [Fact]
    public void Repeats_slashes_blanks_and_the_default_fold_into_one_shortcut_each_the_last_added_first()
    {
        _content.WriteRegistry("""{ "Folders": ["Levels/A/", "Levels\\B", "", "Levels/A", "Levels/Drafts/"] }""");

        // The default comes first under its own label, even though the file lists it last. The
        // others run backwards from A, B to B, A; the second "Levels/A" does not move A, which
        // keeps the place of its first mention.
        Assert.Equal("Default=Levels/Drafts | Levels/B=Levels/B | Levels/A=Levels/A", Shortcuts(Registry));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Only a file of pure white space passes silently. Cut-off JSON, a number in place of the list
    /// and an unknown member name cost one warning each.
    /// </summary>
    [Theory]
    [InlineData("   \n\t ", 0)]
    [InlineData("{ \"Folders\": [\"Levels/A\"", 1)]
    [InlineData("{ \"Folders\": 5 }", 1)]
    [InlineData("{ \"Folder\": [\"Levels/A\"] }", 1)]
    public void A_blank_or_broken_file_gives_only_the_default(string text, int warnings)
    {
        _content.WriteRegistry(text);

        Assert.Equal("Default=Levels/Drafts", Shortcuts(Registry));
        Assert.Equal(warnings, _warnings.Count);
        Assert.All(_warnings, w => Assert.StartsWith("[LevelFolderRegistry] Failed to read folder list: ", w));
    }

    [Fact]
    public void Entries_outside_levels_are_dropped_each_with_a_warning_and_the_rest_kept()
    {
        // "LevelsX/y" shares only its first letters with the allowed folder, so a bare prefix test
        // would wrongly keep it.
        _content.WriteRegistry("""{ "Folders": ["/etc", "../x", "Levels/../../x", "Assets", "LevelsX/y", "Levels/Kept"] }""");

        Assert.Equal("Default=Levels/Drafts | Levels/Kept=Levels/Kept", Shortcuts(Registry));
        Assert.Equal(5, _warnings.Count);
        Assert.All(_warnings, w => Assert.StartsWith("[LevelFolderRegistry] Dropped folder entry: ", w));
    }

    /// <summary>
    /// "Levels/A/../B" would still end up under Levels, yet it is refused: the presence of ".."
    /// decides, not where the path leads.
    /// </summary>
    [Theory]
    [InlineData("/etc", "not a rooted one")]
    [InlineData("../x", "may not hold \"..\"")]
    [InlineData("Levels/../../x", "may not hold \"..\"")]
    [InlineData("Levels/A/../B", "may not hold \"..\"")]
    [InlineData("Assets/LevelEditor", "lies outside Levels/")]
    [InlineData("LevelsX", "lies outside Levels/")]
    [InlineData("  ", "No folder")]
    public void A_folder_that_is_not_under_levels_is_refused_with_its_reason(string folder, string reason)
    {
        Assert.Null(_content.Folder.Resolve(folder, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("Levels/A", "Levels/A")]
    [InlineData(" Levels\\A\\B/ ", "Levels/A/B")]
    [InlineData("Levels", "Levels")]
    public void A_folder_under_levels_resolves_to_its_full_path(string folder, string relative)
    {
        var full = _content.Folder.Resolve(folder, out _);

        Assert.Equal(Path.Combine(_content.Root, relative), full);
        // Going back to a relative path gives the cleaned spelling, with forward slashes and
        // neither outer spaces nor a closing slash.
        Assert.Equal(relative, _content.Folder.ToRelative(full!));
    }

    [Fact]
    public void Adding_a_folder_appends_it_once_keeps_the_other_entries_and_refuses_the_default_and_the_outside()
    {
        _content.WriteRegistry("""{ "Folders": ["Levels\\Old/"] }""");
        var registry = Registry;

        Assert.True(registry.AddFolder("Levels/New/"));
        // The same folder as the line before once slashes are normalised, so it counts as already
        // listed.
        Assert.False(registry.AddFolder("Levels\\New"));
        Assert.False(registry.AddFolder("Levels/Drafts"));
        Assert.False(registry.AddFolder("../outside"));
        Assert.False(registry.AddFolder(""));

        // The old entry stays exactly as it was written, while the new one is stored normalised.
        // Shortcuts clean entries on reading, so both look alike below.
        Assert.Equal(["Levels\\Old/", "Levels/New"], registry.Load().Folders);
        Assert.Equal("Default=Levels/Drafts | Levels/New=Levels/New | Levels/Old=Levels/Old", Shortcuts(registry));
        Assert.DoesNotContain(_content.Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first text is valid JSON but has an unknown member, the second is cut off. Saving over
    /// either would lose content that was never read.
    /// </summary>
    [Theory]
    [InlineData("{ \"Folders\": [\"Levels/Kept\"], \"Extra\": 1 }")]
    [InlineData("{ \"Folders\": [\"Levels/Kept\"")]
    public void A_list_that_cannot_be_read_is_not_overwritten_by_adding_a_folder(string text)
    {
        _content.WriteRegistry(text);

        Assert.False(Registry.AddFolder("Levels/New", out var refusal));

        Assert.Equal(text, File.ReadAllText(_content.RegistryFile));
        Assert.Contains("could not be read", refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_file_the_registry_is_empty_and_the_first_folder_added_makes_it()
    {
        Assert.Empty(Registry.Load().Folders);

        // The scratch folder starts with only Levels/, so adding must also create the
        // Assets/LevelEditor folder that holds the file.
        Assert.True(Registry.AddFolder("Levels/First"));

        Assert.Equal(["Assets/LevelEditor/LevelSaveFolders.json"], _content.Files());
        // Carriage returns are removed first, so the indented layout matches with either kind of
        // line ending.
        Assert.Contains("\n  \"Folders\": [\n    \"Levels/First\"\n  ]", File.ReadAllText(_content.RegistryFile).Replace("\r", ""));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("a\\b ", "a/b")]
    public void The_path_functions_normalise_trim_and_end_with_one_slash(string path, string normal)
    {
        Assert.Equal(normal, LevelFolderRegistry.Normalize(path));
        // An empty path must stay empty, because adding a slash would turn it into the root path
        // "/".
        Assert.Equal(normal.Length == 0 ? "" : normal + "/", LevelFolderRegistry.EnsureTrailingSlash(path));
        Assert.Equal("a", LevelFolderRegistry.TrimSlash("a///"));
    }
}
