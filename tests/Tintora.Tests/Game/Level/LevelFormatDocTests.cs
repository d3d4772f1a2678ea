/*
 * Takes the fenced JSON examples out of the level format document and runs them through the same
 * loader, border generator and solution reader that real files use. The examples are picked by
 * position: the first block must be the level and the second its solution, so a JSON block added
 * before either one breaks these tests.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level;

/// <summary>The examples of docs/level-format.md read as the text says, so the write-up cannot drift from the reader.</summary>
public sealed partial class LevelFormatDocTests
{
    private static readonly string _doc = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "docs", "level-format.md"));

    [Fact]
    public void The_example_level_reads_without_a_problem_and_holds_what_its_heading_says()
    {
        var result = new LevelRecordLoader(ShippedShapes).CheckText(JsonBlocks()[0], "docs/level-format.md");

        Assert.Empty(result.Problems);
        var board = result.Record!.BoardGenerationData;
        Assert.Equal((3, 3), (board.TilesData.RowCount, board.TilesData.ColumnCount));
        var block = Assert.Single(board.BlocksCreationData.Blocks);
        var gate = Assert.Single(board.ExitGatesData.Gates);
        Assert.Equal([GameColors.Red], block.Colors);
        Assert.Equal((GameColors.Red, Directions.Down, new Vector2Int(1, 0)), (gate.Color, gate.Direction, gate.TilePosition));
    }

    [Fact]
    public void The_example_rim_is_the_one_the_border_generator_writes()
    {
        var record = new LevelRecordLoader(ShippedShapes).Read(JsonBlocks()[0], "docs/level-format.md");
        var written = record.BoardGenerationData.BordersCreationData.Data;

        var generated = new BorderFactoryDataGenerator().Create(record.BoardGenerationData).Data;

        Assert.Equal(Describe(generated), Describe(written));
        // The gate takes the place of the wall below cell (1, 0), so a Down wall there would close
        // the exit.
        Assert.DoesNotContain(written, b => b is WallCreationData { Direction: Directions.Down } w && w.TilePosition == new Vector2Int(1, 0));
    }

    [Fact]
    public void The_example_solution_reads_as_one_drag_from_the_block_down_through_the_gate()
    {
        var solution = LevelSolutionReader.Read(JsonBlocks()[1], "docs/level-format.md");

        var drag = Assert.Single(solution.Drags);
        // The halves are cell centres: (1.5, 2.5) is the middle of column 1, row 2, and (1.5, 0.5)
        // the middle of column 1, row 0, where the example's gate is.
        Assert.Equal(new Vector2(1.5f, 2.5f), drag.From);
        Assert.Equal([new Vector2(1.5f, 0.5f)], drag.Via);
    }

    private static List<string> JsonBlocks() => [.. JsonBlock().Matches(_doc).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Turns each piece into a line of text and sorts the lines, so two rims compare equal whatever
    /// order their pieces are listed in.
    /// </summary>
    private static List<string> Describe(IEnumerable<BaseBorderCreationData> pieces) =>
        [.. pieces.Select(p => p switch
        {
            WallCreationData w => $"wall {w.TilePosition} {w.Direction} {w.ShowEdge1} {w.ShowEdge2} {w.Short} {w.HasGate}",
            CornerCreationData c => $"corner {c.TilePosition} {c.HorizontalDirection} {c.VerticalDirection} {c.Inside}",
            _ => p.GetType().Name,
        }).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy group stops at the first closing
    /// fence, so neighbouring blocks stay apart.
    /// </summary>
    [GeneratedRegex(@"```json\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex JsonBlock();
}
