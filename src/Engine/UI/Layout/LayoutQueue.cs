/*
 * Collects layout roots without duplicates and rebuilds them in Run, after checking the registered
 * groups for changed children. LayoutRebuilder fills the queue and sets IsRebuilding while it
 * works, so that size changes made by the layout itself queue nothing.
 */
namespace Engine.UI.Layout;

/// <summary>The pending layout roots of one UI, and the groups whose children it watches for activation changes.</summary>
internal sealed class LayoutQueue
{
    private readonly List<RectTransform> _pending = [];
    /// <summary>
    /// Holds the same roots as _pending for quick duplicate checks; the two must be filled and
    /// cleared together.
    /// </summary>
    private readonly HashSet<RectTransform> _queued = [];
    private readonly List<LayoutGroup> _groups = [];

    public bool IsRebuilding { get; set; }

    public int PendingCount => _pending.Count;

    public void Enqueue(RectTransform root)
    {
        if (_queued.Add(root))
        {
            _pending.Add(root);
        }
    }

    public void Register(LayoutGroup group)
    {
        if (!_groups.Contains(group))
        {
            _groups.Add(group);
        }
    }

    public void Unregister(LayoutGroup group) => _groups.Remove(group);

    /// <summary>Rebuilds every pending root, shallowest first; rebuilds asked for meanwhile run in the same call.</summary>
    public void Run()
    {
        foreach (var group in _groups)
        {
            group.CheckChildren();
        }
        // The limit of four passes stops an endless loop if rebuilds keep queuing roots; what is
        // left waits for the next Run.
        for (var pass = 0; pass < 4 && _pending.Count > 0; pass++)
        {
            var roots = _pending.ToArray();
            _pending.Clear();
            _queued.Clear();
            Array.Sort(roots, static (a, b) => Depth(a).CompareTo(Depth(b)));
            foreach (var root in roots)
            {
                // A root may have been destroyed or deactivated since it was queued.
                if (root.SceneObject is { IsDestroyed: false, ActiveInHierarchy: true })
                {
                    LayoutRebuilder.ForceRebuildLayoutImmediate(root);
                }
            }
        }
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }
        return depth;
    }
}
