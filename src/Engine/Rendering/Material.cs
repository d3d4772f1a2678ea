using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks under the one lit shader. Materials are shared by many renderers; per-renderer colours go
/// through <see cref="MaterialOverrides"/>, and a renderer that must change its material itself (a fade) takes its
/// own copy first (<see cref="Renderer.Material"/>).
/// </summary>
public sealed class Material
{
    private RenderMode _mode = RenderMode.Opaque;
    private Color _baseColor = Color.White;
    private Color _emissionColor = Color.Black;
    private Texture? _texture;
    private Vector4 _tilingOffset = new(1, 1, 0, 0);
    private float _alphaClip = 0.5f;
    private CullMode _cullMode = CullMode.Back;
    private bool _lit = true;
    private float _smoothness = 0.35f;
    private int _queue = RenderQueue.Opaque;

    public Material(string name) => Name = name;

    public string Name { get; set; }

    public Color BaseColor
    {
        get => _baseColor;
        set => Set(ref _baseColor, value);
    }

    public Color EmissionColor
    {
        get => _emissionColor;
        set => Set(ref _emissionColor, value);
    }

    public Texture? Texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>Texture scale (x, y) and offset (z, w): uv' = uv × scale + offset.</summary>
    public Vector4 TilingOffset
    {
        get => _tilingOffset;
        set => Set(ref _tilingOffset, value);
    }

    public RenderMode RenderMode
    {
        get => _mode;
        set
        {
            _mode = value;
            Version++;
            Queue = RenderQueue.For(value);
        }
    }

    /// <summary>Pixels with alpha below this are dropped when the mode is <see cref="RenderMode.Cutout"/>.</summary>
    public float AlphaClip
    {
        get => _alphaClip;
        set => Set(ref _alphaClip, value);
    }

    public CullMode CullMode
    {
        get => _cullMode;
        set => Set(ref _cullMode, value);
    }

    /// <summary>False draws the colour as it is, without light (shadows, glows, labels).</summary>
    public bool Lit
    {
        get => _lit;
        set => Set(ref _lit, value);
    }

    /// <summary>0 matte to 1 glossy: the strength and tightness of the highlight.</summary>
    public float Smoothness
    {
        get => _smoothness;
        set => Set(ref _smoothness, value);
    }

    /// <summary>The draw-order bucket, set from the mode; change it after the mode to nudge.</summary>
    public int Queue
    {
        get => _queue;
        set => Set(ref _queue, value);
    }

    /// <summary>Bumped by every change of a value a draw uses, so the draw lists notice it without comparing values.</summary>
    public int Version { get; private set; }

    /// <summary>True while this is a renderer's own copy rather than a shared material.</summary>
    public bool IsInstance { get; private init; }

    public Material Clone(string? name = null) => new(name ?? Name + " (instance)")
    {
        BaseColor = BaseColor,
        EmissionColor = EmissionColor,
        Texture = Texture,
        TilingOffset = TilingOffset,
        _mode = _mode,
        AlphaClip = AlphaClip,
        CullMode = CullMode,
        Lit = Lit,
        Smoothness = Smoothness,
        Queue = Queue,
        IsInstance = true,
    };

    /// <summary>Switches this material to alpha blending without depth writes, keeping a queue nudge it had.</summary>
    public void MakeTransparent()
    {
        if (_mode is RenderMode.Transparent or RenderMode.Additive)
        {
            return;
        }
        var nudge = Queue - RenderQueue.For(_mode);
        RenderMode = RenderMode.Transparent;
        Queue += nudge;
    }

    public override string ToString() => Name;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
