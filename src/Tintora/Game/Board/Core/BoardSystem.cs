using Engine;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.Core;
using Tintora.Flow;
using Tintora.Level;

namespace Tintora.Board.Core;

/// <summary>
/// The board hub: owns the tile grid, blocks, gates, rim and blocker tiles, builds them from the level record at
/// every load, stands between them as their handler and decides when the level is complete. One per game scene;
/// main thread only, inside the module broadcast and the drag's per-frame reports.
/// </summary>
public sealed partial class BoardSystem : Component, IModule, ILevelFlowBoard
{
    private TileSystem? _tileSystem;
    private BlockSystem? _blockSystem;
    private ExitGateSystem? _exitGateSystem;
    private BorderSystem? _borderSystem;
    private BlockerSystem? _blockerSystem;
    private bool _isLevelComplete;
    private bool _inputEnabled;
    private BlockMovementInput? _movementInput;

    /// <summary>The parent of the board's parts, set when the scene is built; the hub's own object otherwise.</summary>
    public Transform? BoardRoot { get; set; }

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
    public bool InputEnabled => _inputEnabled;

    public bool IsLevelCompleteReported => _isLevelComplete;

    public void Initialise(TintoraLevelData? level)
    {
        if (_tileSystem is not null)
        {
            return;
        }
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
            resources.LoadOrThrow<ExitGatePrefabsSo>("Assets/Game/ExitGatePrefabsSo"), resources.LoadOrThrow<ExitGateColorSo>("Assets/Game/ExitGateColorSo"));
        _borderSystem = new BorderSystem(Child(root, "Borders"), resources.LoadOrThrow<BorderPrefabsSo>("Assets/Game/BorderPrefabsSo"));
        _blockerSystem = new BlockerSystem(Child(root, "BlockerTiles"));
    }

    public void Load(TintoraLevelData? level)
    {
        if (_tileSystem is null)
        {
            Initialise(level);
        }
        _isLevelComplete = false;
        ActiveLevelData = level;
        if (level is null)
        {
            Log.Warning("[BoardSystem] No level record to build; the board stays empty.");
            return;
        }
        SetupBoard(level.BoardGenerationData);
        SetInputEnabled(true);
        Log.Info($"[BoardSystem] Level {level.LevelId}: {Tiles.Columns} x {Tiles.Rows} board, {Blocks.BlocksOnBoard.Count} blocks, {Gates.ExitGates.Count} gates.");
    }

    public void Unload() => SetInputEnabled(false);

    public void Fail() => SetInputEnabled(false);

    public void Complete() => SetInputEnabled(false);

    public void OnGameplayStart() => SetInputEnabled(true);

    public void SetInputEnabled(bool enabled)
    {
        _inputEnabled = enabled;
        _blockSystem?.SetInputEnabled(enabled);
    }

    public void PauseUrgencyBlockTimers(bool paused)
    {
    }

    /// <summary>
    /// Runs after every exit and every change that can end the level: reports completion to the kit once a level.
    /// </summary>
    public void CheckForLevelCompletionOrFailure()
    {
        if (!IsLevelComplete())
        {
            return;
        }
        if (_isLevelComplete)
        {
            return;
        }
        _isLevelComplete = true;
        SetInputEnabled(false);
        var editor = Configs.SystemConfigs.EditorLevelSystem;
        if (editor.IsEditorLevel)
        {
            editor.ExitGameAndOpenEditor();
            return;
        }
        Configs.SystemConfigs.GameSystem.LevelComplete();
    }

    public bool IsLevelComplete()
    {
        var blocks = Blocks.BlocksOnBoard;
        if (blocks.Count == 0)
        {
            return true;
        }
        return BoardCompletion.IsComplete(
            blocks.Where(b => !b.IsDestroyed).Select(b => (b.IsTemporaryBlock, b.GetColor())), GetAllGateColors());
    }

    /// <summary>Every gate's current colour plus every colour of a colour-cycling gate.</summary>
    public HashSet<GameColors> GetAllGateColors()
    {
        var colors = new HashSet<GameColors>();
        foreach (var gate in Gates.ExitGates)
        {
            colors.Add(gate.Color);
            if (gate.GateState is IColorCyclingGateState cycling)
            {
                colors.UnionWith(cycling.SwitchingColors);
            }
        }
        return colors;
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
    }

    private static Transform Child(Transform root, string name) => new SceneObject(name, parent: root).Transform;

    private static InvalidOperationException NotInitialised() => new("The board hub has not been initialised.");
}
