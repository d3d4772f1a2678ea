using System.Numerics;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// A rectangle of colour, a sprite or an icon: drawn whole, nine-sliced, or filled part-way (horizontally, vertically
/// or radially). Without a sprite and with a <see cref="CornerRadius"/> it is a rounded rectangle whose corners are
/// generated at their size on screen.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private float _cornerRadius;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;
    private Vector2 _textureOffset;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }
            _sprite = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Corner radius in canvas units for an image without a sprite; 0 for square corners.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, MathF.Max(0f, value));
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <summary>
    /// Shifts a whole (simple) image's texture by this fraction of its size, wrapping around: (0.25, 0) shows the
    /// texture moved a quarter to the left with its left quarter repeated at the right. Moving it runs a pattern.
    /// </summary>
    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set => Set(ref _textureOffset, value);
    }

    /// <summary>Keep the sprite's proportions inside the rectangle (whole and filled images).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    public float MinWidth => 0f;

    public float PreferredWidth => _sprite?.NativeSize.X ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => _sprite?.NativeSize.Y ?? 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    protected override bool DependsOnPixelScale => _cornerRadius > 0f || _sprite?.IconKey is not null;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }
        var size = _sprite.NativeSize;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        SetVerticesDirty();
    }

    private UiRect DrawRect()
    {
        var rect = RectTransform.Rect;
        if (!_preserveAspect || _sprite is null || _type == ImageType.Sliced)
        {
            return rect;
        }
        var native = _sprite.NativeSize;
        if (native.X <= 0f || native.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var aspect = native.X / native.Y;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var pivot = RectTransform.Pivot;
        var min = rect.Min + (rect.Size - size) * pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
