using Engine;

namespace QVKit.GameCamera;

/// <summary>
/// Watches the screen's size from the game camera and has the camera system frame the board again when the window
/// takes another shape, so the board keeps its margins in any portrait window.
/// </summary>
public sealed class ReframeOnResize : Component
{
    private (int Width, int Height) _size;

    public CameraSystem? System { get; set; }

    protected override void Start() => _size = (Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);

    protected override void LateUpdate()
    {
        var screen = Runtime.Current.Screen;
        if ((screen.Width, screen.Height) == _size || System is null)
        {
            return;
        }
        if (System.Reframe())
        {
            _size = (screen.Width, screen.Height);
        }
    }
}
