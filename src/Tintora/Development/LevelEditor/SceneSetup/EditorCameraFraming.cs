using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>
/// Keeps the editor camera looking straight down on the whole grid at any window shape, the grid a little below the
/// middle so the top bars have room. Runs in the late update, after a resize has been read.
/// </summary>
public sealed class EditorCameraFraming : Component
{
    /// <summary>Grid width over visible width.</summary>
    public const float WidthFill = 0.92f;

    /// <summary>Grid height over visible height, at most.</summary>
    public const float HeightFill = 0.52f;

    private const float GridExtent = EditorGrid.TotalGridColumns * EditorGrid.GridCellSize;

    protected override void LateUpdate() => Frame();

    protected override void Start() => Frame();

    public void Frame()
    {
        var camera = GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }
        var aspect = MathF.Max(camera.Aspect, 0.1f);
        var size = MathF.Max(GridExtent / WidthFill / 2f / aspect, GridExtent / HeightFill / 2f);
        camera.OrthographicSize = size;
        var centre = (GridExtent - EditorGrid.GridCellSize) / 2f;
        // The grid sits 6 % of the height below the middle: the top bar and the mode buttons take more room than the bottom bar.
        Transform.Position = new Vector3(centre, 600f, centre + 0.12f * size);
    }
}
