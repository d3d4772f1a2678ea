/*
 * Builds the level records for connected groups: Member makes one block with an editor id, and
 * Group wraps members and optional counter keys in a parent record. Tests add the result to a grid
 * from LevelBuilder before loading it.
 */
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Connected;

/// <summary>Group records for tests: members with editor ids, counter keys between them.</summary>
internal static class GroupRecords
{
    public static BlockData Member(int editorId, int column, int row, GameColors color = GameColors.Blue,
        BlockShapeType shape = BlockShapeType.Square_1x1, BlockMovementType movement = BlockMovementType.BothAxis)
    {
        var block = Block(shape, column, row, color);
        block.EditorId = editorId;
        block.MovementType = movement;
        return block;
    }

    /// <summary>
    /// The group's tile is the smallest column and the smallest row of its members, taken
    /// separately: members at (2, 0) and (0, 1) give (0, 0), where no member lies. An empty member
    /// array throws in Min. Keys name members by editor id, not by index.
    /// </summary>
    public static BlockData Group(BlockData[] members, params (int A, int B, int Count)[] keys)
    {
        return new BlockData
        {
            ShapeType = BlockShapeType.ConnectedBlock_1,
            TilePosition = new Vector2Int(members.Min(m => m.TilePosition.X), members.Min(m => m.TilePosition.Y)),
            Colors = [GameColors.Grey],
            EditorId = 100,
            ConnectionData = new BlockConnectionData
            {
                EstablishConnection = true,
                ConnectedBlocks = members,
                CounterBrackets = [.. keys.Select(k => new CounterBracketKey { BlockAEditorId = k.A, BlockBEditorId = k.B, BracketAmount = k.Count })],
            },
        };
    }
}
