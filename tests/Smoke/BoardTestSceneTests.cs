namespace Smoke;

public sealed class BoardTestSceneTests
{
    [SkippableFact]
    public void The_sample_board_is_built_from_its_record_and_captured()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "board-test.png");
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "board-test", "--frames", "60", "--capture", capture, "--data-dir", data);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(capture), "No capture was written.");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
            // 99 cells less 15 holes and 4 blocker cells; the rim and the blocker pieces come from the record.
            Assert.Contains("[board-test] 9 x 11 board: 80 tiles, 69 rim pieces, 4 blocker pieces", result.Output + result.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
