namespace QVKit.GameCamera;

/// <summary>What takes a game scene's camera references.</summary>
public interface ICameraInjector
{
    void Inject(CameraRefs cameraRefs);
}
