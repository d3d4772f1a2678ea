namespace Engine.Rendering;

/// <summary>
/// Draws something with a material. Renderers of one look share one material and differ only in their
/// <see cref="Overrides"/>; reading <see cref="Material"/> gives the renderer a copy of its own (as a fade needs),
/// after which changes to it never reach the shared material or the other renderers.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _shared;
    private Material? _own;
    private int _queueOffset;
    private RenderWorld? _world;
    private MaterialOverrides? _overrides;

    /// <summary>The shared material. Setting it drops the renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _own = null;
            MarkChanged();
        }
    }

    /// <summary>The renderer's own material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (_own is null)
            {
                var source = _shared ?? throw new InvalidOperationException($"Renderer on '{Name}' has no material.");
                _own = source.Clone();
                MarkChanged();
            }
            return _own;
        }
    }

    public bool HasOwnMaterial => _own is not null;

    /// <summary>What this renderer draws with now: its own copy when it has one, else the shared material.</summary>
    public Material? EffectiveMaterial => _own ?? _shared;

    // Made on first use: many renderers of a big scene never override their material.
    public MaterialOverrides Overrides => _overrides ??= new MaterialOverrides { Owner = this };

    /// <summary>The overrides when any were asked for; null leaves the material's values.</summary>
    internal MaterialOverrides? OverridesIfAny => _overrides;

    /// <summary>The batch of changes this renderer was last queued in (see <see cref="RenderWorld.MarkChanged"/>).</summary>
    internal long ChangeEpoch { get; set; }

    /// <summary>Nudges this renderer's place in its material's queue (higher draws later).</summary>
    public int QueueOffset
    {
        get => _queueOffset;
        set
        {
            if (_queueOffset != value)
            {
                _queueOffset = value;
                MarkChanged();
            }
        }
    }

    /// <summary>
    /// The alpha of a fade. Setting it switches the renderer to its own transparent copy first, so the shared
    /// material and every other renderer keep their look. Tween it with a getter and setter pair.
    /// </summary>
    public float FadeAlpha
    {
        get => EffectiveMaterial?.BaseColor.A ?? 1f;
        set
        {
            var own = MakeTransparentInstance();
            own.BaseColor = own.BaseColor.WithAlpha(Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>Gives the renderer its own copy of its material, switched to transparent, and returns it.</summary>
    public Material MakeTransparentInstance()
    {
        var own = Material;
        own.MakeTransparent();
        return own;
    }

    /// <summary>Goes back to the shared material, dropping the own copy and its fade.</summary>
    public void RevertToSharedMaterial()
    {
        if (_own is not null)
        {
            _own = null;
            MarkChanged();
        }
    }

    /// <summary>
    /// Tells the draw lists that what this renderer draws changed: its placement, mesh, material, overrides or
    /// visibility. Enabled renderers queue themselves once per frame; the draw lists refresh only the queued ones.
    /// </summary>
    protected internal void MarkChanged() => _world?.MarkChanged(this);

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Runtime.Current);
        _world.Add(this);
        Transform.AddRenderer(this);
    }

    protected override void OnDisable()
    {
        Transform.RemoveRenderer(this);
        _world?.Remove(this);
    }
}
