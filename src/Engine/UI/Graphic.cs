using System.Numerics;
using Engine.UI.Drawing;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws: it builds its geometry in its own rectangle's space when it changes, and answers whether
/// a point hits it. Geometry is cached; it is rebuilt when the graphic, its rectangle or (for text, rounded corners and
/// icons) its size on screen changes.
/// </summary>
public abstract class Graphic : Component
{
    private readonly UiMesh _mesh = new();
    private readonly List<IMeshModifier> _modifiers = [];
    private Color _color = Color.White;
    private Color _stateTint = Color.White;
    private bool _raycastTarget = true;
    private bool _meshDirty = true;
    private float _meshPixelScale;
    private int _meshRectVersion = -1;
    private int _meshGeneration = -1;
    private int _meshReuses;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    public Canvas? Canvas => (Transform as RectTransform)?.Canvas;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
            {
                return;
            }
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic; a hit stops there, so nothing drawn beneath it is hit.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            Canvas?.MarkDirty();
        }
    }

    /// <summary>A colour multiplied in when drawn, set by buttons and other controls for their pressed or disabled look.</summary>
    public Color StateTint
    {
        get => _stateTint;
        set
        {
            if (_stateTint == value)
            {
                return;
            }
            _stateTint = value;
            Canvas?.MarkDirty();
        }
    }

    /// <summary>The geometry as last built, in local space.</summary>
    public UiMesh Mesh => _mesh;

    /// <summary>Geometry that depends on the size in pixels (text, rounded corners, icons) sets this.</summary>
    protected virtual bool DependsOnPixelScale => false;

    /// <summary>Geometry that depends on something besides this graphic (another rectangle) reports when it moved.</summary>
    protected virtual bool IsMeshStale => false;

    /// <summary>Asks for the geometry to be rebuilt before the next draw.</summary>
    public void SetVerticesDirty()
    {
        _meshDirty = true;
        Canvas?.MarkDirty();
    }

    /// <summary>Asks the layout that places this graphic to run again (its preferred size changed).</summary>
    public void SetLayoutDirty()
    {
        if (Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    /// <summary>Whether a point in local space hits the graphic; by default anywhere in its rectangle.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Builds the geometry in local space (canvas units, y up) into an emptied mesh.</summary>
    protected internal abstract void PopulateMesh(UiMesh mesh, UiDrawContext context);

    protected override void OnEnable()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected override void OnDisable()
    {
        Canvas?.MarkDirty();
        SetLayoutDirty();
    }

    // Whether a page this mesh samples was cleared for other pictures (or dropped) since the mesh was built.
    private bool SamplesClearedPage(TextureAtlas atlas)
    {
        if (_meshReuses == atlas.Reuses)
        {
            return false;
        }
        foreach (var run in _mesh.SubMeshes)
        {
            if (run.Texture.ClearedAt > _meshReuses)
            {
                return true;
            }
        }
        _meshReuses = atlas.Reuses;
        return false;
    }

    /// <summary>Rebuilds the cached geometry when it is out of date; returns the mesh.</summary>
    internal UiMesh EnsureMesh(UiDrawContext context, float pixelScale)
    {
        var rect = RectTransform;
        var scaleOk = !DependsOnPixelScale || MathF.Abs(_meshPixelScale - pixelScale) <= pixelScale * 1e-3f;
        if (!_meshDirty && _meshRectVersion == rect.RectVersion && _meshGeneration == context.Generation && scaleOk && !IsMeshStale
            && !SamplesClearedPage(context.Atlas))
        {
            return _mesh;
        }
        _mesh.Clear();
        context.PixelScale = pixelScale;
        PopulateMesh(_mesh, context);
        _modifiers.Clear();
        SceneObject.GetComponents(_modifiers);
        foreach (var modifier in _modifiers)
        {
            if (modifier is not Component { IsActiveAndEnabled: false })
            {
                modifier.ModifyMesh(_mesh, rect.Rect);
            }
        }
        _meshDirty = false;
        _meshPixelScale = pixelScale;
        _meshRectVersion = rect.RectVersion;
        _meshGeneration = context.Generation;
        _meshReuses = context.Atlas.Reuses;
        if (IsMeshStale)
        {
            // Built for a passing state (in motion): the canvas builds again next frame, whether or not it moves on,
            // so the graphic comes to rest at its exact size.
            Canvas?.MarkDirty();
        }
        return _mesh;
    }
}
