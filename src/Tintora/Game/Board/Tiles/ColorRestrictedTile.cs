using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Board.Tiles;

/// <summary>
/// A tile only blocks of its colour may enter. Its coloured top sinks while a block of that colour is held, as if
/// making room, and rises again when the block is let go; it never lights up.
/// </summary>
public sealed class ColorRestrictedTile : BaseTile
{
    /// <summary>Seconds the top takes to sink or rise.</summary>
    public const float TopMoveDuration = 0.1f;

    private bool _isCurrentlyOverlapping;
    private MeshRenderer? _liftedTileRenderer;
    private Transform? _liftedTile;
    private Vector3 _occupiedPosition;
    private Vector3 _unoccupiedPosition;
    private bool _isOverlapped;

    public GameColors Color { get; set; }

    /// <summary>True while the coloured top is lowered.</summary>
    public bool IsLowered => _isCurrentlyOverlapping;

    /// <summary>Mirrors <see cref="BaseTile.IsOccupied"/>.</summary>
    public bool IsOverlapped => _isOverlapped;

    protected override bool HighlightEnabled => false;

    /// <summary>Connects the coloured top a template built, with its lowered and raised local positions.</summary>
    public void BindTop(MeshRenderer top, Vector3 occupiedPosition, Vector3 unoccupiedPosition)
    {
        _liftedTileRenderer = top;
        _liftedTile = top.Transform;
        _occupiedPosition = occupiedPosition;
        _unoccupiedPosition = unoccupiedPosition;
    }

    /// <summary>Paints the top with the paint set's base and emission colours.</summary>
    public void Paint(BlockColorData? paint)
    {
        ArgumentNullException.ThrowIfNull(paint, nameof(paint));
        if (_liftedTileRenderer is { } top)
        {
            top.Overrides.BaseColor = paint.BaseColor;
            top.Overrides.EmissionColor = paint.EmissionColor;
        }
    }

    public override void IsOverlapping(bool overlapped)
    {
        if (overlapped && !_isCurrentlyOverlapping)
        {
            _isCurrentlyOverlapping = true;
            MoveTransformToLocalPosition(_liftedTile, _occupiedPosition, TopMoveDuration);
        }
        else if (!overlapped && _isCurrentlyOverlapping)
        {
            _isCurrentlyOverlapping = false;
            MoveTransformToLocalPosition(_liftedTile, _unoccupiedPosition, TopMoveDuration);
        }
    }

    public static void MoveTransformToLocalPosition(Transform? transform, Vector3 localPosition, float duration)
    {
        if (transform is not null)
        {
            transform.TweenLocalMove(localPosition, duration).SetEase(Ease.Linear).SetLink(transform.SceneObject);
        }
    }

    /// <summary>Colour tiles keep their template's look: no tint, no texture.</summary>
    protected override void PushTileMaterialProps()
    {
    }

    protected override void OnOccupiedStatusChanged() => _isOverlapped = IsOccupied;
}
