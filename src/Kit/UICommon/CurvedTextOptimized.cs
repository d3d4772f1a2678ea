using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.UICommon;

/// <summary>
/// Bends a line of text along a curve of height over horizontal position (for titles on arcs). The characters' middles
/// are sampled when the text is laid out; every frame after the updates the curve is applied from that cache. The
/// per-character work arrays grow with the text and never shrink; a changed text (by its hash) is sampled again.
/// </summary>
public sealed class CurvedTextOptimized : Component
{
    private float[] _workMidX = [];
    private float[] _workAngle = [];
    private float[] _workYOffset = [];
    private int _count;
    private int _lastTextHash;
    private bool _initialized;
    private bool _subscribed;

    public AnimationCurve Curve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 10f);

    public float CurveMultiplier { get; set; } = 1f;

    public Label? TextLabel { get; private set; }

    public int CharCapacity => _workMidX.Length;

    public bool IsInitialized => _initialized;

    /// <summary>The lift last given to a character, NaN for one without a sample.</summary>
    public float OffsetOf(int index) => _workYOffset[index];

    protected override void OnEnable()
    {
        TextLabel = GetComponent<Label>();
        if (TextLabel is not null && !_subscribed)
        {
            TextLabel.LayoutRebuilt += OnLayoutRebuilt;
            _subscribed = true;
        }
        Cache();
    }

    protected override void OnDisable()
    {
        if (TextLabel is not null && _subscribed)
        {
            TextLabel.LayoutRebuilt -= OnLayoutRebuilt;
            _subscribed = false;
        }
    }

    protected override void LateUpdate()
    {
        if (!_initialized || TextLabel is null)
        {
            return;
        }
        var hash = TextLabel.Text.GetHashCode(StringComparison.Ordinal);
        if (hash != _lastTextHash)
        {
            Cache();
            return;
        }
        Apply();
    }

    private void OnLayoutRebuilt(Label label) => Cache();

    private void Cache()
    {
        if (TextLabel is not { } label)
        {
            return;
        }
        _lastTextHash = label.Text.GetHashCode(StringComparison.Ordinal);
        var characters = label.TextLayout.Characters;
        _count = characters.Count;
        if (_count == 0)
        {
            _initialized = false;
            return;
        }
        if (_workMidX.Length < _count)
        {
            _workMidX = new float[_count];
            _workAngle = new float[_count];
            _workYOffset = new float[_count];
        }
        for (var i = 0; i < _count; i++)
        {
            _workMidX[i] = characters[i].IsVisible ? characters[i].MidX : float.NaN;
        }
        _initialized = true;
        Apply();
    }

    private void Apply()
    {
        if (TextLabel is not { } label || label.TextLayout.Characters.Count != _count)
        {
            return;
        }
        var rect = label.RectTransform;
        var width = rect.Size.X;
        var offset = width * rect.Pivot.X;
        PinCurve(width);
        for (var i = 0; i < _count; i++)
        {
            var mid = _workMidX[i];
            if (float.IsNaN(mid))
            {
                _workYOffset[i] = float.NaN;
                _workAngle[i] = 0f;
                continue;
            }
            var t = offset + mid;
            _workYOffset[i] = Curve.Evaluate(t) * CurveMultiplier;
            _workAngle[i] = MathF.Atan((Curve.Evaluate(t + 0.5f) - Curve.Evaluate(t - 0.5f)) * CurveMultiplier);
            label.SetCharacterTransform(i, new Vector2(0f, _workYOffset[i]), float.RadiansToDegrees(_workAngle[i]));
        }
    }

    // The curve runs from the rectangle's left edge (0) to its right edge (its width).
    private void PinCurve(float width)
    {
        var keys = Curve.Keys;
        if (keys.Count == 0)
        {
            return;
        }
        var first = keys[0];
        var last = keys[^1];
        var moveFirst = !FloatCompare.Approximately(first.Time, 0f);
        var moveLast = keys.Count > 1 && !FloatCompare.Approximately(last.Time, width);
        if (!moveFirst && !moveLast)
        {
            return;
        }
        var moved = keys.ToArray();
        if (moveFirst)
        {
            moved[0] = first with { Time = 0f };
        }
        if (moveLast)
        {
            moved[^1] = last with { Time = width };
        }
        Curve = new AnimationCurve(moved);
    }
}
