namespace Smoke;

public sealed class BlocksTestSceneTests
{
    [SkippableFact]
    public void The_blocks_and_gates_sample_is_built_and_captured()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "blocks-test.png");
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "blocks-test", "--frames", "60", "--capture", capture, "--data-dir", data);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(capture), "No capture was written.");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
            Assert.Contains("[blocks-test] 9 x 12 board: 20 blocks of 20 shapes, 8 gates", result.Output + result.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
