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

    /// <summary>
    /// Frames 1 to 60 of a cold start on a fresh data folder: the loading screen from the first frame, and no frame
    /// without a picture between it and the first scene; the console has no missing feature flags, and the JSON-lines
    /// files the start wrote begin with a record, not a byte-order mark.
    /// </summary>
    [SkippableFact]
    public void A_cold_start_shows_the_loading_screen_from_frame_one_and_no_empty_frame_before_the_first_scene()
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        var prefix = GameProcess.CapturePath("cold-start");
        var frames = Enumerable.Range(1, 60).ToArray();
        try
        {
            foreach (var frame in frames)
            {
                File.Delete($"{prefix}-{frame}.png");
            }
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "400", "--data-dir", data, "--capture-at", string.Join(",", frames), prefix);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");

            foreach (var frame in frames)
            {
                var colours = Artifacts.SampleColours($"{prefix}-{frame}.png");
                Assert.True(colours.Distinct().Count() > 8, $"Frame {frame} is empty.");
            }
            // The loading screen's sky at the top left of the first frame.
            var (r, g, b) = Artifacts.SampleColours($"{prefix}-1.png")[0];
            Assert.True(r < 0xB0 && g > 0xB0 && b > 0xF0, $"Frame 1 is not the loading screen (top left {r},{g},{b}).");
            Assert.DoesNotContain("Feature key not found", output);
            Assert.DoesNotContain("Exception", output);
            var lines = Directory.GetFiles(data, "*.jsonl");
            Assert.NotEmpty(lines);
            foreach (var file in lines)
            {
                Assert.Equal((byte)'{', File.ReadAllBytes(file)[0]);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A boot frame that would show the picture already on the screen is not presented. Every frame of a cold start
    /// to home is captured here (a frame to capture is drawn whatever it shows), and the timeline names the frames
    /// that would not have been presented: each of them shows, pixel for pixel, the frame before it.
    /// </summary>
    [SkippableFact]
    public void A_boot_frame_left_unpresented_shows_the_same_pixels_as_the_frame_on_screen()
    {
        Display.Require();
        var data = Artifacts.NewDataDirectory();
        var prefix = GameProcess.CapturePath("repeated-boot-frame");
        var frames = Enumerable.Range(1, 30).ToArray();
        try
        {
            foreach (var frame in frames)
            {
                File.Delete($"{prefix}-{frame}.png");
            }
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { ["TINTORA_STARTUP_TRACE"] = "1" },
                "--quit-at-home", "--frames", "400", "--data-dir", data, "--capture-at", string.Join(",", frames), prefix);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            var repeated = System.Text.RegularExpressions.Regex.Matches(output, @"picture repeats at frame (\d+)")
                .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
                .Where(f => f > 1 && f <= frames[^1])
                .ToList();
            Assert.True(repeated.Count > 0, $"No boot frame repeated the picture on screen.\n{output}");
            foreach (var frame in repeated)
            {
                Assert.True(SamePixels($"{prefix}-{frame - 1}.png", $"{prefix}-{frame}.png"),
                    $"Frame {frame} was taken for a repeat of frame {frame - 1}, but it shows other pixels.");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static bool SamePixels(string first, string second)
    {
        var a = Raylib_cs.Raylib.LoadImage(first);
        var b = Raylib_cs.Raylib.LoadImage(second);
        try
        {
            Assert.True(a.Width > 0 && b.Width > 0, $"{first} or {second} could not be read.");
            if (a.Width != b.Width || a.Height != b.Height)
            {
                return false;
            }
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var p = Raylib_cs.Raylib.GetImageColor(a, x, y);
                    var q = Raylib_cs.Raylib.GetImageColor(b, x, y);
                    if (p.R != q.R || p.G != q.G || p.B != q.B || p.A != q.A)
                    {
                        return false;
                    }
                }
            }
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(a);
            Raylib_cs.Raylib.UnloadImage(b);
        }
    }
}
