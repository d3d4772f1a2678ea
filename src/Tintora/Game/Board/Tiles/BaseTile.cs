using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Board.Presentation;

namespace Tintora.Board.Tiles;

/// <summary>
/// A tile of the board: a tinted, textured face over a ground that follows the theme, a highlight overlay that lights
/// up while a block stands on it, and four shadow variants cast toward a closed cell beyond it.
/// </summary>
public abstract partial class BaseTile : Component, ITile, IBoardThemeState
{
    private MeshRenderer? _highlightRenderer;
    private MeshRenderer? _renderer;
    private MeshRenderer? _shadow;
    private int _shownShadow = -1;
    private Transform? _innerTransform;
    private MeshRenderer? _groundRenderer;
    private TileSystemConfigs? _configs;
    private Texture? _tileTexture;
    private Color _currentTileColor;
    private Color _originalTileColor = Color.White;
    private Color? _themeTileColor;
    private Tweener? _scaleTween;
    private Tweener? _lightUpTween;
    private Color _highlightColor;
    private Color _normalColor;
    private Color _currentHighlightColor;

    public int Row { get; set; }

    public int Column { get; set; }

    public bool IsOccupied { get; private set; }

    public int ResidingBlockId { get; private set; } = -1;

    Transform? ITile.Transform => Transform;

    /// <summary>The colour the face shows now (the checkerboard tint or the material's colour).</summary>
    public Color CurrentTileColor => _currentTileColor;

    /// <summary>The colour the highlight overlay shows now.</summary>
    public Color CurrentHighlightColor => _currentHighlightColor;

    public bool IsHighlightShown => _highlightRenderer is { } overlay && overlay.SceneObject.ActiveSelf;

    /// <summary>The shadow variant shown, or −1 for none.</summary>
    public int ShownShadow => _shownShadow;

    protected virtual bool HighlightEnabled => true;

    /// <summary>Connects the parts a template built; called once per copy, when the template runs.</summary>
    public void Bind(MeshRenderer face, Transform inner, MeshRenderer? ground, MeshRenderer? highlight, MeshRenderer? shadow)
    {
        _renderer = face;
        _innerTransform = inner;
        _groundRenderer = ground;
        _highlightRenderer = highlight;
        _shadow = shadow;
        _shownShadow = -1;
    }

    /// <summary>Re-initialises a tile taken from its pool: fresh tuning, no running fades, full size, placed, themed.</summary>
    public void Initialize(Vector3 position)
    {
        _configs = Configs.IsInstalled ? Configs.GameConfigs.TileSystemConfigs : new TileSystemConfigs();
        if (_innerTransform is { } inner)
        {
            inner.KillTweens();
            inner.LocalScale = Vector3.One;
        }
        _scaleTween?.Kill();
        _scaleTween = null;
        _lightUpTween?.Kill();
        _lightUpTween = null;
        Transform.Position = position;
        _normalColor = _configs.NormalColor;
        _currentHighlightColor = _configs.NormalColor;
        ApplyTheme(BoardThemes.Current);
        BoardThemes.StateSubscription.Subscribe(this);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetOccupied(int blockId, bool occupied)
    {
        ResidingBlockId = blockId;
        SetOccupied(occupied);
    }

    public void SetOccupied(bool occupied)
    {
        IsOccupied = occupied;
        OnOccupiedStatusChanged();
    }

    /// <summary>Shows the shadow variant <paramref name="mask"/> (0 to 3, see <see cref="BoardTextures.TileShadow"/>) or, for any other, none.</summary>
    public void SetShadow(int mask)
    {
        if (_shadow is null)
        {
            return;
        }
        var shown = mask is >= 0 and < BoardTextures.TileShadowVariants ? mask : -1;
        if (shown >= 0)
        {
            _shadow.Overrides.Texture = BoardTextures.TileShadow(shown);
        }
        _shadow.SceneObject.SetActive(shown >= 0);
        _shownShadow = shown;
    }

    public virtual void IsOverlapping(bool overlapped)
    {
    }

    public void UnsubFromThemeSystem() => BoardThemes.StateSubscription.UnSubscribe(this);

    public void ApplyTheme(BoardTheme theme)
    {
        if (_groundRenderer is not null)
        {
            _groundRenderer.SharedMaterial = theme.TileGroundMaterial;
        }
        _tileTexture = theme.TileTexture;
        _themeTileColor = theme.TileMaterial.BaseColor;
        ResolveOriginalColor();
        _currentTileColor = _originalTileColor;
        ApplyTileVisuals();
    }

    public void ApplyTileVisuals() => PushTileMaterialProps();

    /// <summary>Open tiles write their tint and texture over the shared face material.</summary>
    protected virtual void PushTileMaterialProps()
    {
        if (_renderer is null)
        {
            return;
        }
        ResolveOriginalColor();
        _renderer.Overrides.BaseColor = _currentTileColor;
        _renderer.Overrides.Texture = _tileTexture ?? _renderer.SharedMaterial?.Texture;
    }

    /// <summary>The theme's tile colour (else the face material's own), under the checkerboard tint when it is on.</summary>
    public void ResolveOriginalColor()
    {
        if (_renderer?.SharedMaterial is not { } material)
        {
            return;
        }
        var colour = _themeTileColor ?? material.BaseColor;
        _originalTileColor = _configs is { CheckerboardTintEnabled: true } configs
            ? configs.CheckerboardTint(Row, Column) * colour
            : colour;
    }

    protected abstract void OnOccupiedStatusChanged();

    protected override void OnDestroy() => UnsubFromThemeSystem();
}
