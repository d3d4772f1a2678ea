using Engine;
using QVKit.Frame;
using QVKit.GameCamera;

namespace Tintora.Cameras;

/// <summary>
/// The game scene's camera: hands its references to the kit's camera system when the controller initialises.
/// Main thread, inside the controller's initialisation.
/// </summary>
public sealed class TintoraCameraController : Component, ICameraInjector
{
    private CameraRefs? _cameraRefs;

    /// <summary>The game camera and its companions, set when the scene is built.</summary>
    public CameraRefs? CameraRefs { get => _cameraRefs; set => _cameraRefs = value; }

    public void Inject(CameraRefs cameraRefs) => _cameraRefs = cameraRefs ?? throw new ArgumentNullException(nameof(cameraRefs));

    /// <summary>The camera system takes the references. The UI is drawn over the board by the renderer, so no camera is stacked.</summary>
    public void Initialize()
    {
        if (_cameraRefs is { } refs && Configs.InstalledSystemConfigs?.CameraSystem is { } cameras)
        {
            cameras.InitializeCamera(refs);
        }
    }

    public void EnableCameraFromEditor() => _cameraRefs?.Camera.SceneObject.SetActive(true);

    public void DisableCameraFromEditor() => _cameraRefs?.Camera.SceneObject.SetActive(false);
}
