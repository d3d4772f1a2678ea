/*
 * Builds the play sample's board through BlocksTestScene.LoadBoard, then dresses it for a visual
 * check. Build switches on the outlines of the blocks the level placed, has AddQuestionMarkCrate
 * put one more block on the board, and attaches BreakAtFrame to it. That component counts its own
 * updates and then reports an exit to the crate. LoadBoard has to run first, since it installs the
 * configuration and fills the hub that the later steps read.
 */
using Engine;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.DevScenes.RenderTest;
using Tintora.Level;

namespace Tintora.DevScenes;

/// <summary>
/// The looks no shipped level shows: the play sample's blocks with their outlines on, and a question-mark crate on
/// the first free cell that breaks open at frame <see cref="BreakFrame"/>.
/// </summary>
public static class BlockLooksScene
{
    public const string LevelPath = "Levels/Samples/play-test.json";

    public const int BreakFrame = 30;

    public static void Build(Scene scene)
    {
        var (hub, level, configs) = BlocksTestScene.LoadBoard(LevelPath);
        var tiles = level.BoardGenerationData.TilesData;
        var root = hub.BoardRoot!;
        // Runs before the crate is added, so the crate's outline is not switched on here; a block
        // without an outline is skipped.
        foreach (var block in hub.Blocks.BlocksOnBoard)
        {
            block.Outline?.SetEnabled(true);
        }
        var crate = AddQuestionMarkCrate(hub, configs, tiles.ColumnCount, tiles.RowCount);
        crate?.SceneObject.AddComponent<BreakAtFrame>();
        DevBoardView.Add(root, tiles.ColumnCount, tiles.RowCount);
        Log.Info($"[block-looks] {hub.Blocks.BlocksOnBoard.Count(b => b.Outline?.OutlineObject?.ActiveSelf == true)} outlined blocks, question-mark crate: {crate is not null}");
    }

    private static QuestionMarkBlockContainer? AddQuestionMarkCrate(BoardSystem hub, GameConfig configs, int columns, int rows)
    {
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                // A missing tile, another kind of tile and an occupied open tile are all passed
                // over. The scan finishes row 0 before row 1, and one free cell is enough for the
                // 1x1 shape.
                if (hub.Tiles.GetTileOrNull(z, x) is not OpenTile { IsOccupied: false })
                {
                    continue;
                }
                // The crate goes under the first block's parent, so the level must hold at least
                // one block.
                var made = SceneObject.Instantiate(BoardTemplates.QuestionMarkContainerTemplate(BlockShapeType.Square_1x1), hub.Blocks.BlocksOnBoard[0].Transform.Parent);
                var crate = made.GetComponent<QuestionMarkBlockContainer>()!;
                crate.ShapeTable = [[true]];
                crate.ShapeType = BlockShapeType.Square_1x1;
                crate.Colors = [GameColors.Blue];
                crate.ExitActivationType = BlockExitActivationType.MoveableWood;
                crate.ExitsRequired = 1;
                var paint = new[] { configs.BlockSystemConfigs.GetColorData(GameColors.Blue) };
                crate.SetMovementType(BlockMovementType.BothAxis, paint);
                crate.SetLayerType(BlockLayerType.Single, BlockExitActivationType.MoveableWood, crate.Colors, paint);
                crate.Initialize(hub.Blocks);
                // Column first here, whereas GetTileOrNull takes the row first.
                crate.SetPosition(x, z);
                hub.Blocks.AddBlockToBoard(crate);
                return crate;
            }
        }
        return null;
    }

    /// <summary>Counts the crate down to its break once the board has been seen whole.</summary>
    private sealed class BreakAtFrame : Component
    {
        private int _frames;

        protected override void Update()
        {
            // The count rises before the comparison, so the break comes on the 30th update and not
            // on the ones after it.
            if (++_frames == BreakFrame && GetComponent<BaseBlock>() is { } crate)
            {
                crate.OnSomeBlockBlockExit(crate, 1);
            }
        }
    }
}
