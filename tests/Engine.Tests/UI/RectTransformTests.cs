/*
 * Checks how anchors, pivots, offsets and canvas scale turn into world rectangles, by setting
 * layout values and comparing the result with numbers worked out by hand. The fixture starts with
 * a 540 by 960 window and a canvas of 1080 by 1920 units, and world coordinates here are canvas
 * units from the bottom left corner. World rectangles are read straight after a change with no
 * host step, while the tests that resize the window call Refresh before they read the canvas.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class RectTransformTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Canvas_scales_the_reference_resolution_to_the_window()
    {
        Assert.Equal(0.5f, _ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080f, 1920f), _ui.Canvas.Size);

        // The scale becomes the smaller of 1080 / 1080 = 1 and 1080 / 1920 = 0.5625, and the width
        // becomes 1080 / 0.5625 = 1920 units.
        _ui.Host.Runtime.Screen.Resize(1080, 1080);
        _ui.Ui.Refresh();

        // Expand keeps the whole reference area: the height limits the scale, the width grows.
        Assert.Equal(0.5625f, _ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1920f, _ui.Canvas.Size.X, 2);
        Assert.Equal(1920f, _ui.Canvas.Size.Y, 2);
    }

    /// <summary>
    /// A match of 0 takes the width's ratio, 1080 / 1080 = 1, and a match of 1 takes the height's,
    /// 960 / 1920 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080f, 960f, 1.0f)]
    [InlineData(1f, 1080f, 960f, 0.5f)]
    public void Match_width_or_height_picks_the_axis_the_canvas_keeps(float match, float width, float height, float expectedScale)
    {
        _ui.Canvas.MatchMode = ScreenMatchMode.MatchWidthOrHeight;
        _ui.Canvas.MatchWidthOrHeight = match;
        _ui.Host.Runtime.Screen.Resize((int)width, (int)height);
        _ui.Ui.Refresh();
        Assert.Equal(expectedScale, _ui.Canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// The lower corner is parent size * anchor + position - pivot * size. In the first case that
    /// is 540 + 10 - 0 = 550 across and 960 + 20 - 100 = 880 up.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 1f, 10f, 20f, 550f, 880f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, -5f, -5f, 875f, 1815f)]
    [InlineData(0f, 1f, 0.5f, 0.5f, 100f, -100f, 0f, 1770f)]
    public void Anchor_and_pivot_place_the_rectangle(float ax, float ay, float px, float py, float x, float y, float minX, float minY)
    {
        var rect = UiFixture.Rect("r", _ui.Root, new Vector2(200f, 100f), new Vector2(ax, ay), new Vector2(px, py), new Vector2(x, y));
        var world = UiFixture.WorldRect(rect);
        Assert.Equal(minX, world.XMin, 2);
        Assert.Equal(minY, world.YMin, 2);
        Assert.Equal(200f, world.Width, 2);
        Assert.Equal(100f, world.Height, 2);
    }

    [Fact]
    public void Stretched_rectangle_follows_its_parent_with_its_offsets()
    {
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(600f, 400f));
        var child = RectTransform.Create("child", panel);
        child.Stretch();
        child.OffsetMin = new Vector2(10f, 20f);
        child.OffsetMax = new Vector2(-30f, -40f);

        // The centred panel starts at (240, 760), so the offsets put the child at (250, 780) with
        // a size of 600 - 10 - 30 = 560 by 400 - 20 - 40 = 340.
        Assert.Equal(new UiRect(250f, 780f, 560f, 340f), UiFixture.WorldRect(child));

        // Growing about its centre moves the panel's left edge from 240 to 140. The child's
        // offsets hold, so it starts at 150 and gains the full 200 in width.
        panel.SizeDelta = new Vector2(800f, 400f);

        Assert.Equal(new UiRect(150f, 780f, 760f, 340f), UiFixture.WorldRect(child));
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
    }

    [Theory]
    [InlineData(RectEdge.Left, 20f, 100f, 20f, 120f)]
    [InlineData(RectEdge.Right, 20f, 100f, 480f, 580f)]
    public void Inset_from_an_edge_places_and_sizes_along_that_axis(RectEdge edge, float inset, float size, float expectedMin, float expectedMax)
    {
        // Anchor and pivot at zero put the panel's corner on the world origin, so places inside
        // the panel read as world values. From the right edge that gives 600 - 20 = 580 and 580 -
        // 100 = 480.
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(600f, 400f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var child = RectTransform.Create("child", panel);
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var world = UiFixture.WorldRect(child);
        Assert.Equal(expectedMin, world.XMin, 2);
        Assert.Equal(expectedMax, world.XMax, 2);
    }

    [Fact]
    public void Top_inset_counts_down_from_the_top_edge()
    {
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(600f, 400f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var child = RectTransform.Create("child", panel);
        child.SetInsetAndSizeFromParentEdge(RectEdge.Top, 30f, 50f);
        var world = UiFixture.WorldRect(child);
        // The inset fixes the top edge at 370, and the size of 50 reaches down from there to 320.
        Assert.Equal(400f - 30f, world.YMax, 2);
        Assert.Equal(400f - 80f, world.YMin, 2);
    }

    [Fact]
    public void Moving_the_local_position_moves_the_anchored_position_too()
    {
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(400f, 400f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var rect = UiFixture.Rect("r", panel, new Vector2(100f, 100f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(50f, -50f));
        var local = rect.LocalPosition;

        // The anchored position runs from the anchor, here the parent's top left corner, to the
        // pivot, so the same shift takes it from (50, -50) to (75, -60).
        rect.LocalPosition = local + new Vector3(25f, -10f, 0f);

        Assert.Equal(new Vector2(75f, -60f), rect.AnchoredPosition);
        panel.SizeDelta = new Vector2(400f, 600f);
        // The anchored position holds when the parent changes size, so the rectangle stays 60 below the top.
        Assert.Equal(new Vector2(75f, -60f), rect.AnchoredPosition);
        Assert.Equal(600f - 60f, UiFixture.WorldRect(rect).Center.Y, 2);
    }

    [Fact]
    public void Reparenting_without_keeping_world_position_keeps_the_anchored_layout()
    {
        var a = UiFixture.Rect("a", _ui.Root, new Vector2(400f, 400f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var b = UiFixture.Rect("b", _ui.Root, new Vector2(400f, 400f), anchor: Vector2.One, pivot: Vector2.One);
        var child = RectTransform.Create("child", a);
        child.Stretch();

        // The child keeps its stretched anchors and so fills b, in the opposite corner of the
        // canvas; keeping its world position would have left it over a.
        child.SetParent(b, worldPositionStays: false);

        Assert.Equal(UiFixture.WorldRect(b), UiFixture.WorldRect(child));
    }

    [Fact]
    public void Screen_point_maps_into_a_turned_rectangle()
    {
        var rect = UiFixture.Rect("r", _ui.Root, new Vector2(200f, 100f));
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Canvas centre is window (270, 480); a point 20 window pixels right of it is 40 canvas units right.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(290f, 480f), out var local));
        // Turned a quarter counter-clockwise, the rectangle's -y axis points right.
        Assert.Equal(0f, local.X, 3);
        Assert.Equal(-40f, local.Y, 3);
    }

    [Fact]
    public void Flipped_rectangle_is_squeezed_by_the_cosine_of_its_tilt()
    {
        var rect = UiFixture.Rect("r", _ui.Root, new Vector2(200f, 100f));
        rect.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 1 and 2 bound a side 200 units long; turned 60 degrees about the upright axis,
        // it spans 200 * cos 60 = 100 along X.
        Assert.Equal(100f, MathF.Abs(corners[2].X - corners[1].X), 2);
    }
}
