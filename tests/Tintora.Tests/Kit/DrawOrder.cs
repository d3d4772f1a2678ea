using Engine;

namespace Tintora.Tests.Kit;

/// <summary>A canvas's objects in the order they are drawn: depth first, siblings by index, later over earlier.</summary>
public sealed class DrawOrder
{
    private readonly List<Transform> _order = [];

    public DrawOrder(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Walk(root);
    }

    /// <summary>Where <paramref name="node"/> is drawn.</summary>
    public int Of(Transform node) => _order.IndexOf(node);

    /// <summary>Where the last object of <paramref name="node"/>'s subtree is drawn.</summary>
    public int LastOf(Transform node) => _order.FindLastIndex(t => ReferenceEquals(t, node) || t.IsChildOf(node));

    private void Walk(Transform node)
    {
        _order.Add(node);
        foreach (var child in node.Children)
        {
            Walk(child);
        }
    }
}
