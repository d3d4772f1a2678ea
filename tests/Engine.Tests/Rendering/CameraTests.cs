/*
 * Checks camera framing of a board and the conversions between world, viewport and screen. Most
 * tests take a camera from TestCameras.Unframed and pass it to BoardFraming.FrameCamera, which has
 * to come before projecting, since it sets the view that the later calls use. The board lies in
 * the plane y = 0 with one corner at the origin and extends to (width, 0, height). Other tests
 * give rays directly to TryIntersectBoard to pin down its misses.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class CameraTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Projection, width and height of a board; wide, tall and small boards are mixed so that
    /// either side can be the one that limits the view.
    /// </summary>
    public static TheoryData<ProjectionKind, int, int> Boards => new()
    {
        { ProjectionKind.Perspective, 12, 14 },
        { ProjectionKind.Perspective, 5, 9 },
        { ProjectionKind.Perspective, 30, 8 },
        { ProjectionKind.Orthographic, 12, 14 },
        { ProjectionKind.Orthographic, 7, 20 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Framing_puts_the_board_centre_under_the_margin_box_centre(ProjectionKind projection, int width, int height)
    {
        var camera = TestCameras.Unframed(projection);
        BoardFraming.FrameCamera(camera, width, height);

        // 0.55 is the middle of the vertical margins 0.2 and 0.9 that the next test checks, so the
        // board's centre sits slightly above mid-screen.
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.55f));
        Assert.True(ray.TryIntersectBoard(out var hit));
        Assert.Equal(width / 2f, hit.X, 3);
        Assert.Equal(0f, hit.Y, 3);
        Assert.Equal(height / 2f, hit.Z, 3);
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Framing_keeps_the_board_inside_the_vertical_margins(ProjectionKind projection, int width, int height)
    {
        var camera = TestCameras.Unframed(projection);
        BoardFraming.FrameCamera(camera, width, height);

        // The corners are the extremes of a flat rectangle, so when these four project inside the
        // margins, the rest of the board does too.
        foreach (var corner in new[] { new Vector3(0, 0, 0), new Vector3(width, 0, 0), new Vector3(0, 0, height), new Vector3(width, 0, height) })
        {
            var v = camera.WorldToViewportPoint(corner);
            Assert.InRange(v.Y, 0.2f, 0.9f);
            Assert.InRange(v.X, 0f, 1f);
        }
    }

    [Fact]
    public void A_board_that_fits_at_once_keeps_the_first_distance()
    {
        var camera = TestCameras.Unframed(ProjectionKind.Perspective);
        // For a perspective camera the returned value is the distance; a 2 by 2 board fits at the
        // starting value of 10.
        Assert.Equal(10f, BoardFraming.FrameCamera(camera, 2, 2));
    }

    [Fact]
    public void An_orthographic_view_never_grows_past_its_largest_size()
    {
        var camera = TestCameras.Unframed(ProjectionKind.Orthographic);
        // For an orthographic camera the returned value is the view size, capped at 42 even though
        // this board needs more.
        Assert.Equal(42f, BoardFraming.FrameCamera(camera, 200, 300));
        Assert.Equal(42f, camera.OrthographicSize);
    }

    [Fact]
    public void A_ray_parallel_to_the_board_does_not_hit_it()
    {
        // The direction has no y part, so the ray stays at height 5 and has no meeting point with
        // the plane.
        var ray = new Ray(new Vector3(0, 5, 0), Vector3.Normalize(new Vector3(1, 0, 1)));
        Assert.False(ray.TryIntersectBoard(out _));
    }

    [Fact]
    public void A_ray_that_meets_the_board_behind_its_origin_does_not_hit_it()
    {
        var ray = new Ray(new Vector3(0, 5, 0), Vector3.UnitY);
        // The line would cross y = 0 at distance -5, and a negative distance is a miss.
        Assert.False(ray.TryIntersectBoard(out _));
    }

    [Fact]
    public void A_ray_starting_on_the_board_does_not_hit_it()
    {
        // The meeting point is at distance 0, which counts as a miss, so a hit needs a distance
        // above zero.
        var ray = new Ray(new Vector3(2, 0, 3), -Vector3.UnitY);
        Assert.False(ray.TryIntersectBoard(out _));
    }

    [Fact]
    public void A_camera_looking_up_and_away_never_hits_the_board()
    {
        var camera = TestCameras.Unframed(ProjectionKind.Perspective);
        camera.Transform.Position = new Vector3(0, 5, 0);
        // A negative pitch tilts the view upward, and from height 5 the board's plane then lies
        // behind the ray.
        camera.Transform.Rotation = Rotations.Euler(-30f, 0f, 0f);
        Assert.False(camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).TryIntersectBoard(out _));
    }

    [Theory]
    [InlineData(ProjectionKind.Perspective, 1.5f, 0f, 2.5f)]
    [InlineData(ProjectionKind.Perspective, 10.25f, 0.4f, 12.75f)]
    [InlineData(ProjectionKind.Orthographic, 0.5f, 0f, 0.5f)]
    [InlineData(ProjectionKind.Orthographic, 11f, 1f, 13f)]
    public void World_to_screen_to_world_comes_back(ProjectionKind projection, float x, float y, float z)
    {
        var camera = TestCameras.Unframed(projection);
        BoardFraming.FrameCamera(camera, 12, 14);
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        // The whole screen point goes back in, because its third component holds the depth.
        // Without it, the points above the board at y = 0.4 and 1 could not be recovered.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void The_pointer_ray_lands_on_the_board_point_under_it()
    {
        var camera = TestCameras.Unframed(ProjectionKind.Perspective);
        BoardFraming.FrameCamera(camera, 12, 14);
        var point = new Vector3(3.25f, 0f, 9.5f);
        var screen = camera.WorldToScreenPoint(point);

        // Just the two pixel coordinates are passed here; the board's plane supplies the missing
        // depth.
        Assert.True(camera.TryScreenToBoard(new Vector2(screen.X, screen.Y), out var hit));
        Assert.Equal(point.X, hit.X, 3);
        Assert.Equal(point.Z, hit.Z, 3);
    }

    [Theory]
    [InlineData(ProjectionKind.Perspective)]
    [InlineData(ProjectionKind.Orthographic)]
    public void Larger_x_shows_to_the_right_and_larger_z_higher_up(ProjectionKind projection)
    {
        var camera = TestCameras.Unframed(projection);
        BoardFraming.FrameCamera(camera, 12, 14);
        // x + 1 reaches 12 in the last round, so the right edge of the board is compared as well.
        for (var x = 0; x < 12; x++)
        {
            var here = camera.WorldToScreenPoint(new Vector3(x, 0, 5));
            var right = camera.WorldToScreenPoint(new Vector3(x + 1, 0, 5));
            var up = camera.WorldToScreenPoint(new Vector3(x, 0, 6));
            Assert.True(right.X > here.X, $"x {x}: {right.X} is not right of {here.X}");
            // Screen y grows downward, so a point higher on the screen has the smaller Y.
            Assert.True(up.Y < here.Y, $"x {x}: row 6 is not above row 5 on screen");
        }
    }

    [Fact]
    public void What_stands_past_the_left_edge_shows_on_the_left_and_past_the_right_edge_on_the_right()
    {
        var camera = TestCameras.Unframed(ProjectionKind.Perspective);
        BoardFraming.FrameCamera(camera, 12, 14);
        // Centres of the first and last of 12 columns, at 0.5 and 11.5, serve as the marks that
        // the outside points must pass.
        var leftmostCell = camera.WorldToScreenPoint(new Vector3(0.5f, 0, 5.5f)).X;
        var rightmostCell = camera.WorldToScreenPoint(new Vector3(11.5f, 0, 5.5f)).X;

        // A quarter of a cell outside the board, halfway up rows 5 and 6.
        var leftOnScreen = camera.WorldToScreenPoint(new Vector3(-0.23f, 0.08f, 6f)).X;
        var rightOnScreen = camera.WorldToScreenPoint(new Vector3(12.23f, 0.08f, 6f)).X;

        Assert.True(leftOnScreen < leftmostCell);
        // Being left of the first column isn't enough: the point must also fall in the left
        // quarter of the screen, which a view squeezed toward the middle would fail.
        Assert.True(leftOnScreen < camera.PixelWidth * 0.25f);
        Assert.True(rightOnScreen > rightmostCell);
        Assert.True(rightOnScreen > camera.PixelWidth * 0.75f);
    }
}
