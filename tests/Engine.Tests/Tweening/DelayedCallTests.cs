/*
 * Checks when calls made with Tween.DelayedCall run, by stepping a whole test runtime frame by
 * frame. A probe component records which phase of the frame is under way, and two endless marker
 * tweens do the same for the normal and late tween passes. A test makes a call, either directly or
 * through the probe at a chosen point in frame 2, steps some frames, then compares the frame and
 * phase in which the callback ran. The markers must be created before the calls they observe,
 * because tweens in one pass run in creation order.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tweening;
using Testing;

namespace Engine.Tests.Tweening;

/// <summary>
/// xUnit does not run classes of one collection in parallel; these tests reach the runtime through
/// static members such as Tween and Time, so two hosts stepping at once could disturb each other.
/// </summary>
[Collection("Runtime")]
public sealed class DelayedCallTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so two frames add up to exactly the 0.5 s delays used
    /// below.
    /// </summary>
    private readonly TestHost _host = new() { FrameSeconds = 0.25 };
    private readonly PhaseProbe _probe;

    public DelayedCallTests()
    {
        _probe = new SceneObject("probe").AddComponent(new PhaseProbe());
        // Endless markers, made before any call under test, so each runs first in its pass and names it.
        Tween.Custom(0f, 1f, 1f, _ => _probe.Mark(Phase.NormalPass)).SetLoops(-1);
        Tween.Custom(0f, 1f, 1f, _ => _probe.Mark(Phase.LatePass)).SetLoops(-1).SetUpdate(TweenUpdateKind.Late);
    }

    /// <summary>
    /// Declared in the order the phases come within a frame, though the code compares them for
    /// equality alone.
    /// </summary>
    public enum Phase
    {
        /// <summary>
        /// The probe's starting value; no code marks it, so a test wanting this phase makes its
        /// call directly.
        /// </summary>
        BetweenFrames,
        Update,
        Routines,
        NormalPass,
        LateUpdate,
        LatePass,
        EndOfFrame,
    }

    // (kind, phase the 0 s call is made in during frame 2) → (frame, phase it runs in)
    [Theory]
    [InlineData(TweenUpdateKind.Normal, Phase.BetweenFrames, 2, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.Update, 2, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.Routines, 2, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.NormalPass, 3, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.LateUpdate, 3, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.LatePass, 3, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Normal, Phase.EndOfFrame, 3, Phase.NormalPass)]
    [InlineData(TweenUpdateKind.Late, Phase.BetweenFrames, 2, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.Update, 2, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.Routines, 2, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.NormalPass, 2, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.LateUpdate, 2, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.LatePass, 3, Phase.LatePass)]
    [InlineData(TweenUpdateKind.Late, Phase.EndOfFrame, 3, Phase.LatePass)]
    public void A_zero_second_call_runs_in_the_first_pass_of_its_kind_that_begins_after_it_was_made(
        TweenUpdateKind kind, Phase madeIn, int expectedFrame, Phase expectedPhase)
    {
        var runs = new List<(long Frame, Phase Phase)>();
        // Frame 1 passes first so that the probe has started and its routines are waiting by frame
        // 2, where the action is due.
        _host.Step();
        Assert.Equal(1, Time.FrameCount);
        void Make() => Tween.DelayedCall(0f, () => runs.Add((Time.FrameCount, _probe.Current)), kind);

        if (madeIn == Phase.BetweenFrames)
        {
            Make();
        }
        else
        {
            _probe.Once(madeIn, Make);
        }
        // Runs frames 2 to 4, one more than the latest expected run, so the comparison with a
        // one-item list also catches a call that repeats.
        _host.RunFrames(3);

        Assert.Equal([(expectedFrame, expectedPhase)], runs);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_zero_only_an_unscaled_call_runs(bool ignoreTimeScale, bool runs)
    {
        var ran = false;
        _host.Clock.TimeScale = 0f;
        Tween.DelayedCall(0.5f, () => ran = true, ignoreTimeScale: ignoreTimeScale);

        // Ten frames are 2.5 s of unscaled time, well past the 0.5 s delay, while scaled time
        // stays at zero.
        _host.RunFrames(10);

        Assert.Equal(runs, ran);
    }

    [Fact]
    public void A_delay_counts_from_the_first_pass_after_it_was_made()
    {
        var ranInFrame = 0L;
        _probe.Once(Phase.LateUpdate, () => Tween.DelayedCall(0.5f, () => ranInFrame = Time.FrameCount));

        _host.RunFrames(5);

        // Made in frame 2's LateUpdate: the normal passes of frames 3 and 4 count 0.25 s each.
        Assert.Equal(4, ranInFrame);
    }

    [Fact]
    public void A_call_killed_before_its_time_never_runs_and_one_linked_to_a_dead_object_neither()
    {
        var ran = new List<string>();
        var gate = new SceneObject("gate");
        var call = Tween.DelayedCall(0.5f, () => ran.Add("killed"));
        Tween.DelayedCall(0.5f, () => ran.Add("linked")).SetLink(gate);
        Tween.DelayedCall(0.5f, () => ran.Add("kept")).SetId("kept");

        // One frame counts 0.25 s of the 0.5 s delay, so the kill and the destruction both come
        // while the calls are still waiting.
        _host.Step();
        call.Kill();
        SceneObject.Destroy(gate);
        _host.RunFrames(4);

        Assert.Equal(["kept"], ran);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Names the phase the frame is in and, once, runs an action in a chosen phase of frame 2.</summary>
    private sealed class PhaseProbe : Component
    {
        private Phase _oncePhase;
        private Action? _once;

        public Phase Current { get; private set; } = Phase.BetweenFrames;

        public void Once(Phase phase, Action action)
        {
            _oncePhase = phase;
            _once = action;
        }

        public void Mark(Phase phase)
        {
            // Set before the action runs, so a callback reading Current sees the phase now
            // beginning.
            Current = phase;
            if (_once is { } action && phase == _oncePhase && Time.FrameCount == 2)
            {
                // Cleared before the call, so an action that marks again cannot run itself twice
                // and one that arms a new action does not lose it.
                _once = null;
                action();
            }
        }

        protected override void Start()
        {
            StartRoutine(EveryRoutinePass());
            StartRoutine(EveryEndOfFrame());
        }

        protected override void Update() => Mark(Phase.Update);

        protected override void LateUpdate() => Mark(Phase.LateUpdate);

        private IEnumerator EveryRoutinePass()
        {
            while (true)
            {
                // The mark follows the yield, so it is made when the routine is resumed and not
                // when the iterator is first advanced.
                yield return null;
                Mark(Phase.Routines);
            }
        }

        private IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                Mark(Phase.EndOfFrame);
            }
        }
    }
}
