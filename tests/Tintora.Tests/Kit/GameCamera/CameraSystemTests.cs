/*
 * Exercises CameraSystem on a real Camera component inside a TestHost: framing a board, shaking,
 * falling back from bad settings and reframing after a resize. xUnit builds a new instance for
 * each test case, so the host and camera system are never shared between cases. Most tests call
 * NewCamera, then FrameCamera, and project board points through WorldToViewportPoint to see where
 * they land. The board lies on the XZ plane with one corner at the origin and one unit per tile.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using QVKit.GameCamera;
using Testing;
using Tintora.Level.Loading;
using Tintora.Tests.Game;

namespace Tintora.Tests.Kit.GameCamera;

public sealed class CameraSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CameraSystem _cameras = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Projection and pixel size are set before the camera is handed to the system, so framing
    /// starts from the final view shape.
    /// </summary>
    private Camera NewCamera(int width, int height, ProjectionKind projection = ProjectionKind.Perspective)
    {
        var camera = new SceneObject("Board Camera").AddComponent<Camera>();
        camera.Projection = projection;
        camera.PixelSize = (width, height);
        _cameras.InitializeCamera(new CameraRefs(camera));
        return camera;
    }

    /// <summary>
    /// Gives the sizes of the shipped main levels. The level-*.json pattern also matches the
    /// recorded solutions, such as level-01.solution.json, so those are filtered out before
    /// loading.
    /// </summary>
    private static (int Columns, int Rows)[] CatalogueBoards()
    {
        var loader = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs);
        var folder = Path.Combine(KitHost.ShippedContent, "Levels", "Main");
        return [.. Directory.GetFiles(folder, "level-*.json")
            .Where(f => !f.EndsWith(".solution.json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => loader.Load(f).BoardGenerationData.TilesData)
            .Select(t => (t.ColumnCount, t.RowCount))];
    }

    /// <summary>
    /// The expected height is 0.5 + (bottom margin - top margin) / 2, so 0.55 means the bottom
    /// margin is larger by 0.1. For a 10 by 12 board the projected point is (5, 0, 6).
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(10, 12)]
    [InlineData(6, 14)]
    public void After_framing_the_board_centre_shows_at_the_middle_of_the_margin_box(int columns, int rows)
    {
        var camera = NewCamera(540, 960);

        _cameras.FrameCamera(columns, rows);

        var centre = camera.WorldToViewportPoint(new Vector3(columns * 0.5f, 0f, rows * 0.5f));
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.55f, centre.Y, 3);
        Assert.Equal(camera.Transform.LocalPosition, _cameras.RestPosition);
    }

    [Theory]
    [InlineData(400, 711)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void Every_board_of_the_first_catalogue_fits_the_portrait_view_within_the_margins(int width, int height)
    {
        var camera = NewCamera(width, height);
        var settings = _cameras.Configs.ToFramingSettings();
        var boards = CatalogueBoards();
        // Keeps the loop from passing on an empty or cut-down catalogue.
        Assert.InRange(boards.Length, 58, 999);

        foreach (var (columns, rows) in boards)
        {
            _cameras.FrameCamera(columns, rows);
            // The side margin depends on the camera distance, so it is read again after each
            // framing. The 1e-3 slack below absorbs float rounding.
            var margin = settings.HorizontalMargin(_cameras.CameraDistance);
            foreach (var corner in new[] { new Vector3(0, 0, 0), new Vector3(columns, 0, 0), new Vector3(0, 0, rows), new Vector3(columns, 0, rows) })
            {
                var v = camera.WorldToViewportPoint(corner);
                Assert.InRange(v.X, margin - 1e-3f, 1f - margin + 1e-3f);
                Assert.InRange(v.Y, settings.BoardMarginBottom - 1e-3f, 1f - settings.BoardMarginTop + 1e-3f);
            }
        }
    }

    /// <summary>
    /// NewCamera is left out on purpose: the system has no camera when FrameCamera runs.
    /// </summary>
    [Fact]
    public void Framing_without_a_camera_logs_the_error_and_reports_distance_zero()
    {
        using var log = new LogCapture();

        _cameras.FrameCamera(5, 5);

        Assert.Equal(0f, _cameras.CameraDistance);
        Assert.Contains(CameraSystem.MissingCameraError, log.Errors);
    }

    [Fact]
    public void A_second_hard_shake_starts_from_the_rest_position_not_from_where_the_first_left_the_camera()
    {
        var camera = NewCamera(540, 960);
        _cameras.FrameCamera(6, 8);
        var rest = _cameras.RestPosition;

        _cameras.ShakeCamera(CameraShakeType.Hard);
        _host.RunFrames(5);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
        // No frame runs between this call and the next assertion, so the restart itself must put
        // the camera back at rest. Starting from the displaced position would leave it settled off
        // centre.
        _cameras.ShakeCamera(CameraShakeType.Hard);

        Assert.Equal(rest, camera.Transform.LocalPosition);
        _host.RunFrames(60);
        Assert.True(Vector3.Distance(rest, camera.Transform.LocalPosition) < 1e-3f);
    }

    /// <summary>
    /// The first two rows feed zero, negative, NaN and infinite values, which must come out as 10,
    /// 1 and 2000. The third holds usable values that must pass unchanged. The top margin of 0.7 is
    /// replaced by 0.15 in each row.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0, 10f, 1f, 2000)]
    [InlineData(float.NaN, float.PositiveInfinity, -5, 10f, 1f, 2000)]
    [InlineData(12f, 0.5f, 30, 12f, 0.5f, 30)]
    public void Framing_values_that_would_break_the_search_fall_back_to_their_defaults(
        float initial, float step, int iterations, float expectedInitial, float expectedStep, int expectedIterations)
    {
        var configs = new CameraSystemConfigs { InitialDistance = initial, IterationDistanceDelta = step, MaxIterations = iterations, BoardMarginTop = 0.7f };

        var settings = configs.ToFramingSettings();

        Assert.Equal((expectedInitial, expectedStep, expectedIterations), (settings.InitialDistance, settings.IterationDistanceDelta, settings.MaxIterations));
        Assert.Equal(0.15f, settings.BoardMarginTop);
    }

    [Fact]
    public void A_window_that_turns_narrower_reframes_the_board_so_it_keeps_its_margins()
    {
        var camera = NewCamera(540, 960);
        _cameras.FrameCamera(10, 12);
        var before = _cameras.CameraDistance;
        var reframed = 0;
        // Subscribed after the first framing, so only the reframe is counted.
        _cameras.Reframed += () => reframed++;

        // Width over height drops from 0.5625 to 0.36. Reframe takes no board size, so it has to
        // reuse the 10 by 12 of the last FrameCamera call.
        camera.PixelSize = (360, 1000);
        Assert.True(_cameras.Reframe());
        Assert.Equal(1, reframed);

        Assert.True(_cameras.CameraDistance > before, "a narrower view has to back off to keep the board's width in");
        foreach (var corner in new[] { Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 12f), new Vector3(10f, 0f, 12f) })
        {
            var v = camera.WorldToViewportPoint(corner);
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 0f, 1f);
        }
    }
}
