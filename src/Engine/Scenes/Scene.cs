namespace Engine.Scenes;

/// <summary>A loaded scene: a name, its place in the build list (-1 for none) and its root objects in order.</summary>
public sealed class Scene
{
    private readonly SlotList<SceneObject> _roots = new(static o => o.RootSlot, static (o, slot) => o.RootSlot = slot, compactOnRemove: true);

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    public IReadOnlyList<SceneObject> RootObjects => _roots.Items;

    /// <summary>The first root object with that name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in _roots.Items)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index) => _roots.Move(obj, index);
}
