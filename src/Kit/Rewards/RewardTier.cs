using QVKit.UICommon.Icons;

namespace QVKit.Rewards;

/// <summary>The icon a reward shows for amounts in a range.</summary>
public sealed class RewardTier
{
    public ValueRangeInt RewardRange { get; set; } = new();

    public IconKind Icon { get; set; }
}
