using System.IO.Compression;
using Tintora.DevScenes;
using Tintora.DevScenes.RenderTest;

namespace Smoke;

public sealed class RenderTestSceneTests
{
    [Fact]
    public void The_scene_shows_every_authored_shape_once_without_overlaps()
    {
        var shapes = BlockShapeTables.All;
        Assert.Equal(82, shapes.Count);
        Assert.Equal(82, shapes.Select(s => s.Value).Distinct().Count());
        Assert.DoesNotContain(shapes, s => s.Name == "ConnectedBlock_1");

        var placed = RenderTestScene.Pack(shapes, 26, out var rows);
        var covered = new HashSet<(int, int)>();
        foreach (var (entry, column, row) in placed)
        {
            for (var i = 0; i < entry.Shape.Rows; i++)
            {
                for (var j = 0; j < entry.Shape.Columns; j++)
                {
                    if (entry.Shape[i, j])
                    {
                        Assert.True(covered.Add((row + i, column + j)), $"{entry.Name} overlaps another shape");
                        Assert.InRange(column + j, 0, 25);
                        Assert.InRange(row + i, 0, rows - 1);
                    }
                }
            }
        }
        Assert.Equal(shapes.Sum(s => s.Shape.CellCount), covered.Count);
    }

    [Fact]
    public void Each_game_colour_has_a_paint_set()
    {
        string[] colours = ["Orange", "Blue", "Green", "Purple", "Red", "Aqua", "Yellow", "DarkGreen", "Pink", "SeaGreen", "Grey"];
        Assert.Equal(colours, BlockPaintSets.All.Select(p => p.Name));
        Assert.All(BlockPaintSets.All, p => Assert.True(p.GlassColor.A < 1f, $"{p.Name} glass is not clear"));
    }

    [SkippableFact]
    public void The_render_test_scene_is_captured_with_colourful_blocks_on_a_pastel_board()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "render-test.png");
        File.Delete(capture);
        var result = RunGame("--scene", "render-test", "--frames", "100", "--capture", capture);
        Assert.True(File.Exists(capture), "No capture was written.");
        Assert.Equal((540, 960), Artifacts.PngSize(capture));

        var image = Png.Read(capture);
        // Saturated block colours cover much of the picture; the board and backdrop stay light.
        Assert.True(image.Fraction(Png.IsSaturated) > 0.25, $"only {image.Fraction(Png.IsSaturated):P0} saturated");
        Assert.True(image.Fraction(Png.IsLight) > 0.2, $"only {image.Fraction(Png.IsLight):P0} light");
        Assert.Equal(0, result.ExitCode);
    }

    private static GameProcess.Result RunGame(params string[] args)
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), [.. args, "--data-dir", data]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            return result;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Just enough of a PNG reader for the game's own 8-bit RGBA or RGB captures.</summary>
    private sealed class Png(int width, int height, byte[] rgba)
    {
        public static bool IsSaturated(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 90;

        public static bool IsLight(byte r, byte g, byte b) => r > 200 && g > 200 && b > 200;

        public double Fraction(Func<byte, byte, byte, bool> test)
        {
            var n = 0;
            for (var i = 0; i < width * height; i++)
            {
                n += test(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]) ? 1 : 0;
            }
            return (double)n / (width * height);
        }

        public static Png Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            int Int(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
            var w = Int(16);
            var h = Int(20);
            var channels = bytes[25] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException("Only RGB(A) captures.") };
            using var idat = new MemoryStream();
            for (var at = 8; at < bytes.Length;)
            {
                var length = Int(at);
                if (bytes[at + 4] == 'I' && bytes[at + 5] == 'D' && bytes[at + 6] == 'A' && bytes[at + 7] == 'T')
                {
                    idat.Write(bytes, at + 8, length);
                }
                at += 12 + length;
            }
            idat.Position = 0;
            using var inflated = new MemoryStream();
            using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            {
                z.CopyTo(inflated);
            }
            var raw = inflated.ToArray();
            var stride = w * channels;
            var pixels = new byte[h * stride];
            for (var y = 0; y < h; y++)
            {
                var filter = raw[y * (stride + 1)];
                for (var x = 0; x < stride; x++)
                {
                    var v = raw[y * (stride + 1) + 1 + x];
                    int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                    int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                    int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                    pixels[y * stride + x] = (byte)(filter switch
                    {
                        1 => v + a,
                        2 => v + b,
                        3 => v + (a + b) / 2,
                        4 => v + Paeth(a, b, c),
                        _ => v,
                    });
                }
            }
            var rgba = new byte[w * h * 4];
            for (var i = 0; i < w * h; i++)
            {
                rgba[i * 4] = pixels[i * channels];
                rgba[i * 4 + 1] = pixels[i * channels + 1];
                rgba[i * 4 + 2] = pixels[i * channels + 2];
                rgba[i * 4 + 3] = channels == 4 ? pixels[i * channels + 3] : (byte)255;
            }
            return new Png(w, h, rgba);
        }

        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
