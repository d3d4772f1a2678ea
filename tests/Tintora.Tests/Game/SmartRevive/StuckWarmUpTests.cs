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

    [Fact]
    public async Task The_boards_run_again_after_the_first_round_for_the_runtime_to_optimise_them()
    {
        var scheduler = new CountingScheduler();
        var verdicts = await StuckWarmUp.RunRounds(scheduler, new StuckCheckerConfigs());
        // One round leaves the hot paths unoptimised: the runtime starts counting calls only after it.
        Assert.True(scheduler.Runs > 1, $"{scheduler.Runs} round(s)");
        Assert.Equal(StuckWarmUp.Run(new StuckCheckerConfigs()), verdicts);
    }

    private sealed class CountingScheduler : IStuckJobScheduler
    {
        public int Runs { get; private set; }

        public Task Run(Action work)
        {
            Runs++;
            work();
            return Task.CompletedTask;
        }
    }
}
