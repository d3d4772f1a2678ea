namespace Smoke;

public sealed class LoadingScreenTests
{
    [SkippableFact]
    public void The_boot_scene_draws_the_loading_screen_and_captures_it()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "loading.png");
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            // A few frames in: the boot scene is up, the main scene still held back.
            var result = GameProcess.Run(TimeSpan.FromSeconds(90), "--frames", "8", "--capture", capture, "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(capture), "No capture was written.");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
            Assert.True(new FileInfo(capture).Length > 20_000, "The capture looks empty.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
