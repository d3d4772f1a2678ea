using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The level editor's files in the window: the browse-and-save window in both naming modes with its folder list, a
/// level saved by the naming rule into a scratch content folder, Check's verdict on the bar and the Load list.
/// </summary>
public sealed class EditorFilesTests : IDisposable
{
    // The window shows the 1080 × 1920 canvas whole: fractions of the window from its top left.
    private static JsonObject At(double x, double y) => Step("tapAt", new JsonObject { ["x"] = x, ["y"] = y });

    private readonly string _content = Path.Combine(Path.GetTempPath(), "tintora-smoke-editor-content-" + Guid.NewGuid().ToString("N"));

    public EditorFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Levels", "Samples"));
        Directory.CreateDirectory(Path.Combine(_content, "Assets", "LevelEditor"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Samples")))
        {
            File.Copy(file, Path.Combine(_content, "Levels", "Samples", Path.GetFileName(file)));
        }
        File.WriteAllText(Path.Combine(_content, "Assets", "LevelEditor", "LevelSaveFolders.json"), """{ "Folders": ["Levels/Samples"] }""");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [SkippableFact]
    public void The_browse_and_save_window_names_and_saves_a_level_and_check_and_load_answer()
    {
        Display.Require();
        var level = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Samples", "play-test.json");
        var output = GameProcess.Script("editor-files", TimeSpan.FromSeconds(180), 4000, _ => ([
            Step("wait", 500),
            At(0.8729, 0.12),
            Step("wait", 30),
            Capture("editor-files-1-custom-name"),
            At(0.666, 0.2938),
            At(0.2796, 0.3318),
            Step("type", "12"),
            At(0.5, 0.3318),
            Step("type", "v1.2a"),
            At(0.7204, 0.3318),
            Step("type", "B_2"),
            At(0.334, 0.431),
            Step("wait", 20),
            Capture("editor-files-2-nomenclature-browse"),
            At(0.334, 0.431),
            At(0.5, 0.704),
            Step("wait", 20),
            Capture("editor-files-3-saved"),
            At(0.8167, 0.249),
            At(0.4406, 0.12),
            Step("wait", 120),
            Capture("editor-files-4-check-verdict"),
            At(0.21, 0.12),
            Step("wait", 20),
            Capture("editor-files-5-load-list"),
        ], ["--editor", level, "--editor-content", _content]));

        Assert.Contains("[--script] ", output);
        Assert.DoesNotContain("Exception", output);
        var saved = Assert.Single(Directory.EnumerateFiles(Path.Combine(_content, "Levels", "Drafts")));
        Assert.Matches(@"12_1\.2_B-2_\d\d-\d\d-\d\d\.json$", saved);
    }
}
