namespace Smoke;

public sealed class BootTests
{
    [SkippableFact]
    public void The_game_boots_through_the_main_scene_to_the_home_screen_and_captures_it()
    {
        Display.Require();
        GameProcess.Capture("home.png", TimeSpan.FromSeconds(60), "--frames", "120");
        Assert.True(new FileInfo(GameProcess.CapturePath("home.png")).Length > 10_000, "The capture looks empty.");
    }

    [Fact]
    public void Headless_runs_the_frames_and_exits_cleanly()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(Path.Combine(data, "tintora.log")), "The game's log was not written to the data folder.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_bad_option_is_refused_with_its_name()
    {
        var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--frames", "many");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames", result.Errors);
    }
}
