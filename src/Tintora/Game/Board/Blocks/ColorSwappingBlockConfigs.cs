/*
 * Holds settable values with no logic: each of two layers has an under, an over and a normalize
 * step. Both layers have the same defaults, so until a value is set only the second layer's later
 * start tells them apart.
 */
using Engine.Tweening;

namespace Tintora.Board.Blocks;

/// <summary>The bounce of a colour-swapping block's two layers when they trade colours.</summary>
public sealed class ColorSwappingBlockConfigs
{
    public float CSBlockFirstLayerScaleUnderMult { get; set; } = 0.9f;

    /// <summary>
    /// Also moves the second layer's start: 0.1 times the insertion factor 1.1 gives 0.11, so a
    /// longer dip here delays that layer too.
    /// </summary>
    public float CSBlockFirstLayerScaleUnderTime { get; set; } = 0.1f;

    public Ease CSBlockFirstLayerScaleUnderEase { get; set; } = Ease.OutQuad;

    public float CSBlockFirstLayerScaleOverMult { get; set; } = 1.1f;

    public float CSBlockFirstLayerScaleOverTime { get; set; } = 0.15f;

    public Ease CSBlockFirstLayerScaleOverEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// Unlike the two steps before it, this one has no multiplier.
    /// </summary>
    public float CSBlockFirstLayerScaleNormalizeTime { get; set; } = 0.1f;

    public Ease CSBlockFirstLayerScaleNormalizeEase { get; set; } = Ease.OutQuad;

    public float CSBlockSecondLayerScaleUnderMult { get; set; } = 0.9f;

    public float CSBlockSecondLayerScaleUnderTime { get; set; } = 0.1f;

    public Ease CSBlockSecondLayerScaleUnderEase { get; set; } = Ease.OutQuad;

    public float CSBlockSecondLayerScaleOverMult { get; set; } = 1.1f;

    public float CSBlockSecondLayerScaleOverTime { get; set; } = 0.15f;

    public Ease CSBlockSecondLayerScaleOverEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// The second layer's default times add up to 0.1 + 0.15 + 0.1 = 0.35.
    /// </summary>
    public float CSBlockSecondLayerScaleNormalizeTime { get; set; } = 0.1f;

    public Ease CSBlockSecondLayerScaleNormalizeEase { get; set; } = Ease.OutQuad;

    /// <summary>The second layer's bounce starts this many times the first layer's dip into it.</summary>
    public float CSBlockSecondLayerBounceInsertionMult { get; set; } = 1.1f;
}
