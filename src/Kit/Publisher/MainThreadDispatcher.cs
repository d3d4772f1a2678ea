using Engine;
using Engine.Logging;

namespace QVKit.Publisher;

/// <summary>
/// The publisher core's main-thread queue: <see cref="ExecuteInMainThread"/> may be called from any thread; the
/// actions run in this component's update on the main thread, one dequeue under the lock at a time, so actions
/// queued while draining run in the same frame. A throwing action is logged and the rest still run.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    public const string ObjectName = "MainThreadDispatcher";

    private readonly Queue<Action> _queue = new();
    private readonly object _gate = new();

    /// <summary>The core's dispatcher object, made on first need and kept across scenes.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (_instance.Value is null || _instance.Value.IsDestroyed)
            {
                var holder = new SceneObject(ObjectName);
                SceneObject.DontDestroyOnLoad(holder);
                _instance.Value = holder.AddComponent<MainThreadDispatcher>();
            }
            return _instance.Value;
        }
    }

    private static readonly RuntimeLocal<MainThreadDispatcher?> _instance = new();

    /// <summary>Any thread.</summary>
    public void ExecuteInMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _queue.Enqueue(action);
        }
    }

    /// <summary>Update phase: runs every queued action.</summary>
    protected override void Update() => Drain();

    public void Drain()
    {
        while (true)
        {
            Action action;
            lock (_gate)
            {
                if (_queue.Count == 0)
                {
                    return;
                }
                action = _queue.Dequeue();
            }
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[MainThreadDispatcher]: Queued action threw an exception: {0}", e));
            }
        }
    }

    internal static void Reset() => _instance.Value = null;
}
