/*
 * Takes a shipped level through the whole editor path: load and convert it, paint extra cells, add
 * blocks with special exits, then start a play-test. The single test runs in that order because
 * the later steps rest on the earlier ones: cells must exist before blocks can be dropped, and
 * each block must be selected before the panel can change it. It ends by reading the level the
 * service is playing, to confirm that the additions survived the conversion.
 */
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;

namespace Tintora.Tests.Development.LevelEditor.BlocksMode;

[Trait("Category", "Game")]
public sealed class EditorBlocksPlayTests : IDisposable
{
    /// <summary>
    /// Nothing is painted at the start, since the loaded level brings its own grid.
    /// </summary>
    private readonly BlocksModeDriver _d = new(rows: 0, columns: 0);

    public void Dispose() => _d.Dispose();

    [Fact]
    public void A_key_carrier_and_its_box_a_screwed_box_with_four_screws_and_a_crate_with_a_content_added_to_a_shipped_level_pass_the_validator_and_play()
    {
        var record = LevelRecordLoader.FromConfigs(EditorFixtures.Blocks).Load(Path.Combine(_d.Host.Runtime.Resources.ContentRoot, "Levels/Main/level-04.json"));
        _d.Shell.LoadLevel(TintoraEditorLevelDataBuilder.Build(record, _d.Editor.Service.LevelFlipperHorizontal, "level-04")!);
        _d.Host.RunFrames(10);
        // The level's first slot serves as the origin, so the added cells are placed relative to
        // the level and not at fixed coordinates.
        var first = _d.Shell.LevelData!.GridData.SlotsData[0].EditorSlotID;
        var (r0, c0) = (EditorGrid.RowOf(first), EditorGrid.ColumnOf(first));
        _d.Shell.DrawControls!.OnControlButtonClicked((int)DrawMode.Grid);
        // Painting needs the grid mode. This adds four rows by five columns, from c0 + 5 to c0 +
        // 9, to hold the new blocks.
        _d.Editor.Paint([.. Enumerable.Range(r0, 4).SelectMany(r => Enumerable.Range(c0 + 5, 5).Select(c => (r, c)))]);
        _d.Shell.DrawControls.OnControlButtonClicked((int)DrawMode.Blocks);
        // The new blocks take a colour that the level already uses.
        _d.Shell.SetSelectedColor(record.BoardGenerationData.BlocksCreationData.Blocks[0].Colors[0]);
        var panel = _d.Mode.PropertiesPanel!;

        _d.DragFromPalette(BlockShapeType.Square_1x1, r0, c0 + 5);
        _d.Shell.CellSelected(_d.Editor.Cell(r0, c0 + 5));
        panel.ActivatorDropdown!.Value = (int)BlockActivatorType.Key;
        _d.DragFromPalette(BlockShapeType.Square_1x1, r0, c0 + 6);
        _d.Shell.CellSelected(_d.Editor.Cell(r0, c0 + 6));
        panel.ExitActivation!.TypeDropdown!.Value = (int)BlockExitActivationType.KeyedBlockExit;
        // One key carrier was added above, so the box asks for one exit.
        panel.ExitActivation.CountInput!.Text = "1";
        _d.DragFromPalette(BlockShapeType.L_3x2_0, r0 + 1, c0 + 5);
        _d.Shell.CellSelected(_d.Editor.Cell(r0 + 1, c0 + 5));
        panel.ExitActivation.TypeDropdown.Value = (int)BlockExitActivationType.ScrewedBlockExit;
        _d.DragFromPalette(BlockShapeType.Square_2x2, r0 + 2, c0 + 8);
        _d.Shell.CellSelected(_d.Editor.Cell(r0 + 2, c0 + 8));
        panel.ExitActivation.TypeDropdown.Value = (int)BlockExitActivationType.BreakOnExit;
        // The crate covers rows r0 + 2 and r0 + 3 and columns c0 + 8 and c0 + 9, so this drop
        // falls on its far cell and becomes its content.
        _d.DragFromPalette(BlockShapeType.Square_1x1, r0 + 3, c0 + 9);

        var crate = _d.At(r0 + 2, c0 + 8);
        Assert.Single(crate.Data.ConnectionData!.ConnectedBlocks);
        Assert.Equal(4, _d.At(r0 + 1, c0 + 5).Data.ExitActivationData!.ScrewColor.Length);
        // Five blocks were dragged in but the count rises by four, because the last one went into
        // the crate.
        Assert.Equal(record.BoardGenerationData.BlocksCreationData.Blocks.Length + 4, _d.Placed.Count);
        _d.Shell.PlayLevel();
        var helper = _d.Shell.PlayLevelComponent!.Helper!;
        // The problem text is passed as the message, so a level that is refused says why in the
        // test output.
        Assert.True(helper.LastProblem is null, helper.LastProblem);
        // An open editor and an empty board are both waited out, because the level is built over
        // several frames after play begins.
        _d.Host.RunUntil(() => !_d.Editor.Host.IsEditorOpen && _d.Editor.Board.Board.Blocks.BlocksOnBoard.Count > 0, 600, "play-test on the board");
        Assert.True(_d.Editor.Service.IsEditorLevel);
        var played = _d.Editor.Service.LevelData!.BoardGenerationData.BlocksCreationData.Blocks;
        Assert.Contains(played, b => b.ActivatorType == BlockActivatorType.Key);
        Assert.Contains(played, b => b.ExitActivationData.ActivationType == BlockExitActivationType.ScrewedBlockExit && b.ExitActivationData.ScrewColor.Length == 4);
        Assert.Contains(played, b => b.ExitActivationData.ActivationType == BlockExitActivationType.BreakOnExit && b.Children.Length == 1);
    }
}
