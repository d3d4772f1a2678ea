namespace Smoke;

/// <summary>The looks no shipped level shows, in the window: block outlines, and a question-mark crate breaking open.</summary>
public sealed class BlockLooksTests
{
    private static (byte R, byte G, byte B) Pixel(Raylib_cs.Image image, int x, int y)
    {
        var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    private static T Read<T>(string path, Func<Raylib_cs.Image, T> read)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} could not be read.");
            return read(image);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    // Crate brown: warm, with red well above blue.
    private static int BrownPixels(Raylib_cs.Image image)
    {
        var count = 0;
        for (var y = image.Height / 2; y < image.Height * 3 / 4; y++)
        {
            for (var x = 0; x < image.Width / 3; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (r > 90 && r > g + 15 && g > b + 10)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Runs <paramref name="scene"/> for <paramref name="frames"/> frames on a fresh data folder, saves the frames asked
    /// for under their names in artifacts/screenshots, checks a clean exit and full-size pictures and returns the output.
    /// </summary>
    private static string CaptureFrames(string scene, int frames, params (int Frame, string Name)[] captures)
    {
        var prefix = GameProcess.CapturePath(scene + "-frame");
        foreach (var (frame, name) in captures)
        {
            File.Delete(GameProcess.CapturePath(name));
            File.Delete($"{prefix}-{frame}.png");
        }
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--capture-at", string.Join(",", captures.Select(c => c.Frame)), prefix, "--data-dir", data);
            var output = result.Output + result.Errors;
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
            foreach (var (frame, name) in captures)
            {
                var capture = GameProcess.CapturePath(name);
                Assert.True(File.Exists($"{prefix}-{frame}.png"), $"No capture of frame {frame}.\n{output}");
                File.Move($"{prefix}-{frame}.png", capture, overwrite: true);
                Assert.Equal((540, 960), Artifacts.PngSize(capture));
            }
            return output;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void Outlines_ring_the_blocks_and_the_question_mark_crate_bursts_into_planks()
    {
        Display.Require();
        // One run of the scene, captured at three of its frames: the crate whole, bursting and gone.
        var output = CaptureFrames("block-looks", 90, (20, "block-looks-outline.png"), (32, "block-looks-crate-burst.png"), (90, "block-looks-crate-gone.png"));
        Assert.Contains("[block-looks] 2 outlined blocks, question-mark crate: True", output);

        // Down the middle of the red block: just above its top edge lies the rim, warm where the tiles are lavender.
        var rim = Read(GameProcess.CapturePath("block-looks-outline.png"), image =>
        {
            var x = image.Width / 2;
            var edge = Enumerable.Range(0, image.Height).First(y => Pixel(image, x, y) is { R: > 200, G: < 120 });
            return Enumerable.Range(edge - 10, 9).Select(y => Pixel(image, x, y)).ToList();
        });
        Assert.Contains(rim, p => p.R > p.B + 10);

        var whole = Read(GameProcess.CapturePath("block-looks-outline.png"), BrownPixels);
        var bursting = Read(GameProcess.CapturePath("block-looks-crate-burst.png"), BrownPixels);
        var gone = Read(GameProcess.CapturePath("block-looks-crate-gone.png"), BrownPixels);
        Assert.True(whole > 2 * bursting && bursting > gone, $"crate pixels: whole {whole}, bursting {bursting}, gone {gone}");
    }
}
