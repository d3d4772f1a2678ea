namespace Smoke;

public sealed class LevelViewsSceneTests
{
    // The third move (at 2.4 s) is wasted: frame 100 catches its digit rolling in under the warning flash, frame 150
    // the counter at rest with a star lost.
    [SkippableFact]
    public void The_moves_counter_and_the_star_row_play_their_moves_in_the_window()
    {
        Display.Require();
        var prefix = GameProcess.CapturePath("level-views");
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "level-views", "--frames", "200", "--capture-at", "100,150", prefix,
                "--data-dir", data);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.Contains("[level-views] moves 12, stars 3", result.Output + result.Errors);
            Assert.All(new[] { 100, 150 }, f => Assert.Equal((540, 960), Artifacts.PngSize($"{prefix}-{f}.png")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
