using Engine;
using Engine.Assets;

namespace QVKit.Pools;

/// <summary>
/// A registry of pools keyed by <see cref="Pool"/>, all under one "ObjectPool" scene object. A pool made on first use
/// starts empty and keeps at most 10 idle copies. Main thread only.
/// </summary>
public sealed class PoolSystem
{
    private const int DefaultMaxSize = 10;

    private readonly Dictionary<Pool, Pool<Component>> _poolObjects = [];
    private Transform? _poolContainer;

    /// <summary>Forgets every registered pool and the container; objects already made stay where they are.</summary>
    public void Initialize()
    {
        _poolObjects.Clear();
        _poolContainer = null;
    }

    public bool HasPool(Pool key) => _poolObjects.ContainsKey(key);

    /// <summary>Registers a pool under the key; a key already registered keeps its pool, whatever the new template and sizes.</summary>
    public void CreatePool<T>(Pool key, Template template, int initialSize, int maxSize)
        where T : Component => ExtendPool<T>(key, template, initialSize, maxSize);

    /// <summary>Hands out a copy from the pool under the key, making the pool (empty, at most 10 idle) when missing.</summary>
    /// <exception cref="InvalidCastException">The pool under the key holds copies of another component type.</exception>
    public T GetFromPool<T>(Pool key, Template template)
        where T : Component
    {
        ExtendPool<T>(key, template, 0, DefaultMaxSize);
        return (T)_poolObjects[key].Get();
    }

    /// <summary>
    /// Returns a copy to the pool under the key. A pool made here has no template: it hands out returned copies only,
    /// until nothing is idle.
    /// </summary>
    public void AddToPool<T>(Pool key, T copy)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!_poolObjects.ContainsKey(key))
        {
            Register<T>(key, null, copy.SceneObject.Name, 0, DefaultMaxSize);
        }
        _poolObjects[key].Add(copy);
    }

    public void ResetPool(Pool key)
    {
        if (_poolObjects.TryGetValue(key, out var pool))
        {
            pool.Reset();
        }
    }

    public void DestroyPool(Pool key)
    {
        if (_poolObjects.Remove(key, out var pool))
        {
            pool.Destroy();
        }
    }

    /// <summary>Builds and registers a pool under the key when the key is not registered yet.</summary>
    public void ExtendPool<T>(Pool key, Template template, int initialSize, int maxSize)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_poolObjects.ContainsKey(key))
        {
            Register<T>(key, template, template.Name, initialSize, maxSize);
        }
    }

    private void Register<T>(Pool key, Template? template, string name, int initialSize, int maxSize)
        where T : Component
    {
        if (_poolContainer is null || _poolContainer.SceneObject.IsDestroyed || _poolContainer.SceneObject.IsDestroyPending)
        {
            _poolContainer = new SceneObject("ObjectPool").Transform;
        }
        _poolObjects[key] = new Pool<Component>(_poolContainer, template, name, initialSize, maxSize,
            static obj => obj.GetComponent<T>());
    }
}
