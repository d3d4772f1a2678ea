/*
 * Checks loading, activation and unloading of scenes, and which scene owns an object. The
 * constructor registers three scenes whose builders note their name and create one root object, so
 * a test can tell from _built whether a builder ran and from the root what became of its scene.
 * Loads are asynchronous: a test keeps the operation and runs frames until it is done.
 */
using Engine.Scenes;
using Testing;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class SceneTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _built = [];

    public SceneTests()
    {
        // The position in this list is the build index: Boot is 0, MainScene 1 and Tintora 2.
        _host.Runtime.Scenes.SetBuildList(
            new SceneDefinition("Boot", _ => { _built.Add("Boot"); new SceneObject("BootRoot"); }),
            new SceneDefinition("MainScene", _ => { _built.Add("MainScene"); new SceneObject("MainRoot"); }),
            new SceneDefinition("Tintora", _ => { _built.Add("Tintora"); new SceneObject("Tintora"); }));
    }

    public void Dispose() => _host.Dispose();

    private SceneManager Scenes => _host.Runtime.Scenes;

    [Fact]
    public void Held_activation_stops_progress_at_nine_tenths_until_allowed()
    {
        var op = Scenes.LoadSceneAsync(1);
        // Has to be set before the next frame runs, while the load cannot yet have completed.
        op.AllowSceneActivation = false;
        _host.RunFrames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        // Progress is at 0.9, yet the builder has not run, so no objects of the new scene exist
        // while activation is held.
        Assert.Empty(_built);

        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("MainScene", Scenes.ActiveScene.Name);
        Assert.Equal(1, Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_its_root_is_found_by_name()
    {
        _host.LoadScene(Scenes.BuildList.ToArray());
        var main = Scenes.LoadSceneAsync("MainScene");
        _host.RunUntil(() => main.IsDone, 10);
        var loaded = new List<string>();
        // Subscribed after MainScene has finished, so the list holds just the additive load.
        Scenes.SceneLoaded += (scene, mode) => loaded.Add($"{scene.Name}:{mode}");

        var game = Scenes.LoadSceneAsync("Tintora", LoadSceneMode.Additive);
        _host.RunUntil(() => game.IsDone, 10);

        Assert.Equal("MainScene", Scenes.ActiveScene.Name);
        Assert.Equal(["Tintora:Additive"], loaded);
        Assert.NotNull(Scenes.GetSceneByName("Tintora")!.FindRoot("Tintora"));
        // MainScene and Tintora remain; Boot went away when MainScene was loaded in single mode.
        Assert.Equal(2, Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void A_single_load_destroys_old_objects_but_keeps_persistent_ones()
    {
        _host.LoadScene(Scenes.BuildList.ToArray());
        // Fetched before the load, because the scene that holds it is about to be replaced.
        var bootRoot = Scenes.ActiveScene.FindRoot("BootRoot")!;
        var kept = new SceneObject("Kept");
        SceneObject.DontDestroyOnLoad(kept);

        var op = Scenes.LoadSceneAsync(1);
        _host.RunUntil(() => op.IsDone, 10);

        Assert.True(bootRoot.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // Survival comes from moving to the persistent scene, which a single load leaves alone.
        Assert.Same(Scenes.PersistentScene, kept.Scene);
    }

    [Fact]
    public void New_objects_join_the_active_scene_and_children_follow_their_root()
    {
        _host.LoadScene(Scenes.BuildList.ToArray());
        var root = new SceneObject("root");
        var child = new SceneObject("child", parent: root.Transform);
        Assert.Same(Scenes.ActiveScene, root.Scene);
        Assert.Same(root.Scene, child.Scene);
        // A child shares its root's scene but is not listed among the scene's roots.
        Assert.DoesNotContain(child, root.Scene.RootObjects);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects()
    {
        _host.LoadScene(Scenes.BuildList.ToArray());
        var game = Scenes.LoadSceneAsync("Tintora", LoadSceneMode.Additive);
        _host.RunUntil(() => game.IsDone, 10);
        var root = game.Scene!.FindRoot("Tintora")!;
        Assert.True(Scenes.UnloadScene(game.Scene));
        // No frame runs in between, so the objects are destroyed by the time UnloadScene returns.
        Assert.True(root.IsDestroyed);
        Assert.Null(Scenes.GetSceneByName("Tintora"));
    }
}
