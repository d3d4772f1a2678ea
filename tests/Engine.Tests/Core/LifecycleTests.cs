/*
 * Checks when the engine calls a component's lifecycle methods, how activation and destruction
 * spread through an object tree, and how a runtime takes and gives back the thread's
 * synchronization context. Most tests attach Recorder components that write to a shared journal,
 * step the host frame by frame and compare the journal. Entries read name.Callback, with @ and the
 * frame number for Start and Update. Tests that build their own hosts or replace the thread's
 * context must dispose or restore them themselves.
 */
using Testing;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the journal starts empty and
    /// the host's frames count from 1.
    /// </summary>
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The scenario text is also the key of the switch in the test below, so the two must change
    /// together; a text without a case would run nothing and leave the journal empty.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        {
            "add to active object, run two frames",
            ["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.Update@2"]
        },
        {
            "add to inactive object, activate later",
            ["a.Awake", "a.OnEnable", "a.Start@2", "a.Update@2"]
        },
        {
            "deactivate after the first frame",
            ["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.OnDisable"]
        },
        {
            "destroy during the first frame",
            ["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.OnDisable", "a.OnDestroy"]
        },
        {
            "disable the component, enable it again",
            ["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.OnDisable", "a.OnEnable", "a.Update@3"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_come_in_order(string scenario, string[] expected)
    {
        var obj = new SceneObject("obj");
        Recorder a;
        switch (scenario)
        {
            case "add to active object, run two frames":
                obj.AddComponent(new Recorder(_journal, "a"));
                _host.RunFrames(2);
                break;
            case "add to inactive object, activate later":
                obj.SetActive(false);
                obj.AddComponent(new Recorder(_journal, "a"));
                _host.Step();
                Assert.Empty(_journal);
                obj.SetActive(true);
                _host.Step();
                break;
            case "deactivate after the first frame":
                obj.AddComponent(new Recorder(_journal, "a"));
                _host.Step();
                obj.SetActive(false);
                _host.Step();
                break;
            case "destroy during the first frame":
                a = obj.AddComponent(new Recorder(_journal, "a"));
                a.OnUpdate = () =>
                {
                    SceneObject.Destroy(obj);
                    // Destroy only marks the object here; it is carried out before the step
                    // returns, so the running update can still use the object.
                    Assert.False(obj.IsDestroyed);
                };
                _host.Step();
                Assert.True(obj.IsDestroyed);
                // A further frame must add nothing to the journal of a destroyed component.
                _host.Step();
                break;
            case "disable the component, enable it again":
                a = obj.AddComponent(new Recorder(_journal, "a"));
                _host.Step();
                a.Enabled = false;
                _host.Step();
                a.Enabled = true;
                _host.Step();
                break;
        }
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_reactivating_enables_it()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform);
        parent.AddComponent(new Recorder(_journal, "p"));
        child.AddComponent(new Recorder(_journal, "c"));
        _host.Step();
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is left alone. That is how reactivating the parent can bring the
        // child back without a call on the child.
        Assert.True(child.ActiveSelf);
        // The calls are made within SetActive, parent before child, with no step in between.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], _journal);

        _journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["p.OnEnable", "c.OnEnable"], _journal);
    }

    [Fact]
    public void A_template_tree_wakes_whole_so_awake_sees_its_siblings()
    {
        var template = new Engine.Assets.Template("pair", () =>
        {
            var root = new SceneObject("root");
            // Seeker is added before Target on purpose: if Awake ran as soon as a component was
            // added, it would not find its sibling. Instantiate must therefore hold Awake back
            // until the factory has returned the whole tree.
            root.AddComponent<Seeker>();
            root.AddComponent<Target>();
            return root;
        });
        var built = SceneObject.Instantiate(template);
        Assert.True(built.GetComponent<Seeker>()!.FoundTargetInAwake);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_detaches_from_the_scene()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform);
        child.AddComponent(new Recorder(_journal, "c"));
        var scene = parent.Scene;
        SceneObject.Destroy(parent);
        _host.Step();
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, scene.RootObjects);
        // Destroy is called before the first frame, yet the child still gets its Start and Update
        // in that frame, since the destruction waits until after the updates.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start@1", "c.Update@1", "c.OnDisable", "c.OnDestroy"], _journal);
    }

    [Fact]
    public void Finding_components_in_children_includes_inactive_only_when_asked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", parent: root.Transform);
        hidden.AddComponent(new Recorder(_journal, "h"));
        hidden.SetActive(false);
        // The default search skips the inactive child, although its component is attached and was
        // awake before.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_throwing_update_is_logged_and_other_components_still_update()
    {
        using var log = new LogCapture();
        var obj = new SceneObject("obj");
        // The exception must be caught around the single component: it ends up in the log and does
        // not cut the frame short for the others.
        obj.AddComponent(new Recorder(_journal, "bad")).OnUpdate = () => throw new InvalidOperationException("boom");
        obj.AddComponent(new Recorder(_journal, "good"));
        _host.Step();
        Assert.Contains("good.Update@1", _journal);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Shutting_down_destroys_every_object_including_persistent_ones()
    {
        // A host of its own, made after the class's, so that the test can dispose it and read the
        // journal afterwards. New objects go to the runtime made last.
        var host = new TestHost();
        var journal = new List<string>();
        var kept = new SceneObject("kept");
        kept.AddComponent(new Recorder(journal, "k"));
        SceneObject.DontDestroyOnLoad(kept);
        new SceneObject("plain").AddComponent(new Recorder(journal, "p"));
        host.Step();
        journal.Clear();

        host.Dispose();

        // Sorted by text, so the test does not fix which object goes first. OnDestroy stands
        // before OnDisable here only because of the alphabet.
        Assert.Equal(["k.OnDestroy", "k.OnDisable", "p.OnDestroy", "p.OnDisable"], journal.Order());
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void A_runtime_made_and_disposed_inside_another_leaves_the_thread_its_first_context_once_both_are_disposed()
    {
        // The class's own host already exists, so this is whatever context its creation left on
        // the thread.
        var before = SynchronizationContext.Current;
        var outer = new TestHost();
        var inner = new TestHost();

        inner.Dispose();
        Assert.Same(outer.Runtime.SynchronizationContext, SynchronizationContext.Current);
        outer.Dispose();

        Assert.Same(before, SynchronizationContext.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Runtimes_disposed_in_either_order_leave_the_thread_its_first_context_and_later_posts_reach_it(bool outerFirst)
    {
        var before = SynchronizationContext.Current;
        var first = new RecordingContext();
        SynchronizationContext.SetSynchronizationContext(first);
        try
        {
            var outer = new TestHost();
            var inner = new TestHost();
            // Kept because the contexts are posted to after their runtimes are gone.
            var contexts = new[] { outer.Runtime.SynchronizationContext, inner.Runtime.SynchronizationContext };

            (outerFirst ? outer : inner).Dispose();
            (outerFirst ? inner : outer).Dispose();

            // With the outer runtime disposed first, the inner one must not put the outer's dead
            // context back, but reach past it to the one from before both.
            Assert.Same(first, SynchronizationContext.Current);
            foreach (var context in contexts)
            {
                context.Post(_ => { }, null);
            }
            // One post from each disposed runtime, passed on to the context that was there before
            // them.
            Assert.Equal(2, first.Posts);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    [Fact]
    public void A_post_to_a_disposed_runtime_with_no_context_before_it_runs_on_the_thread_pool()
    {
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            var host = new TestHost();
            var game = host.Runtime.SynchronizationContext;
            host.Dispose();

            Assert.Null(SynchronizationContext.Current);
            using var ran = new ManualResetEventSlim();
            // With no earlier context to pass the post to, it must still run somewhere; the wait
            // fails the test if it is dropped.
            game.Post(_ => ran.Set(), null);
            Assert.True(ran.Wait(TimeSpan.FromSeconds(30)), "A post to a disposed runtime's context was lost.");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    [Fact]
    public void An_await_begun_in_a_frame_resumes_in_the_next_frame_even_when_the_host_thread_carries_a_context_of_its_own()
    {
        var before = SynchronizationContext.Current;
        var host = new TestHost();
        var runner = new RecordingContext();
        // Set after the host was built, so the runtime's context is no longer current when a frame
        // begins. The step has to install it for the frame and put this one back after.
        SynchronizationContext.SetSynchronizationContext(runner);
        try
        {
            var journal = new List<string>();
            var pending = new TaskCompletionSource();
            var obj = new SceneObject("Awaiter");
            var once = false;
            obj.AddComponent(new Recorder(journal, "a")).OnUpdate = async () =>
            {
                // Update runs again in frame 2, when the task is already complete. Without this
                // guard that second call would not wait and would write resumed@2 itself, so the
                // test would pass even if the first await never resumed.
                if (once)
                {
                    return;
                }
                once = true;
                await pending.Task;
                journal.Add("resumed@" + host.Clock.FrameCount);
            };
            host.Step();
            Assert.Same(runner, SynchronizationContext.Current);

            using var set = new ManualResetEventSlim();
            ThreadPool.QueueUserWorkItem(_ =>
            {
                // Completing the task off the game thread posts the continuation to the captured
                // context before SetResult returns. Once the event is set, it is therefore already
                // queued for the next step.
                pending.SetResult();
                set.Set();
            });
            Assert.True(set.Wait(TimeSpan.FromSeconds(30)));
            host.Step();

            // Zero posts show that the await captured the runtime's context and not the host
            // thread's.
            Assert.Equal(0, runner.Posts);
            Assert.Contains("resumed@2", journal);
        }
        finally
        {
            host.Dispose();
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    private sealed class RecordingContext : SynchronizationContext
    {
        public int Posts { get; private set; }

        /// <summary>
        /// Counts the post and drops the callback, so nothing sent here runs.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => Posts++;
    }

    private sealed class Target : Component
    {
    }

    private sealed class Seeker : Component
    {
        public bool FoundTargetInAwake { get; private set; }

        protected override void Awake() => FoundTargetInAwake = GetComponent<Target>() is not null;
    }
    /// <summary>
    /// A pass visits a component only if its class, or a base class, overrides that method.
    /// InheritsLate declares nothing itself but is still walked through LateOnly.
    /// </summary>
    [Fact]
    public void Only_components_that_override_a_frame_pass_are_walked_by_it()
    {
        var obj = new SceneObject("Holder");
        var idle = obj.AddComponent<Idle>();
        var late = obj.AddComponent<LateOnly>();
        var inherited = obj.AddComponent<InheritsLate>();
        _host.RunFrames(2);

        Assert.Equal(2, late.LateCalls);
        Assert.Equal(2, inherited.LateCalls);
        Assert.True(idle.RanStart);
        var world = _host.Runtime.World;
        Assert.Equal(3, world.LiveComponentCount);
        // None of the three overrides Update, so that pass has nothing to visit although all three
        // are live.
        Assert.Equal(0, world.UpdatingComponentCount);

        late.Enabled = false;
        _host.RunFrames(1);
        Assert.Equal(2, late.LateCalls);
        // The live count covers enabled components only, so disabling one of three leaves two.
        Assert.Equal(2, world.LiveComponentCount);
    }

    private sealed class Idle : Component
    {
        public bool RanStart { get; private set; }

        protected override void Start() => RanStart = true;
    }

    private class LateOnly : Component
    {
        public int LateCalls { get; private set; }

        protected override void LateUpdate() => LateCalls++;
    }

    private sealed class InheritsLate : LateOnly
    {
    }
}
