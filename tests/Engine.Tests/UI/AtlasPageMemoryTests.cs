/*
 * Checks what atlas pages and textures keep in memory, and which sizes glyphs are rendered at. A
 * page whose pixels were released turns later writes into queued blits for the renderer, while a
 * plain texture goes on writing to its own pixels. The other tests cover what a reset does to
 * pages, where the white texel lies and how `GlyphCache` rounds sizes.
 */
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
        // Taking the region first leaves nothing dirty, so the last check shows that the queued
        // blit did not mark one either.
        page.TakeDirtyRegion();
        page.ReleasePixels();

        var version = page.Version;
        // Bytes 0 to 23 all differ, so a shifted or swapped copy would show.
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
        // The call has no effect on a texture made this way, so the blit lands in the pixels and
        // not in the queue.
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
    public void TheWhiteTexelIsInsideTheWhiteSquare()
    {
        var atlas = new TextureAtlas(pageSize: 64);
        // Something else lies on the page before the reset, which then has to lay the white square
        // anew.
        atlas.Allocate(10, 3);
        atlas.Reset();
        var page = atlas.WhitePage;
        var (x, y) = ((int)(atlas.WhiteUv.X * 64), (int)(atlas.WhiteUv.Y * 64));

        // A texel is four bytes with alpha last. The texel up and to the left is checked as well,
        // so the UV cannot sit on the square's top or left edge.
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

        // Eight sizes an octave lie a factor of 2^(1/8), about 1.0905, apart, so rounding up never
        // overshoots by more. The 0.9999 leaves room for float error.
        Assert.All(wanted.Zip(moving), p => Assert.InRange(p.Second, p.First * 0.9999f, p.First * 1.0906f));
        // Six octaves from 1 to 60 pixels at eight sizes an octave, against a quarter pixel's 236.
        Assert.InRange(moving.Distinct().Count(), 40, 50);
        Assert.True(wanted.Select(GlyphCache.QuantizeSize).Distinct().Count() > 200);
    }
}
