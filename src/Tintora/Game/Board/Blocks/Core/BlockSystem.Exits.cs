using Engine;
using QVKit.Powerups;
using Tintora.Board.Powerups;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// Blocks leaving the board, whatever the road: removal, the exit broadcast, the gates, power-ups in flight.
public sealed partial class BlockSystem
{
    private readonly List<BasePowerupProductionObject> _activePowerups = [];
    private (int Count, BlockActivatorType Activator) _blocksRemovedOnMagnet = (0, BlockActivatorType.None);
    private readonly HashSet<BaseBlock> _bombsThatHeardMagnetUse = [];
    private IReadOnlyList<BaseBlock>? _magnetUseHeard;

    /// <summary>The kit's systems; absent on a bare board (tools, tests), where the kit's services are skipped.</summary>
    private static QVKit.Frame.SystemConfig? Registry => QVKit.Frame.Configs.InstalledSystemConfigs;

    /// <summary>Power-ups in flight; while any flies the board is not judged.</summary>
    public int ActivePowerupsCount => _activePowerups.Count;

    /// <summary>The power-ups in flight, oldest first.</summary>
    public IReadOnlyList<BasePowerupProductionObject> ActivePowerups => _activePowerups;

    public void AddActivePowerupPPO(BasePowerupProductionObject powerup)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        if (!_activePowerups.Contains(powerup))
        {
            _activePowerups.Add(powerup);
        }
    }

    /// <summary>
    /// A power-up has landed or gone. When it was the last one in flight the hub queues its check for later in the
    /// frame; tearing power-ups down (a soft fail, clean-up) passes <paramref name="settle"/> false and triggers nothing.
    /// </summary>
    public void RemoveActivePowerupPPO(BasePowerupProductionObject powerup, bool settle = true)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        if (_activePowerups.Remove(powerup) && settle && _activePowerups.Count == 0)
        {
            _handler.OnPowerupsSettled();
        }
    }

    public List<BaseBlock> GetPermanentBlocksOnBoard() => [.. _blocksOnBoard.Where(b => !b.IsDestroyed && !b.IsTemporaryBlock)];

    /// <summary>Whether the running magnet is taking the block (the hub keeps its list).</summary>
    public bool IsBlockAffectedByBooster(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return _handler.IsBlockAffectedByBooster(block);
    }

    /// <summary>A rocket aimed at a block that leaves explodes where it is; the newest rocket hears first.</summary>
    private void WarnRocketsOfRemovedTarget(BaseBlock block)
    {
        for (var i = _activePowerups.Count - 1; i >= 0; i--)
        {
            if (i < _activePowerups.Count && _activePowerups[i] is RocketPowerupProductionObject rocket)
            {
                rocket.DestroyRocketIfTargetBlockRemoved(block.Id);
            }
        }
    }

    public void AddBlockToBoard(BaseBlock block) => AddBlockToBoard(block, shouldSnap: true);

    public void AddBlockToBoardWithoutSnapping(BaseBlock block) => AddBlockToBoard(block, shouldSnap: false);

    /// <summary>
    /// Takes the block off the board: the rockets aimed at it hear first, then its tiles are freed (also when it was
    /// not listed), the drag input ends as a release, and a tutorial step counts. The block itself is destroyed by its
    /// own exit.
    /// </summary>
    public void RemoveBlockFromBoard(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        // The rockets first, while the block still stands where they aimed.
        WarnRocketsOfRemovedTarget(block);
        _handler.UnoccupyTilesWithHighlightCheck(block, block.GetPosition(), block.ShapeTable);
        _blocksOnBoard.Remove(block);
        EndInput(false);
        if (Registry?.GameplayTutorialSystem is { IsTutorialLevel: true } tutorial)
        {
            tutorial.OnStepCompleted();
        }
    }

    public void RemoveBlockFromConnectedParent(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.ConnectedBlockData is { IfConnected: true, IfChild: true })
        {
            RemoveFromConnectedParent(block);
        }
    }

    /// <summary>
    /// The exit broadcast: every block on the board and every group parent hears of one exit, over a snapshot (the
    /// receivers may change the lists); a block destroyed meanwhile is not told.
    /// </summary>
    public void DeductCostOfAllExitActivationBlocks(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        _connectedBlocksOnBoard.RemoveAll(b => b.IsDestroyed);
        foreach (var receiver in _blocksOnBoard.Concat(_connectedBlocksOnBoard).ToArray())
        {
            if (!receiver.IsDestroyed)
            {
                receiver.OnSomeBlockBlockExit(block, 1);
            }
        }
    }

    public void DeductCostOfAllBlocks(BaseBlock block) => DeductCostOfAllExitActivationBlocks(block);

    /// <summary>
    /// The magnet's broadcast: as the exit broadcast, but the blocks the magnet takes are not told and the count is how
    /// many it takes. It runs once per taken block; an exit bomb counts events, so it hears only the first of one magnet use.
    /// </summary>
    public void DeductCostOfAllExitActivationBlocksForMagnet(BaseBlock block, IReadOnlyList<BaseBlock> blocksToMagnetize)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(blocksToMagnetize);
        _connectedBlocksOnBoard.RemoveAll(b => b.IsDestroyed);
        if (!ReferenceEquals(_magnetUseHeard, blocksToMagnetize))
        {
            _magnetUseHeard = blocksToMagnetize;
            _bombsThatHeardMagnetUse.Clear();
        }
        foreach (var receiver in _blocksOnBoard.Concat(_connectedBlocksOnBoard).ToArray())
        {
            if (receiver is Types.ExitUrgency.ExitBombBlock && !_bombsThatHeardMagnetUse.Add(receiver))
            {
                continue;
            }
            if (!receiver.IsDestroyed && !blocksToMagnetize.Contains(receiver))
            {
                receiver.OnSomeBlockBlockExit(block, blocksToMagnetize.Count);
            }
        }
    }

    public void DeductCostOfAllBlocksForMagnet(BaseBlock block, IReadOnlyList<BaseBlock> blocksToMagnetize) =>
        DeductCostOfAllExitActivationBlocksForMagnet(block, blocksToMagnetize);

    /// <summary>
    /// The exit broadcast to the locks of one kind, in board order over a snapshot: key locks hear of a key carrier's
    /// exit, screw locks of a screwdriver's; any other type reaches nobody.
    /// </summary>
    public void DeductCostOfSpecificActivationTypes(BaseBlock block, BlockExitActivationType blockExitActivationType)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (blockExitActivationType is not (BlockExitActivationType.KeyedBlockExit or BlockExitActivationType.ScrewedBlockExit))
        {
            return;
        }
        foreach (var receiver in _blocksOnBoard.ToArray())
        {
            if (!receiver.IsDestroyed && receiver is IExitActivationBlock && receiver.ExitActivationType == blockExitActivationType)
            {
                receiver.OnSomeBlockBlockExit(block, 1);
            }
        }
    }

    /// <summary>The gates hear of the exit, through the gate the block could have used where it stood (usually none).</summary>
    public void NotifyGatesOnExit(BaseBlock block, int noOfBlocksAffected)
    {
        ArgumentNullException.ThrowIfNull(block);
        _handler.CanBlockExit(block, out var gate);
        _handler.OnBlockExitedFromGate(gate, noOfBlocksAffected);
        _handler.InformGrindersOfExit(block);
    }

    /// <summary>A punch booster hit the block.</summary>
    public void ExitBlockOnPunch(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        block.OnGotPunched();
        _handler.OnBoardStateChanged();
    }

    /// <summary>How many blocks the last magnet takes, and the carrier kind of the last of them.</summary>
    public (int Count, BlockActivatorType Activator) TotalRemovingBlocksOnMagnet => _blocksRemovedOnMagnet;

    /// <summary>The blocks a magnet tapped on <paramref name="block"/> takes: those of its colour that can be magnetised, in board order.</summary>
    public List<BaseBlock> AffectedBlocks(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var color = block.GetColor();
        var affected = _blocksOnBoard.Where(b => !b.IsDestroyed && b.GetColor() == color && b.CanBeMagnetized).ToList();
        if (affected.Count > 0)
        {
            _blocksRemovedOnMagnet = (affected.Count, affected[^1].ActivatorType);
        }
        return affected;
    }

    /// <summary>
    /// The magnet lands: each taken block (an exit bomb's count stopped first) leaves by the magnet's road, the gates
    /// hear once of them all (at least one), and the board is checked.
    /// </summary>
    public void ExitBlockOnMagnet(BaseBlock block, IReadOnlyList<BaseBlock> blocksToMagnetize)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(blocksToMagnetize);
        _magnetUseHeard = null;
        foreach (var taken in blocksToMagnetize.ToArray())
        {
            if (taken.IsDestroyed)
            {
                continue;
            }
            if (taken is Types.ExitUrgency.ExitBombBlock bomb)
            {
                bomb.SetStopCounter(true);
            }
            taken.OnMagnetized(blocksToMagnetize);
        }
        _magnetUseHeard = null;
        _bombsThatHeardMagnetUse.Clear();
        NotifyGatesOnExit(block, Math.Max(1, blocksToMagnetize.Count));
        CheckForLevelCompletionOrFailure();
    }

    /// <summary>The board list is empty.</summary>
    public bool AreAllBlocksExited() => _blocksOnBoard.Count == 0;

    /// <summary>Switches the block's outline off.</summary>
    public static void OutlineBlock(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        block.Outline?.SetEnabled(false);
    }

    /// <summary>Every block on the board takes its full height while it touches a gate, its own height otherwise.</summary>
    public void CheckIfAnyBLocksAreTouchingAnyGatesAndResize()
    {
        foreach (var block in _blocksOnBoard)
        {
            block.ResizeIfTouchingGates();
        }
    }

    /// <summary>
    /// Releases a crate's contents where they lie: copies of the records (the crate's own are never changed),
    /// checked against the keys and screwdrivers still on the way, join the board popping in, ids continuing the
    /// level's count. Returns only the released blocks.
    /// </summary>
    public BaseBlock[] AddBlocksWithinBlockToBoard(BlockData[] data) => AddBlocksWithinBlockToBoard(data, System.Numerics.Vector2.Zero);

    /// <summary>As the release in place, every block shifted by <paramref name="posDelta"/> whole cells (a moved crate's travel).</summary>
    public BaseBlock[] AddBlocksWithinBlockToBoard(BlockData[] data, System.Numerics.Vector2 posDelta)
    {
        ArgumentNullException.ThrowIfNull(data);
        var before = _blocksOnBoard.ToHashSet();
        BlockData[] copies = [.. data.Select(CopyOf)];
        var (keys, screwDrivers) = ReleasedBlockValidation.Available(_blocksOnBoard);
        ReleasedBlockValidation.Validate(copies, keys, screwDrivers);
        var offset = new Vector2Int((int)MathF.Round(posDelta.X), (int)MathF.Round(posDelta.Y));
        AddBlocksToBoard(copies, scaleUp: true, resetNextBlockID: false, offset);
        BaseBlock[] released = [.. _blocksOnBoard.Where(b => !before.Contains(b))];
        // Only the released blocks lose the paid unlock: the ones already waiting keep what the level gave them.
        TurnOffRVOnGeneratedBlocks(released, adjustPosition: false);
        return released;
    }

    private static BlockData CopyOf(BlockData record) => new()
    {
        Colors = record.Colors,
        TilePosition = record.TilePosition,
        LayerType = record.LayerType,
        ShapeType = record.ShapeType,
        MovementType = record.MovementType,
        TextureType = record.TextureType,
        ActivatorType = record.ActivatorType,
        ActivatorColor = record.ActivatorColor,
        AnchorSlotId = record.AnchorSlotId,
        Height = record.Height,
        ExitActivationData = new BlockCreationExitActivationData
        {
            ActivationType = record.ExitActivationData.ActivationType,
            ExitsRequired = record.ExitActivationData.ExitsRequired,
            ScrewColor = record.ExitActivationData.ScrewColor,
            DefaultToggleOpen = record.ExitActivationData.DefaultToggleOpen,
        },
        ExitUrgencyData = new BlockCreationExitUrgencyData
        {
            UrgencyType = record.ExitUrgencyData.UrgencyType,
            UrgencyCost = record.ExitUrgencyData.UrgencyCost,
        },
        ConnectionData = record.ConnectionData,
    };
}
