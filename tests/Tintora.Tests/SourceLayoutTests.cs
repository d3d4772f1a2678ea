/*
 * Compares the namespaces written in the repository's C# files with the ones their folders imply,
 * working on source text and project files rather than on compiled types. RepositoryRoot finds the
 * checkout, SourceFiles lists a project's files, NamespaceSegments drops the grouping folders, and
 * Expected turns what is left into a namespace. One test runs that chain over the projects, and
 * another checks the kit's project references and namespaces. The remaining two pin the mapping
 * rules with fixed examples. The tests need the source tree to sit above the folder they run from.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tintora.Tests;

/// <summary>
/// Every source file's namespace is its folder path: a reader finds a type where its namespace says. In the level
/// records a first folder Kit holds kit types (QVKit.*) and a first folder Game the puzzle's (Tintora.*). The kit is
/// its own project, src/Kit, and stays free of the game.
/// </summary>
public sealed partial class SourceLayoutTests
{
    /// <summary>
    /// Project file names without extension, compared exactly. Only in these projects does a first
    /// folder Kit or Game get its special meaning; elsewhere it is an ordinary segment.
    /// </summary>
    private static readonly string[] _gameProjects = ["Tintora", "LevelRecords"];

    /// <summary>Folders that group the files of one namespace by flavour and add no segment to it.</summary>
    private static readonly string[] _groupingFolders =
    [
        "src/Kit/Meta/Saga", "src/Kit/Meta/World", "src/Kit/Meta/None",
        "src/Kit/Level/LevelSystems/Timer", "src/Kit/Level/LevelSystems/Stars", "src/Kit/Level/LevelSystems/StarTimer",
        "src/Kit/Level/LevelSystems/Moves",
        "src/Kit/LiveOps/PirateQuest/Rules", "src/Kit/LiveOps/PirateQuest/Map", "src/Kit/LiveOps/PirateQuest/Crowd",
        "src/Kit/LiveOps/PirateQuest/Panels", "src/Kit/LiveOps/PirateQuest/TopBar",
        "src/Kit/LiveOps/JourneyOffer/Rules", "src/Kit/LiveOps/JourneyOffer/Screen", "src/Kit/LiveOps/JourneyOffer/Popups",
        "src/Kit/LiveOps/JourneyOffer/MenuButton",
    ];

    [Fact]
    public void Every_source_file_namespace_matches_its_folder()
    {
        var root = RepositoryRoot();
        // EnumerateFiles throws when a folder is missing, so all four top folders must exist.
        var projects = new[] { "src", "tests", "tools", "bench" }
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(root, top), "*.csproj", SearchOption.AllDirectories))
            .ToList();
        var wrong = new List<string>();
        var checkedFiles = 0;
        foreach (var project in projects)
        {
            var folder = Path.GetDirectoryName(project)!;
            var name = Path.GetFileNameWithoutExtension(project);
            // A project without a RootNamespace element falls back to its file name, as MSBuild
            // does.
            var rootNamespace = XDocument.Load(project).Descendants("RootNamespace").FirstOrDefault()?.Value ?? name;
            foreach (var file in SourceFiles(folder))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                checkedFiles++;
                // A file directly in the project folder gives ".", which becomes an empty list, so
                // the bare root namespace is expected.
                var folders = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace('\\', '/');
                // Grouping folders are listed from the repository root, so the project folder is
                // passed in that form too. Each growing prefix is looked up: for
                // Level/LevelSystems/Timer in src/Kit only the full path is listed, so just Timer
                // is dropped.
                var segments = NamespaceSegments(Path.GetRelativePath(root, folder).Replace('\\', '/'), folders == "." ? [] : folders.Split('/'));
                var expected = Expected(rootNamespace, segments, _gameProjects.Contains(name));
                var text = File.ReadAllText(file);
                var declared = NamespacePattern().Matches(text).Select(m => m.Groups[1].Value).ToList();
                // A file with no namespace is wrong only if it declares a type, which lets files
                // of top-level statements or global usings pass. With several namespaces, one that
                // differs is enough to report the file.
                if (declared.Count == 0 ? TypePattern().IsMatch(text) : declared.Any(ns => ns != expected))
                {
                    wrong.Add($"{relative}: namespace {(declared.Count == 0 ? "(none)" : string.Join(", ", declared))}, folder says {expected}");
                }
            }
        }

        // Without this floor, a search that found no files would leave the list empty and pass.
        Assert.True(checkedFiles > 1000, $"only {checkedFiles} files were found under {root}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_kit_references_only_the_runtime_the_platform_and_the_level_records_and_declares_no_game_namespace()
    {
        var root = RepositoryRoot();
        var kit = Path.Combine(root, "src", "Kit");
        var references = XDocument.Load(Path.Combine(kit, "Kit.csproj")).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value))
            .Order()
            .ToList();
        // The names are sorted first, so their order in the project file is irrelevant, but an
        // added or missing reference fails.
        Assert.Equal(["Engine", "LevelRecords", "Platform"], references);
        // Only the first segment is compared, so Tintora and Tintora.Level are both caught while a
        // name such as TintoraX is not.
        var gameNamespaces = SourceFiles(kit)
            .Where(f => NamespacePattern().Matches(File.ReadAllText(f)).Any(m => m.Groups[1].Value.Split('.')[0] == "Tintora"))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(gameNamespaces);
    }

    /// <summary>
    /// The empty path is passed on as an empty array because splitting it would yield one empty
    /// segment and a trailing dot.
    /// </summary>
    [Theory]
    [InlineData("Tintora", "Kit/Level", true, "QVKit.Level")]
    [InlineData("QVKit", "Level/NoTime", false, "QVKit.Level.NoTime")]
    [InlineData("Tintora", "Game/Level/Loading", true, "Tintora.Level.Loading")]
    [InlineData("Tintora", "DevScenes", true, "Tintora.DevScenes")]
    [InlineData("Tintora", "", true, "Tintora")]
    [InlineData("Engine", "UI/Layout", false, "Engine.UI.Layout")]
    [InlineData("Tintora.Tests", "Kit/Level", false, "Tintora.Tests.Kit.Level")]
    public void A_folder_path_names_its_namespace(string rootNamespace, string folders, bool gameProject, string expected) =>
        Assert.Equal(expected, Expected(rootNamespace, folders.Length == 0 ? [] : folders.Split('/'), gameProject));

    /// <summary>
    /// The existence check exposes entries left behind when a folder is moved or renamed. Saga2
    /// must stay a segment, which shows that whole paths are matched and not their beginnings.
    /// </summary>
    [Fact]
    public void Every_grouping_folder_is_there_and_shares_its_parent_namespace()
    {
        var root = RepositoryRoot();
        Assert.All(_groupingFolders, g => Assert.True(Directory.Exists(Path.Combine(root, g)), $"no grouping folder {g}"));
        Assert.Equal(["Level", "LevelSystems"], NamespaceSegments("src/Kit", ["Level", "LevelSystems", "Timer"]));
        Assert.Equal(["Meta", "Saga2"], NamespaceSegments("src/Kit", ["Meta", "Saga2"]));
    }

    /// <summary>The folders below a project that name namespace segments: every one but a grouping folder.</summary>
    private static string[] NamespaceSegments(string projectFolder, string[] folders) =>
        [.. folders.Where((_, i) => !_groupingFolders.Contains(string.Join('/', [projectFolder, .. folders[..(i + 1)]])))];

    /// <summary>
    /// Kit replaces the root namespace with QVKit, while Game is merely dropped: Game/Level/Loading
    /// under Tintora gives Tintora.Level.Loading. An empty list has a null first folder and takes
    /// the last arm, so the slices always have an element to skip.
    /// </summary>
    private static string Expected(string rootNamespace, string[] folders, bool gameProject) =>
        (gameProject, folders.FirstOrDefault()) switch
        {
            (true, "Kit") => string.Join('.', ["QVKit", .. folders[1..]]),
            (true, "Game") => string.Join('.', [rootNamespace, .. folders[1..]]),
            _ => string.Join('.', [rootNamespace, .. folders]),
        };

    /// <summary>
    /// The bin and obj test uses the path below the project, so a checkout that itself lies under a
    /// folder named bin is still searched.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string projectFolder) =>
        Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(projectFolder, f).Replace('\\', '/').Split('/').Any(part => part is "bin" or "obj"));

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tintora.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"No Tintora.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// Multiline lets the anchor match at each line start. Indented declarations are not matched,
    /// and the captured name ends before a semicolon, brace or space.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    [GeneratedRegex(@"^\s*(public|internal|file)?\s*(static\s+|sealed\s+|abstract\s+|partial\s+)*(class|record|struct|interface|enum)\s", RegexOptions.Multiline)]
    private static partial Regex TypePattern();
}
