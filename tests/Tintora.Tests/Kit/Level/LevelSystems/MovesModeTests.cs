/*
 * Checks the mode that limits a level by moves instead of time. Install puts a MovesLevelSystem
 * over an in-memory catalogue and optionally applies a buffer payload; tests then start a level
 * and report moves to its move system in two steps, MoveDetected and MoveCompleted. The results
 * are read from the active or completed level info, the revive system and a recording view.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level.LevelSystems;
using QVKit.Revive;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class MovesModeTests : IDisposable
{
    /// <summary>
    /// LevelId here is a level number counted from 1, and an entry holds until the next one begins.
    /// Index 49 is number 50, so it still gets 5 (20 + 5 = 25); index 50 is number 51 and gets 3
    /// (23).
    /// </summary>
    private const string Buffers = """{"LevelMoveBuffersData": [{"LevelId": 1, "Buffer": 5}, {"LevelId": 51, "Buffer": 3}]}""";

    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private ReviveSystem Revive => _kit.Kit.Registry.ReviveSystem;

    private MovesLevelSystem Install(int levelMoves, string? payload = null)
    {
        // Sixty levels, because the tests reach index 50, beyond the fixture's default of 30.
        var fixture = new ModeFixture<MovesLevelDataSystem>(predefined: 60, levelMoves: levelMoves);
        var mode = new MovesLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<MovesLevelDataSystem>.Install(_kit, mode);
        if (payload is not null)
        {
            // Has to come before a level is started for its buffer to count in that level. Without
            // a payload the record's moves stand alone.
            mode.LevelModeData.OnConfigUpdate(JToken.Parse(payload));
        }
        return mode;
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(49, 25)]
    [InlineData(50, 23)]
    public void A_level_allows_its_record_moves_plus_the_buffer_of_its_number(int levelIndex, int moves)
    {
        var mode = Install(levelMoves: 20, payload: Buffers);

        mode.JumptoLevel(levelIndex, 0);
        _kit.Service.LevelStart();

        var info = Assert.IsType<MovesLevelInfo>(_kit.Service.ActiveLevelInfo);
        Assert.Equal((moves, moves), (info.LevelMoves, info.RemainingMoves));
        Assert.Equal(moves, Assert.IsType<MovesLevelInfo>(_kit.Service.ActiveLevelInfoForView).RemainingMoves);
        Assert.Equal(moves, mode.MovesSystem.GetMoves());
        Assert.True(_kit.Service.IsNoTimer);
        Assert.Null(_kit.Service.ActiveLevelTimer);
    }

    /// <summary>
    /// Detection spends a move, completion checks for the end. The third detection reaches zero
    /// without opening the revive, and the fourth finds nothing to spend, so the view hears of
    /// three deductions. The following completion opens the revive, whose reward of 5 becomes the
    /// new count.
    /// </summary>
    [Fact]
    public void The_move_that_uses_the_last_one_opens_the_out_of_moves_revive_when_it_completes_and_a_revive_adds_its_reward()
    {
        var mode = Install(levelMoves: 3);
        var view = new RecordingTimerView();
        mode.MovesSystem.SetMovesView(view);
        Revive.ActiveReviveData.ReviveReward = 5;
        _kit.Service.LevelStart();

        for (var i = 0; i < 2; i++)
        {
            mode.MovesSystem.MoveDetected(isSuccessful: i == 0);
            mode.MovesSystem.MoveCompleted();
        }
        Assert.False(Revive.ReviveLevel.IsShowing);
        mode.MovesSystem.MoveDetected(isSuccessful: true);
        Assert.False(Revive.ReviveLevel.IsShowing);
        mode.MovesSystem.MoveDetected(isSuccessful: true);
        mode.MovesSystem.MoveCompleted();

        Assert.True(Revive.ReviveLevel.IsShowing);
        Assert.Equal(ReviveType.OutOfMoves, Revive.ReviveLevel.ReviveType);
        Assert.Equal(0, Assert.IsType<MovesLevelInfo>(_kit.Service.ActiveLevelInfo).RemainingMoves);
        Revive.ReviveLevel.ReviveSuccessFull(ReviveSelection.free);
        Assert.Equal(5, mode.MovesSystem.GetMoves());
        Assert.Equal(["moves-:True", "moves-:False", "moves-:True", "moves+:5"], view.Calls);
    }

    /// <summary>
    /// Level 1 starts with 20 + 5 = 25 and two moves leave 23, which stays in the completed info.
    /// The active info already belongs to the next level, with its own full 25.
    /// </summary>
    [Fact]
    public void A_completion_writes_the_moves_left_into_the_completed_level_before_the_catalogue_advances()
    {
        var mode = Install(levelMoves: 20, payload: Buffers);
        mode.JumptoLevel(0, 0);
        _kit.Service.LevelStart();
        mode.MovesSystem.MoveDetected(true);
        mode.MovesSystem.MoveDetected(true);

        _kit.Service.LevelComplete();

        Assert.Equal(23, Assert.IsType<MovesLevelInfo>(_kit.Service.CompletedLevelInfo).RemainingMoves);
        Assert.Equal(1, _kit.Service.ActiveLevelInfo.LevelId);
        Assert.Equal(25, Assert.IsType<MovesLevelInfo>(_kit.Service.ActiveLevelInfo).RemainingMoves);
    }
}
