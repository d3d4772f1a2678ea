using System.Numerics;
using Engine.UI.Layout;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A text label: TrueType glyphs rendered at the size they appear on screen, rich-text tags, alignment, wrapping,
/// auto-size, overflow, outline and shadow. Its layout is kept until the text, the style or the rectangle changes,
/// and is open to per-character effects through <see cref="TextLayout"/> and <see cref="SetCharacterTransform"/>.
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private string _text = string.Empty;
    private TextSettings _settings = new();
    private TextEffect _effect = TextEffect.None;
    private bool _layoutDirty = true;
    private int _layoutRectVersion = -1;
    private Color _layoutColor;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _preferredHeightWidth = float.NaN;
    private CharacterTransform[] _transforms = [];
    private bool _hasTransforms;

    /// <summary>Raised after the text is laid out again (text, style or size changed), before it is drawn.</summary>
    public event Action<Label>? LayoutRebuilt;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }
            _text = value;
            TextChanged();
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _settings.FontSize;
        set => Style(_settings with { FontSize = MathF.Max(0.1f, value) });
    }

    public bool Bold
    {
        get => _settings.Bold;
        set => Style(_settings with { Bold = value });
    }

    public TextAnchor Alignment
    {
        get => _settings.Alignment;
        set => Style(_settings with { Alignment = value });
    }

    public bool Wrap
    {
        get => _settings.Wrap;
        set => Style(_settings with { Wrap = value });
    }

    public TextOverflow Overflow
    {
        get => _settings.Overflow;
        set => Style(_settings with { Overflow = value });
    }

    public bool RichText
    {
        get => _settings.RichText;
        set => Style(_settings with { RichText = value });
    }

    /// <summary>Choose the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> that fits.</summary>
    public bool AutoSize
    {
        get => _settings.AutoSize;
        set => Style(_settings with { AutoSize = value });
    }

    public float MinFontSize
    {
        get => _settings.MinSize;
        set => Style(_settings with { MinSize = value });
    }

    public float MaxFontSize
    {
        get => _settings.MaxSize;
        set => Style(_settings with { MaxSize = value });
    }

    public float LineSpacing
    {
        get => _settings.LineSpacing;
        set => Style(_settings with { LineSpacing = value });
    }

    /// <summary>Extra space after each character, in ems.</summary>
    public float CharacterSpacing
    {
        get => _settings.CharacterSpacing;
        set => Style(_settings with { CharacterSpacing = value });
    }

    /// <summary>The faces to use; null for <see cref="FontSet.Default"/>.</summary>
    public FontSet? Fonts
    {
        get => _settings.Fonts;
        set => Style(_settings with { Fonts = value });
    }

    public TextEffect Effect
    {
        get => _effect;
        set
        {
            _effect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The laid-out text, brought up to date first.</summary>
    public TextLayout TextLayout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The size actually used, after auto-sizing.</summary>
    public float RenderedFontSize => TextLayout.FontSize;

    public float MinWidth => 0f;

    /// <summary>Width of the text on unbroken lines.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidth < 0f)
            {
                _preferredWidth = TextLayoutEngine.Measure(_text, CurrentSettings()).X;
            }
            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>Height of the text wrapped at the label's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Size.X;
            if (_preferredHeight < 0f || width != _preferredHeightWidth)
            {
                _preferredHeight = TextLayoutEngine.Measure(_text, CurrentSettings(), width).Y;
                _preferredHeightWidth = width;
            }
            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Moves, turns and scales one laid-out character about the middle of its advance on the baseline, for curved or
    /// animated text. Applies until <see cref="ClearCharacterTransforms"/> or the next layout change.
    /// </summary>
    public void SetCharacterTransform(int index, Vector2 offset, float rotationDegrees = 0f, float scale = 1f)
    {
        var count = TextLayout.Characters.Count;
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The label has {count} laid-out characters.");
        }
        if (_transforms.Length < count)
        {
            var grown = new CharacterTransform[count];
            Array.Fill(grown, CharacterTransform.Identity);
            _transforms.CopyTo(grown, 0);
            _transforms = grown;
        }
        _transforms[index] = new CharacterTransform(offset, float.DegreesToRadians(rotationDegrees), scale);
        _hasTransforms = true;
        SetVerticesDirty();
    }

    public void ClearCharacterTransforms()
    {
        if (!_hasTransforms)
        {
            return;
        }
        Array.Fill(_transforms, CharacterTransform.Identity);
        _hasTransforms = false;
        SetVerticesDirty();
    }

    private void TextChanged()
    {
        _layoutDirty = true;
        _preferredWidth = -1f;
        _preferredHeight = -1f;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private void Style(TextSettings settings)
    {
        if (settings == _settings)
        {
            return;
        }
        _settings = settings;
        TextChanged();
    }

    /// <summary>How the text is set: font, size range, wrapping, overflow.</summary>
    public TextSettings Settings => CurrentSettings();

    private TextSettings CurrentSettings() => _settings.Color == Color ? _settings : _settings = _settings with { Color = Color };

    private void EnsureLayout()
    {
        var rect = RectTransform;
        if (!_layoutDirty && _layoutRectVersion == rect.RectVersion && _layoutColor == Color)
        {
            return;
        }
        TextLayoutEngine.Layout(_text, CurrentSettings(), rect.Rect, _layout);
        _layoutDirty = false;
        _layoutRectVersion = rect.RectVersion;
        _layoutColor = Color;
        if (_hasTransforms)
        {
            Array.Fill(_transforms, CharacterTransform.Identity);
            _hasTransforms = false;
        }
        LayoutRebuilt?.Invoke(this);
    }

    private readonly record struct CharacterTransform(Vector2 Offset, float Rotation, float Scale)
    {
        public static readonly CharacterTransform Identity = new(Vector2.Zero, 0f, 1f);
    }
}
