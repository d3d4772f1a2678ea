/*
 * Checks how TintoraController finds its modules and passes game calls on to them. The constructor
 * builds a small scene tree whose RecordingModule components all append to one shared list, so the
 * list shows both which calls were made and their order across modules. Tests initialise the
 * controller, usually clear the list, and then compare it with the expected sequence.
 */
using Engine;
using Testing;
using Tintora.Core;
using Tintora.Flow;
using Tintora.Level;
using Tintora.Tests.Game.Level;

namespace Tintora.Tests.Game.Core;

public sealed class TintoraControllerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];
    private readonly TintoraController _controller;
    private readonly SceneObject _unloadable;

    public TintoraControllerTests()
    {
        var root = new SceneObject("Tintora");
        _unloadable = new SceneObject("Unloadable", parent: root.Transform);
        // Starts inactive, so finding it active after LoadGame proves that loading switched it on.
        _unloadable.SetActive(false);
        root.AddComponent<TintoraRefs>().UnloadableSceneObject = [_unloadable];
        var modules = new SceneObject("Modules", parent: root.Transform);
        modules.AddComponent<RecordingModule>().Bind("parent", _calls);
        // Deep sits under an inactive parent and one level lower than Second, yet is created
        // first. The order parent, deep, second therefore holds only for a depth-first search that
        // includes inactive objects; breadth-first would put deep last.
        var hidden = new SceneObject("Hidden", parent: modules.Transform);
        hidden.SetActive(false);
        new SceneObject("Deep", parent: hidden.Transform).AddComponent<RecordingModule>().Bind("deep", _calls);
        new SceneObject("Second", parent: modules.Transform).AddComponent<RecordingModule>().Bind("second", _calls);
        _controller = root.AddComponent<TintoraController>();
        _controller.DependencyInjector = root.AddComponent<TintoraDependencyInjector>();
        _controller.ModulesParent = modules.Transform;
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void Modules_are_the_flow_then_every_module_below_the_parent_depth_first_inactive_ones_included_and_a_second_initialise_adds_none()
    {
        _controller.Initialize();
        _controller.Initialize();

        Assert.IsType<LevelFlow>(_controller.Modules[0]);
        // Skips the LevelFlow at index 0, which is not a RecordingModule and would make the cast
        // throw.
        Assert.Equal(["parent", "deep", "second"], _controller.Modules.Skip(1).Cast<RecordingModule>().Select(m => m.Id));
        Assert.Equal(["parent.Initialise", "deep.Initialise", "second.Initialise"], _calls);
    }

    [Fact]
    public void A_level_registers_preloads_and_loads_with_the_active_record_and_unload_turns_the_scene_objects_off()
    {
        var level = LevelBuilder.Grid("..");
        level.LevelId = 3;
        // Supplies the record that the modules must receive; its id of 3 comes back in the list as
        // Load(3).
        _controller.RecordWithoutLevelService = level;
        _controller.Initialize();
        // Drops the Initialise entries, so the comparison covers just the calls from LoadGame
        // onward.
        _calls.Clear();

        _controller.LoadGame();
        Assert.True(_unloadable.ActiveSelf);
        _controller.StartGame();
        _controller.CompleteGame();
        _controller.UnLoadGame();

        Assert.False(_unloadable.ActiveSelf);
        // Four controller calls become seven module calls, and with three modules the list must
        // hold 21 entries.
        string[] perModule = ["RegisterEvents", "PreLoad", "Load(3)", "StartLevel", "Complete", "UnregisterEvents", "Unload"];
        // Each kit call reaches every module before the next call starts.
        var expected = new[] { 0, 1, 2, 3, 4, 5, 6 }.SelectMany(i => new[] { "parent", "deep", "second" }.Select(m => $"{m}.{perModule[i]}"));
        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void A_throwing_module_ends_that_fan_out()
    {
        _controller.Initialize();
        _controller.Modules.OfType<RecordingModule>().First(m => m.Id == "deep").ThrowOn = "Fail";
        _calls.Clear();

        Assert.Throws<InvalidOperationException>(_controller.FailGame);

        // The exception reaches the caller, and second gets no Fail because it comes after the
        // module that threw.
        Assert.Equal(["parent.Fail", "deep.Fail"], _calls);
    }

    /// <summary>
    /// Writes each call as id and name into the list given to Bind, which must come before
    /// Initialize; until then entries go to a private list that no test reads.
    /// </summary>
    private sealed class RecordingModule : Component, IModule
    {
        private List<string> _calls = [];

        public string Id { get; private set; } = string.Empty;

        public string? ThrowOn { get; set; }

        public void Bind(string id, List<string> calls)
        {
            Id = id;
            _calls = calls;
        }

        public void RegisterEvents() => Record(nameof(RegisterEvents));

        public void UnregisterEvents() => Record(nameof(UnregisterEvents));

        public void Initialise(TintoraLevelData? level) => Record(nameof(Initialise));

        public void PreLoad() => Record(nameof(PreLoad));

        public void Load(TintoraLevelData? level) => Record($"Load({level?.LevelId})");

        public void StartLevel() => Record(nameof(StartLevel));

        public void Unload() => Record(nameof(Unload));

        public void Fail() => Record(nameof(Fail));

        public void Complete() => Record(nameof(Complete));

        private void Record(string call)
        {
            // Recorded before the throw, so the failing call itself still appears in the list.
            _calls.Add($"{Id}.{call}");
            if (call == ThrowOn)
            {
                throw new InvalidOperationException(call);
            }
        }
    }
}
