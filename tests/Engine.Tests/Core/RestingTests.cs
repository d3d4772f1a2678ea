/*
 * Checks how components drop out of the update and late-update passes while resting, and what
 * brings them back: an explicit wake, a move of a watched transform, or being enabled again. The
 * tests use a small Worker component that exposes the rest calls, counts its updates and can run a
 * hook in the middle of a pass. They run a frame first so that the workers have started, then
 * change the resting state and compare the calls of the following frames. The last test does this
 * at random with hundreds of members and compares each measured frame with a list kept alongside.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class RestingTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_resting_component_is_left_out_of_both_passes_until_woken()
    {
        var c = new SceneObject("A").AddComponent<Worker>();
        c.Calls = _calls;
        _host.RunFrames(1);
        c.RestNow();
        _host.RunFrames(3);

        Assert.Equal(["A.Update", "A.Late"], _calls);
        Assert.True(c.IsResting);
        // The only component in the world is asleep, so the count falls to zero.
        Assert.Equal(0, _host.Runtime.World.AwakeComponentCount);

        c.Wake();
        _host.RunFrames(1);
        Assert.Equal(["A.Update", "A.Late", "A.Update", "A.Late"], _calls);
        Assert.False(c.IsResting);
    }

    /// <summary>
    /// A parent's move carries the watched transform with it, while moving a child or a sibling
    /// leaves it where it was.
    /// </summary>
    [Theory]
    [InlineData("self", true)]
    [InlineData("parent", true)]
    [InlineData("child", false)]
    [InlineData("sibling", false)]
    public void Resting_until_moved_wakes_on_a_change_of_the_watched_transform_or_above_it(string moved, bool wakes)
    {
        var parent = new SceneObject("Parent");
        var obj = new SceneObject("A", parent: parent.Transform);
        var child = new SceneObject("Child", parent: obj.Transform);
        var sibling = new SceneObject("Sibling", parent: parent.Transform);
        var c = obj.AddComponent<Worker>();
        _host.RunFrames(1);
        c.RestUntilMovedNow(obj.Transform);
        _host.RunFrames(1);
        // Read after a frame spent asleep, so one more update can only come from the move below.
        var before = c.Updates;

        var target = moved switch
        {
            "self" => obj.Transform,
            "parent" => parent.Transform,
            "child" => child.Transform,
            _ => sibling.Transform,
        };
        target.LocalPosition += Vector3.UnitX;
        _host.RunFrames(1);

        Assert.Equal(wakes, !c.IsResting);
        Assert.Equal(wakes ? before + 1 : before, c.Updates);
        // Woken once: the watch is gone, so resting again without one stays asleep through moves.
        if (wakes)
        {
            c.RestNow();
            target.LocalPosition += Vector3.UnitX;
            _host.RunFrames(1);
            Assert.True(c.IsResting);
        }
    }

    [Fact]
    public void One_woken_during_a_pass_runs_in_it_when_its_turn_lies_ahead_else_next_frame()
    {
        var first = new SceneObject("First").AddComponent<Worker>();
        var middle = new SceneObject("Middle").AddComponent<Worker>();
        var last = new SceneObject("Last").AddComponent<Worker>();
        foreach (var w in new[] { first, middle, last })
        {
            w.Calls = _calls;
        }
        _host.RunFrames(1);
        first.RestNow();
        last.RestNow();
        // Middle wakes both in its update: the last one is still ahead in this pass, the first one is behind it.
        middle.OnUpdate = () =>
        {
            first.Wake();
            last.Wake();
            // The hook removes itself, otherwise it would wake both again in the next frame.
            middle.OnUpdate = null;
        };
        _calls.Clear();
        _host.RunFrames(1);
        // First misses the update pass because its turn had gone by when Middle woke it, but the
        // late pass starts from the front again and includes it.
        Assert.Equal(["Middle.Update", "Last.Update", "First.Late", "Middle.Late", "Last.Late"], _calls);

        // Rested by an earlier member during the pass, a later one is skipped in that same pass.
        first.OnUpdate = () =>
        {
            last.RestNow();
            first.OnUpdate = null;
        };
        _calls.Clear();
        _host.RunFrames(1);
        // Last loses its late call too, since it is still resting when that pass begins.
        Assert.Equal(["First.Update", "Middle.Update", "First.Late", "Middle.Late"], _calls);
    }

    [Fact]
    public void Enabling_again_wakes_and_a_disabled_component_drops_its_watch()
    {
        var obj = new SceneObject("A");
        var c = obj.AddComponent<Worker>();
        _host.RunFrames(1);
        c.RestUntilMovedNow(obj.Transform);
        c.Enabled = false;
        // Disabling has dropped the watch, so this move wakes nothing; the component stays marked
        // as resting until it is enabled.
        obj.Transform.LocalPosition = Vector3.One;
        Assert.True(c.IsResting);

        c.Enabled = true;
        Assert.False(c.IsResting);
        var before = c.Updates;
        _host.RunFrames(1);
        Assert.Equal(before + 1, c.Updates);

        // Destroyed while watching another object's transform: moving that one later is harmless.
        var other = new SceneObject("Other");
        c.RestUntilMovedNow(other.Transform);
        SceneObject.Destroy(obj);
        // This frame lets the destruction take effect before the watched transform moves.
        _host.RunFrames(1);
        other.Transform.LocalPosition = Vector3.One;
        _host.RunFrames(1);
        Assert.Equal(before + 1, c.Updates);
    }

    [Fact]
    public void With_resting_turned_off_the_resting_wake_and_rest_does_nothing()
    {
        var c = new SceneObject("A").AddComponent<Worker>();
        _host.RunFrames(1);
        c.RestNow();
        // Switching the setting off ends a rest already in progress without a call to Wake, and
        // later rests are ignored. The updates are one from the first frame and two from the last
        // pair, which makes 3.
        _host.Runtime.ComponentsRest = false;
        Assert.False(c.IsResting);
        c.RestNow();
        _host.RunFrames(2);
        Assert.Equal(3, c.Updates);
    }

    /// <summary>
    /// Many members across several words of the awake mask, resting, waking, leaving and joining at random: every
    /// frame calls exactly the started, awake ones, in the order they joined.
    /// </summary>
    [Fact]
    public void A_pass_calls_exactly_the_awake_members_in_join_order_through_rests_removals_and_compaction()
    {
        // The fixed seed repeats the same sequence of choices, so a failure can be reproduced.
        var random = new Random(29);
        var members = new List<Worker>();
        var names = 0;
        // Appends to the end of members, and removal from a List keeps the order of the rest, so
        // members stays in join order and can serve as the expected order. The growing number
        // keeps names unique, which lets a name stand for one worker.
        Worker Join()
        {
            var w = new SceneObject($"W{names++}").AddComponent<Worker>();
            w.Calls = _calls;
            members.Add(w);
            return w;
        }
        for (var i = 0; i < 300; i++)
        {
            Join();
        }
        _host.RunFrames(1);
        for (var frame = 0; frame < 60; frame++)
        {
            // Iterates over a copy because the destroy case removes from members inside the loop.
            foreach (var w in members.ToArray())
            {
                // Out of ten equally likely draws three rest the worker, one wakes it and one
                // destroys it a quarter of the time, so about 2.5 percent leave per frame. Other
                // draws change nothing.
                switch (random.Next(10))
                {
                    case 0 or 1 or 2:
                        w.RestNow();
                        break;
                    case 3:
                        w.Wake();
                        break;
                    case 4 when random.Next(4) == 0:
                        SceneObject.Destroy(w.SceneObject);
                        members.Remove(w);
                        break;
                }
            }
            _host.RunFrames(1);
            // Adds 0 to 7 newcomers, and the frame after the loop starts them, so they count as
            // full members in the measured frame.
            for (var i = random.Next(8); i > 0; i--)
            {
                Join();
            }
            _host.RunFrames(1);
            // Taken before the measured frame. These workers have no OnUpdate hook, so none of
            // them changes the resting state while that frame runs.
            var expected = members.Where(w => !w.IsResting).Select(w => $"{w.Name}.Update").ToList();
            _calls.Clear();
            _host.RunFrames(1);
            Assert.Equal(expected, _calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)).ToList());
        }
    }

    private sealed class Worker : Component
    {
        /// <summary>
        /// May stay null in tests that need nothing beyond the Updates count.
        /// </summary>
        public List<string>? Calls { get; set; }

        public Action? OnUpdate { get; set; }

        public int Updates { get; private set; }

        /// <summary>
        /// Lets a test call Rest from outside the component.
        /// </summary>
        public void RestNow() => Rest();

        public void RestUntilMovedNow(Transform watched) => RestUntilMoved(watched);

        protected override void Update()
        {
            Updates++;
            Calls?.Add($"{Name}.Update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => Calls?.Add($"{Name}.Late");
    }
}
