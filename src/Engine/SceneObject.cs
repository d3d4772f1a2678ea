/*
 * Keeps a scene graph node in step with its transform, its scene's root list and the world. Parent
 * changes arrive through OnParentChanged and flag changes through SetActive; both end in
 * RefreshActivityInBatch, which compares ActiveNow with the stored ActiveInHierarchy and, if they
 * differ, walks down the subtree inside a world batch. An object without a parent is listed among
 * the roots of its Scene, while a child takes over its parent's scene. Constructing one needs an
 * installed runtime, because Runtime.Current throws without it.
 */
using Engine.Scenes;

namespace Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a layer, a transform and an ordered list of components.
/// Created objects join the scene being built or, outside a scene build, the active scene.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// In order of addition, which decides the match GetComponent returns when several fit.
    /// </summary>
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "SceneObject", Transform? transform = null, Transform? parent = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        if (Transform.SceneObject is not null)
        {
            throw new ArgumentException("That transform already belongs to another object.", nameof(transform));
        }
        Transform.SceneObject = this;
        World = Runtime.Current.World;
        ActiveInHierarchy = true;
        Scene = Runtime.Current.Scenes.SceneForNewObjects;
        // Every object starts as a root; when a parent is given, OnParentChanged takes it off the
        // root list again.
        Scene.AddRoot(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public string Name { get; set; }

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                Transform.MarkRenderersChanged();
            }
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Stored result of ActiveNow. Children read it from their parent, so it must be updated from
    /// the top down.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed at the end of a frame (or unloaded with its scene).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call to <see cref="Destroy(SceneObject?)"/> until it takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Taken once at construction, so the object stays with that runtime's world even if another
    /// runtime becomes current.
    /// </summary>
    internal World World { get; }

    /// <summary>Place among its scene's roots while it is one.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>
    /// An object that is only pending destruction still counts as true until the destruction takes
    /// effect.
    /// </summary>
    public static implicit operator bool(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("That component is already attached to an object.");
        }
        // The link and the list entry are set before the world is told, so the component can
        // already reach its object and siblings.
        component.SceneObject = this;
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// T is any reference type, so an interface or base class matches too. Destroyed components
    /// still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Appends without clearing the list; CollectInChildren relies on this to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first, this object first; inactive objects only when asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants are
        // inactive in the hierarchy as well.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, whatever the active state on the way.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Activates or deactivates this object; the change reaches every descendant's components at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        // Under an inactive parent only this flag changes: SetActive(true) gives ActiveNow = true
        // && false, which equals the stored false, so no batch runs. The flag counts once the
        // parent is activated.
        _activeSelf = active;
        RefreshActivityInBatch();
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        // The new parent's scene, or null when the object has become a root and stays in its own
        // scene.
        var root = Transform.Parent?.SceneObject.Scene;
        if (Transform.Parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            // Must come before SetSceneRecursive, which overwrites the Scene whose root list holds
            // this object.
            Scene.RemoveRoot(this);
            if (root is not null && !ReferenceEquals(root, Scene))
            {
                SetSceneRecursive(root);
            }
        }
        RefreshActivityInBatch();
    }

    // Most objects are made under an active parent and change nothing here; those skip the batch and its flush.
    private void RefreshActivityInBatch()
    {
        if (ActiveNow() != ActiveInHierarchy)
        {
            World.RunBatch(this, static o => o.RefreshHierarchyActivity());
        }
    }

    private bool ActiveNow() => _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException("Only root objects move between scenes.");
        }
        // Leaves the old scene's list while Scene still points to it; descendants only need their
        // Scene changed, as they are not roots.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    internal int RootSiblingIndex() => Scene.RootIndexOf(this);

    internal void SetRootSiblingIndex(int index) => Scene.MoveRoot(this, index);

    internal void OnComponentEnabledChanged(Component component) => World.OnComponentEnabledChanged(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    private void RefreshHierarchyActivity()
    {
        var now = ActiveNow();
        // Descendants depend on this value and their own flags, so an unchanged value ends the
        // walk. A child switched off by itself stays off when its parent is activated.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        // Stored before the recursion, because each child's ActiveNow reads it.
        ActiveInHierarchy = now;
        World.OnActivityChanged(this, now);
        var children = Transform.Children;
        if (now)
        {
            // Always inside a batch: activation is only queued, no callback changes the children meanwhile.
            for (var i = 0; i < children.Count; i++)
            {
                children[i].SceneObject.RefreshHierarchyActivity();
            }
            return;
        }
        // Walks a copy, so the loop still covers the children present at its start if the list
        // changes during deactivation.
        foreach (var child in children.ToArray())
        {
            child.SceneObject.RefreshHierarchyActivity();
        }
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Scene object '{Name}' has been destroyed.");
        }
    }
}
