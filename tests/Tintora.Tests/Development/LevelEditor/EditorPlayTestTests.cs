/*
 * Plays levels from the editor on the real game host and checks the way there and back. Edit loads
 * a hand-built record, Play starts it from the top bar and waits for the board, a simulated tap
 * ends it, and BackInTheEditor waits for the editor to return. The shared service remembers that
 * an editor level is in play across these trips, until the editor is left for good. Each wait has
 * a frame limit, so a hung transition fails the test.
 */
using QVKit.UIView;
using Testing;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Development.LevelEditor;

[Trait("Category", "Game")]
public sealed class EditorPlayTestTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private KitHost Kit => _editor.Kit;

    private Tintora.Board.Core.BoardSystem Board => _editor.Board.Board;

    /// <summary>A red block on a red gate (a tap takes it out), and a blue block too wide for the only blue gate.</summary>
    private static TintoraLevelData OneLeavesOneStuck() =>
        Grid("...", "...", "...")
            .With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Rectangle_2x1, 1, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Up, 1, 2, 1, GameColors.Blue));

    private void Edit(TintoraLevelData record) =>
        _editor.Editor.LoadLevel(TintoraEditorLevelDataBuilder.Build(record, _editor.Service.LevelFlipperHorizontal, "test")!);

    /// <summary>Play on the top bar, then frames until the board has the level's blocks.</summary>
    private void Play(int blocks)
    {
        _editor.Editor.TopHud!.PlayLevel();
        // Both conditions are needed: the editor must be closed and the board must hold the
        // expected number of blocks. The 30 frames after it give the level start time to finish
        // before a tap.
        Kit.Host.RunUntil(() => !_editor.Host.IsEditorOpen && Board.Blocks.BlocksOnBoard.Count == blocks, 600, "play-test on the board");
        Kit.Host.RunFrames(30);
    }

    /// <summary>
    /// Aims at the middle of cell (0, 0), where the red block stands in the levels that use this
    /// helper. The finger stays down for two frames so that press and release fall into different
    /// frames.
    /// </summary>
    private void TapRedBlockOut()
    {
        Kit.Host.PointerDown(_editor.Board.Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerUp();
    }

    private void BackInTheEditor()
    {
        Kit.Host.RunUntil(() => _editor.Host.IsEditorOpen, 600, "editor reopened");
        // Reopen has to follow the wait, because the tests go on to read the editor that has just
        // come back.
        _editor.Reopen();
    }

    [Fact]
    public void Play_plays_the_built_record_and_a_won_board_comes_back_to_the_editor_with_the_level_and_no_life_taken()
    {
        Edit(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        // Lives are read before play starts, so a life taken at the start or at the end would both
        // show.
        var lives = Kit.Registry.LivesSystem.LivesCount;

        Play(blocks: 1);
        Assert.True(_editor.Service.IsEditorLevel);
        // The game must run the very object the service built, not a copy or a level loaded from a
        // file.
        Assert.Same(_editor.Service.LevelData, Kit.Registry.LevelSystem.ActiveLevelData);
        Kit.Host.PointerDown(_editor.Board.Screen(1.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerUp();
        BackInTheEditor();

        // Two rows of three give 6 slots, and the block is there again although the tap took it
        // off the board: the editor gets the level back, not the played board.
        Assert.Equal(6, _editor.Editor.LevelData!.GridData.SlotsData.Count);
        Assert.Single(_editor.Editor.LevelData.BlockSlotsData!);
        Assert.Equal(lives, Kit.Registry.LivesSystem.LivesCount);
        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.LevelComplete));
        Assert.True(_editor.Service.IsEditorLevel, "only Exit editor ends the play-tests");
    }

    [Fact]
    public void A_play_test_shows_no_banner_under_the_board_even_when_the_level_start_asks_for_one()
    {
        var network = Assert.IsType<Platform.Ads.ScriptedAdNetwork>(Platform.Ads.AdsPlatform.Network);
        // Banners are switched on first, so that the refusal below has to come from the play-test.
        QVKit.Development.Debugging.DebugOptions.Current.EnableBanner();
        Edit(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Gate(Directions.Down, 1, 0, 1)));
        // Only calls made from here on are examined, since the network may have recorded banner
        // calls while the game started.
        var before = network.Calls.Count;

        Play(blocks: 1);
        var asked = Kit.Registry.AdSystem.ShowBannerAd(QVKit.Ads.AdData.Empty);
        Kit.Host.RunFrames(10);

        Assert.False(asked);
        Assert.DoesNotContain(network.Calls.Skip(before), c => c.StartsWith("ShowBanner", StringComparison.Ordinal));
        // The last call must be a hide: the later request may neither show a banner nor leave one
        // intended.
        Assert.StartsWith("HideBanner", network.Calls[^1], StringComparison.Ordinal);
        Assert.False(((QVKit.Ads.AdSystem)Kit.Registry.AdSystem).BannerAdObject.IsBannerIntendedToShow);
    }

    [Fact]
    public void A_stuck_board_comes_back_to_the_editor_without_a_revive_offer()
    {
        Edit(OneLeavesOneStuck());
        Play(blocks: 2);

        TapRedBlockOut();
        BackInTheEditor();

        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.Revive));
        // The red block has left the board, but the level that comes back still has both.
        Assert.Equal(2, _editor.Editor.LevelData!.BlockSlotsData!.Count);
    }

    [Fact]
    public void A_double_block_with_one_colour_is_not_played_and_the_bar_names_its_entry()
    {
        var record = Grid("..", "..").With(Block(BlockShapeType.Square_1x1, 0, 0));
        // The block has one colour, and a double layer is set on it afterwards, which makes the
        // record invalid in just this entry.
        record.BoardGenerationData.BlocksCreationData.Blocks[0].LayerType = BlockLayerType.Double;
        Edit(record);

        _editor.Editor.TopHud!.PlayLevel();
        // A few frames pass so that a play-test started by mistake would have time to close the
        // editor.
        Kit.Host.RunFrames(5);

        Assert.True(_editor.Host.IsEditorOpen);
        Assert.False(_editor.Service.IsEditorLevel);
        Assert.StartsWith("BoardGenerationData.BlocksCreationData.Blocks[0].Colors", _editor.Editor.TopHud.ShownProblem);
    }

    [Fact]
    public void Exit_editor_ends_the_play_tests_closes_the_editor_and_goes_home()
    {
        Edit(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 1)));
        // A full play-test comes first, because the service still holds an editor level afterwards
        // and Exit has to clear it.
        Play(blocks: 1);
        TapRedBlockOut();
        BackInTheEditor();

        _editor.Editor.TopHud!.ExitEditor();
        Kit.Host.RunFrames(30);

        Assert.False(_editor.Service.IsEditorLevel);
        Assert.False(_editor.Host.IsEditorOpen);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.GameMenu));
    }

    [Fact]
    public void Without_an_editor_in_the_run_the_way_back_only_warns()
    {
        // The service is created on its own, without a host, so it has no editor to return to; the
        // call must log a warning and not throw.
        var service = new EditorLevelSystem();
        using var log = new LogCapture();

        service.ExitGameAndOpenEditor();

        Assert.Contains(log.Warnings, w => w.Contains("[EditorLevelSystem] ExitGameAndOpenEditor is not available here", StringComparison.Ordinal));
        Assert.Null(service.EditorLevelData);
    }
}
