/*
 * Checks the draw list a canvas produces: its vertices, colours, batches and clips, and when it is
 * built again. Tests put elements under the fixture's root, call `Frame` to prepare a frame and
 * read the first canvas's list, then often change something and compare a second frame. A quad is
 * four vertices in a row, which `QuadColours` and the character test rely on. Two canvas units
 * make one window pixel here, and the root's centre lies at (270, 480).
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class DrawListTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_draw_list_is_kept_while_nothing_changes_and_rebuilt_after_a_change()
    {
        var image = Image(new Vector2(200f, 100f));
        // The version stands for the list's content: five idle frames must leave it alone, and a
        // new colour must change it.
        var version = Frame().Version;
        _ui.Host.RunFrames(5);
        Assert.Equal(version, Frame().Version);

        image.Color = Color.Red;
        var rebuilt = Frame();

        Assert.NotEqual(version, rebuilt.Version);
        Assert.All(rebuilt.Vertices.ToArray(), v => Assert.Equal(Color.Red, v.Color));
    }

    [Fact]
    public void Draw_order_follows_the_hierarchy_and_the_sibling_index()
    {
        var back = Image(new Vector2(100f, 100f), Color.Red);
        var front = Image(new Vector2(100f, 100f), Color.Blue);
        UiFixture.Rect("child", back.Transform, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>().Color = Color.Green;

        // A child is drawn right after its parent and before the parent's next sibling, so green
        // comes between red and blue.
        Assert.Equal([Color.Red, Color.Green, Color.Blue], QuadColours(Frame()));

        // Moving the front image to first place puts it behind the others, and the child stays
        // with its parent.
        front.Transform.SetAsFirstSibling();
        Assert.Equal([Color.Blue, Color.Red, Color.Green], QuadColours(Frame()));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_through_nested_groups()
    {
        var outer = UiFixture.Rect("outer", _ui.Root, new Vector2(300f, 300f));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Rect("inner", outer, new Vector2(100f, 100f));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.SceneObject.AddComponent<Image>();

        var alpha = Frame().Vertices[0].A;

        // Half of a half is a quarter, 255 * 0.25 = 63.75. The range allows for rounding at either
        // group.
        Assert.InRange(alpha, 63, 65);
    }

    [Fact]
    public void A_rect_mask_clips_by_scissor_and_a_soft_one_by_shader()
    {
        var mask = UiFixture.Rect("mask", _ui.Root, new Vector2(400f, 200f));
        var rectMask = mask.SceneObject.AddComponent<RectMask>();
        UiFixture.Rect("content", mask, new Vector2(800f, 800f)).SceneObject.AddComponent<Image>();

        var hard = Frame();
        // A batch names its clip by index into the list's clips.
        var clip = hard.Clips[hard.Batches[0].ClipIndex];
        // The mask is 400 x 200 canvas units around the centre: 200 x 100 window pixels around (270, 480).
        Assert.Equal((170, 430, 200, 100), (clip.ScissorX, clip.ScissorY, clip.ScissorWidth, clip.ScissorHeight));
        Assert.False(clip.HasSoftMask);

        // Set after a frame was already prepared, so the change also has to make the list rebuild.
        rectMask.Softness = new Vector2(0f, 20f);
        var soft = Frame();
        var softClip = soft.Clips[soft.Batches[0].ClipIndex];
        Assert.True(softClip.HasSoftMask);
        // X is set to 0 on the actual value, so only the vertical softness is compared.
        Assert.Equal(new Vector2(0f, 20f), softClip.Softness with { X = 0f });
        // The shader measures from the mask's middle, so the window point at its centre must map
        // to the origin.
        var maskCentre = Vector2.Transform(new Vector2(270f, 480f), softClip.ScreenToMask);
        Assert.Equal(Vector2.Zero, maskCentre);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        // This mask spans -300 to 100 across. The next one, placed relative to it, is centred on
        // 100 and spans -100 to 300. They share -100 to 100, which is 200 units or 100 pixels
        // wide, and their full height of 400 units or 200 pixels.
        var a = UiFixture.Rect("a", _ui.Root, new Vector2(400f, 400f), position: new Vector2(-100f, 0f));
        a.SceneObject.AddComponent<RectMask>();
        var b = UiFixture.Rect("b", a, new Vector2(400f, 400f), position: new Vector2(200f, 0f));
        b.SceneObject.AddComponent<RectMask>();
        UiFixture.Rect("content", b, new Vector2(800f, 800f)).SceneObject.AddComponent<Image>();

        var list = Frame();
        var clip = list.Clips[list.Batches[0].ClipIndex];

        Assert.Equal(100, clip.ScissorWidth);
        Assert.Equal(200, clip.ScissorHeight);
    }

    [Fact]
    public void Unturned_text_lands_on_whole_pixels()
    {
        // The odd fractions in the position would put glyphs between pixels if nothing snapped
        // them.
        var label = UiFixture.Rect("label", _ui.Root, new Vector2(600f, 100f), position: new Vector2(0.37f, 0.21f)).SceneObject.AddComponent<Label>();
        label.Text = "Crisp text";
        label.FontSize = 37f;

        var list = Frame();

        // Needed because `Assert.All` passes on an empty list.
        Assert.NotEqual(0, list.Vertices.Length);
        Assert.All(list.Vertices.ToArray(), v =>
        {
            Assert.Equal(MathF.Round(v.Position.X), v.Position.X, 3);
            Assert.Equal(MathF.Round(v.Position.Y), v.Position.Y, 3);
        });
    }

    [Fact]
    public void A_character_transform_moves_only_that_characters_quad()
    {
        var label = UiFixture.Rect("label", _ui.Root, new Vector2(600f, 100f)).SceneObject.AddComponent<Label>();
        label.Text = "abc";
        // `ToArray` takes a copy, so the next frame cannot change what is compared.
        var before = Frame().Vertices.ToArray();

        // Index 1 is the "b", whose quad is vertices 4 to 7.
        label.SetCharacterTransform(1, new Vector2(0f, 40f));
        var after = Frame().Vertices.ToArray();

        Assert.Equal(before.Length, after.Length);
        for (var i = 0; i < before.Length; i++)
        {
            // 40 canvas units up is 20 window pixels up (give or take the pixel snap it loses); the other quads stay.
            var moved = i is >= 4 and < 8;
            var expected = moved ? before[i].Position.Y - 20f : before[i].Position.Y;
            // For the quads that stay, the range is 0 to 0, so they may not shift at all.
            Assert.InRange(after[i].Position.Y - expected, moved ? -0.5f : 0f, moved ? 0.5f : 0f);
        }
    }

    [Fact]
    public void A_vertical_gradient_shades_from_top_to_bottom()
    {
        // At 100 units high the image covers window rows 455 to 505, so its top and bottom
        // vertices lie on either side of 480.
        var image = Image(new Vector2(200f, 100f));
        var gradient = image.SceneObject.AddComponent<VerticalGradient>();
        gradient.Top = Color.Red;
        gradient.Bottom = Color.Blue;

        foreach (var v in Frame().Vertices)
        {
            // Window y grows downwards: the top edge is at 480 - 25.
            Assert.Equal(v.Position.Y < 480f ? Color.Red : Color.Blue, v.Color);
        }
    }

    [Fact]
    public void An_atlas_reset_rebuilds_what_was_drawn_from_it()
    {
        var label = UiFixture.Rect("label", _ui.Root, new Vector2(600f, 100f)).SceneObject.AddComponent<Label>();
        label.Text = "again";
        var first = Frame();
        var page = first.Batches[0].Texture;
        var atlas = _ui.Ui.DrawContext.Atlas;
        var generation = atlas.Generation;

        // Filling the atlas only makes it ask for a reset. The reset itself comes with the next
        // prepared frame, which must also rebuild the unchanged label, as its glyphs were on a
        // retired page.
        while (!atlas.WantsReset)
        {
            atlas.Allocate(900, 900);
        }
        var after = Frame();

        Assert.Equal(generation + 1, atlas.Generation);
        Assert.NotSame(page, after.Batches[0].Texture);
        Assert.Equal(first.Vertices.Length, after.Vertices.Length);
    }

    /// <summary>
    /// Sits at the fixture's default position and is white unless a colour is given, so images made
    /// this way overlap and only their order tells them apart.
    /// </summary>
    private Image Image(Vector2 size, Color? color = null)
    {
        var image = UiFixture.Rect("image", _ui.Root, size).SceneObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>
    /// Each call prepares a frame, which picks up changes made since the last one.
    /// </summary>
    private UiDrawList Frame() => _ui.Ui.PrepareFrame()[0];

    /// <summary>
    /// Takes the first vertex of each quad, which is enough only where a quad has a single colour.
    /// </summary>
    private static Color[] QuadColours(UiDrawList list)
    {
        var vertices = list.Vertices.ToArray();
        return Enumerable.Range(0, vertices.Length / 4).Select(q => vertices[q * 4].Color).ToArray();
    }
}
