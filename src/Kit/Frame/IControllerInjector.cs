using QVKit.GameCamera;
using QVKit.Gameplay.Background;

namespace QVKit.Frame;

/// <summary>What takes a game scene's camera controller and background references.</summary>
public interface IControllerInjector
{
    void Inject(ICameraInjector cameraInjector, GameBackgroundRefs gameBackgroundRefs);
}
