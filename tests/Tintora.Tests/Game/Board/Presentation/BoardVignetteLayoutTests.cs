/*
 * Tests how the board's vignette is placed and scaled from the grid size and the camera. The
 * constructor wires a layout to a board root and a camera; each test then sets its inputs before
 * calling ApplyLayout, which computes the transform that is checked.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Board.Presentation;

namespace Tintora.Tests.Game.Board.Presentation;

public sealed class BoardVignetteLayoutTests : IDisposable
{
    private readonly BoardSceneFixture _scene = new();
    private readonly Camera _camera;
    private readonly BoardVignetteLayout _layout;

    public BoardVignetteLayoutTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _layout = new SceneObject("Vignette").AddComponent<BoardVignetteLayout>();
        _layout.BoardRoot = _scene.Root;
        _layout.Camera = _camera;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_perspective_camera_twenty_units_away_sees_about_23_units_and_scales_the_vignette_to_match()
    {
        _camera.FieldOfView = 60f;
        _camera.Transform.Position = new Vector3(0f, 20f, 0f);
        // With no offset the vignette lies at height 0, exactly 20 below the camera.
        _layout.YOffset = 0f;

        // The visible height is 2 × 20 × tan 30° = 23.094, and the scale expected below is 0.115
        // of it, 2.656.
        Assert.Equal(23.094f, BoardVignetteLayout.ComputeViewportWorldHeight(_camera, 20f), 3);
        _layout.ApplyLayout(1, 1);

        Assert.Equal(2.656f, _layout.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_orthographic_camera_scales_by_its_size_whatever_the_distance()
    {
        _camera.Projection = ProjectionKind.Orthographic;
        _camera.OrthographicSize = 8f;
        _camera.Transform.Position = new Vector3(0f, 55f, -30f);

        _layout.ApplyLayout(4, 4);

        // The view is 2 × 8 = 16 high, and 16 × 0.115 = 1.84; the camera's distance does not
        // enter.
        Assert.Equal(1.84f, _layout.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_vignette_is_centred_under_the_board_with_the_scenes_grid_offset()
    {
        _scene.Root.Position = new Vector3(2f, 0f, 1f);
        _layout.GridCenterOffsetLocal = new Vector3(0.5f, 0f, 0.5f);
        _layout.YOffset = -0.1f;

        _layout.ApplyLayout(9, 11);

        // Per axis the centre is (cells - 1) / 2 plus the offset: 8 / 2 + 0.5 = 4.5 and 10 / 2 +
        // 0.5 = 5.5, added to the root's position.
        Assert.Equal(new Vector3(2f + 4.5f, -0.1f, 1f + 5.5f), _layout.Transform.Position);
    }

    [Fact]
    public void Laying_out_no_grid_lays_out_one_cell()
    {
        _layout.ApplyLayout(0, -3);

        // Zero and negative counts are both raised to 1, which puts the centre at the root itself.
        Assert.Equal((1, 1), (_layout.Columns, _layout.Rows));
        Assert.Equal(new Vector3(0f, 0.02f, 0f), _layout.Transform.Position);
    }
}
