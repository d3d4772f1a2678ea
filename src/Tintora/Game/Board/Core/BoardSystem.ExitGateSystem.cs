using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Core.Evaluation;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Core;

// The gate system's handler and the gate-colour queries: which colours could physically pass a gate, and whether any
// block could use it at all (which decides its colour cycle and whether it fades).
public sealed partial class BoardSystem : IExitGateBoard
{
    public bool HaveObstruction(Vector2Int[] cells, int blockId) => Tiles.HaveObstruction(cells, blockId);

    public int GetBlocksLeftOnBoard() => Blocks.BlocksOnBoard.Count;

    public GameColors[] GetColorsOnBoard() => Blocks.GetColorsOnBoard();

    /// <summary>Every colour that could pass the gate by texture and size (its colour is not asked).</summary>
    public GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        var colors = new HashSet<GameColors>();
        foreach (var (possible, texture, shape) in Candidates())
        {
            if (ExitEvaluation.ObeysTextureRule(texture, gate) && ExitEvaluation.FitsForQueries(shape, gate))
            {
                colors.UnionWith(possible);
            }
        }
        return [.. colors];
    }

    /// <summary>Some block on the board (a crate's contents, a group's members) matches the gate by colour, texture and size.</summary>
    public bool HasAnyBlockThatCanUseGate(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return Candidates().Any(c => ExitEvaluation.ObeysColorRule(c.Colors, gate) && ExitEvaluation.ObeysTextureRule(c.Texture, gate) &&
            ExitEvaluation.FitsForQueries(c.Shape, gate));
    }

    /// <summary>
    /// Dragging off while gate blockers fly and on when they land. Kept apart from the board's own switch, so a landing
    /// never hands the input back to a board that completed or is showing a revive meanwhile.
    /// </summary>
    public void ToggleInputForBlocks(bool enabled)
    {
        _blockersMoving = !enabled;
        _blockSystem?.SetInputEnabled(InputEnabled);
    }

    /// <summary>What could come to a gate: advertisement-locked blocks never, crates by their contents, groups by their members.</summary>
    private IEnumerable<(IEnumerable<GameColors> Colors, BlockTextureType Texture, List<List<bool>> Shape)> Candidates()
    {
        foreach (var block in Blocks.BlocksOnBoard)
        {
            if (block.IsDestroyed || block.IsTemporaryBlock)
            {
                continue;
            }
            if (block.BlocksWithin.Count > 0)
            {
                foreach (var record in block.BlocksWithin.SelectMany(Members))
                {
                    yield return (PossibleColors(record), record.TextureType, ShapeOf(record.ShapeType));
                }
                continue;
            }
            if (block is ConnectedBlock parent)
            {
                foreach (var child in parent.ChildBlocks)
                {
                    yield return (child.PossibleColors(), child.TextureType, child.ShapeTable);
                }
                continue;
            }
            yield return (block.PossibleColors(), block.TextureType, block.ShapeTable);
        }
    }

    private static IEnumerable<BlockData> Members(BlockData record) => record.IsGroup ? record.Children.SelectMany(Members) : [record];

    /// <summary>A record's possible colours: the layer beneath (and the top for a swapping block) first, then its first colour.</summary>
    private static IEnumerable<GameColors> PossibleColors(BlockData record)
    {
        var colors = new List<GameColors>(3);
        if (record.LayerType == BlockLayerType.Double && record.Colors.Length > 1)
        {
            colors.Add(record.Colors[1]);
            if (record.ExitActivationData.ActivationType == BlockExitActivationType.ColorSwappingBlock && record.Colors.Length > 0)
            {
                BaseBlock.AddOnce(colors, record.Colors[0]);
            }
        }
        if (record.Colors.Length > 0)
        {
            BaseBlock.AddOnce(colors, record.Colors[0]);
        }
        return colors;
    }

    private static List<List<bool>> ShapeOf(BlockShapeType shape) => QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs.GetShapeData(shape).ShapeTable;
}
