/*
 * Sets the camera's rotation from the settings and has BoardFraming fit the board, in Start and
 * when LateUpdate sees a new screen size. It needs a Camera on the same object.
 */
using Engine;
using Engine.Rendering;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Frames its camera on the board when the scene starts and again whenever the window changes size.</summary>
internal sealed class BoardCameraRig : Component
{
    /// <summary>
    /// Screen size of the last framing; a later change to Columns, Rows or Settings does not by
    /// itself trigger a new one.
    /// </summary>
    private (int, int) _framedFor;

    public int Columns { get; set; }

    public int Rows { get; set; }

    public BoardFramingSettings Settings { get; set; } = new();

    protected override void Start() => Frame();

    protected override void LateUpdate()
    {
        var screen = Runtime.Current.Screen;
        if (_framedFor != (screen.Width, screen.Height))
        {
            Frame();
        }
    }

    private void Frame()
    {
        var camera = SceneObject.GetComponent<Camera>()!;
        var settings = Settings;
        Transform.Rotation = settings.CameraRotation;
        BoardFraming.FrameCamera(camera, Columns, Rows, settings);
        _framedFor = (Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
    }
}
