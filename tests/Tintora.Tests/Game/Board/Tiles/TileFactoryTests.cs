using Tintora.Board.Tiles;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Tiles;

public sealed class TileFactoryTests
{
    [Theory]
    [InlineData(2, 2, 0)] // the last row: always mask 0
    [InlineData(0, 1, -1)] // the next cell is open: no shadow
    [InlineData(1, 1, 3)] // a hole ahead, open cells diagonally ahead on both sides
    [InlineData(1, 3, 2)] // a blocker cell ahead, open only ahead on the left
    [InlineData(1, 4, 1)] // a hole ahead, open only ahead on the right
    [InlineData(1, 7, 0)] // a hole ahead, nothing open diagonally ahead
    public void A_tile_casts_its_shadow_toward_a_closed_cell_beyond_it(int row, int column, int mask)
    {
        var data = Grid(
            ".#.B#.##",
            "........",
            "........").BoardGenerationData.TilesData;

        Assert.Equal(mask, TileFactory.ShadowMask(row, column, data));
    }

    [Theory]
    [InlineData(TileCheckerboardAxis.FullCheckerboard, 1, 2, true)]
    [InlineData(TileCheckerboardAxis.Columns, 1, 2, false)]
    [InlineData(TileCheckerboardAxis.Rows, 1, 2, true)]
    [InlineData(TileCheckerboardAxis.FullCheckerboard, 3, 5, false)]
    public void A_cell_is_dark_where_its_axis_index_is_odd(TileCheckerboardAxis axis, int row, int column, bool dark)
    {
        var configs = new TileSystemConfigs { CheckerboardAxis = axis };

        Assert.Equal(dark ? configs.CheckerboardDarkTint : configs.CheckerboardLightTint, configs.CheckerboardTint(row, column));
    }
}
