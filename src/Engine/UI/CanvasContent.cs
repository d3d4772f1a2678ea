/*
 * Flattens the canvas's transform tree into a list of graphics and a list of masks, then turns
 * these into clipped, tinted batches. Build first calls Collect, which walks the tree only if
 * MarkDirty was called, and then refills the draw list only if that walk happened. Raycast reads
 * the same two lists but does not collect, so it answers for the tree as last walked. Items and
 * masks refer to masks by index, so the two lists are valid only together and are cleared
 * together.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// What a canvas shows, flattened in draw order: graphics with their screen matrices, group alpha, pointer catching and
/// mask chain. Collected again only after something on the canvas changed; the draw list is rebuilt from it, and the
/// pointer is hit-tested against it in reverse order.
/// </summary>
internal sealed class CanvasContent(Canvas canvas)
{
    private readonly List<DrawItem> _items = [];
    private readonly List<MaskNode> _masks = [];
    /// <summary>
    /// Maps a mask index to its clip number in DrawList, or to -2. It is cleared along with the
    /// draw list because those numbers mean nothing in a new one.
    /// </summary>
    private readonly Dictionary<int, int> _clipOfMask = [];
    private bool _collectDirty = true;
    private bool _drawDirty = true;

    public UiDrawList DrawList { get; } = new();

    public int ItemCount => _items.Count;

    public bool IsDirty => _collectDirty || _drawDirty;

    public void MarkDirty() => _collectDirty = true;

    public void Collect()
    {
        if (!_collectDirty)
        {
            return;
        }
        // Lowered before the walk, so a change reported while visiting raises it again and is
        // picked up by the next Collect.
        _collectDirty = false;
        _drawDirty = true;
        _items.Clear();
        _masks.Clear();
        Visit(canvas.RectTransform, 1f, true, -1);
    }

    public void Build(UiDrawContext context)
    {
        Collect();
        if (!_drawDirty)
        {
            // A reused draw list still samples its atlas pages. Without this mark they would look
            // idle, and the atlas could clear or drop them while they are on screen.
            foreach (var batch in DrawList.Batches)
            {
                context.Atlas.MarkDrawn(batch.Texture);
            }
            return;
        }
        _drawDirty = false;
        DrawList.Clear();
        _clipOfMask.Clear();
        foreach (var item in _items)
        {
            // Fully transparent graphics are skipped for drawing only; Raycast does not look at
            // alpha, so they can still be hit.
            if (item.BackFacing || item.Alpha <= 0f || !item.Invertible)
            {
                continue;
            }
            var clip = ClipFor(item.Mask);
            if (clip == -2)
            {
                continue;
            }
            var m = item.ToScreen;
            // The square root of the area scale gives one scale for an uneven matrix: 2 by 3
            // becomes about 2.45 pixels per unit.
            var pixelScale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            var mesh = item.Graphic.EnsureMesh(context, pixelScale);
            var tint = item.Graphic.StateTint;
            tint = tint with { A = tint.A * item.Alpha };
            foreach (var run in mesh.SubMeshes)
            {
                context.Atlas.MarkDrawn(run.Texture);
                DrawList.Append(mesh, run, m, tint, clip);
            }
        }
    }

    /// <summary>The top-most graphic under a window pixel that takes raycasts, or null.</summary>
    public Graphic? Raycast(Vector2 screen, List<Graphic>? all = null)
    {
        // Later items are drawn on top, so the search runs backwards. With a list given it goes on
        // past the first hit and adds them in top-down order; the returned first entry is the
        // top-most hit provided the list was empty on entry.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var graphic = item.Graphic;
            // The enabled state is asked again here because the items may have been collected
            // before the graphic was switched off.
            if (!graphic.RaycastTarget || !item.CatchesPointer || item.BackFacing || !item.Invertible || !graphic.IsActiveAndEnabled)
            {
                continue;
            }
            var local = Vector2.Transform(screen, item.FromScreen);
            if (!graphic.IsRaycastLocationValid(local) || !InsideMasks(item.Mask, screen))
            {
                continue;
            }
            if (all is null)
            {
                return graphic;
            }
            all.Add(graphic);
        }
        return all is { Count: > 0 } ? all[0] : null;
    }

    /// <summary>
    /// Parents are added before their children, which gives the draw order. Alpha, pointer catching
    /// and mask are passed by value, so what an object changes reaches its subtree but not its
    /// siblings.
    /// </summary>
    private void Visit(Transform transform, float alpha, bool catchesPointer, int mask)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        Graphic? graphic = null;
        RectMask? rectMask = null;
        // All components are read before the item is added, so a group also affects the graphic on
        // its own object, whatever their order. Only the first enabled graphic and the first
        // enabled mask count.
        foreach (var component in obj.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            switch (component)
            {
                // Replaces the inherited values instead of combining: under a parent alpha of 0.5,
                // a group of 0.8 gives 0.8 here and 0.4 in the case below.
                case CanvasGroup group when group.IgnoreParentGroups:
                    alpha = group.Alpha;
                    catchesPointer = group.CatchesPointer;
                    break;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    catchesPointer &= group.CatchesPointer;
                    break;
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
                case RectMask m when rectMask is null:
                    rectMask = m;
                    break;
            }
        }
        if (transform is RectTransform rect && (graphic is not null || rectMask is not null))
        {
            var toScreen = canvas.Camera.LocalToScreen(rect.LocalToWorldMatrix);
            var invertible = Matrix3x2.Invert(toScreen, out var fromScreen);
            if (graphic is not null)
            {
                // The Z of the turned normal is 1 when unturned and -1 after a half turn about Y;
                // the small margin keeps an edge-on graphic from counting as back-facing through
                // rounding.
                var facing = Vector3.Transform(Vector3.UnitZ, rect.Rotation).Z;
                _items.Add(new DrawItem(graphic, toScreen, fromScreen, invertible, alpha, catchesPointer, mask, facing < -1e-5f));
            }
            // Comes after the graphic is added, so a mask clips its children but not the graphic
            // beside it.
            if (rectMask is not null)
            {
                mask = AddMask(rectMask, rect, toScreen, fromScreen, invertible, mask);
            }
        }
        foreach (var child in transform.Children)
        {
            Visit(child, alpha, catchesPointer, mask);
        }
    }

    /// <summary>
    /// Stores the mask's screen bounding box already cut down by its parent's, so one node's bounds
    /// cover the whole chain: 0..100 inside 50..200 leaves 50..100. Masks that do not overlap leave
    /// a maximum below the minimum, which ClipFor reports as -2.
    /// </summary>
    private int AddMask(RectMask rectMask, RectTransform rect, Matrix3x2 toScreen, Matrix3x2 fromScreen, bool invertible, int parent)
    {
        var r = rect.Rect;
        Span<Vector2> corners = [r.Min, new(r.XMin, r.YMax), r.Max, new(r.XMax, r.YMin)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toScreen);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        if (parent >= 0)
        {
            min = Vector2.Max(min, _masks[parent].BoundsMin);
            max = Vector2.Min(max, _masks[parent].BoundsMax);
        }
        // An upright mask with hard edges is fully described by its pixel rectangle; a soft or
        // turned one is not.
        var needsShader = rectMask.Softness != Vector2.Zero || !UiDrawList.IsAxisAligned(toScreen);
        _masks.Add(new MaskNode(rectMask, r, fromScreen, invertible, min, max, needsShader, parent));
        return _masks.Count - 1;
    }

    /// <summary>
    /// Tests the point in each mask's own space up to the root, so a turned mask is hit by its true
    /// shape and not by its bounding box.
    /// </summary>
    private bool InsideMasks(int mask, Vector2 screen)
    {
        for (var m = mask; m >= 0; m = _masks[m].Parent)
        {
            var node = _masks[m];
            if (!node.Invertible || !node.Rect.Contains(Vector2.Transform(screen, node.FromScreen)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The draw list's clip for a mask chain: -1 for none, -2 when nothing of it can show.</summary>
    private int ClipFor(int mask)
    {
        if (mask < 0)
        {
            return -1;
        }
        if (_clipOfMask.TryGetValue(mask, out var known))
        {
            return known;
        }
        var node = _masks[mask];
        // Rounds outwards to keep partly covered pixels: 10.2..20.1 becomes 10..21, a width of 11.
        var x0 = (int)MathF.Floor(node.BoundsMin.X);
        var y0 = (int)MathF.Floor(node.BoundsMin.Y);
        var x1 = (int)MathF.Ceiling(node.BoundsMax.X);
        var y1 = (int)MathF.Ceiling(node.BoundsMax.Y);
        int clip;
        if (x1 <= x0 || y1 <= y0 || !node.Invertible)
        {
            clip = -2;
        }
        else
        {
            // Finds the nearest mask up the chain that needs the shader. That one supplies the
            // shape, while the others act through the rectangle.
            var soft = mask;
            while (soft >= 0 && !_masks[soft].NeedsShader)
            {
                soft = _masks[soft].Parent;
            }
            clip = soft < 0
                ? DrawList.AddClip(new UiClip(x0, y0, x1 - x0, y1 - y0, false, Matrix3x2.Identity, default, Vector2.Zero))
                : DrawList.AddClip(SoftClip(x0, y0, x1 - x0, y1 - y0, _masks[soft]));
        }
        _clipOfMask[mask] = clip;
        return clip;
    }

    private UiClip SoftClip(int x, int y, int w, int h, in MaskNode node)
    {
        // A turned mask with no softness still gets a one-pixel fade so its edges are smooth.
        var m = node.FromScreen;
        // This is the inverse matrix, so the result is units per pixel: at 2 pixels per unit it is
        // 0.5, which becomes the least softness on either axis.
        var unitsPerPixel = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var softness = Vector2.Max(node.Mask.Softness, new Vector2(unitsPerPixel));
        return new UiClip(x, y, w, h, true, node.FromScreen, node.Rect, softness);
    }

    /// <summary>
    /// Mask is an index into the mask list, or -1. FromScreen holds usable numbers only when
    /// Invertible is true, so that is checked before any use.
    /// </summary>
    private readonly record struct DrawItem(
        Graphic Graphic,
        Matrix3x2 ToScreen,
        Matrix3x2 FromScreen,
        bool Invertible,
        float Alpha,
        bool CatchesPointer,
        int Mask,
        bool BackFacing);

    /// <summary>
    /// Parent is -1 or an index lower than the node's own, since outer masks are added first; walks
    /// up the chain therefore end.
    /// </summary>
    private readonly record struct MaskNode(
        RectMask Mask,
        UiRect Rect,
        Matrix3x2 FromScreen,
        bool Invertible,
        Vector2 BoundsMin,
        Vector2 BoundsMax,
        bool NeedsShader,
        int Parent);
}
