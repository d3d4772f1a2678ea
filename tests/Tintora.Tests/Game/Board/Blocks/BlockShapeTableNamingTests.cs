using System.Text.RegularExpressions;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>
/// Pins the naming rule of the shipped shape tables: in Kind_AxB[_N] A is the columns and B the rows, _0 is a
/// family's base orientation, _N that base turned N degrees clockwise as the player sees it (row 0 at the bottom),
/// and Flipped_L is L mirrored left to right.
/// </summary>
public sealed partial class BlockShapeTableNamingTests
{
    public static TheoryData<BlockShapeType> AllShapesWithCells =>
        [.. Enum.GetValues<BlockShapeType>().Where(s => s != BlockShapeType.ConnectedBlock_1)];

    /// <summary>Turned members and the base they turn, for every family that has turns.</summary>
    public static TheoryData<BlockShapeType, BlockShapeType, int> Turns => new()
    {
        { BlockShapeType.L_2x2_90, BlockShapeType.L_2x2_0, 90 },
        { BlockShapeType.L_2x2_180, BlockShapeType.L_2x2_0, 180 },
        { BlockShapeType.L_2x2_270, BlockShapeType.L_2x2_0, 270 },
        { BlockShapeType.L_2x3_90, BlockShapeType.L_3x2_0, 90 },
        { BlockShapeType.L_3x2_180, BlockShapeType.L_3x2_0, 180 },
        { BlockShapeType.L_2x3_270, BlockShapeType.L_3x2_0, 270 },
        { BlockShapeType.T_3x2_90, BlockShapeType.T_2x3_0, 90 },
        { BlockShapeType.T_2x3_180, BlockShapeType.T_2x3_0, 180 },
        { BlockShapeType.T_3x2_270, BlockShapeType.T_2x3_0, 270 },
        { BlockShapeType.Flipped_L_2x3_90, BlockShapeType.Flipped_L_3x2_0, 90 },
        { BlockShapeType.Flipped_L_3x2_180, BlockShapeType.Flipped_L_3x2_0, 180 },
        { BlockShapeType.Flipped_L_2x3_270, BlockShapeType.Flipped_L_3x2_0, 270 },
        { BlockShapeType.Z_2X3_180, BlockShapeType.Z_2X3_0, 180 },
        { BlockShapeType.Z_3X2_180, BlockShapeType.Z_3X2_0, 180 },
        { BlockShapeType.U_3x2_180, BlockShapeType.U_3X2_0, 180 },
        { BlockShapeType.U_2X3_180, BlockShapeType.U_2X3_0, 180 },
        { BlockShapeType.T_3x3_180, BlockShapeType.T_3x3_0, 180 },
        { BlockShapeType.L_2x4_90, BlockShapeType.L_2x4_0, 90 },
        { BlockShapeType.L_2x4_180, BlockShapeType.L_2x4_0, 180 },
        { BlockShapeType.L_2x4_270, BlockShapeType.L_2x4_0, 270 },
    };

    [Theory]
    [MemberData(nameof(AllShapesWithCells))]
    public void A_shape_is_as_many_columns_and_rows_as_its_name_says(BlockShapeType shape)
    {
        var table = Table(shape);
        var (columns, rows) = NamedSize(shape);
        // The long L families keep their base size in every turned name; their quarter turns lie on their side.
        if (Regex.IsMatch(shape.ToString(), "^(Flipped_)?L_2x4_(90|270)$"))
        {
            (columns, rows) = (rows, columns);
        }
        Assert.Equal(rows, table.Count);
        Assert.Equal(columns, table[0].Count);
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turned_shape_is_its_base_turned_clockwise(BlockShapeType turned, BlockShapeType baseShape, int degrees)
    {
        Assert.Equal(Render(Turn(Table(baseShape), degrees)), Render(Table(turned)));
    }

    [Fact]
    public void A_quarter_turn_clockwise_carries_the_bottom_left_corner_to_the_top_left()
    {
        // An L with its foot to the bottom right (└) turned a quarter clockwise is ┌, as the player sees it.
        Assert.Equal("X.\nXX", Render(Table(BlockShapeType.L_2x2_0)));
        Assert.Equal("XX\nX.", Render(Table(BlockShapeType.L_2x2_90)));
    }

    [Theory]
    [InlineData(BlockShapeType.Flipped_L_3x2_0, BlockShapeType.L_3x2_0, 0)]
    [InlineData(BlockShapeType.Flipped_L_2x3_90, BlockShapeType.L_3x2_0, 90)]
    [InlineData(BlockShapeType.Flipped_L_3x2_180, BlockShapeType.L_3x2_0, 180)]
    [InlineData(BlockShapeType.Flipped_L_2x3_270, BlockShapeType.L_3x2_0, 270)]
    [InlineData(BlockShapeType.Flipped_L_2x4_90, BlockShapeType.L_2x4_0, 90)]
    [InlineData(BlockShapeType.Flipped_L_2x4_270, BlockShapeType.L_2x4_0, 270)]
    public void A_flipped_L_is_the_L_base_mirrored_left_to_right_then_turned(BlockShapeType flipped, BlockShapeType lBase, int degrees)
    {
        Assert.Equal(Render(Turn(Mirror(Table(lBase)), degrees)), Render(Table(flipped)));
        Assert.NotEqual(Render(Turn(Table(lBase), degrees)), Render(Table(flipped)));
    }

    [Theory]
    [MemberData(nameof(AllShapesWithCells))]
    public void Squares_and_rectangles_are_full(BlockShapeType shape)
    {
        var name = shape.ToString();
        var table = Table(shape);
        var full = table.All(row => row.All(cell => cell));
        Assert.Equal(name.StartsWith("Square_", StringComparison.Ordinal) || name.StartsWith("Rectangle_", StringComparison.Ordinal), full);
    }

    [Fact]
    public void The_two_plus_shapes_are_crosses()
    {
        Assert.Equal(".X.\nXXX\n.X.", Render(Table(BlockShapeType.Plus)));
        Assert.Equal("..X..\n..X..\nXXXXX\n..X..\n..X..", Render(Table(BlockShapeType.Plus_5x5_0)));
    }

    private static List<List<bool>> Table(BlockShapeType shape) =>
        ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetShapeData(shape).ShapeTable;

    private static (int Columns, int Rows) NamedSize(BlockShapeType shape)
    {
        if (shape == BlockShapeType.Plus)
        {
            return (3, 3);
        }
        var match = SizeInName().Match(shape.ToString());
        Assert.True(match.Success, $"{shape} names no size");
        return (int.Parse(match.Groups["a"].Value), int.Parse(match.Groups["b"].Value));
    }

    /// <summary>Turned a quarter clockwise as seen with row 0 at the bottom: column c becomes row (columns − 1 − c), row r becomes column r.</summary>
    private static List<List<bool>> Turn(List<List<bool>> table, int degrees)
    {
        for (var k = 0; k < degrees / 90; k++)
        {
            var rows = table.Count;
            var columns = table[0].Count;
            var turned = Enumerable.Range(0, columns).Select(_ => new List<bool>(new bool[rows])).ToList();
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < columns; c++)
                {
                    turned[columns - 1 - c][r] = table[r][c];
                }
            }
            table = turned;
        }
        return table;
    }

    private static List<List<bool>> Mirror(List<List<bool>> table) => [.. table.Select(row => Enumerable.Reverse(row).ToList())];

    /// <summary>The table drawn as the player sees it: top row first, X for a cell.</summary>
    private static string Render(List<List<bool>> table) =>
        string.Join("\n", Enumerable.Reverse(table).Select(row => string.Concat(row.Select(c => c ? 'X' : '.'))));

    [GeneratedRegex(@"_(?<a>\d+)[xX](?<b>\d+)(_\d+)?$")]
    private static partial Regex SizeInName();
}
