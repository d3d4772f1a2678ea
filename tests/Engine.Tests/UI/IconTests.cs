/*
 * Checks how vector icon designs are registered, painted to RGBA bytes and placed in a texture
 * atlas by a cache. The static constructor registers two small designs under keys of their own,
 * and the tests then go through the registry, the painter, the cache or a sprite by key. The two
 * warm-up tests fill one cache ahead and a second cache another way, then compare rectangles and
 * page pixels, so packing order matters as much as the painted image.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace Engine.Tests.UI;

public sealed class IconTests
{
    private const string Disc = "engine-tests:disc";

    private const string LeftHalf = "engine-tests:left-half";

    /// <summary>
    /// Registration is process-wide and a second one for a key throws, while xUnit builds a new
    /// instance per test, so this has to be a static constructor.
    /// </summary>
    static IconTests()
    {
        IconRegistry.Register(Disc, () => [new IconLayer(new VectorPath().AddCircle(new Vector2(50, 50), 40), Color.White)]);
        IconRegistry.Register(LeftHalf, () =>
        [
            new IconLayer(new VectorPath().AddRoundedRect(10, 10, 80, 80, 0), Color.White),
            new IconLayer(new VectorPath().AddRoundedRect(50, 0, 50, 100, 0), Color.Clear, Erase: true),
        ]);
    }

    [Fact]
    public void A_registered_design_is_painted_to_scale_with_its_erased_layers_cut_out()
    {
        // At size 50 the design coordinates are halved: the disc spans pixels 5 to 45, and the
        // erasing layer clears everything from x = 25 on, which is why x = 12 stays inked and x =
        // 37 does not.
        const int size = 50;
        var disc = IconPainter.Paint(Disc, size);
        var half = IconPainter.Paint(LeftHalf, size);

        Assert.True(Alpha(disc, size, 25, 25) > 250, "the disc's centre is inked");
        Assert.Equal(0, Alpha(disc, size, 2, 2));
        Assert.True(Alpha(half, size, 12, 25) > 250, "the kept half is inked");
        Assert.Equal(0, Alpha(half, size, 37, 25));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(33f)]
    [InlineData(96f)]
    [InlineData(151f)]
    [InlineData(480f)]
    public void Icons_are_rendered_at_least_as_large_as_drawn_and_at_most_a_tenth_larger(float pixels)
    {
        var cache = new IconCache(new TextureAtlas());
        var region = cache.Get(Disc, pixels);

        // Sizes below 16 are raised to 16, so 10 gives 16 to 17, while 33 gives 33 to 37.3. The
        // extra pixel leaves room for rounding up.
        Assert.InRange(region.Width, Math.Max(16f, pixels), Math.Max(16f, pixels * 1.1f) + 1f);
        Assert.Same(region.Page, cache.Get(Disc, pixels).Page);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void Prewarming_places_every_icon_where_drawing_them_one_by_one_in_key_order_would()
    {
        // The repeated 48 must add no entries, which the comparison of counts below checks.
        int[] sizes = [48, 96, 48];
        var keys = IconRegistry.Keys.Order(StringComparer.Ordinal).ToList();
        var warmed = new IconCache(new TextureAtlas(pageSize: 256));
        warmed.Prewarm(sizes);
        var oneByOne = new IconCache(new TextureAtlas(pageSize: 256));
        var expected = sizes.SelectMany(size => keys.Select(key => oneByOne.Get(key, size))).ToList();

        var actual = sizes.SelectMany(size => keys.Select(key => warmed.Get(key, size))).ToList();
        Assert.Equal(oneByOne.Count, warmed.Count);
        Assert.Equal(expected.Select(r => (r.X, r.Y, r.Width, r.Height)), actual.Select(r => (r.X, r.Y, r.Width, r.Height)));
        for (var i = 0; i < expected.Count; i++)
        {
            // The rectangles compared above do not say which page they are on, so the pages'
            // pixels are compared too.
            Assert.Equal(expected[i].Page.Pixels, actual[i].Page.Pixels);
        }
    }

    [Fact]
    public async Task Icons_painted_ahead_on_other_threads_are_placed_as_the_prewarm_would_paint_them()
    {
        int[] sizes = [40, 72];
        await IconCache.PaintAhead(sizes, workers: 3);
        var ahead = new IconCache(new TextureAtlas(pageSize: 256));
        // This cache has to prewarm first, because it uses up the bitmaps painted ahead and leaves
        // the next one to paint for itself.
        ahead.Prewarm(sizes);
        // Nothing is left painted ahead: this one paints every icon itself.
        var itself = new IconCache(new TextureAtlas(pageSize: 256));
        itself.Prewarm(sizes);

        var keys = IconRegistry.Keys.Order(StringComparer.Ordinal).ToList();
        var expected = sizes.SelectMany(size => keys.Select(key => itself.Get(key, size))).ToList();
        var actual = sizes.SelectMany(size => keys.Select(key => ahead.Get(key, size))).ToList();
        Assert.Equal(expected.Select(r => (r.X, r.Y, r.Width, r.Height)), actual.Select(r => (r.X, r.Y, r.Width, r.Height)));
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Page.Pixels, actual[i].Page.Pixels);
        }
    }

    [Fact]
    public void A_key_is_registered_once_and_an_unknown_key_is_refused_before_anything_draws_it()
    {
        Assert.Throws<InvalidOperationException>(() => IconRegistry.Register(Disc, () => []));
        Assert.Throws<ArgumentException>(() => Sprite.FromIcon("engine-tests:nobody-registered-this"));
        Assert.Throws<KeyNotFoundException>(() => IconPainter.Paint("engine-tests:nobody-registered-this", 16));

        var sprite = Sprite.FromIcon(Disc);
        Assert.Equal(Disc, sprite.IconKey);
        Assert.Equal(new Vector2(IconRegistry.DesignSize), sprite.NativeSize);
    }

    /// <summary>
    /// Rows are stored one after another with four bytes a pixel, alpha last: (12, 25) at size 50
    /// reads byte (25 * 50 + 12) * 4 + 3 = 5051.
    /// </summary>
    private static int Alpha(byte[] rgba, int size, int x, int y) => rgba[(y * size + x) * 4 + 3];
}
