namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 and waits there while <see cref="AllowSceneActivation"/> is
/// false; once allowed, the scene activates in the next scene slot of a frame and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(SceneDefinition definition, int buildIndex, LoadSceneMode mode)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public LoadSceneMode Mode { get; }

    public Scene? Scene { get; internal set; }

    internal SceneDefinition Definition { get; }

    internal int BuildIndex { get; }

    internal int FramesWaited { get; set; }

    /// <summary>Raised once the scene is active; a handler added after that runs at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
