using System.Numerics;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Lays the quest's stones along a winding path that climbs the stone area: the shape curve swings the path left and
/// right, a quest longer than one screen runs the curve's loop section back and forth more often, and the stones stand
/// at equal distances along the path. Positions are in the steps parent's space (origin at its bottom centre, y up).
/// Plain single-precision arithmetic on the main thread; every <see cref="Initialize"/> starts from scratch.
/// </summary>
public sealed partial class PirateQuestCurveLayout
{
    private readonly PirateQuestCurveLayoutConfig _configs;
    private AnimationCurve _curve;
    private int _totalLevels;
    private int _sampleCount;
    private float _loopMin;
    private float _loopMax;
    private float _loopLength;
    private float _startingY;
    private float _stepSpacing;
    private float[] _cumulativeLength = [];
    private Vector2[] _samplePositions = [];

    public PirateQuestCurveLayout(PirateQuestCurveLayoutConfig? configs = null)
    {
        _configs = configs ?? new PirateQuestCurveLayoutConfig();
        _curve = new AnimationCurve(_configs.PathShapeCurve);
    }

    public PirateQuestCurveLayoutConfig Configs => _configs;

    /// <summary>Vertical extent of the path from its first to its last sample.</summary>
    public float PathHeight { get; private set; }

    /// <summary>The largest horizontal distance of the path from the centre.</summary>
    public float MaxXOffset { get; private set; }

    /// <summary>One position per level index, z = 0.</summary>
    public Vector3[] StepPositions { get; private set; } = [];

    /// <summary>Curve times bounding the loop section of the last <see cref="Initialize"/>.</summary>
    public (float Min, float Max) LoopSpan => (_loopMin, _loopMax);

    /// <summary>The path length between neighbouring stones.</summary>
    public float StepSpacing => _stepSpacing;

    public int SampleCount => _sampleCount;

    /// <summary>Path length from the first to the last sample.</summary>
    public float TotalLength => _cumulativeLength.Length == 0 ? 0f : _cumulativeLength[^1];

    /// <summary>The sampled path of the last <see cref="Initialize"/>, before the vertical offset is added.</summary>
    public ReadOnlySpan<Vector2> Samples => _samplePositions;

    public float StartingY => _startingY;

    /// <summary>How many times the loop section was run by the last <see cref="Initialize"/> (1: the plain curve).</summary>
    public int Traversals { get; private set; }

    /// <summary>
    /// Computes the path and the stones of <paramref name="totalLevels"/> levels in a <paramref name="width"/> ×
    /// <paramref name="height"/> area with <paramref name="padding"/> on each side; <paramref name="visibleStepCount"/>
    /// stones make one screen and <paramref name="scaledStepHeight"/> is a stone's drawn height.
    /// </summary>
    public void Initialize(int visibleStepCount, int totalLevels, float padding, float width, float height,
        PirateQuestStepViewPositionData metrics, float scaledStepHeight)
    {
        _totalLevels = Math.Max(0, totalLevels);
        var n = _totalLevels;
        MaxXOffset = (width - 2f * padding) * 0.5f;
        _curve = new AnimationCurve(_configs.StepsToUseFirstPathCurve < n ? _configs.PathShapeCurve : _configs.PathShapeCurve2);
        (_loopMin, _loopMax) = FindCurveMinAndMax();
        _loopLength = MathF.Max(_loopMax - _loopMin, 0.0001f);
        _sampleCount = Math.Clamp(10 * n, 50, 800);
        _samplePositions = new Vector2[_sampleCount + 1];
        _cumulativeLength = new float[_sampleCount + 1];
        var a = Math.Min(n, visibleStepCount);
        var standardHeight = MathF.Max(0f, metrics.OffsetY * (a - 1));
        FillCurveSamples(standardHeight, 1, 1f);
        _stepSpacing = a >= 2 ? TotalLength / (a - 1) : 0f;
        if (n > visibleStepCount)
        {
            var extra = (int)MathF.Ceiling(MathF.Max(0, n - visibleStepCount) / (float)Math.Max(visibleStepCount, 1));
            FitCurveInSolvedPath(_stepSpacing * (n - 1), metrics.OffsetY * (n - 1), extra);
        }
        else
        {
            PathHeight = standardHeight;
        }
        _startingY = scaledStepHeight * 0.5f + MathF.Max(0f, height - (PathHeight + scaledStepHeight)) * 0.5f;
        var positions = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var p = EvaluatePath(i);
            positions[i] = new Vector3(p.X, p.Y + _startingY, 0f);
        }
        StepPositions = positions;
    }

    /// <summary>
    /// The curve times of the lowest and highest turns (each the sample just after the turn), swapped into order; the
    /// fallback span when the turns are missing or too close.
    /// </summary>
    public (float Min, float Max) FindCurveMinAndMax()
    {
        var loopMin = _configs.FallbackUMin;
        var loopMax = _configs.FallbackUMax;
        var samples = Math.Max(_configs.ExtremaSampleCount, 10);
        var dt = 1f / samples;
        var prev = _curve.Evaluate(dt) - _curve.Evaluate(0f);
        var lowest = float.MaxValue;
        var highest = -float.MaxValue;
        for (var i = 2; i <= samples; i++)
        {
            var t = dt * i;
            var v = _curve.Evaluate(t);
            var d = v - _curve.Evaluate(t - dt);
            if (Sign(d) != Sign(prev))
            {
                if (v < lowest)
                {
                    lowest = v;
                    loopMin = t;
                }
                if (v > highest)
                {
                    highest = v;
                    loopMax = t;
                }
            }
            prev = d;
        }
        if (loopMin > loopMax)
        {
            (loopMin, loopMax) = (loopMax, loopMin);
        }
        if (loopMax - loopMin < _configs.MinimumLoopSpan)
        {
            return (_configs.FallbackUMin, _configs.FallbackUMax);
        }
        return (loopMin, loopMax);
    }

    /// <summary>Curve time of path progress <paramref name="t"/>: the head, the loop run back and forth, then the tail.</summary>
    public float GetPathU(float t, int traversals, float logicalLength)
    {
        if (traversals < 2)
        {
            return t;
        }
        var total = t * logicalLength;
        if (total <= _loopMin)
        {
            return total;
        }
        var end = _loopMin + _loopLength * traversals;
        if (total > end)
        {
            return total - end + _loopMax;
        }
        var length = _loopLength;
        var x = total - _loopMin;
        x -= 2f * length * MathF.Floor(x / (2f * length));
        x = Math.Clamp(x, 0f, 2f * length);
        return _loopMin + (length - MathF.Abs(x - length));
    }

    public float GetLogicalLength(int traversals) => _loopMin + _loopLength * traversals + (1f - _loopMax);

    /// <summary>The stone of level <paramref name="levelIndex"/> along the path, before the vertical offset.</summary>
    public Vector2 EvaluatePath(int levelIndex)
    {
        if (_totalLevels < 2)
        {
            return Vector2.Zero;
        }
        if (levelIndex >= _totalLevels - 1)
        {
            return _samplePositions[_sampleCount];
        }
        var d = Math.Clamp(_stepSpacing * levelIndex, 0f, TotalLength);
        // The first segment k whose end reaches d (the lengths never decrease, so a lower-bound search finds it).
        int lo = 1, hi = _sampleCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_cumulativeLength[mid] >= d)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        var k = lo - 1;
        var segment = _cumulativeLength[k + 1] - _cumulativeLength[k];
        var f = segment > 0.0001f ? (d - _cumulativeLength[k]) / segment : 0f;
        return _samplePositions[k] + (_samplePositions[k + 1] - _samplePositions[k]) * f;
    }

    private void FillCurveSamples(float pathHeight, int traversals, float logicalLength)
    {
        var s = _sampleCount;
        for (var i = 0; i <= s; i++)
        {
            var t = i / (float)s;
            var u = GetPathU(t, traversals, logicalLength);
            var sample = new Vector2(MaxXOffset * Math.Clamp(_curve.Evaluate(u), -1f, 1f), t * pathHeight);
            _samplePositions[i] = sample;
            _cumulativeLength[i] = i == 0 ? 0f : _cumulativeLength[i - 1] + Vector2.Distance(_samplePositions[i - 1], sample);
        }
        Traversals = traversals;
    }

    private void FitCurveInSolvedPath(float targetArc, float height, int extraRoundTrips)
    {
        var traversals = 2 * extraRoundTrips + 1;
        var logicalLength = GetLogicalLength(traversals);
        FillCurveSamples(height, traversals, logicalLength);
        for (var i = 0; i < _configs.MaxExpansionIterations && TotalLength < targetArc; i++)
        {
            traversals += 2;
            logicalLength = GetLogicalLength(traversals);
            FillCurveSamples(height, traversals, logicalLength);
        }
        var n = _totalLevels;
        if (targetArc <= 0f || n < 2)
        {
            PathHeight = height;
            if (n >= 2)
            {
                _stepSpacing = TotalLength / (n - 1);
            }
        }
        else if (TotalLength >= targetArc)
        {
            PathHeight = height;
            _stepSpacing = TotalLength / (n - 1);
        }
        else
        {
            PathHeight = GetPathHeight(height, targetArc, traversals, logicalLength);
        }
    }

    /// <summary>The path height whose widest zig-zag reaches <paramref name="target"/>: doubling, then halving the bracket.</summary>
    private float GetPathHeight(float standard, float target, int traversals, float logicalLength)
    {
        var lo = standard;
        var hi = MathF.Max(2f * standard, standard + 100f);
        for (var i = 0; i < _configs.MaxExpansionIterations && TotalLength < target; i++)
        {
            var next = 2f * hi;
            FillCurveSamples(next, traversals, logicalLength);
            lo = hi;
            hi = next;
        }
        for (var i = 0; i < _configs.MaxBinarySearchIterations && hi - lo > _configs.BinarySearchHeightTolerance; i++)
        {
            var mid = (lo + hi) * 0.5f;
            FillCurveSamples(mid, traversals, logicalLength);
            if (TotalLength < target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        FillCurveSamples(hi, traversals, logicalLength);
        _stepSpacing = TotalLength / (_totalLevels - 1);
        return hi;
    }

    private static int Sign(float d) => d >= 0f ? 1 : -1;
}
