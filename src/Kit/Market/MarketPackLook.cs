using Engine;
using Engine.UI;
using QVKit.Rewards;

namespace QVKit.Market;

/// <summary>A pack card's band takes the colours of its section's reward kind: gold coins, rosy lives, cool boosters.</summary>
public sealed class MarketPackLook : Component
{
    public VerticalGradient? Band { get; set; }

    public void Apply(RewardType kind)
    {
        if (Band is not { } band)
        {
            return;
        }
        (band.Top, band.Bottom) = kind switch
        {
            RewardType.Lives => (Color.FromHex("#FF9EC4"), Color.FromHex("#F0487E")),
            RewardType.TimeFreeze => (Color.FromHex("#9FE3FF"), Color.FromHex("#3C9BFF")),
            RewardType.Punch => (Color.FromHex("#FFB59E"), Color.FromHex("#FF6A3D")),
            RewardType.Magnet => (Color.FromHex("#C9B3FF"), Color.FromHex("#7B5CFF")),
            _ => (Color.FromHex("#FFE08A"), Color.FromHex("#F59A1B")),
        };
    }
}
