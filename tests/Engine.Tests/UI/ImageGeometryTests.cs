/*
 * Checks the meshes an image component builds for filled, sliced, rounded and offset drawing, by
 * measuring vertex positions, texture coordinates and triangle areas. Each test creates an image
 * under the fixture's root, sets its properties and reads the mesh through a helper that prepares
 * a frame first, since the mesh reflects new settings only after that. Positions are in the
 * image's own space with the centre at zero, so a 300-wide image runs from -150 to 150. The corner
 * tests also look at the shape store shared through the draw context.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so the tests named
/// here take turns.
/// </summary>
[Collection("Runtime")]
public sealed class ImageGeometryTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<float, FillOrigin, bool> RadialCases => new()
    {
        { 0.1f, FillOrigin.Top, true },
        { 0.25f, FillOrigin.Bottom, false },
        { 0.5f, FillOrigin.Left, true },
        { 0.7f, FillOrigin.Right, false },
        { 0.95f, FillOrigin.Top, false },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float amount, FillOrigin origin, bool clockwise)
    {
        var image = Image(new Vector2(300f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        // For an amount of 0.25 the tolerance accepts 0.13 to 0.37 of the 60000 square units, that
        // is 7800 to 22200.
        var area = MeshArea(image);

        // Equal angles do not sweep equal areas of a rectangle, but a fan exact to the edge is within a few percent.
        Assert.InRange(area / (300f * 200f), amount - 0.12f, amount + 0.12f);
    }

    [Fact]
    public void A_quarter_clockwise_from_the_top_fills_the_upper_right()
    {
        var image = Image(new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0.25f;

        // The sweep from straight up to straight right covers exactly one 100 by 100 quadrant. The
        // direction is not set, so this also pins clockwise as the default.
        Assert.Equal(100f * 100f, MeshArea(image), 1);
        Assert.All(Mesh(image).Vertices.ToArray(), v => Assert.True(v.Position.X >= -0.01f && v.Position.Y >= -0.01f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.6f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.45f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.8f)]
    public void A_linear_fill_of_a_rounded_bar_keeps_its_share(FillMethod method, FillOrigin origin, float amount)
    {
        var image = Image(new Vector2(400f, 100f));
        image.CornerRadius = 20f;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var mesh = Mesh(image);
        var xs = mesh.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        var ys = mesh.Vertices.ToArray().Select(v => v.Position.Y).ToArray();
        // The extent is measured along the fill axis, so it is a height for the vertical cases.
        var width = method == FillMethod.Horizontal ? xs.Max() - xs.Min() : ys.Max() - ys.Min();
        var full = method == FillMethod.Horizontal ? 400f : 100f;

        Assert.Equal(full * amount, width, 2);
        // The area is that of a plain rectangle in spite of the corner radius, because the
        // rounding comes from the corner texture and not from the outline of the mesh. A
        // horizontal 0.3 gives 120 * 100 = 12000.
        Assert.Equal(full * amount * (method == FillMethod.Horizontal ? 100f : 400f), MeshArea(image), 1);
    }

    /// <summary>
    /// The last four values are the part of the texture that must remain. Filling 0.45 from the
    /// bottom keeps the lowest rows, v from 0.55 to 1, while filling from the top keeps v from 0 to
    /// 0.45.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0.3f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.45f, 0f, 1f, 0.55f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.45f, 0f, 1f, 0f, 0.45f)]
    public void A_fill_cuts_the_sprite_instead_of_squeezing_it(FillMethod method, FillOrigin origin, float amount,
        float uMin, float uMax, float vMin, float vMax)
    {
        var image = Image(new Vector2(400f, 100f));
        image.Sprite = Sprite.FromTexture(new UiTexture(40, 10, "bar"));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var uvs = Mesh(image).Vertices.ToArray().Select(v => v.Uv).ToArray();

        // Texture rows run from the top (v = 0) down.
        Assert.Equal(uMin, uvs.Min(uv => uv.X), 3);
        Assert.Equal(uMax, uvs.Max(uv => uv.X), 3);
        Assert.Equal(vMin, uvs.Min(uv => uv.Y), 3);
        Assert.Equal(vMax, uvs.Max(uv => uv.Y), 3);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        var texture = new UiTexture(30, 30, "frame");
        var image = Image(new Vector2(300f, 200f));
        image.Sprite = Sprite.FromTexture(texture, border: new Vector4(10f), pixelsPerUnit: 0.5f);
        image.Type = ImageType.Sliced;

        // The distinct x values, in order, are the column edges of the sliced mesh.
        var xs = Mesh(image).Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();

        // A 10-pixel border at half a pixel per unit is 20 units wide.
        Assert.Equal([-150f, -130f, 130f, 150f], xs);
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_rectangle_is_smaller_than_both()
    {
        var texture = new UiTexture(30, 30, "frame");
        var image = Image(new Vector2(20f, 200f));
        image.Sprite = Sprite.FromTexture(texture, border: new Vector4(10f, 10f, 30f, 10f));
        image.Type = ImageType.Sliced;

        var xs = Mesh(image).Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();

        // The left and right borders ask for 10 + 30 = 40 units in a width of 20, so both are
        // halved to 5 and 15. The middle column shrinks to nothing at x = -5, where its two edges
        // count as one value.
        Assert.Equal([-10f, -5f, 10f], xs);
    }

    [Fact]
    public void Rounded_corners_are_generated_at_their_size_on_screen()
    {
        var image = Image(new Vector2(300f, 200f));
        image.CornerRadius = 40f;
        var shapes = _ui.Ui.DrawContext.Shapes;

        _ui.Ui.PrepareFrame();
        // The canvas draws two units to a pixel here, so a radius of 40 units is 20 pixels, and 40
        // pixels once the scale is doubled.
        var atHalf = shapes.RoundedCorners(20);
        image.Transform.LocalScale = new Vector3(2f);
        _ui.Ui.PrepareFrame();

        Assert.Same(atHalf.Page, shapes.RoundedCorners(40).Page);
        var corner = Mesh(image).Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().Take(2).ToArray();
        // The scale changes only the resolution of the corner: in local units it still reaches
        // from -150 to -110.
        Assert.Equal([-150f, -110f], corner);
    }

    [Fact]
    public void A_rounded_shape_scaling_in_makes_a_fixed_set_of_corners_and_comes_to_rest_exact()
    {
        var image = Image(new Vector2(600f, 400f));
        image.CornerRadius = 200f;
        var shapes = _ui.Ui.DrawContext.Shapes;
        // Corners may exist already, so only the growth from this count is measured.
        var before = shapes.CornerCount;

        // A popup scaling in, sampled at uneven frame times: a new radius in pixels nearly every frame.
        var random = new Random(3);
        for (var frame = 0; frame < 300; frame++)
        {
            image.Transform.LocalScale = new Vector3(0.2f + 0.8f * random.NextSingle());
            _ui.Ui.PrepareFrame();
        }
        // Read before the shape comes to rest, so the exact corner built at the end is not counted
        // as motion.
        var inMotion = shapes.CornerCount - before;
        image.Transform.LocalScale = new Vector3(0.8f);
        _ui.Ui.PrepareFrame();
        // The second frame repeats the first one's radius, and that repeat is what marks the shape
        // as at rest and switches it to the exact corner.
        _ui.Ui.PrepareFrame();

        // 20 to 100 pixels of radius: every pixel is 80 squares, an eighth of an octave 19 of them (and the few frames
        // that repeat the last one's radius, built exact).
        Assert.InRange(inMotion, 1, 30);
        // 200 units * 0.8 scale * half a pixel per unit is 80 pixels. Matching texture coordinates
        // show that the mesh uses this very corner and not a nearby step.
        var exact = shapes.RoundedCorners(80);
        var us = Mesh(image).Vertices.ToArray().Select(v => v.Uv.X).ToArray();
        Assert.Equal(exact.UvMin.X, us.Min(), 5);
        Assert.Equal(exact.UvMax.X, us.Max(), 5);
    }

    [Fact]
    public void Native_size_takes_the_sprites_size_in_canvas_units()
    {
        var image = Image(new Vector2(10f, 10f));
        image.Sprite = Sprite.FromTexture(new UiTexture(64, 32, "t"), pixelsPerUnit: 2f);

        image.SetNativeSize();

        Assert.Equal(new Vector2(32f, 16f), image.RectTransform.Size);
    }

    [Fact]
    public void A_texture_offset_shifts_the_sprite_and_repeats_it_across_the_seam_without_gaps()
    {
        var image = Image(new Vector2(400f, 100f));
        image.Sprite = Sprite.FromTexture(new UiTexture(40, 10, "pattern"));
        image.TextureOffset = new Vector2(0.25f, 0f);

        var vertices = Mesh(image).Vertices.ToArray();
        var left = vertices.Min(v => v.Position.X);
        var right = vertices.Max(v => v.Position.X);
        // The texture starts at u = 0.25, so it reaches its end after three quarters of the width:
        // x = -200 + 300 = 100.
        var seam = left + 0.75f * (right - left);

        // Together with the checks on both edges, the full area shows that the pieces leave no gap
        // at the seam.
        Assert.Equal(400f * 100f, MeshArea(image), 1);
        Assert.All(vertices.Where(v => MathF.Abs(v.Position.X - left) < 0.01f), v => Assert.Equal(0.25f, v.Uv.X, 3));
        Assert.All(vertices.Where(v => MathF.Abs(v.Position.X - right) < 0.01f), v => Assert.Equal(0.25f, v.Uv.X, 3));
        var atSeam = vertices.Where(v => MathF.Abs(v.Position.X - seam) < 0.01f).Select(v => MathF.Round(v.Uv.X, 3)).Distinct().Order();
        // The seam needs two sets of vertices in one place, u = 1 closing the left piece and u = 0
        // opening the right one. Shared vertices would run the texture backwards across a piece.
        Assert.Equal([0f, 1f], atSeam);

        // A whole turn is no shift at all: one quad again.
        image.TextureOffset = Vector2.One;
        Assert.Equal(4, Mesh(image).Vertices.Length);
    }

    private Image Image(Vector2 size) => UiFixture.Rect("image", _ui.Root, size).SceneObject.AddComponent<Image>();

    /// <summary>
    /// Preparing a frame first brings the mesh up to date with properties set since the last call,
    /// so tests can change the image and measure again.
    /// </summary>
    private UiMesh Mesh(Image image)
    {
        _ui.Ui.PrepareFrame();
        return image.Mesh;
    }

    /// <summary>
    /// Adds up half the absolute cross product of each triangle. Winding does not matter and flat
    /// triangles add nothing, but overlapping triangles are counted twice, so an exact match also
    /// speaks against overlap.
    /// </summary>
    private float MeshArea(Image image)
    {
        var mesh = Mesh(image);
        var v = mesh.Vertices;
        var area = 0f;
        var indices = mesh.Indices;
        for (var k = 0; k + 2 < indices.Length; k += 3)
        {
            var (a, b, c) = (v[indices[k]].Position, v[indices[k + 1]].Position, v[indices[k + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }
}
