using Engine;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Gameplay.Background;
using Tintora.Board.Blocks.Input;
using Tintora.Cameras;

namespace Tintora.Core;

/// <summary>The game scene's references, set when the scene is built.</summary>
public sealed class TintoraRefs : BaseGameRefs, IControllerInjector
{
    public TintoraCameraController? CameraController { get; set; }

    /// <summary>The backdrop handed to the background system.</summary>
    public GameBackgroundRefs? GameBackgroundRefs { get; set; }

    /// <summary>Switched on at every load and off at every unload.</summary>
    public SceneObject[] UnloadableSceneObject { get; set; } = [];

    /// <summary>The parent of the whole board.</summary>
    public Transform? BoardRoot { get; set; }

    /// <summary>The finger input that drags blocks.</summary>
    public BlockMovementInput? BlockMovementInput { get; set; }

    /// <summary>Keeps the camera injector only when it is the game's camera controller.</summary>
    public void Inject(ICameraInjector cameraInjector, GameBackgroundRefs gameBackgroundRefs)
    {
        CameraController = cameraInjector as TintoraCameraController;
        GameBackgroundRefs = gameBackgroundRefs;
    }
}
