using System.Text.Json.Nodes;
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;
using static Smoke.ScriptSteps;

namespace Smoke;

public sealed class SmartReviveTests
{
    /// <summary>
    /// A red block between a hole that walls it off from its open red gate and a closed red toggle gate. The board's own
    /// check sees an open gate of its colour; the solver proves that the block can never get there, picks the revive
    /// that opens the toggle gate and offers it after the revive delay. The free revive lets the block leave.
    /// </summary>
    [SkippableFact]
    public void A_board_the_solver_proves_stuck_is_offered_the_revive_that_frees_it_and_taking_it_lets_the_block_leave()
    {
        Display.Require();
        var output = GameProcess.Script("smart-revive", TimeSpan.FromSeconds(120), 3000, data =>
        {
            var level = Path.Combine(data, "walled-off.json");
            new LevelRecordWriter().WriteFile(WalledOff(), level);
            JsonObject[] steps =
            [
                Until("Revive shown", 900),
                Step("wait", 60),
                Capture("smart-revive-offer"),
                Step("tap", "Revive/FreeReviveButton"),
                Until("Revive hidden", 300),
                Step("wait", 30),
                Step("drag", new JsonObject { ["from"] = Point(0.5, 0.5), ["to"] = Point(0.9, 0.5) }),
                Until("LevelComplete shown", 600),
                Step("wait", 30),
                Capture("smart-revive-after"),
            ];
            return (steps, ["--level", level]);
        });

        Assert.Contains("[--script] 10 steps of", output);
        Assert.DoesNotContain("[BoardSystem] Stuck", output);
        Assert.DoesNotContain("Exception", output);
    }

    private static JsonObject Point(double x, double y) => new() { ["x"] = x, ["y"] = y };

    private static TintoraLevelData WalledOff()
    {
        static TileRow Row(string tiles) => new()
        {
            Tiles = [.. tiles.Select(c => c == '#' ? (BaseTileCreationData)new UnAvailableTileCreationData() : new OpenTileCreationData())],
        };
        var level = new TintoraLevelData
        {
            LevelId = 1,
            LevelTime = 120f,
            BoardGenerationData = new BoardGenerationData { TilesData = new TileFactoryData { Tiles = [Row("#####"), Row(".#..."), Row("#####")] } },
        };
        level.BoardGenerationData.BlocksCreationData.Blocks =
            [new BlockData { ShapeType = BlockShapeType.Square_1x1, TilePosition = new Vector2Int(2, 1), Colors = [GameColors.Red] }];
        level.BoardGenerationData.ExitGatesData.Gates =
        [
            new ExitGateCreationData { Direction = Directions.Left, TilePosition = new Vector2Int(0, 1), Color = GameColors.Red },
            new ExitGateCreationData
            {
                Direction = Directions.Right, TilePosition = new Vector2Int(4, 1), Color = GameColors.Red,
                OpeningType = ExitGateOpeningType.ToggleOpenCloseOnExit, IsInitiallyOpen = false,
            },
        ];
        level.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(level.BoardGenerationData);
        return level;
    }
}
