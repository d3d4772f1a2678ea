using Engine.Logging;

namespace Engine.Scenes;

/// <summary>
/// The build list and the loaded scenes. Loads are asynchronous and advance in the scene slot at the start of each
/// frame; a persistent scene holds objects kept across scene changes.
/// </summary>
public sealed class SceneManager
{
    private const int LoadingFrames = 2;

    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _pending = [];
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Raised after a scene has been built and (for single loads) made active.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene changes.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes and the persistent one, on hidden objects too when asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in _loaded.Append(PersistentScene))
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                root.GetComponentsInChildren(includeInactive, found);
            }
        }
        return found;
    }

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void SetBuildList(params SceneDefinition[] scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    public int BuildIndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        }
        var op = new SceneLoadOperation(_buildList[buildIndex], buildIndex, mode);
        _pending.Add(op);
        return op;
    }

    /// <summary>
    /// Loads and activates a scene at once, outside the frame: for the first scene of a launch, so the very first frame
    /// draws it. Its components wake now; their Start runs in the first frame.
    /// </summary>
    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        }
        var op = new SceneLoadOperation(_buildList[buildIndex], buildIndex, mode);
        Activate(op);
        return op.Scene!;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = BuildIndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"No scene named '{name}' is in the build list.", nameof(name));
        }
        return LoadSceneAsync(index, mode);
    }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            return false;
        }
        if (!ReferenceEquals(scene, ActiveScene))
        {
            var old = ActiveScene;
            ActiveScene = scene;
            ActiveSceneChanged?.Invoke(old, scene);
        }
        return true;
    }

    /// <summary>Unloads a loaded scene at once, destroying its objects. The last loaded scene cannot go.</summary>
    public bool UnloadScene(Scene scene)
    {
        if (!_loaded.Contains(scene) || _loaded.Count == 1)
        {
            return false;
        }
        DestroyScene(scene);
        if (ReferenceEquals(scene, ActiveScene))
        {
            SetActiveScene(_loaded[0]);
        }
        return true;
    }

    /// <summary>Scene slot of the frame: advances pending loads and activates those that are allowed.</summary>
    internal void Advance()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            op.FramesWaited++;
            op.Progress = Math.Min(0.9f, 0.9f * op.FramesWaited / LoadingFrames);
            if (op.FramesWaited < LoadingFrames || !op.AllowSceneActivation)
            {
                continue;
            }
            // Loads activate in request order; a later one waits for an earlier held one.
            if (i > 0)
            {
                break;
            }
            _pending.RemoveAt(0);
            i--;
            Activate(op);
        }
    }

    /// <summary>Shut-down: destroys the objects of every scene, the persistent one included.</summary>
    internal void DestroyAllObjects()
    {
        _pending.Clear();
        foreach (var scene in _loaded.Append(PersistentScene).ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                _world.DestroyNow(root);
            }
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                DestroyScene(old);
            }
        }
        var scene = new Scene(op.Definition.Name, op.BuildIndex);
        _loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single)
        {
            var old = ActiveScene;
            ActiveScene = scene;
            if (!ReferenceEquals(old, scene))
            {
                ActiveSceneChanged?.Invoke(old, scene);
            }
        }
        _building = scene;
        try
        {
            _world.RunBatch(() => op.Definition.Build(scene));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{scene.Name}'");
        }
        finally
        {
            _building = null;
        }
        scene.IsLoaded = true;
        op.Scene = scene;
        SceneLoaded?.Invoke(scene, op.Mode);
        op.Complete();
    }

    private void DestroyScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            _world.DestroyNow(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }
}
