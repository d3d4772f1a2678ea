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

    [SkippableFact]
    public void Outlines_ring_the_blocks_and_the_question_mark_crate_bursts_into_planks()
    {
        Display.Require();
        var before = GameProcess.Capture("block-looks-outline.png", TimeSpan.FromSeconds(120), "--scene", "block-looks", "--frames", "20");
        GameProcess.Capture("block-looks-crate-burst.png", TimeSpan.FromSeconds(120), "--scene", "block-looks", "--frames", "32");
        GameProcess.Capture("block-looks-crate-gone.png", TimeSpan.FromSeconds(120), "--scene", "block-looks", "--frames", "90");
        Assert.Contains("[block-looks] 2 outlined blocks, question-mark crate: True", before.Output + before.Errors);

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
