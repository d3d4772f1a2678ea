using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class AtlasPageMemoryTests
{
    [Fact]
    public void PageReleasedToTheRendererQueuesLaterBlitsAndKeepsNoPixels()
    {
        var atlas = new TextureAtlas(pageSize: 64);
        var page = atlas.WhitePage;
        page.TakeDirtyRegion();
        page.ReleasePixels();

        var version = page.Version;
        var rgba = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)i).ToArray();
        var region = atlas.Add(3, 2, rgba);

        Assert.Same(page, region.Page);
        Assert.False(page.HasPixels);
        Assert.Throws<InvalidOperationException>(() => page.Pixels);
        var blit = Assert.Single(page.PendingBlits);
        Assert.Equal((region.X, region.Y, 3, 2), (blit.X, blit.Y, blit.Width, blit.Height));
        Assert.Equal(rgba, blit.Rgba);
        Assert.NotEqual(version, page.Version);
        page.ClearPendingBlits();
        Assert.Empty(page.PendingBlits);
        Assert.False(page.HasDirtyRegion);
    }

    [Fact]
    public void TexturesNotMadeToReleaseKeepTheirPixels()
    {
        var texture = new UiTexture(4, 4, "image");
        texture.ReleasePixels();
        texture.Blit(0, 0, 1, 1, [1, 2, 3, 4]);

        Assert.True(texture.HasPixels);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.Pixels[..4]);
        Assert.Empty(texture.PendingBlits);
    }

    [Fact]
    public void ResetRetiresTheOldPagesOnly()
    {
        var atlas = new TextureAtlas(pageSize: 64);
        var old = atlas.WhitePage;
        atlas.Reset();

        Assert.True(old.Retired);
        Assert.False(atlas.WhitePage.Retired);
    }

    [Fact]
    public void MixedSizesFillMostOfEachPage()
    {
        // What screens put in the atlas, in the order they do: text at several sizes (glyphs of one size vary in
        // height), with icons and corner squares between them.
        var random = new Random(11);
        var atlas = new TextureAtlas(pageSize: 1024, pagesBeforeReset: 64);
        long area = 0;
        while (atlas.PageCount < 4)
        {
            var (w, h) = random.Next(10) switch
            {
                0 => (96, 96),
                1 => random.Next(2) == 0 ? (48, 48) : (2 * random.Next(8, 130) + 1, 0),
                _ => (random.Next(6, 60), random.Next(4, 90)),
            };
            h = h == 0 ? w : h;
            atlas.Allocate(w, h);
            area += (long)w * h;
        }

        // The pages before the last are full: well over half of them is pixels, not gaps between shelves (one shelf
        // after another, each as tall as its tallest rectangle, left half of them empty).
        var filled = area / (3.0 * 1024 * 1024);
        Assert.InRange(filled, 0.62, 1.0);
    }

    [Fact]
    public void TheWhiteTexelIsInsideTheWhiteSquare()
    {
        var atlas = new TextureAtlas(pageSize: 64);
        atlas.Allocate(10, 3);
        atlas.Reset();
        var page = atlas.WhitePage;
        var (x, y) = ((int)(atlas.WhiteUv.X * 64), (int)(atlas.WhiteUv.Y * 64));

        Assert.Equal((byte)255, page.Pixels[(y * 64 + x) * 4 + 3]);
        Assert.Equal((byte)255, page.Pixels[((y - 1) * 64 + x - 1) * 4 + 3]);
    }

    [Fact]
    public void MovingSizesAreAFixedSetAtOrAboveTheWantedSize()
    {
        // A scale animation sampled at uneven frame times: the sizes it asks for differ every run.
        var random = new Random(7);
        var wanted = Enumerable.Range(0, 5000).Select(_ => 1f + random.NextSingle() * 59f).ToList();

        var moving = wanted.Select(GlyphCache.QuantizeMovingSize).ToList();

        Assert.All(wanted.Zip(moving), p => Assert.InRange(p.Second, p.First * 0.9999f, p.First * 1.0906f));
        // Six octaves from 1 to 60 pixels at eight sizes an octave, against a quarter pixel's 236.
        Assert.InRange(moving.Distinct().Count(), 40, 50);
        Assert.True(wanted.Select(GlyphCache.QuantizeSize).Distinct().Count() > 200);
    }
}
