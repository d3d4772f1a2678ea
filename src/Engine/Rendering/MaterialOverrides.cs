using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Per-renderer values laid over a shared material without touching it (one material serves pieces of every
/// colour). A null field leaves the material's value. The override colour replaces the material's colour; its alpha
/// and <see cref="Alpha"/> multiply the material's own alpha, so a fade of the renderer's material still shows.
/// </summary>
public sealed class MaterialOverrides
{
    private Color? _baseColor;
    private Color? _emissionColor;
    private float? _alpha;
    private float? _alphaClip;
    private Texture? _texture;
    private Vector4? _tilingOffset;
    private CullMode? _cullMode;
    private ClipPlane? _clipPlane;

    /// <summary>The renderer these lie on, told of every change so its draw is refreshed.</summary>
    internal Renderer? Owner { get; init; }

    public Color? BaseColor
    {
        get => _baseColor;
        set => Set(ref _baseColor, value);
    }

    public Color? EmissionColor
    {
        get => _emissionColor;
        set => Set(ref _emissionColor, value);
    }

    /// <summary>Multiplies the resolved alpha.</summary>
    public float? Alpha
    {
        get => _alpha;
        set => Set(ref _alpha, value);
    }

    public float? AlphaClip
    {
        get => _alphaClip;
        set => Set(ref _alphaClip, value);
    }

    public Texture? Texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    public Vector4? TilingOffset
    {
        get => _tilingOffset;
        set => Set(ref _tilingOffset, value);
    }

    public CullMode? CullMode
    {
        get => _cullMode;
        set => Set(ref _cullMode, value);
    }

    public ClipPlane? ClipPlane
    {
        get => _clipPlane;
        set => Set(ref _clipPlane, value);
    }

    public bool IsEmpty => BaseColor is null && EmissionColor is null && Alpha is null && AlphaClip is null &&
        Texture is null && TilingOffset is null && CullMode is null && ClipPlane is null;

    public void Clear()
    {
        BaseColor = null;
        EmissionColor = null;
        Alpha = null;
        AlphaClip = null;
        Texture = null;
        TilingOffset = null;
        CullMode = null;
        ClipPlane = null;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Owner?.MarkChanged();
        }
    }
}
