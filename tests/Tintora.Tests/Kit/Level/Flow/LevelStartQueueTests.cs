/*
 * Tests LevelStartQueue by itself, with small lambdas as steps. Each step receives a callback and
 * the queue goes on when that callback is invoked, so a test controls progress by calling it at
 * once, keeping it for later or dropping it. The fields _ran and _ends record which steps ran and
 * how often the end action was reached. xUnit creates a new instance for each case, so both start
 * out empty.
 */
using QVKit.Level.Flow;
using Testing;

namespace Tintora.Tests.Kit.Level.Flow;

public sealed class LevelStartQueueTests
{
    private readonly List<string> _ran = [];
    private int _ends;

    /// <summary>
    /// Without a predicate the queue is told that no view is open. Steps are enqueued in argument
    /// order, and a test may add more before it calls Run.
    /// </summary>
    private LevelStartQueue NewQueue(Func<bool>? isAnyViewOpen = null, params string[] immediateSteps)
    {
        var queue = new LevelStartQueue(isAnyViewOpen ?? (() => false));
        foreach (var name in immediateSteps)
        {
            queue.Enqueue(name, Immediate(name));
        }
        return queue;
    }

    /// <summary>A step with nothing to show: it records itself and calls back at once.</summary>
    private Action<Action> Immediate(string name) => next =>
    {
        _ran.Add(name);
        next();
    };

    [Fact]
    public void Steps_that_call_back_at_once_run_in_order_and_end_the_queue_in_the_same_call()
    {
        var queue = NewQueue(null, "a", "b", "c");

        queue.Run(() => _ends++);

        Assert.Equal(["a", "b", "c"], _ran);
        Assert.Equal(1, _ends);
        Assert.Null(queue.PendingStep);
    }

    [Fact]
    public void A_step_that_never_calls_back_holds_back_the_later_steps_and_the_end()
    {
        var queue = NewQueue(null, "a");
        // Ignores its callback, so the queue stays on this step and PendingStep keeps its name.
        queue.Enqueue("silent", _ => _ran.Add("silent"));
        queue.Enqueue("later", Immediate("later"));

        queue.Run(() => _ends++);

        Assert.Equal(["a", "silent"], _ran);
        Assert.Equal(0, _ends);
        Assert.Equal("silent", queue.PendingStep);
    }

    [Fact]
    public void A_second_callback_from_the_same_step_advances_the_queue_once_and_is_logged()
    {
        using var log = new LogCapture();
        var queue = new LevelStartQueue(() => false);
        Action? kept = null;
        queue.Enqueue("twice", next => kept = next);
        queue.Enqueue("after", Immediate("after"));
        queue.Run(() => _ends++);

        // The first call runs "after" and reaches the end. The second comes from a step already
        // passed, so it may only add a warning that names "twice".
        kept!();
        kept();

        Assert.Equal(["after"], _ran);
        Assert.Equal(1, _ends);
        Assert.Single(log.Warnings, w => w.Contains("twice", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_from_before_the_queue_was_cleared_does_not_run_the_new_queue()
    {
        using var log = new LogCapture();
        var queue = new LevelStartQueue(() => false);
        Action? stale = null;
        queue.Enqueue("left", next => stale = next);
        queue.Run(() => _ends++);

        queue.Clear();
        queue.Enqueue("next level", _ => _ran.Add("next level"));
        // The callback belongs to the step removed by Clear. If it were still honoured, it would
        // act on the queue that now holds "next level".
        stale!();

        Assert.Empty(_ran);
        Assert.Equal(0, _ends);
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// A warning needs both a development build and no open view; an open view means the player may
    /// still be reading it. In all three rows the step stays pending.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_stalled_step_is_logged_only_in_development_builds_with_no_view_open_and_never_skipped(
        bool developmentBuild, bool viewOpen, int warnings)
    {
        using var host = new TestHost();
        host.Runtime.Application.IsDevelopmentBuild = developmentBuild;
        using var log = new LogCapture();
        var queue = new LevelStartQueue(() => viewOpen);
        queue.Enqueue("stuck", _ => { });
        queue.Enqueue("later", Immediate("later"));
        host.Post(() => queue.Run(() => _ends++));

        // At 0.1 seconds a frame, ten frames make a second, so the run ends half a second past the
        // threshold. A threshold of 3 seconds, for example, would give 35 frames or 3.5 seconds.
        host.RunFrames((int)(LevelStartQueue.StallWarningSeconds * 10) + 5, 0.1);

        Assert.Equal(warnings, log.Warnings.Count(w => w.Contains("stuck", StringComparison.Ordinal)));
        Assert.Equal("stuck", queue.PendingStep);
        Assert.Empty(_ran);
        Assert.Equal(0, _ends);
    }
}
