/*
 * Checks the coverage rasterizer and the texture atlas by calling them directly, with no host or
 * canvas. Coverage comes back row by row as fractions of a pixel, so pixel (x, y) is read at y *
 * width + x and the sum of the values is an area in pixels.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

public sealed class RasterTests
{
    [Fact]
    public void A_circle_covers_its_area()
    {
        var path = new VectorPath().AddCircle(new Vector2(32f, 32f), 20f);
        var coverage = new CoverageRasterizer().Rasterize(path, Matrix3x2.Identity, 64, 64, FillRule.NonZero);

        // Flattening the curve to within a tenth of a pixel loses well under one percent.
        Assert.InRange(coverage.Sum(), MathF.PI * 400f * 0.99f, MathF.PI * 400f * 1.001f);
    }

    [Fact]
    public void Edges_between_pixels_give_partial_coverage()
    {
        // The rectangle runs from x 2.5 to 6.5 and y 1 to 4, so in row 2 pixels 2 and 6 are half
        // covered and pixel 4 is full.
        var path = new VectorPath().AddRect(2.5f, 1f, 4f, 3f);
        var coverage = new CoverageRasterizer().Rasterize(path, Matrix3x2.Identity, 10, 6, FillRule.NonZero);

        Assert.Equal(0.5f, coverage[2 * 10 + 2], 3);
        Assert.Equal(1f, coverage[2 * 10 + 4], 3);
        Assert.Equal(0.5f, coverage[2 * 10 + 6], 3);
        Assert.Equal(0f, coverage[0], 3);
    }

    [Fact]
    public void Even_odd_cuts_a_hole_where_non_zero_fills_it()
    {
        // The centre lies inside both circles, which wind the same way: two crossings are even and
        // leave a hole, while a winding of 2 is not zero and fills.
        var path = new VectorPath().AddCircle(new Vector2(20f, 20f), 16f).AddCircle(new Vector2(20f, 20f), 8f);
        var raster = new CoverageRasterizer();

        Assert.Equal(0f, raster.Rasterize(path, Matrix3x2.Identity, 40, 40, FillRule.EvenOdd)[20 * 40 + 20], 3);
        Assert.Equal(1f, raster.Rasterize(path, Matrix3x2.Identity, 40, 40, FillRule.NonZero)[20 * 40 + 20], 3);
    }

    [Fact]
    public void Atlas_blocks_never_overlap_and_stay_on_their_page()
    {
        var atlas = new TextureAtlas(256, pageBudget: 2);
        var random = new Random(7);
        var placed = new List<AtlasRegion>();
        for (var i = 0; i < 400; i++)
        {
            // Sides run from 1 to 59, so 400 blocks take about 400 * 900 = 360,000 pixels, far
            // more than the 131,072 of two pages. This is what makes the atlas want a reset at the
            // end.
            placed.Add(atlas.Allocate(random.Next(1, 60), random.Next(1, 60)));
        }
        foreach (var group in placed.GroupBy(r => r.Page))
        {
            var regions = group.ToArray();
            for (var a = 0; a < regions.Length; a++)
            {
                Assert.True(regions[a].X + regions[a].Width <= 256 && regions[a].Y + regions[a].Height <= 256);
                Assert.False(OverlapsWhiteBlock(regions[a]) && group.Key == atlas.WhitePage);
                for (var b = a + 1; b < regions.Length; b++)
                {
                    var (p, q) = (regions[a], regions[b]);
                    // Strict comparisons let blocks touch: one that ends at x 10 and one that
                    // starts there do not overlap.
                    var overlap = p.X < q.X + q.Width && q.X < p.X + p.Width && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height;
                    Assert.False(overlap, $"{p} overlaps {q}");
                }
            }
        }
        Assert.True(atlas.WantsReset);
    }

    private static bool OverlapsWhiteBlock(AtlasRegion r) => r.X < 4 && r.Y < 4;
}
