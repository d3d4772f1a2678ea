/*
 * Checks the render-test scene first as data and then as a picture. The shape table, its packing
 * on a grid and the paint sets are examined in process and need no display. The capture test needs
 * one: it has a child game draw the scene into a PNG, then measures that picture's size and
 * colours. Its run goes through RunGame, which has already failed the test on a non-zero exit
 * before the picture is looked at.
 */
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

        // The grid is 26 cells wide, hence the column range 0 to 25 below; the rows Pack reports
        // bound the other axis.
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
                        // Add returns false for a cell already taken, so an overlap fails under
                        // the later shape's name. Only filled cells count: a shape may reach into
                        // the empty corner of another's bounding box.
                        Assert.True(covered.Add((row + i, column + j)), $"{entry.Name} overlaps another shape");
                        Assert.InRange(column + j, 0, 25);
                        Assert.InRange(row + i, 0, rows - 1);
                    }
                }
            }
        }
        // With overlaps ruled out, a shape dropped by Pack would leave this count short by its
        // cells.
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
        // A picture left by an earlier run would pass the existence check below.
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
}
