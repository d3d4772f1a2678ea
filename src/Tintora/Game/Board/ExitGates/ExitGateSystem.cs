using Engine;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Board.Blocks;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>
/// The gates of the loaded level and what is decided across them: through which gate a block may leave now, which
/// gate shows the suction effect, the exit broadcast to every gate's opening state and to the gate blockers, the fade
/// of gates no block can use any more, revives, the call-to-action and the walls where two gates meet. Gate-list
/// order (the record's, or rim order on a level with gate blockers) is the tie-break of every question. Main thread only; the hub is the only caller.
/// </summary>
public sealed partial class ExitGateSystem : IExitGateHandler, IExitGateBlockerHandler
{
    private readonly List<BaseGateBlocker> _spawnedBlockers = [];
    private readonly ExitGateFactory _exitGateFactory;
    private readonly IExitGateBoard _board;
    private readonly Transform _container;
    private readonly BlockSystemConfigs _blockSystemConfigs;
    private readonly ExitSystemConfigs _exitSystemConfigs;
    private readonly List<ExitGate> _gatesToPlayCTAOn = [];
    private readonly GateBlockerFactory _gateBlockerFactory;
    private List<ExitGate>? _spawnedGates;

    public ExitGateSystem(IExitGateBoard board, Transform container, ExitGatePrefabsSo exitGatePrefabs, ExitGateColorSo colorSo,
        GateStatePrefabsSo gateStatePrefabs, GateBlockerPrefabsSo gateBlockerPrefabs)
    {
        _board = board ?? throw new ArgumentNullException(nameof(board));
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _blockSystemConfigs = Configs.GameConfigs.BlockSystemConfigs;
        _exitSystemConfigs = Configs.GameConfigs.ExitSystemConfigs;
        _exitSystemConfigs.SetDefaultShadowColor();
        _exitGateFactory = new ExitGateFactory(this, container, exitGatePrefabs, colorSo, gateStatePrefabs);
        _gateBlockerFactory = new GateBlockerFactory(gateBlockerPrefabs);
    }

    /// <summary>A copy of the gate list, in gate-list order.</summary>
    public List<ExitGate> ExitGates => _spawnedGates is null ? [] : [.. _spawnedGates];

    public IReadOnlyList<BaseGateBlocker> Blockers => _spawnedBlockers;

    /// <summary>Replaces the previous level's gates and blockers with the record's.</summary>
    public void CreateExitGates(ExitGatesFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CleanUp();
        _spawnedGates = [.. _exitGateFactory.CreateGates(data)];
        SpawnBlockersOnGates(data);
        if (_spawnedBlockers.Count > 0)
        {
            SortSpawnedGatesProjected(data.BlockerMovementDirection);
        }
        if (_exitSystemConfigs.ShouldFixAdjacentGateWalls)
        {
            FixAdjacentGateWalls();
        }
    }

    /// <summary>Destroys the gates and blockers of the previous level; nothing before the first.</summary>
    public void CleanUp()
    {
        if (_spawnedGates is null)
        {
            return;
        }
        foreach (var gate in _spawnedGates.Where(g => !g.IsDestroyed))
        {
            gate.UnsubFromThemeSystem();
            SceneObject.Destroy(gate.SceneObject);
        }
        foreach (var blocker in _spawnedBlockers.Where(b => !b.IsDestroyed))
        {
            SceneObject.Destroy(blocker.SceneObject);
        }
        _spawnedGates = null;
        _spawnedBlockers.Clear();
    }

    /// <summary>The first gate, in gate-list order, that is active, open, lets this block out here and has no blocker on it.</summary>
    public bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate) =>
        FirstQualifying(block, g => g.CanBlockExit(block), requireSuction: false, out gate);

    /// <summary>The exit question with the suction geometry, for the suction effect.</summary>
    public bool CanStartSuction(IExitGateBlock block, float range, out IBlockExitGate? gate) =>
        FirstQualifying(block, g => g.CanStartSuction(block, range), requireSuction: true, out gate);

    /// <summary>
    /// One exit event: every active gate's state counts it (the gate used also hears it went through it), every
    /// blocker moves on, then the fades are rescheduled.
    /// </summary>
    public void OnBlockExitedFromGate(IBlockExitGate? exitGate, int noOfBlocksAffected)
    {
        foreach (var gate in ActiveGates())
        {
            gate.GateState.OnBlockExited(noOfBlocksAffected);
            if (ReferenceEquals(gate, exitGate))
            {
                gate.GateState.OnThisGateExited();
            }
        }
        foreach (var blocker in _spawnedBlockers.ToArray())
        {
            blocker.OnBlockExited();
        }
        ScheduleEligibleGateFades();
    }

    /// <summary>
    /// An accepted gate-side revive: the states hear it, blockers move on as after an exit, fades are rescheduled.
    /// Answers whether any gate or blocker changed, so a revive that changed nothing can be given back.
    /// </summary>
    public bool OnRevive(ReviveType reviveType)
    {
        if (_board.GetBlocksLeftOnBoard() == 0)
        {
            return false;
        }
        var changed = false;
        foreach (var gate in ActiveGates())
        {
            changed |= gate.GateState.OnRevived(reviveType);
        }
        foreach (var blocker in _spawnedBlockers.ToArray())
        {
            changed |= blocker.OnBlockExited();
        }
        ScheduleEligibleGateFades();
        return changed;
    }

    public void RefreshGateFadesForBoardStateChange() => ScheduleEligibleGateFades();

    /// <summary>Some active gate reports the block touching it (only upward gates do).</summary>
    public bool IsBlockTouchingAnyGate(IExitGateBlock block) => ActiveGates().Any(g => g.IsBlockTouching(block));

    public GameColors[] GetColorsOnBoard() => _board.GetColorsOnBoard();

    public GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate) => _board.GetColorsOnBoardThatCanUseGate(gate);

    public bool HaveObstruction(Vector2Int[] cells, int blockId) => _board.HaveObstruction(cells, blockId);

    /// <summary>The gate object still exists and has not faded.</summary>
    public static bool IsGateActive(ExitGate? gate) => gate is { IsDestroyed: false, IsGateActive: true };

    /// <summary>Same colour, and a striped block only at a striped gate.</summary>
    public static bool DoesColorAndTextureMatch(IExitGateBlock block, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(gate);
        var texture = block.GetTextureType();
        return gate.Color == block.GetColor() &&
            (texture == BlockTextureType.None || (texture == BlockTextureType.Stripe && gate.TextureType == BlockTextureType.Stripe));
    }

    /// <summary>The gate's colour (or, for a colour-cycling state, any of its colours) is among <paramref name="colorsOnBoard"/>.</summary>
    public static bool HasMatchingColorOnBoard(ExitGate gate, GameColors[] colorsOnBoard)
    {
        ArgumentNullException.ThrowIfNull(gate);
        ArgumentNullException.ThrowIfNull(colorsOnBoard);
        return gate.GateState is IColorCyclingGateState cycling
            ? cycling.SwitchingColors.Any(colorsOnBoard.Contains)
            : colorsOnBoard.Contains(gate.Color);
    }

    /// <summary>The block's width across the gate is at most the gate's current <c>Size</c>.</summary>
    public static bool CanBlockFitThroughGate(IExitGateBlock block, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(block);
        return CanBlockFitThroughGate(block.GetShapeTable(), gate, useConfiguredSize: false);
    }

    /// <summary>Width across the gate: row 0's cells for Up and Down, the row count for Left and Right.</summary>
    public static bool CanBlockFitThroughGate(List<List<bool>> shapeTable, ExitGate gate, bool useConfiguredSize)
    {
        ArgumentNullException.ThrowIfNull(shapeTable);
        ArgumentNullException.ThrowIfNull(gate);
        var width = gate.Direction is Directions.Up or Directions.Down ? (shapeTable.Count == 0 ? 0 : shapeTable[0].Count) : shapeTable.Count;
        return (useConfiguredSize ? gate.ConfiguredSize : gate.Size) >= width;
    }

    private bool FirstQualifying(IExitGateBlock block, Func<ExitGate, bool> test, bool requireSuction, out IBlockExitGate? gate)
    {
        ArgumentNullException.ThrowIfNull(block);
        gate = null;
        if (!_blockSystemConfigs.AllowBlockExit || (requireSuction && !_exitSystemConfigs.ShouldShowSuctionParticles))
        {
            return false;
        }
        foreach (var candidate in ActiveGates())
        {
            if (test(candidate) && !HasAdditionalBlocker(candidate))
            {
                gate = candidate;
                return true;
            }
        }
        return false;
    }

    private IEnumerable<ExitGate> ActiveGates() => (_spawnedGates ?? []).Where(IsGateActive).ToArray();
}
