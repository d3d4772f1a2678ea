using Engine;
using Engine.Logging;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Input;
using Tintora.Board.Borders;
using Tintora.Board.Core.Evaluation;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.Core;
using Tintora.Flow;
using Tintora.Level;
using Tintora.SmartRevive;

namespace Tintora.Board.Core;

/// <summary>
/// The board hub: owns the tile grid, blocks, gates, rim and blocker tiles, builds them from the level record at
/// every load, stands between them as their handler and decides when the level is complete. One per game scene;
/// main thread only, inside the module broadcast and the drag's per-frame reports.
/// </summary>
public sealed partial class BoardSystem : Component, IModule, ILevelFlowBoard, IStuckCheckerHandler
{
    private TileSystem? _tileSystem;
    private BlockSystem? _blockSystem;
    private ExitGateSystem? _exitGateSystem;
    private BorderSystem? _borderSystem;
    private BlockerSystem? _blockerSystem;
    private bool _isLevelComplete;
    private bool _checkQueued;
    private BoardReviveFlow? _reviveFlow;
    private bool _inputEnabled;
    private bool _blockersMoving;
    private BlockMovementInput? _movementInput;

    /// <summary>The parent of the board's parts, set when the scene is built; the hub's own object otherwise.</summary>
    public Transform? BoardRoot { get; set; }

    /// <summary>The vignette under the board, when the scene has one; laid out at the end of every build.</summary>
    public BoardVignetteLayout? VignetteLayout { get; set; }

    /// <summary>Set by the dependency injector; the hub makes no call through it.</summary>
    public IBoardFlow? Flow { get; set; }

    public TintoraLevelData? ActiveLevelData { get; private set; }

    /// <summary>The drag input, set when the scene is built (before the hub initialises).</summary>
    public BlockMovementInput? MovementInput
    {
        get => _movementInput;
        set => _movementInput = value;
    }

    public TileSystem Tiles => _tileSystem ?? throw NotInitialised();

    public BlockSystem Blocks => _blockSystem ?? throw NotInitialised();

    public ExitGateSystem Gates => _exitGateSystem ?? throw NotInitialised();

    /// <summary>Whether the player may drag blocks now.</summary>
    public bool InputEnabled => _inputEnabled && !_blockersMoving;

    public bool IsLevelCompleteReported => _isLevelComplete;

    /// <summary>A revive offer has been started and not yet answered.</summary>
    public bool IsReviveShowing => ReviveFlow.IsReviveShowing;

    /// <summary>A bomb revive waiting for the offer now open to be accepted.</summary>
    public ReviveType? HeldBombRevive => ReviveFlow.HeldBombRevive;

    /// <summary>The revive offers of this board, made on first use.</summary>
    public BoardReviveFlow ReviveFlow => _reviveFlow ??= new BoardReviveFlow(this);

    /// <summary>
    /// A board built only to be looked at (the level editor's Check): it tells none of the kit's systems about itself,
    /// so the game's smart revive, camera and level flow keep to the game's own board. Set before it initialises.
    /// </summary>
    public bool IsOffstage { get; set; }

    /// <summary>The kit's systems; absent on a bare board (dev scenes, tools, tests) and an offstage one, which only keep their own flags.</summary>
    private SystemConfig? Registry => IsOffstage ? null : Configs.InstalledSystemConfigs;

    private ISmartRevive? SmartRevive => Registry?.SmartReviveSystem;

    private bool IsEditorPlayTest => Registry?.EditorLevelSystem.IsEditorLevel == true;

    public void Initialise(TintoraLevelData? level)
    {
        if (_tileSystem is not null)
        {
            return;
        }
        // The first board's entrance gives a worker the time to compile what its first drags, exits and effects run.
        BoardCodeWarmUp.StartOnce();
        var resources = Runtime.Current.Resources;
        var blockConfigs = Configs.GameConfigs.BlockSystemConfigs;
        BoardTemplates.Register(resources.Templates, blockConfigs);
        var root = BoardRoot ?? Transform;
        _tileSystem = new TileSystem(Child(root, "Tiles"),
            resources.LoadOrThrow<TilePrefabsSo>("Assets/Game/TilePrefabsSo"), resources.LoadOrThrow<TileColorsSo>("Assets/Game/TileColorsSo"));
        _blockSystem = new BlockSystem(this, Child(root, "Blocks"),
            resources.LoadOrThrow<BlockSystemConfigsReferences>("Assets/Game/BlockSystemConfigsReferences"),
            resources.LoadOrThrow<BlockModelDataDB>("Assets/Game/BlockModelDataDB").FillDefaults(blockConfigs));
        if (_movementInput is not null)
        {
            _blockSystem.BindInput(_movementInput);
        }
        _exitGateSystem = new ExitGateSystem(this, Child(root, "Gates"),
            resources.LoadOrThrow<ExitGatePrefabsSo>("Assets/Game/ExitGatePrefabsSo"), resources.LoadOrThrow<ExitGateColorSo>("Assets/Game/ExitGateColorSo"),
            resources.LoadOrThrow<GateStatePrefabsSo>("Assets/Game/GateStatePrefabsSo"), resources.LoadOrThrow<GateBlockerPrefabsSo>("Assets/Game/GateBlockerPrefabsSo"));
        _borderSystem = new BorderSystem(Child(root, "Borders"), resources.LoadOrThrow<BorderPrefabsSo>("Assets/Game/BorderPrefabsSo"));
        _blockerSystem = new BlockerSystem(Child(root, "BlockerTiles"));
#if DEBUG
        if (Runtime.Current.Application.IsDevelopmentBuild && !IsOffstage)
        {
            SceneObject.AddComponent<Development.PowerupDevelopmentHook>().Bind(this);
        }
#endif
        (SmartRevive as IBoardSmartRevive)?.OnBoardInitialised(this);
        if (Registry?.CameraSystem is { } camera)
        {
            // The vignette covers the camera's view: a window of another shape moves the camera, so it is laid out again.
            camera.Reframed += () => VignetteLayout?.Refresh();
        }
    }

    public void Load(TintoraLevelData? level)
    {
        BoardThemeFollower.Follow();
        if (_tileSystem is null)
        {
            Initialise(level);
        }
        DestroyPPOsInUISpace();
        CancelMagnet();
        ReviveFlow.Reset();
        _isLevelComplete = false;
        _blockersMoving = false;
        _checkQueued = false;
        ActiveLevelData = level;
        if (level is null)
        {
            Log.Warning("[BoardSystem] No level record to build; the board stays empty.");
            return;
        }
        SetupBoard(level.BoardGenerationData);
        // A board built at the slide's midpoint is still moving in; the slide's end hands it the input.
        if (Registry?.CameraSystem.IsTransitionActive != true)
        {
            SetInputEnabled(true);
        }
        SmartRevive?.OnLevelLoaded();
        Log.Info($"[BoardSystem] Level {level.LevelId}: {Tiles.Columns} x {Tiles.Rows} board, {Blocks.BlocksOnBoard.Count} blocks, {Gates.ExitGates.Count} gates.");
    }

    public void Unload() => Stop();

    public void Fail() => Stop();

    public void Complete() => Stop();

    public void RegisterEvents()
    {
        EventManager.OnReviveSuccess.AddObserver(OnReviveSuccess);
        EventManager.OnPowerupsDropped.AddObserver(DropRocketsOnReplay);
        EventManager.OnSoftLevelFail.AddObserver(OnSoftLevelFail);
    }

    public void UnregisterEvents()
    {
        EventManager.OnReviveSuccess.RemoveObserver(OnReviveSuccess);
        EventManager.OnPowerupsDropped.RemoveObserver(DropRocketsOnReplay);
        EventManager.OnSoftLevelFail.RemoveObserver(OnSoftLevelFail);
    }

    public void OnGameplayStart() => SetInputEnabled(true);

    public void SetInputEnabled(bool enabled)
    {
        _inputEnabled = enabled;
        _blockSystem?.SetInputEnabled(InputEnabled);
    }

    public void PauseUrgencyBlockTimers(bool paused)
    {
    }

    /// <summary>
    /// Runs after every exit and every change that can end the level: reports completion to the kit once a level,
    /// or, when no block can leave any more, offers a revive. Does nothing while a power-up is in flight.
    /// </summary>
    public void CheckForLevelCompletionOrFailure()
    {
        if (Blocks.ActivePowerupsCount > 0)
        {
            return;
        }
        if (IsLevelComplete())
        {
            if (_isLevelComplete)
            {
                return;
            }
            _isLevelComplete = true;
            SetInputEnabled(false);
            Log.Info($"[BoardSystem] Level {ActiveLevelData?.LevelId} complete.");
            if (IsEditorPlayTest)
            {
                Registry!.EditorLevelSystem.ExitGameAndOpenEditor();
                return;
            }
            Registry?.GameSystem.LevelComplete();
            return;
        }
        SmartRevive?.OnBoardStateChanged();
        if (IsLevelFail(out var evaluation))
        {
            HandleReviveScenario(evaluation);
        }
    }

    public bool IsLevelComplete()
    {
        var blocks = Blocks.BlocksOnBoard;
        if (blocks.Count == 0)
        {
            return true;
        }
        return BoardCompletion.IsComplete(Standing(blocks), GetAllGateColors());
    }

    /// <summary>The blocks not destroyed, as the completion rule reads them; a plain iterator, since every exit asks.</summary>
    private static IEnumerable<(bool IsTemporary, GameColors Color)> Standing(List<BaseBlock> blocks)
    {
        foreach (var block in blocks)
        {
            if (!block.IsDestroyed)
            {
                yield return (block.IsTemporaryBlock, block.GetColor());
            }
        }
    }

    /// <summary>Every gate's current colour plus every colour of a colour-cycling gate.</summary>
    public HashSet<GameColors> GetAllGateColors() => ExitEvaluation.GetAllGateColors(Gates.ExitGates);

    /// <summary>
    /// Whether no block on the board has a valid exit. Faded gates take no part: a board whose only usable gates
    /// have faded is stuck, not waiting.
    /// </summary>
    public bool IsLevelFail(out ExitEvaluationResult evaluation)
    {
        var gatesByColor = ExitEvaluation.BuildGatesByColor(Gates.ExitGates.Where(ExitGateSystem.IsGateActive));
        evaluation = ExitEvaluation.EvaluateBlockExits(Blocks.BlocksOnBoard.Where(b => !b.IsDestroyed), gatesByColor, Gates.HasAdditionalBlocker);
        return !evaluation.HasValidExit;
    }

    /// <summary>Offers the revive that the evaluation's reasons call for, after that revive's delay.</summary>
    public void HandleReviveScenario(ExitEvaluationResult evaluation) => ReviveFlow.HandleReviveScenario(evaluation);

    /// <summary>One revive offer at a time: later requests wait until the offer is answered or the next level loads.</summary>
    public void TriggerRevive(ReviveType type, float delay) => ReviveFlow.TriggerRevive(type, delay);

    /// <summary>An accepted revive: the gates or the blocks act on it, then the board is checked again.</summary>
    public void GameRevived(ReviveType type, ReviveSelection selection) => ReviveFlow.GameRevived(type, selection);

    /// <summary>
    /// The last power-up in flight has landed: the completion and failure check runs once the exit or landing being
    /// handled now has finished, later in this frame.
    /// </summary>
    public void OnPowerupsSettled() => _checkQueued = true;

    protected override void LateUpdate()
    {
        if (_checkQueued)
        {
            _checkQueued = false;
            if (_tileSystem is not null && ActiveLevelData is not null)
            {
                CheckForLevelCompletionOrFailure();
            }
        }
    }

    private void OnReviveSuccess() => _blockSystem?.ResetOnTouchedForTheFirstTime();

    private void Stop()
    {
        CancelMagnet();
        SetInputEnabled(false);
        _checkQueued = false;
        ReviveFlow.Stop();
        SmartRevive?.OnLevelStopped();
    }

    private void SetupBoard(BoardGenerationData board)
    {
        Configs.GameConfigs.BlockSystemConfigs.RestoreRunTimeValues();
        Tiles.GenerateTiles(board.TilesData);
        Blocks.Create(board.BlocksCreationData);
        Gates.CreateExitGates(board.ExitGatesData);
        _borderSystem!.CreateBorders(board.BordersCreationData, Gates.ExitGates);
        _blockerSystem!.Create(board.TilesData);
        Configs.GameConfigs.BlockSystemConfigs.GridColumns = board.TilesData.ColumnCount;
        VignetteLayout?.ApplyLayout(board.TilesData.ColumnCount, board.TilesData.RowCount);
    }

    private static Transform Child(Transform root, string name) => new SceneObject(name, parent: root).Transform;

    private static InvalidOperationException NotInitialised() => new("The board hub has not been initialised.");
}
