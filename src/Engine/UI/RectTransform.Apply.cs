/*
 * Turns anchors, pivot and offsets into a rectangle and local position, working down the tree.
 * Apply reads the parent's stored rectangle and stores its own before recursing, because children
 * read it. A pure move does not recurse, since children depend only on the rectangle.
 */
using System.Numerics;
using Engine.UI.Layout;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Recomputes the rectangle and the local position from the anchors, and passes a change to the children.</summary>
    internal void Apply()
    {
        var parent = ParentRectOrEmpty();
        var span = _anchorMax - _anchorMin;
        // Equal anchors leave just the delta; anchors 0 to 1 in a 200-wide parent with delta -20
        // give 180.
        var size = parent.Size * span + _sizeDelta;
        var rect = new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference(parent) + _anchoredPosition;
        var rectChanged = rect != _rect;
        _rect = rect;
        _appliedPosition = position;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            // Makes OnTransformChanged return early, so this write cannot re-enter Apply through
            // OnParentChanged.
            _applying = true;
            try
            {
                LocalPosition = new Vector3(position, local.Z);
            }
            finally
            {
                _applying = false;
            }
        }
        if (rectChanged)
        {
            RectVersion++;
            foreach (var child in Children)
            {
                if (child is RectTransform r)
                {
                    r.Apply();
                }
            }
            LayoutRebuilder.OnRectChanged(this);
        }
        if (SceneObject is not null)
        {
            Canvas?.MarkDirty();
        }
    }

    private UiRect ParentRectOrEmpty() => Parent is RectTransform p ? p._rect : default;

    private Vector2 ParentSize() => Parent is RectTransform p ? p._rect.Size : Vector2.Zero;

    /// <summary>
    /// The pivot interpolates between the anchors: parent minimum -100, width 200, anchors 0 and 1,
    /// pivot 0.5 gives 0.
    /// </summary>
    private Vector2 AnchorReference(UiRect parent) =>
        parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
}
