namespace Smoke;

/// <summary>
/// The loading screen of a cold start on a fresh data folder. Both tests look at the same start, so one run (frames 1
/// to 60 captured, then on to the home screen) serves them.
/// </summary>
public sealed class LoadingScreenTests(LoadingScreenTests.ColdStart start) : IClassFixture<LoadingScreenTests.ColdStart>
{
    [SkippableFact]
    public void The_boot_scene_draws_the_loading_screen_and_captures_it()
    {
        Display.Require();
        var run = start.Run;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
        // A few frames in: the boot scene is up, the main scene still held back.
        var capture = GameProcess.CapturePath("loading.png");
        File.Copy(ColdStart.Frame(8), capture, overwrite: true);
        Assert.Equal((540, 960), Artifacts.PngSize(capture));
        Assert.True(new FileInfo(capture).Length > 20_000, "The capture looks empty.");
    }

    /// <summary>
    /// Frames 1 to 60 of a cold start on a fresh data folder: the loading screen from the first frame, and no frame
    /// without a picture between it and the first scene; the console has no missing feature flags, and the JSON-lines
    /// files the start wrote begin with a record, not a byte-order mark.
    /// </summary>
    [SkippableFact]
    public void A_cold_start_shows_the_loading_screen_from_frame_one_and_no_empty_frame_before_the_first_scene()
    {
        Display.Require();
        var run = start.Run;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");

        foreach (var frame in ColdStart.Frames)
        {
            var colours = Artifacts.SampleColours(ColdStart.Frame(frame));
            Assert.True(colours.Distinct().Count() > 8, $"Frame {frame} is empty.");
        }
        // The loading screen's sky at the top left of the first frame.
        var (r, g, b) = Artifacts.SampleColours(ColdStart.Frame(1))[0];
        Assert.True(r < 0xB0 && g > 0xB0 && b > 0xF0, $"Frame 1 is not the loading screen (top left {r},{g},{b}).");
        Assert.DoesNotContain("Feature key not found", run.Output);
        Assert.DoesNotContain("Exception", run.Output);
        Assert.NotEmpty(run.JsonLinesStarts);
        Assert.All(run.JsonLinesStarts, first => Assert.Equal((byte)'{', first));
    }

    /// <summary>The one cold start, run when a test first asks for it: its exit, output and the first byte of each JSON-lines file it wrote.</summary>
    public sealed class ColdStart
    {
        public sealed record Result(int ExitCode, string Output, IReadOnlyList<byte> JsonLinesStarts);

        public static readonly int[] Frames = [.. Enumerable.Range(1, 60)];

        private static readonly string Prefix = GameProcess.CapturePath("cold-start");

        private readonly Lazy<Result> _run = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

        public Result Run => _run.Value;

        public static string Frame(int frame) => $"{Prefix}-{frame}.png";

        private static Result Start()
        {
            var data = Artifacts.NewDataDirectory();
            try
            {
                foreach (var frame in Frames)
                {
                    File.Delete(Frame(frame));
                }
                var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "400", "--data-dir", data, "--capture-at", string.Join(",", Frames), Prefix);
                var starts = Directory.GetFiles(data, "*.jsonl").Select(f => File.ReadAllBytes(f) is { Length: > 0 } bytes ? bytes[0] : (byte)0).ToList();
                return new Result(result.ExitCode, result.Output + result.Errors, starts);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
