using Engine.Routines;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> once when the object is first active,
/// <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/> once before its first
/// <see cref="Update"/>, <see cref="OnDisable"/> when it stops being active or enabled, <see cref="OnDestroy"/> when
/// destroyed at the end of the frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no updates; its routines keep running, as only deactivating the object stops them.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            SceneObject.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Left out of the frame passes until woken (<see cref="Rest"/>).</summary>
    internal bool Resting { get; set; }

    /// <summary>The transform whose next change wakes this resting component.</summary>
    internal Transform? WakeWatch { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>Place in the render world's registry of its kind (cameras, renderers, labels …).</summary>
    internal int RenderSlot { get; set; } = -1;

    /// <summary>Which of the per-frame passes this component's type takes part in: only those it overrides.</summary>
    internal FramePasses Passes => _passes.GetOrAdd(GetType(), static (_, c) => c.FindPasses(), this);

    /// <summary>At rest: its update and late update do nothing until something wakes it.</summary>
    public bool IsResting => Resting;

    /// <summary>
    /// Back into the frame passes from rest; a component woken during a pass is still called in it when its turn lies
    /// ahead. Whatever starts a resting component's work again must wake it; waking an awake one does nothing.
    /// </summary>
    public void Wake() => SceneObject.World.Wake(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Leaves the update and late passes until <see cref="Wake"/> (or enabling again), keeping its place in their
    /// order; for a component whose frame work would change nothing until something else happens.
    /// </summary>
    protected void Rest() => SceneObject.World.Rest(this, null);

    /// <summary>Rests until <see cref="Wake"/> or the next change of <paramref name="watched"/> or one of its ancestors.</summary>
    protected void RestUntilMoved(Transform watched)
    {
        ArgumentNullException.ThrowIfNull(watched);
        SceneObject.World.Rest(this, watched);
    }

    /// <summary>Starts a routine; its first step runs at once. Returns null when the object is not active.</summary>
    public Routine? StartRoutine(System.Collections.IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component hosts; the component itself stays.</summary>
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FramePasses> _passes = new();

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    /// <summary>Runs in the update pass, after input.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs in the late pass, after routines and normal tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    // A delegate to a virtual method binds to the most derived override, so its declaring type tells whether one exists.
    private FramePasses FindPasses()
    {
        var passes = FramePasses.None;
        if (((Action)Update).Method.DeclaringType != typeof(Component))
        {
            passes |= FramePasses.Update;
        }
        if (((Action)LateUpdate).Method.DeclaringType != typeof(Component))
        {
            passes |= FramePasses.LateUpdate;
        }
        return passes;
    }
}
