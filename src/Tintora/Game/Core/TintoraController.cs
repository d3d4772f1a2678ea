using System.Numerics;
using Engine;
using QVKit.Frame;
using QVKit.Gameplay.Tutorial;
using Tintora.Board.Core;
using Tintora.Level;

namespace Tintora.Core;

/// <summary>
/// The game scene's controller: fans every kit broadcast out to the game's modules in list order, the level flow
/// first, then every module component below the modules parent in hierarchy order. An exception in one module ends
/// that fan-out. Main thread, inside the kit's module broadcast.
/// </summary>
public sealed class TintoraController : BaseGameController<TintoraRefs>, IBlockScreenPoints
{
    private readonly List<IModule> _modules = [];

    /// <summary>Set when the scene is built.</summary>
    public TintoraDependencyInjector? DependencyInjector { get; set; }

    /// <summary>The object below which module components are placed, set when the scene is built.</summary>
    public Transform? ModulesParent { get; set; }

    /// <summary>The modules in call order (the list itself).</summary>
    public IReadOnlyList<IModule> Modules => _modules;

    /// <summary>The window point over the centre of the board's live block with <paramref name="blockId"/>, through the board camera.</summary>
    public Vector2? BlockScreenPoint(int blockId)
    {
        var board = _modules.OfType<BoardSystem>().FirstOrDefault();
        if (board?.MovementInput?.Camera is not { } camera)
        {
            return null;
        }
        var block = board.Blocks.BlocksOnBoard.FirstOrDefault(b => b.Id == blockId && !b.IsDestroyed);
        if (block is null)
        {
            return null;
        }
        var screen = camera.WorldToScreenPoint(block.GetBlockCenter());
        return new Vector2(screen.X, screen.Y);
    }

    public override void LoadGame()
    {
        base.LoadGame();
        Each(static m => m.PreLoad());
        foreach (var target in GameRefs?.UnloadableSceneObject ?? [])
        {
            if (!target.ActiveSelf)
            {
                target.SetActive(true);
            }
        }
        var level = ActiveLevel();
        Each(m => m.Load(level));
    }

    public override void PostLoadGame() => Each(static m => m.PostLoad());

    public override void StartGame()
    {
        var scene = Runtime.Current.Scenes.GetSceneByName(nameof(GameType.Tintora));
        if (scene is not null)
        {
            Runtime.Current.Scenes.SetActiveScene(scene);
        }
        Each(static m => m.StartLevel());
    }

    public override void CompleteGame() => Each(static m => m.Complete());

    public override void FailGame() => Each(static m => m.Fail());

    public override void RestartGame() => Each(static m => m.Restart());

    public override void UnLoadGame()
    {
        base.UnLoadGame();
        Each(static m => m.Unload());
        foreach (var target in GameRefs?.UnloadableSceneObject ?? [])
        {
            target.SetActive(false);
        }
        DependencyInjector?.Release();
    }

    protected override void OnInitialize()
    {
        if (DependencyInjector is not null)
        {
            _modules.AddRange(DependencyInjector.Initialise());
        }
        if (ModulesParent is not null)
        {
            // Parent first, then depth first; inactive objects count too.
            ModulesParent.SceneObject.GetComponentsInChildren(includeInactive: true, _modules);
        }
        DependencyInjector?.Inject();
        // The camera before the modules: the level flow hands the camera system the slide's references.
        GameRefs?.CameraController?.Initialize();
        var level = ActiveLevel();
        Each(m => m.Initialise(level));
    }

    protected override void RegisterEvents() => Each(static m => m.RegisterEvents());

    protected override void UnregisterEvents() => Each(static m => m.UnregisterEvents());

    /// <summary>The record a controller without the level service plays (a bare controller in a test); the game has the service.</summary>
    internal TintoraLevelData? RecordWithoutLevelService { get; set; }

    private TintoraLevelData? ActiveLevel() =>
        Configs.IsInstalled ? Configs.SystemConfigs.LevelSystem.ActiveLevelData as TintoraLevelData : RecordWithoutLevelService;

    private void Each(Action<IModule> call)
    {
        foreach (var module in _modules)
        {
            call(module);
        }
    }
}
