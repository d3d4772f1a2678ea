using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.Presentation;

/// <summary>
/// Keeps the vignette centred under the board and large enough to cover the camera's view; the board lays it out at
/// the end of every build. The mesh is <see cref="MeshBaseHeight"/> high at scale 1.
/// </summary>
public sealed class BoardVignetteLayout : Component
{
    private int _columns;
    private int _rows;

    /// <summary>The board's root: the grid's local frame.</summary>
    public Transform? BoardRoot { get; set; }

    /// <summary>The camera to fit; the main camera when none.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Height above the board root's origin.</summary>
    public float YOffset { get; set; } = 0.02f;

    /// <summary>Added to the grid's centre in the board's local frame.</summary>
    public Vector3 GridCenterOffsetLocal { get; set; }

    /// <summary>Added to the target position in world space.</summary>
    public Vector3 PositionOffsetWorld { get; set; }

    public float InitialScaleMultiplier { get; set; } = 1f;

    /// <summary>The share of the visible height the mesh covers.</summary>
    public float ViewportHeightCoverage { get; set; } = 1.15f;

    public float MeshBaseHeight { get; set; } = 10f;

    public float UniformScaleMultiplier { get; set; } = 1f;

    /// <summary>Seconds of the move and scale tweens; 0 places at once.</summary>
    public float ScaleDuration { get; set; }

    public int Columns => _columns;

    public int Rows => _rows;

    public Camera? ActiveCamera => Camera ?? RenderWorld.Current.MainCamera;

    /// <summary>Lays the vignette out for a grid of at least 1 × 1 cells.</summary>
    public void ApplyLayout(int columns, int rows)
    {
        _columns = Math.Max(1, columns);
        _rows = Math.Max(1, rows);
        Refresh();
    }

    /// <summary>Moves and scales the vignette for the grid last applied; nothing without a board root or a camera.</summary>
    public void Refresh()
    {
        if (BoardRoot is null || ActiveCamera is not { } camera || _columns <= 0 || _rows <= 0)
        {
            return;
        }
        var local = new Vector3((_columns - 1) * 0.5f, YOffset, (_rows - 1) * 0.5f) + GridCenterOffsetLocal;
        var target = BoardRoot.TransformPoint(local) + PositionOffsetWorld;
        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        var height = ComputeViewportWorldHeight(camera, distance);
        var s = InitialScaleMultiplier * UniformScaleMultiplier * (height * ViewportHeightCoverage / MathF.Max(MeshBaseHeight, 0.001f));
        if (ScaleDuration <= 0f)
        {
            Transform.Position = target;
            Transform.LocalScale = new Vector3(s);
            return;
        }
        Transform.TweenMove(target, ScaleDuration).SetLink(SceneObject);
        Transform.TweenScale(new Vector3(s), ScaleDuration).SetLink(SceneObject);
    }

    /// <summary>The world height the camera sees at <paramref name="distance"/>: twice the size when orthographic.</summary>
    public static float ComputeViewportWorldHeight(Camera camera, float distance)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.Projection == ProjectionKind.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 180f / 2f);
    }
}
