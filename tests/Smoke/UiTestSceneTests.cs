/*
 * Runs the game's ui-test scene in a child process twice over, once in a window with a capture and
 * once headless. Each test gives the process a fresh data folder, judges the run by its exit code
 * and printed output, and deletes the folder in a finally block even when an assertion fails. Only
 * the windowed test calls Display.Require, so the headless one does not depend on a display.
 */
namespace Smoke;

public sealed class UiTestSceneTests
{
    [SkippableFact]
    public void The_ui_test_scene_draws_its_popup_and_captures_it()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "ui-test.png");
        // A picture left by an earlier run would satisfy the checks below even if this run wrote
        // none.
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(90), "--scene", "ui-test", "--frames", "60", "--capture", capture, "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            // Both streams are searched, in any letter case, because a run can log an error and
            // still exit with 0.
            Assert.DoesNotContain("[error]", result.Output + result.Errors, StringComparison.OrdinalIgnoreCase);
            Assert.True(File.Exists(capture), "No capture was written.");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
            // The popup's text, icons and list make a busy picture; a blank or half-drawn frame compresses far smaller.
            Assert.True(new FileInfo(capture).Length > 60_000, "The capture looks empty.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_ui_test_scene_runs_headless_without_errors()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--scene", "ui-test", "--frames", "30", "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.DoesNotContain("[error]", result.Output + result.Errors, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
