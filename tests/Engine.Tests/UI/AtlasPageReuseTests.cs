/*
 * Checks which page a full `TextureAtlas` gives away, and that pictures lost that way are rendered
 * again. The atlas judges pages by use: `Frames` plays the renderer, starting frames and marking
 * the pages drawn in them, and a page left out counts as unused. The first three tests look at
 * pages and counters alone. The last two go through the shape cache and a whole canvas, and read
 * pixels to see that the right picture is found.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection("Runtime")]
public sealed class AtlasPageReuseTests
{
    // On a 64-pixel page a 60-pixel square fits only on a page of its own (page 0 keeps its white square).
    private const int Page = 64;
    private const int Block = 60;

    [Fact]
    public void A_full_atlas_clears_a_page_nothing_draws_instead_of_adding_one_or_starting_over()
    {
        var atlas = new TextureAtlas(Page, pageBudget: 3);
        var shown = atlas.Allocate(Block, Block).Page;
        var closed = atlas.Allocate(Block, Block).Page;
        // Two frames that draw only `shown` leave `closed` unused, which makes it the one to give
        // away.
        Frames(atlas, 2, shown);

        var next = atlas.Allocate(Block, Block);

        Assert.Same(closed, next.Page);
        Assert.Equal(3, atlas.PageCount);
        Assert.Equal(1, atlas.Generation);
        Assert.False(closed.Retired);
        // A cleared page is stamped with the reuse count, and 0 means it was never cleared.
        // Holders of a region can compare stamps to learn that their picture is gone.
        Assert.Equal(atlas.Reuses, closed.ClearedAt);
        Assert.Equal(0, shown.ClearedAt);
        // Page 0 was not marked as drawn either, yet it is not cleared.
        Assert.Equal(0, atlas.WhitePage.ClearedAt);
    }

    [Fact]
    public void A_page_drawn_in_the_last_frame_is_kept_and_the_pages_above_the_budget_go_once_unused()
    {
        var atlas = new TextureAtlas(Page, pageBudget: 2);
        var shown = atlas.Allocate(Block, Block).Page;
        Frames(atlas, 2, shown);

        // Page 0 and `shown` fill the budget of 2, but `shown` is in use, so the atlas goes over
        // budget and does not overwrite it.
        var passing = atlas.Allocate(Block, Block).Page;

        Assert.NotSame(shown, passing);
        Assert.Equal(3, atlas.PageCount);
        Assert.Equal(0, shown.ClearedAt);

        // The passing picture is drawn for a few frames more, then no more.
        Frames(atlas, 3, shown, passing);
        // One frame short of the limit the page must still be there, and the single frame after it
        // removes it.
        Frames(atlas, TextureAtlas.FramesBeforeDrop - 1, shown);
        Assert.Equal(3, atlas.PageCount);
        Frames(atlas, 1, shown);

        Assert.Equal(2, atlas.PageCount);
        Assert.True(passing.Retired);
        Assert.False(shown.Retired);
    }

    [Fact]
    public void Pictures_of_things_in_motion_keep_to_pages_of_their_own_and_free_them_once_at_rest()
    {
        var atlas = new TextureAtlas(Page, pageBudget: 3);
        var resting = atlas.Allocate(20, 20).Page;
        var moving = atlas.Allocate(20, 20, passing: true).Page;
        Assert.Same(atlas.WhitePage, resting);
        Assert.NotSame(resting, moving);
        Assert.Same(moving, atlas.Allocate(20, 20, passing: true).Page);
        Assert.Same(resting, atlas.Allocate(20, 20).Page);

        // The motion is over: the resting page is still drawn, the passing one no more.
        Frames(atlas, 2, resting);
        // This block takes the third and last page of the budget, so the next one has to reuse a
        // page. Page 0 is still drawn, which leaves the passing page.
        atlas.Allocate(Block, Block);
        var next = atlas.Allocate(Block, Block);

        Assert.Same(moving, next.Page);
        Assert.Equal(3, atlas.PageCount);
    }

    [Fact]
    public void A_cache_renders_its_picture_again_after_its_page_was_given_to_another()
    {
        var context = new UiDrawContext(new TextureAtlas(Page, pageBudget: 2));
        var before = context.Shapes.RoundedCorners(30);
        Frames(context.Atlas, 2);
        // With a budget of 2 and nothing drawn, the picture replaces the rounded square on page 1.
        // Its bytes are all 7, so a stale region would read 7 where the shape has 255 or 0.
        var other = context.Atlas.Add(61, 61, Enumerable.Repeat((byte)7, 61 * 61 * 4).ToArray());
        Assert.Same(before.Page, other.Page);
        // The page has to go unused again before the shape can be put back.
        Frames(context.Atlas, 2);

        var after = context.Shapes.RoundedCorners(30);

        // The rounded square's middle is opaque white, its corner clear: not the other picture's grey.
        Assert.Equal((255, 255), (Texel(after, 30, 30).R, Texel(after, 30, 30).A));
        Assert.Equal(0, Texel(after, 0, 0).A);
    }

    [Fact]
    public void A_hidden_canvas_shown_again_draws_its_shape_from_where_the_shape_now_lies()
    {
        using var ui = new UiFixture();
        var atlas = ui.Ui.DrawContext.Atlas;
        // Page 0 filled, so the shape goes to a page that can be given away.
        atlas.Allocate(1016, 1016);
        var image = UiFixture.Rect("card", ui.Root, new Vector2(400f, 400f)).SceneObject.AddComponent<Image>();
        image.CornerRadius = 100f;
        var shapePage = ui.Ui.PrepareFrame()[0].Batches[0].Texture;
        Assert.NotSame(atlas.WhitePage, shapePage);

        ui.Canvas.Enabled = false;
        // Two frames without the canvas leave the shape's page undrawn and free to be taken.
        ui.Ui.PrepareFrame();
        ui.Ui.PrepareFrame();
        // Other screens fill the atlas to its budget and past it.
        for (var i = 0; i < 3 * atlas.PageBudget && shapePage.ClearedAt == 0; i++)
        {
            atlas.Add(1000, 1000, Enumerable.Repeat((byte)7, 1000 * 1000 * 4).ToArray());
        }
        Assert.NotEqual(0, shapePage.ClearedAt);
        ui.Canvas.Enabled = true;
        // Nothing about the image itself changed, so a draw list kept from before would still
        // point at the overwritten region.
        var list = ui.Ui.PrepareFrame()[0];

        var corner = list.Batches.Select(b => b.Texture).Distinct().Single();
        var uvs = list.Vertices.ToArray().Select(v => v.Uv).ToArray();
        // The mean of all UVs is the middle of the shape's picture, which is opaque white, while
        // the filler there would read 7.
        var middle = new Vector2(uvs.Average(uv => uv.X), uvs.Average(uv => uv.Y));
        var texel = ((int)(middle.Y * corner.Height) * corner.Width + (int)(middle.X * corner.Width)) * 4;
        Assert.Equal((byte)255, corner.Pixels[texel]);
        Assert.Equal((byte)255, corner.Pixels[texel + 3]);
    }

    /// <summary>
    /// A frame is begun before its pages are marked. With no pages passed, everything in the atlas
    /// ages by `count` frames.
    /// </summary>
    private static void Frames(TextureAtlas atlas, int count, params UiTexture[] drawn)
    {
        for (var i = 0; i < count; i++)
        {
            atlas.BeginFrame();
            foreach (var page in drawn)
            {
                atlas.MarkDrawn(page);
            }
        }
    }

    /// <summary>
    /// Takes coordinates within the region, adds the region's place on the page and returns the
    /// first and fourth of the texel's four bytes. The page must still hold its pixels.
    /// </summary>
    private static (byte R, byte A) Texel(AtlasRegion region, int x, int y)
    {
        var i = ((region.Y + y) * region.Page.Width + region.X + x) * 4;
        return (region.Page.Pixels[i], region.Page.Pixels[i + 3]);
    }
}
