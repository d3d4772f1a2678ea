/*
 * Checks how the camera controller and TintoraRefs pass the camera around, on a fully booted
 * KitBoard that each test gets afresh and disposes. Two tests read the wiring that the boot
 * produced; the last builds its own components and calls Inject by hand.
 */
using Engine;
using Engine.Rendering;
using QVKit.GameCamera;
using QVKit.Gameplay.Background;
using Tintora.Cameras;
using Tintora.Core;
using Tintora.Tests.Game.Board.Core;

namespace Tintora.Tests.Game.Core;

/// <summary>The game scene's camera controller on the booted game, and the references' injector contract.</summary>
[Trait("Category", "Game")]
public sealed class TintoraCameraControllerTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Implements the interface without being a TintoraCameraController, which is all the last test
    /// needs from it.
    /// </summary>
    private sealed class OtherCameraInjector : ICameraInjector
    {
        public void Inject(CameraRefs cameraRefs)
        {
        }
    }

    [Fact]
    public void The_scene_camera_controller_hands_the_board_camera_to_the_camera_system_when_the_controller_initialises()
    {
        var refs = _board.Controller.GameRefs!;
        var camera = refs.CameraController!.CameraRefs!.Camera;

        // One camera instance has to reach the camera system and the block input alike; a second
        // camera would make them disagree on what the player points at.
        Assert.Same(camera, _board.Kit.Registry.CameraSystem.Camera);
        Assert.Same(_board.Board.MovementInput!.Camera, camera);
        Assert.Same(_board.Board.MovementInput, refs.BlockMovementInput);
    }

    [Fact]
    public void The_editor_switches_turn_the_camera_object_off_and_on()
    {
        var controller = _board.Controller.GameRefs!.CameraController!;
        var camera = controller.CameraRefs!.Camera;

        controller.DisableCameraFromEditor();
        Assert.False(camera.SceneObject.ActiveSelf);
        controller.EnableCameraFromEditor();
        Assert.True(camera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_references_keep_an_injected_camera_controller_and_backdrop_and_drop_any_other_camera_injector()
    {
        var refs = new SceneObject("Refs").AddComponent<TintoraRefs>();
        var controller = new SceneObject("Camera").AddComponent<TintoraCameraController>();
        var camera = new SceneObject("Lens").AddComponent<Camera>();
        var backdrop = new GameBackgroundRefs(RenderWorld.Current.Lighting);

        controller.Inject(new CameraRefs(camera));
        // A valid controller is injected first, so the null after the second call shows that the
        // old reference was cleared, not merely that none was ever set.
        refs.Inject(controller, backdrop);
        Assert.Same(controller, refs.CameraController);
        Assert.Same(camera, controller.CameraRefs!.Camera);
        Assert.Same(backdrop, refs.GameBackgroundRefs);

        refs.Inject(new OtherCameraInjector(), backdrop);
        Assert.Null(refs.CameraController);
    }
}
