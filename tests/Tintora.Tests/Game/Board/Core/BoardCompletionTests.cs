/*
 * Checks BoardCompletion.IsComplete against a table of boards, each reduced to its blocks (an
 * advertisement-lock flag and a colour) and its gate colours. A board is incomplete only when an
 * unlocked block has a colour found among the gates.
 */
using Tintora.Board.Core;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Core;

public sealed class BoardCompletionTests
{
    public static TheoryData<string, (bool, GameColors)[], GameColors[], bool> Cases => new()
    {
        { "no blocks", [], [GameColors.Red], true },
        { "only advertisement-locked blocks", [(true, GameColors.Red), (true, GameColors.Blue)], [GameColors.Red, GameColors.Blue], true },
        { "only colours no gate carries", [(false, GameColors.Green)], [GameColors.Red], true },
        { "a colour some gate carries", [(false, GameColors.Green), (false, GameColors.Red)], [GameColors.Red], false },
        { "a colour carried only by a cycle", [(false, GameColors.Blue)], [GameColors.Red, GameColors.Blue], false },
        { "no gates at all", [(false, GameColors.Red)], [], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Completion_follows_the_blocks_that_a_gate_colour_could_still_take(string name, (bool, GameColors)[] blocks, GameColors[] gateColors, bool complete)
    {
        // The case name is the failure message, so a failing row identifies itself.
        Assert.True(complete == BoardCompletion.IsComplete(blocks, gateColors.ToHashSet()), name);
    }
}
