using Engine;
using Engine.Rendering;
using Engine.Scenes;
using QVKit.Frame;
using QVKit.Loading;
using QVKit.UIView;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Input;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Core;

namespace Tintora.Boot;

/// <summary>The build list: 0 the boot scene, 1 "MainScene", then the game scene loaded beside it.</summary>
public static class GameScenes
{
    public const int BootSceneIndex = 0;
    public const int MainSceneIndex = 1;

    /// <param name="beforeBoot">Runs after the loading screen's first frame, before the boot's first step (see <see cref="BootSequence.BeforeBoot"/>).</param>
    public static SceneDefinition[] BuildList(Action? beforeBoot = null) =>
    [
        new SceneDefinition("Boot", scene => BuildBoot(beforeBoot)),
        new SceneDefinition(GameStateSystem.MainSceneName, BuildMain),
        new SceneDefinition(nameof(GameType.Tintora), BuildGame),
#if DEBUG
        // The level editor, opened only by --editor.
        new SceneDefinition(Development.LevelEditor.EditorSceneHost.SceneName, Development.LevelEditor.SceneSetup.EditorScene.Build),
#endif
    ];

    /// <summary>The loading screen, and the sequence that wakes the boot's components once it has been drawn.</summary>
    private static void BuildBoot(Action? beforeBoot)
    {
        var refs = LoadingScreen.Build();
        var sequence = new SceneObject(nameof(BootSequence)).AddComponent<BootSequence>();
        sequence.Refs = refs;
        sequence.BeforeBoot = beforeBoot;
    }

    private static void BuildMain(Scene scene)
    {
        MainSceneUi.Build();
        var controller = new SceneObject(nameof(ApplicationController));
        controller.AddComponent<ApplicationController>();
#if DEBUG
        QVKit.Development.TutorialMaskDevelopmentHook.InstallIfAsked();
        InstallDebugTools();
#endif
    }

#if DEBUG
    /// <summary>The developers' panel with the kit's and the gates' options, the desktop's mediation debugger, and the footage pointer when asked.</summary>
    private static void InstallDebugTools()
    {
        if (!Runtime.Current.Application.IsDevelopmentBuild || !Configs.IsInstalled)
        {
            return;
        }
        QVKit.Development.Debugging.DebugOptions.Current.AddGameOptions(Development.ExitGates.ExitGatesDebugOptions.Create());
        QVKit.Development.Debugging.DebugOptions.OnStartup();
        QVKit.Development.Debugging.DebugOptionsPanelView.Install(Configs.SystemConfigs.DebugOptions);
        if (Platform.PlatformServices.IsInstalled)
        {
            QVKit.Development.Debugging.MediationDebuggerWindow.InstallOn(Platform.Ads.AdsPlatform.Mediation);
        }
        QVKit.Development.Debugging.MouseCreative.InstallIfAsked();
    }
#endif

    private static void BuildGame(Scene scene)
    {
        var root = new SceneObject(nameof(GameType.Tintora));
        var boardRoot = new SceneObject("BoardRoot", parent: root.Transform).Transform;
        var refs = root.AddComponent<TintoraRefs>();
        refs.BoardRoot = boardRoot;
        var modules = new SceneObject("Modules", parent: root.Transform);
        var board = new SceneObject(nameof(BoardSystem), parent: modules.Transform).AddComponent<BoardSystem>();
        board.BoardRoot = boardRoot;
        var camera = new SceneObject("Board Camera", parent: root.Transform).AddComponent<Camera>();
        camera.CullingMask = RenderLayers.AllExcept(RenderLayers.LevelEditor);
        // Under the scene's root, not the board's: the board slides between levels over a still vignette.
        board.VignetteLayout = BoardVignette.Create(root.Transform, boardRoot, camera);
        board.MovementInput = board.SceneObject.AddComponent<BlockMovementInput>();
        board.MovementInput.Camera = camera;
        var cameraController = camera.SceneObject.AddComponent<Cameras.TintoraCameraController>();
        cameraController.CameraRefs = new QVKit.GameCamera.CameraRefs(camera);
        refs.CameraController = cameraController;
        refs.BlockMovementInput = board.MovementInput;
        var injector = root.AddComponent<TintoraDependencyInjector>();
        injector.BoardSystem = board;
        injector.BoardCamera = camera;
        var controller = root.AddComponent<TintoraController>();
        controller.DependencyInjector = injector;
        controller.ModulesParent = modules.Transform;
    }
}
