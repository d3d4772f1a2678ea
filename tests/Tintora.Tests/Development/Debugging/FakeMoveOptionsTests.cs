/*
 * Presses the fake-move options in the two modes that react to them and checks the counter, the
 * calls to the view and the revive offer. Moves and Stars each build a mode from a fixture,
 * install it in the booted kit, attach a recording view and start the level. Press then runs an
 * option from the current options container, as a tap on the panel would.
 */
using Newtonsoft.Json.Linq;
using Platform.Development.Debug;
using QVKit.Development.Debugging;
using QVKit.Level.LevelSystems;
using QVKit.Revive;
using Tintora.Tests.Kit.Level.LevelSystems;

namespace Tintora.Tests.Development.Debugging;

/// <summary>The fake-move options in the modes where they act, pressed as the panel presses them, on the booted kit.</summary>
[Trait("Category", "Game")]
public sealed class FakeMoveOptionsTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Current is static, so a kit must have been booted before this is called. Single throws if no
    /// action has the name or if several do.
    /// </summary>
    private static void Press(string name) => DebugOptions.Current.Options.OfType<DebugActionOption>().Single(o => o.Name == name).Run();

    private ReviveSystem Revive => _kit.Kit.Registry.ReviveSystem;

    /// <summary>
    /// Starting from 3 moves, one press leaves 2 and two presses leave 1, whichever kind they are.
    /// The flag in the recorded call tells them apart: True for DoMove, False for DoWrongMove.
    /// </summary>
    [Theory]
    [InlineData(new[] { nameof(DebugOptions.DoMove) }, 2, "moves-:True")]
    [InlineData(new[] { nameof(DebugOptions.DoWrongMove) }, 2, "moves-:False")]
    [InlineData(new[] { nameof(DebugOptions.DoMove), nameof(DebugOptions.DoWrongMove) }, 1, "moves-:True moves-:False")]
    public void In_the_moves_mode_each_fake_move_takes_one_move_off_the_counter(string[] presses, int left, string shown)
    {
        var (mode, view) = Moves(levelMoves: 3);

        foreach (var press in presses)
        {
            Press(press);
        }

        Assert.Equal(left, mode.MovesSystem.GetMoves());
        Assert.Equal(shown.Split(' '), view.Calls);
        Assert.False(Revive.ReviveLevel.IsShowing);
    }

    [Fact]
    public void In_the_moves_mode_the_fake_move_that_takes_the_last_one_offers_the_out_of_moves_revive()
    {
        // The counter goes from 2 to 1 to 0, and the revive comes with the press that reaches
        // zero, although that one is a right move.
        var (mode, _) = Moves(levelMoves: 2);

        Press(nameof(DebugOptions.DoWrongMove));
        Press(nameof(DebugOptions.DoMove));

        Assert.Equal(0, mode.MovesSystem.GetMoves());
        Assert.True(Revive.ReviveLevel.IsShowing);
        Assert.Equal(ReviveType.OutOfMoves, Revive.ReviveLevel.ReviveType);
    }

    /// <summary>
    /// The level starts with 3 stars. Rate 1 leaves 3 - 1 = 2 and play goes on; rate 2 leaves 3 - 2
    /// = 1, and the revive is already offered with that one star left.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, true)]
    public void In_the_stars_mode_a_fake_wrong_move_takes_the_level_rate_of_stars(int rate, int left, bool revive)
    {
        var (mode, view) = Stars(rate);

        // A wrong move in this mode is a started and completed pair, so both options are pressed,
        // in that order.
        Press(nameof(DebugOptions.WrongMoveStarted));
        Press(nameof(DebugOptions.WrongMoveCompleted));

        Assert.Equal(left, mode.StarSystem.RemainingStars);
        Assert.Equal(revive, Revive.ReviveLevel.IsShowing);
        if (revive)
        {
            Assert.Equal(ReviveType.OutOfStars, Revive.ReviveLevel.ReviveType);
        }
        else
        {
            Assert.Equal([$"stars-:{left}"], view.Calls);
        }
    }

    private (MovesLevelSystem Mode, RecordingTimerView View) Moves(int levelMoves)
    {
        var fixture = new ModeFixture<MovesLevelDataSystem>(levelMoves: levelMoves);
        var mode = new MovesLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<MovesLevelDataSystem>.Install(_kit, mode);
        var view = new RecordingTimerView();
        // The view is attached before the level starts, yet the tests compare its whole call list,
        // so starting the level must record nothing.
        mode.MovesSystem.SetMovesView(view);
        _kit.Service.LevelStart();
        Assert.Equal(levelMoves, mode.MovesSystem.GetMoves());
        return (mode, view);
    }

    private (StarLevelSystem Mode, RecordingTimerView View) Stars(int rate)
    {
        var fixture = new ModeFixture<StarLevelDataSystem>();
        var mode = new StarLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarLevelDataSystem>.Install(_kit, mode);
        // In this raw string the doubled braces insert the rate and the single ones are plain
        // JSON. The rate is set for LevelId 1 before the jump and the start, so that the level
        // begins with it.
        mode.LevelModeData.OnConfigUpdate(JToken.Parse($$"""{"LevelStarDeductionRate": [{"LevelId": 1, "DeductionRate": {{rate}}}]}"""));
        mode.JumptoLevel(0, 0);
        var view = new RecordingTimerView();
        mode.StarSystem.SetStarView(view);
        _kit.Service.LevelStart();
        // Guards the starting point from which the expected numbers in the rows are worked out.
        Assert.Equal(3, mode.StarSystem.RemainingStars);
        return (mode, view);
    }
}
