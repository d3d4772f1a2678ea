using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The stone size and vertical step for a number of stones in the stone area.</summary>
public static class PirateQuestStepMetrics
{
    /// <summary>
    /// The metrics of <paramref name="count"/> stones of <paramref name="stoneWidth"/> × <paramref name="stoneHeight"/>
    /// in an area of <paramref name="width"/> × <paramref name="height"/>: the largest scale that fits them side to
    /// side and stacked with the least gap, and the even vertical step, capped.
    /// </summary>
    public static PirateQuestStepViewPositionData Calculate(PirateQuestStepControllerConfig configs, int count, float width, float height,
        float stoneWidth, float stoneHeight)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (count <= 0)
        {
            return new PirateQuestStepViewPositionData(Vector3.One, 0f);
        }
        var s = MathF.Min(MathF.Min((width - 2f * configs.StepContainerInnerPadding) / stoneWidth,
            height / (stoneHeight + configs.MinSpacingY * (count - 1))), configs.MaxUniformScale);
        var spacing = count == 1 ? 0f : (height - stoneHeight * s) / (count - 1);
        return new PirateQuestStepViewPositionData(new Vector3(s, s, s), MathF.Min(spacing, s * configs.MaxSpacingY));
    }
}
