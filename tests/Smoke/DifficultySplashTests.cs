/*
 * Rewrites the Difficulty of a copy of the first level, starts the windowed game on it and checks
 * the screenshot taken at the banner's frame. Each case works in its own data folder, which the
 * finally block deletes whether the run passed or not. The run goes on to frame 60, so the capture
 * at frame 40 falls before its end.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Smoke;

public sealed class DifficultySplashTests
{
    private static readonly string FirstLevel = Path.Combine("content", "Levels", "Main", "level-01.json");

    // The splash opens with the level start and its banner is in by a quarter second.
    private const int BannerFrame = 40;

    [SkippableTheory]
    [InlineData("difficulty-hard", "Hard")]
    [InlineData("difficulty-super-hard", "SuperHard")]
    public void A_hard_level_opens_with_its_difficulty_banner(string name, string difficulty)
    {
        Display.Require();
        var prefix = GameProcess.CapturePath(name);
        var capture = $"{prefix}-{BannerFrame}.png";
        // The capture's name is the same on every run, so a picture left by an earlier one would
        // satisfy the File.Exists check below.
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var level = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FirstLevel)))!;
            level["Difficulty"] = difficulty;
            var levelPath = Path.Combine(data, "hard.json");
            File.WriteAllText(levelPath, level.ToJsonString());

            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--level", levelPath,
                "--capture-at", BannerFrame.ToString(CultureInfo.InvariantCulture), prefix, "--frames", "60", "--data-dir", data);
            var output = result.Output + result.Errors;

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            Assert.DoesNotContain("Exception", output);
            Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
