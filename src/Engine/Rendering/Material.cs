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

    public Material(string name) => Name = name;

    public string Name { get; set; }

    public Color BaseColor { get; set; } = Color.White;

    public Color EmissionColor { get; set; } = Color.Black;

    public Texture? Texture { get; set; }

    /// <summary>Texture scale (x, y) and offset (z, w): uv' = uv × scale + offset.</summary>
    public Vector4 TilingOffset { get; set; } = new(1, 1, 0, 0);

    public RenderMode RenderMode
    {
        get => _mode;
        set
        {
            _mode = value;
            Queue = RenderQueue.For(value);
        }
    }

    /// <summary>Pixels with alpha below this are dropped when the mode is <see cref="RenderMode.Cutout"/>.</summary>
    public float AlphaClip { get; set; } = 0.5f;

    public CullMode CullMode { get; set; } = CullMode.Back;

    /// <summary>False draws the colour as it is, without light (shadows, glows, labels).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>0 matte to 1 glossy: the strength and tightness of the highlight.</summary>
    public float Smoothness { get; set; } = 0.35f;

    /// <summary>The draw-order bucket, set from the mode; change it after the mode to nudge.</summary>
    public int Queue { get; set; } = RenderQueue.Opaque;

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
}
