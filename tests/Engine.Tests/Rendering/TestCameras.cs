using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The game's camera as the board scene sets it up: 540 × 960, tilted, framed on a board.</summary>
internal static class TestCameras
{
    public static Camera Unframed(ProjectionKind projection = ProjectionKind.Perspective)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Projection = projection;
        camera.PixelSize = (540, 960);
        camera.Transform.Rotation = new BoardFramingSettings().CameraRotation;
        return camera;
    }

    public static Camera Framed(ProjectionKind projection = ProjectionKind.Perspective, int columns = 12, int rows = 14)
    {
        var camera = Unframed(projection);
        BoardFraming.FrameCamera(camera, columns, rows);
        return camera;
    }
}
