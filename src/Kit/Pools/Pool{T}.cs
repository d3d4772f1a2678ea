using Engine;
using Engine.Assets;

namespace QVKit.Pools;

/// <summary>
/// Recycles the copies of one template: idle copies wait, deactivated, under the pool's container object; copies
/// handed out are tracked until they come back. At most <see cref="MaxSize"/> idle copies are kept, so a large level
/// does not leave hundreds of idle objects behind; there is no limit on copies handed out. Main thread only.
/// </summary>
/// <remarks>
/// New copies are built from an engine <see cref="Template"/> and the pool hands out their <typeparamref name="T"/>
/// component. A copy returned while it is already idle is not queued twice. Copies destroyed by their users are
/// dropped, never handed out again.
/// </remarks>
public sealed class Pool<T>
    where T : Component
{
    private readonly Transform _poolContainer;
    private readonly Queue<T> _poolObjects = new();
    private readonly HashSet<T> _idle = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _activeObjects = [];
    private readonly Template? _objectToPool;
    private readonly Func<SceneObject, T?> _pick;
    private readonly int _maxSize;

    /// <summary>
    /// Makes the container under <paramref name="parent"/> (named after the template, at local position zero and local
    /// scale one) and pre-fills min(<paramref name="initialSize"/>, <paramref name="maxSize"/>) idle copies.
    /// </summary>
    public Pool(Transform? parent, Template template, int initialSize, int maxSize)
        : this(parent, template, template?.Name ?? throw new ArgumentNullException(nameof(template)), initialSize, maxSize,
            static obj => obj.GetComponent<T>())
    {
    }

    internal Pool(Transform? parent, Template? template, string name, int initialSize, int maxSize, Func<SceneObject, T?> pick)
    {
        _objectToPool = template;
        _maxSize = maxSize;
        _pick = pick;
        var container = new SceneObject(name, parent: parent);
        container.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        container.Transform.LocalScale = System.Numerics.Vector3.One;
        _poolContainer = container.Transform;
        var prefill = Math.Min(initialSize, maxSize);
        for (var i = 0; i < prefill; i++)
        {
            Enqueue(CreateCopy());
        }
    }

    public int MaxSize => _maxSize;

    public int IdleCount => _poolObjects.Count;

    public int ActiveCount => _activeObjects.Count;

    /// <summary>The container object the idle copies wait under.</summary>
    public Transform Container => _poolContainer;

    /// <summary>
    /// Hands out the oldest idle copy, building one when none is idle. The copy comes still deactivated and under the
    /// container: the caller places, parents and activates it.
    /// </summary>
    public T Get()
    {
        while (_poolObjects.TryDequeue(out var idle))
        {
            _idle.Remove(idle);
            if (IsAlive(idle))
            {
                _activeObjects.Add(idle);
                return idle;
            }
        }
        var copy = CreateCopy();
        _activeObjects.Add(copy);
        return copy;
    }

    /// <summary>Takes a copy back (also one that did not come from this pool): deactivated, under the container, idle.</summary>
    public void Add(T copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        _activeObjects.Remove(copy);
        if (!IsAlive(copy) || _idle.Contains(copy))
        {
            return;
        }
        MakeIdle(copy);
        Trim();
    }

    /// <summary>Takes back the copy handed out last, if any.</summary>
    public void RemoveLast()
    {
        if (_activeObjects.Count > 0)
        {
            Add(_activeObjects[^1]);
        }
    }

    /// <summary>Takes back every handed-out copy, in hand-out order, then trims to <see cref="MaxSize"/> idle copies.</summary>
    public void Reset()
    {
        foreach (var copy in _activeObjects)
        {
            if (IsAlive(copy) && !_idle.Contains(copy))
            {
                MakeIdle(copy);
            }
        }
        _activeObjects.Clear();
        Trim();
    }

    /// <summary>Takes everything back and destroys the container, and the idle copies with it, at the end of the frame.</summary>
    public void Destroy()
    {
        Reset();
        _poolObjects.Clear();
        _idle.Clear();
        SceneObject.Destroy(_poolContainer.SceneObject);
    }

    private static bool IsAlive(T copy) => !copy.IsDestroyed && !copy.SceneObject.IsDestroyed && !copy.SceneObject.IsDestroyPending;

    private T CreateCopy()
    {
        var template = _objectToPool
            ?? throw new InvalidOperationException($"Pool '{_poolContainer.SceneObject.Name}' has no template to build a new copy from.");
        var built = SceneObject.Instantiate(template, _poolContainer);
        var copy = _pick(built);
        if (copy is null)
        {
            SceneObject.DestroyImmediate(built);
            throw new InvalidOperationException($"Template '{template.Name}' builds no {typeof(T).Name} component to pool.");
        }
        built.SetActive(false);
        return copy;
    }

    private void MakeIdle(T copy)
    {
        copy.SceneObject.SetActive(false);
        copy.Transform.SetParent(_poolContainer, worldPositionStays: true);
        Enqueue(copy);
    }

    private void Enqueue(T copy)
    {
        _poolObjects.Enqueue(copy);
        _idle.Add(copy);
    }

    private void Trim()
    {
        while (_poolObjects.Count > _maxSize)
        {
            var oldest = _poolObjects.Dequeue();
            _idle.Remove(oldest);
            SceneObject.Destroy(oldest.SceneObject);
        }
    }
}
