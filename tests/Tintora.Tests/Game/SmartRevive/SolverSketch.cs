/*
 * Turns a text drawing into a StuckBoard for solver tests. Board takes the rows, and Block and
 * Gate record settings and return the same sketch for chaining. Build then does the work: it reads
 * the cells, makes a block of each capital letter's cells through Shaped, applies the settings
 * recorded for that letter and computes the candidate gates. A letter without a Block call stays a
 * grey block with the defaults of Shaped. Gate takes board coordinates, in which row 0 is the
 * bottom line of the drawing.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Solver boards drawn as the player sees them, top row first: '.' open, '#' wall, 'r' and 'b' red and blue colour
/// tiles, a capital letter a cell of that block (its shape is the letter's cells inside their bounding box). Blocks
/// take their index in letter order.
/// </summary>
internal sealed class SolverSketch
{
    private readonly string[] _rowsTopFirst;
    private readonly Dictionary<char, Action<StuckBlock>> _blocks = [];
    private readonly List<StuckGate> _gates = [];

    private SolverSketch(string[] rowsTopFirst)
    {
        _rowsTopFirst = rowsTopFirst;
    }

    public static SolverSketch Board(params string[] rowsTopFirst) => new(rowsTopFirst);

    /// <summary>A block that moves along <paramref name="axis"/> and may leave; grey ones match no gate here.</summary>
    public SolverSketch Block(char letter, GameColors color, StuckAxis axis = StuckAxis.Both, bool canExit = true, Action<StuckBlock>? tweak = null)
    {
        // Only recorded here and run by Build, so a second call for the same letter replaces the
        // first, and settings for a letter that is not drawn are never applied. The tweak runs
        // last and can override the values set before it.
        _blocks[letter] = b =>
        {
            b.Color = color;
            b.ExitColorStack = [color];
            b.Axis = axis;
            b.CanExit = canExit;
            b.CanUseColorTiles = canExit;
            tweak?.Invoke(b);
        };
        return this;
    }

    public SolverSketch Gate(Directions direction, int line, int spanMin, int spanMax, GameColors color = GameColors.Red, Action<StuckGate>? tweak = null)
    {
        // The original span starts equal to the current one; a test that needs a resized gate
        // changes one of them in the tweak, which runs before the gate is stored.
        var gate = new StuckGate
        {
            Direction = direction,
            Line = line,
            SpanMin = spanMin,
            SpanMax = spanMax,
            OriginalSpanMin = spanMin,
            OriginalSpanMax = spanMax,
            Color = color,
            Open = true,
        };
        tweak?.Invoke(gate);
        _gates.Add(gate);
        return this;
    }

    public StuckBoard Build()
    {
        var rows = _rowsTopFirst.Length;
        // The first row sets the width, so the rows must be equally long: a shorter one throws,
        // and the extra characters of a longer one are not read.
        var columns = _rowsTopFirst[0].Length;
        var board = new StuckBoard { Rows = rows, Columns = columns, CellColor = new int[rows * columns], Gates = [.. _gates] };
        var letters = new SortedDictionary<char, List<(int Col, int Row)>>();
        for (var r = 0; r < rows; r++)
        {
            // Flips the drawing: with three rows, r = 0 reads the third string. Cell (1, 2) of a
            // board four columns wide is then stored at 1 + 2 * 4 = 9.
            var line = _rowsTopFirst[rows - 1 - r];
            for (var c = 0; c < columns; c++)
            {
                var ch = line[c];
                // A capital letter falls to the default, so the floor under a block is open.
                board.CellColor[c + (r * columns)] = ch switch
                {
                    '#' => StuckBoard.CellWall,
                    'r' => (int)GameColors.Red,
                    'b' => (int)GameColors.Blue,
                    _ => StuckBoard.CellOpen,
                };
                if (char.IsUpper(ch))
                {
                    if (!letters.TryGetValue(ch, out var list))
                    {
                        letters[ch] = list = [];
                    }
                    list.Add((c, r));
                }
            }
        }
        board.Blocks = [.. letters.Select(pair => MakeBlock(pair.Key, pair.Value))];
        // Runs last, once the gates are on the board and the blocks have their recorded settings,
        // so the candidates match the finished board.
        foreach (var block in board.Blocks)
        {
            StuckMechanics.ComputeCandidateGates(board, block);
        }
        return board;
    }

    /// <summary>A plain block of the given cells, anchored at their lower-left corner.</summary>
    public static StuckBlock Shaped(IReadOnlyList<(int Col, int Row)> boardCells, GameColors color = GameColors.Red)
    {
        var minCol = boardCells.Min(c => c.Col);
        var minRow = boardCells.Min(c => c.Row);
        // Cells (2, 1), (2, 2), (3, 1) become offsets (0, 0), (1, 0), (0, 1) from the anchor (2,
        // 1), sorted by row and then column, so the input order does not matter. The anchor is the
        // corner of the bounding box and need not be a filled cell. An empty list throws in Min
        // above.
        var cells = boardCells.Select(c => new StuckCell(c.Col - minCol, c.Row - minRow)).OrderBy(c => c.Row).ThenBy(c => c.Col).ToArray();
        var shape = StuckShapes.FromCells(cells, out var width, out var height);
        return new StuckBlock
        {
            Cells = cells,
            Shape = shape,
            Width = width,
            Height = height,
            StartCol = minCol,
            StartRow = minRow,
            Axis = StuckAxis.Both,
            Color = color,
            ExitColorStack = [color],
            CanExit = true,
            CanUseColorTiles = true,
        };
    }

    private StuckBlock MakeBlock(char letter, List<(int Col, int Row)> cells)
    {
        var block = Shaped(cells, GameColors.Grey);
        if (_blocks.TryGetValue(letter, out var setUp))
        {
            setUp(block);
        }
        return block;
    }
}
