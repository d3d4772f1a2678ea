namespace Smoke;

public sealed class LoadingScreenTests
{
    [SkippableFact]
    public void The_boot_scene_draws_the_loading_screen_and_captures_it()
    {
        Display.Require();
        // A few frames in: the boot scene is up, the main scene still held back.
        GameProcess.Capture("loading.png", TimeSpan.FromSeconds(90), "--frames", "8");
        Assert.True(new FileInfo(GameProcess.CapturePath("loading.png")).Length > 20_000, "The capture looks empty.");
    }
}
