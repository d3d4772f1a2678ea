using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using Xunit;

namespace Tintora.Tests.Game.SmartRevive;

public class StuckWarmUpTests
{
    [Fact]
    public void The_shipped_boards_take_both_verdicts_through_the_exact_search()
    {
        var configs = new StuckCheckerConfigs();
        var boards = StuckWarmUp.Boards();
        Assert.Equal(5, boards.Count);
        // Each one is left open by the quick check, so the warm-up reaches the decision on every board.
        var quick = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        Assert.All(boards, b => Assert.Equal(StuckCheck.StuckVerdict.Undecided, quick.QuickCheck(b)));
        var verdicts = StuckWarmUp.Run(configs);
        Assert.Equal(
            [StuckCheck.StuckVerdict.NotStuck, StuckCheck.StuckVerdict.Stuck, StuckCheck.StuckVerdict.Stuck, StuckCheck.StuckVerdict.NotStuck, StuckCheck.StuckVerdict.Stuck],
            verdicts);
    }
}
