using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn in screen space over the board. Its rectangle is sized from a reference resolution
/// (1080 x 1920 by default) scaled to the window; children are drawn in hierarchy order, siblings in index order, and
/// canvases by <see cref="SortOrder"/>. A canvas must sit on a root object with a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Sort order of the overlay canvas: above every other canvas (store, ad and review stand-ins).</summary>
    public const int OverlaySortOrder = 30000;

    private Vector2 _referenceResolution = new(1080f, 1920f);
    private ScreenMatchMode _matchMode = ScreenMatchMode.Expand;
    private float _match;
    private int _sortOrder;
    private int _screenWidth;
    private int _screenHeight;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            InvalidateScale();
        }
    }

    public ScreenMatchMode MatchMode
    {
        get => _matchMode;
        set
        {
            _matchMode = value;
            InvalidateScale();
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two (used by <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            InvalidateScale();
        }
    }

    /// <summary>Canvases draw from the lowest order up; equal orders draw in the order they were enabled.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            System?.SortCanvases();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => Camera.ScaleFactor;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    public UiCamera Camera { get; } = new();

    internal UiSystem? System { get; private set; }

    internal bool IsRegistered => System is not null;

    internal CanvasContent Content { get; private set; } = null!;

    internal int EnableSerial { get; set; }

    /// <summary>Something on this canvas changed; the next frame collects and rebuilds its draw list.</summary>
    internal void MarkDirty() => Content?.MarkDirty();

    /// <summary>Sizes the canvas for a window; nothing happens when neither the window nor the settings changed.</summary>
    internal void Resize(int screenWidth, int screenHeight)
    {
        if (screenWidth == _screenWidth && screenHeight == _screenHeight)
        {
            return;
        }
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        var scale = ComputeScale(screenWidth, screenHeight);
        Camera.Set(scale, screenWidth, screenHeight);
        var size = new Vector2(screenWidth / scale, screenHeight / scale);
        var rect = RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = size * 0.5f;
        MarkDirty();
    }

    protected override void Awake()
    {
        if (Transform is not Engine.UI.RectTransform)
        {
            throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform; create its object with RectTransform.Create.");
        }
        Content = new CanvasContent(this);
    }

    protected override void OnEnable()
    {
        if (Transform.Parent is not null)
        {
            Logging.Log.Warning($"[UI] Canvas '{Name}' is not a root object; it is drawn as part of its parent canvas.");
            return;
        }
        System = UiSystem.Current;
        System.Register(this);
        _screenWidth = _screenHeight = 0;
        Resize(System.ScreenWidth, System.ScreenHeight);
        RectTransform.TouchHierarchy();
        MarkDirty();
    }

    protected override void OnDisable()
    {
        System?.Unregister(this);
        System = null;
        RectTransform.TouchHierarchy();
    }

    private void InvalidateScale()
    {
        if (System is null)
        {
            return;
        }
        var (w, h) = (_screenWidth, _screenHeight);
        _screenWidth = _screenHeight = 0;
        Resize(w, h);
    }

    private float ComputeScale(int width, int height)
    {
        var sx = width / Math.Max(1f, _referenceResolution.X);
        var sy = height / Math.Max(1f, _referenceResolution.Y);
        var scale = _matchMode == ScreenMatchMode.Expand
            ? MathF.Min(sx, sy)
            : MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), _match));
        return MathF.Max(scale, 1e-4f);
    }
}
