/*
 * Starts and stops coroutines through CRRunnerSystem and checks which of them keep running and how
 * many the runner remembers. Routines started with StartCR are remembered by their enumerator and
 * can be stopped with it; those from StartIndependantCR run without being counted. Both need the
 * host object that Initialize creates, so the later tests cover a host that is missing, destroyed
 * or inactive. Counting and Finite supply an endless and a limited routine, advanced by stepping
 * the test host.
 */
using System.Collections;
using QVKit.Routines;
using Testing;

namespace Tintora.Tests.Kit.Routines;

public sealed class CRRunnerSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CRRunnerSystem _runner = new();

    public CRRunnerSystemTests()
    {
        // Creates the host that runs the routines; without this call StartCR returns null.
        _runner.Initialize();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Starting_one_enumerator_twice_stops_the_first_run_and_remembers_one()
    {
        var steps = new List<long>();
        var routine = Counting(steps);

        var first = _runner.StartCR(routine);
        // The same enumerator object is passed again, so it continues from where it was. The
        // second start advances it at once, which is why frame 0 appears twice in the steps.
        var second = _runner.StartCR(routine);
        _host.RunFrames(3);

        Assert.False(first!.IsRunning);
        Assert.True(second!.IsRunning);
        Assert.Equal(1, _runner.RunningCount);
        // One step at each start, then one per frame: a second run would double the frame steps.
        Assert.Equal([0L, 0L, 1L, 2L, 3L], steps);

        // Stopping by enumerator reaches the second run, the one now remembered for it.
        _runner.StopCR(routine);
        Assert.False(second.IsRunning);
        Assert.Equal(0, _runner.RunningCount);
    }

    [Fact]
    public void Stopping_an_enumerator_that_was_not_started_through_the_runner_does_nothing()
    {
        var independent = Counting([]);
        var handle = _runner.StartIndependantCR(independent);

        _runner.StopCR(independent);
        // This enumerator was never started at all, and stopping it must be harmless too.
        _runner.StopCR(Counting([]));
        _host.Step();

        Assert.True(handle!.IsRunning);
        Assert.Equal(0, _runner.RunningCount);
    }

    [Fact]
    public void Stopping_all_stops_remembered_and_independent_routines_and_keeps_the_host()
    {
        var remembered = _runner.StartCR(Counting([]));
        var independent = _runner.StartIndependantCR(Counting([]));
        var host = _runner.Host;

        // Uninitialize stops both sorts of routine but leaves the host, so a routine can be
        // started afterwards without initialising again.
        _runner.Uninitialize();

        Assert.False(remembered!.IsRunning);
        Assert.False(independent!.IsRunning);
        Assert.Equal(0, _runner.RunningCount);
        Assert.NotNull(host);
        Assert.Same(host, _runner.Host);
        Assert.NotNull(_runner.StartCR(Counting([])));
    }

    [Fact]
    public void A_routine_that_ends_by_itself_is_forgotten()
    {
        // The start takes the first of the two yields, the first frame takes the second, and the
        // next frame ends the routine. Three frames are therefore enough for the runner to drop
        // it.
        _runner.StartCR(Finite(2));
        Assert.Equal(1, _runner.RunningCount);

        _host.RunFrames(3);

        Assert.Equal(0, _runner.RunningCount);
    }

    [Fact]
    public void Initializing_again_keeps_the_live_host_and_its_routines()
    {
        var host = _runner.Host;
        var running = _runner.StartCR(Counting([]));

        // A second Initialize must not replace a live host, as the routines on it would be lost.
        _runner.Initialize();

        Assert.Same(host, _runner.Host);
        Assert.True(running!.IsRunning);
        Assert.Equal(1, _runner.RunningCount);
    }

    [Fact]
    public void Without_a_host_nothing_starts_and_the_error_is_logged()
    {
        using var log = new LogCapture();
        var runner = new CRRunnerSystem();

        Assert.Null(runner.StartCR(Counting([])));
        // Stopping everything without a host must not throw.
        runner.StopAllCRs();

        Assert.Contains("CRRunnerSystem: _crRunner is null!", log.Errors);
        Assert.Equal(0, runner.RunningCount);
    }

    [Fact]
    public void A_destroyed_host_is_made_again_by_the_next_initialisation()
    {
        var old = _runner.Host!;
        Engine.SceneObject.Destroy(old.SceneObject);
        _host.Step();

        _runner.Initialize();

        // A new host object shows that the destroyed one was not kept, and the next start shows
        // that it works.
        Assert.NotSame(old, _runner.Host);
        Assert.NotNull(_runner.StartCR(Counting([])));
    }

    [Fact]
    public void An_inactive_host_starts_nothing_warns_and_remembers_nothing()
    {
        using var log = new LogCapture();
        _runner.Host!.SceneObject.SetActive(false);

        // The refused start returns null and must leave no entry behind, or the count would
        // include a routine that never ran.
        Assert.Null(_runner.StartCR(Counting([])));

        Assert.Single(log.Warnings);
        Assert.Equal(0, _runner.RunningCount);
    }

    /// <summary>
    /// Never ends by itself and notes the frame number each time it is advanced, so a routine run
    /// twice in one frame would show up as a repeated number.
    /// </summary>
    private IEnumerator Counting(List<long> steps)
    {
        while (true)
        {
            steps.Add(_host.Clock.FrameCount);
            yield return null;
        }
    }

    private static IEnumerator Finite(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }
}
