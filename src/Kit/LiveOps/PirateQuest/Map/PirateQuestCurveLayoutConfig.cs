using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The settings of the quest map's path: its two shape curves, the loop search and the prop slots.</summary>
public sealed class PirateQuestCurveLayoutConfig
{
    /// <summary>A quest with more levels than this uses <see cref="PathShapeCurve"/>, otherwise <see cref="PathShapeCurve2"/>.</summary>
    public int StepsToUseFirstPathCurve { get; set; } = 8;

    /// <summary>Horizontal swing (−1 left .. 1 right) over curve time 0..1 for the longer quests.</summary>
    public Keyframe[] PathShapeCurve { get; set; } = DefaultShape();

    /// <summary>Horizontal swing for quests of at most <see cref="StepsToUseFirstPathCurve"/> levels.</summary>
    public Keyframe[] PathShapeCurve2 { get; set; } = DefaultShape();

    /// <summary>Samples used to find the curve's extremes (at least 10 are used).</summary>
    public int ExtremaSampleCount { get; set; } = 100;

    public float MinimumLoopSpan { get; set; } = 0.05f;

    public float FallbackUMin { get; set; } = 0.25f;

    public float FallbackUMax { get; set; } = 0.75f;

    public float BinarySearchHeightTolerance { get; set; } = 1f;

    public int MaxExpansionIterations { get; set; } = 10;

    public int MaxBinarySearchIterations { get; set; } = 25;

    /// <summary>A bend takes a prop only when its |x| is at least this share of the path's widest swing.</summary>
    public float PropMinExtremumAbsX { get; set; } = 0.35f;

    public float PropInwardOffset { get; set; } = 180f;

    public float PropMinSlotSpacingY { get; set; } = 250f;

    public float PropEdgePaddingY { get; set; } = 200f;

    /// <summary>The nine keys both shipped curves start from, flat at every key.</summary>
    public static Keyframe[] DefaultShape() =>
    [
        new(0f, -0.3f), new(0.08f, -0.55f), new(0.2f, -0.1f), new(0.35f, 0.55f), new(0.5f, 0.95f),
        new(0.62f, 0.35f), new(0.75f, -0.95f), new(0.88f, -0.45f), new(1f, 0.15f),
    ];
}
