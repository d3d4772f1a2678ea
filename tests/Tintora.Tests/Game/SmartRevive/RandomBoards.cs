/*
 * Generates test boards for the solver from nothing but a seed. Make draws the size, cells, gates
 * and blocks in turn from one Random, so adding, removing or reordering a draw changes the board
 * of every seed. Blocks are placed by trial against an occupancy grid, and candidate gates are
 * computed last, once the gates and blocks are on the board. Nothing checks whether a board can be
 * solved.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Seeded random dense boards from 6 × 6 to 16 × 16 with 5 to 40 blocks of the shipped catalogue's shapes, a few wall
/// cells and gates of three colours on the rim: the same board for the same seed on every run.
/// </summary>
internal static class RandomBoards
{
    private static readonly GameColors[] _colors = [GameColors.Red, GameColors.Blue, GameColors.Green];

    public static StuckBoard Make(int seed)
    {
        var random = new Random(seed);
        var columns = random.Next(6, 17);
        var rows = random.Next(6, 17);
        var board = new StuckBoard { Rows = rows, Columns = columns, CellColor = new int[rows * columns] };
        for (var c = 0; c < board.CellColor.Length; c++)
        {
            board.CellColor[c] = random.Next(12) == 0 ? StuckBoard.CellWall : StuckBoard.CellOpen;
        }
        var gates = new List<StuckGate>();
        for (var g = random.Next(2, 7); g > 0; g--)
        {
            var direction = (Directions)random.Next(4);
            var along = direction is Directions.Up or Directions.Down ? columns : rows;
            // The span starts at 0 to along - 2 and covers one to three cells, cut at the rim:
            // with along 6, min 4 and a draw of 2, max is 5 rather than 6.
            var min = random.Next(0, along - 1);
            var max = Math.Min(along - 1, min + random.Next(0, 3));
            // Row 0 is the Down edge and row rows - 1 the Up edge, so rows count from the bottom.
            var line = direction switch { Directions.Left => 0, Directions.Right => columns - 1, Directions.Down => 0, _ => rows - 1 };
            gates.Add(new StuckGate
            {
                Direction = direction, Line = line, SpanMin = min, SpanMax = max, OriginalSpanMin = min, OriginalSpanMax = max,
                Color = _colors[random.Next(_colors.Length)], Open = true,
            });
        }
        board.Gates = [.. gates];
        // Sorting by key keeps a seed's shapes independent of the order in which the catalogue
        // enumerates them.
        var shapes = ShippedBoardContent.GameConfigs.BlockSystemConfigs.BlockShapes
            .Where(s => s.Key != BlockShapeType.ConnectedBlock_1).OrderBy(s => s.Key).Select(s => s.Value.ShapeTable).ToArray();
        // -1 marks a free cell; other values are indices into the block list.
        var occupancy = Enumerable.Repeat(-1, rows * columns).ToArray();
        var blocks = new List<StuckBlock>();
        var wanted = random.Next(5, 41);
        // Unreadable shapes and refused placements use up attempts too, so a crowded board can end
        // with fewer blocks than wanted.
        for (var attempt = 0; attempt < 400 && blocks.Count < wanted; attempt++)
        {
            if (!StuckShapes.TryRead(shapes[random.Next(shapes.Length)], out var shape, out var cells))
            {
                continue;
            }
            var color = _colors[random.Next(_colors.Length)];
            var block = new StuckBlock
            {
                Cells = cells, Shape = shape, Width = shape.GetLength(1), Height = shape.GetLength(0),
                StartCol = random.Next(0, columns), StartRow = random.Next(0, rows),
                Axis = (StuckAxis)random.Next(1, 4), Color = color, ExitColorStack = [color], CanExit = true, CanUseColorTiles = true,
            };
            if (!StuckMoveRules.CanPlace(board, block, block.StartCol, block.StartRow, occupancy))
            {
                continue;
            }
            // blocks.Count is read before the Add, so it is the index this block is about to get,
            // and the grid agrees with board.Blocks.
            StuckMoveRules.SetBlockOccupancy(board, block, block.StartCol, block.StartRow, occupancy, blocks.Count);
            blocks.Add(block);
        }
        board.Blocks = [.. blocks];
        foreach (var block in board.Blocks)
        {
            StuckMechanics.ComputeCandidateGates(board, block);
        }
        return board;
    }
}
