using QVKit.Currency;

namespace QVKit.Rewards;

/// <summary>A level's reward: which currency and how much.</summary>
public sealed class RewardData
{
    public CurrencyType CurrencyType { get; set; }

    public float RewardAmount { get; set; }
}
