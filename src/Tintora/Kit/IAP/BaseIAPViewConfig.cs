using System.Numerics;
using Engine;
using Engine.Assets;

namespace QVKit.IAP;

/// <summary>How a card writes its rewards: the reward name with the amount, and a prefix before booster and coin amounts.</summary>
public class BaseIAPViewConfig
{
    [Serialized]
    public bool HasRewardNameWithAmount { get; set; }

    [Serialized]
    public bool HasPrefixWithBoosterAmount { get; set; }

    [Serialized]
    public bool HasPrefixWithCoinAmount { get; set; }
}

/// <summary>The look of a bundle card: its colours and the layouts without and with a special reward.</summary>
public sealed class IAPBundleViewConfigs : BaseIAPViewConfig
{
    public Color GradientTop { get; set; } = Color.FromHex("#FFE08A");

    public Color GradientBottom { get; set; } = Color.FromHex("#FFB347");

    public Color TopImageColor { get; set; } = Color.FromHex("#FF8A3D");

    public RewardViewPositionData DefaultRewardViewPositionData { get; set; } = new();

    public RewardViewPositionData SpecialRewardViewPositionData { get; set; } = new();
}

/// <summary>The look of a full-screen offer view.</summary>
public sealed class IAPFullScreenViewConfigs : BaseIAPViewConfig
{
    public Color BgColor { get; set; } = Color.FromHex("#7B5CFF");

    public Color GlowColor { get; set; } = Color.FromHex("#FFE08A");

    public Color RewardsContainerColor { get; set; } = Color.White;
}

/// <summary>Where a card places its main and special rewards.</summary>
public sealed class RewardViewPositionData
{
    public float MainRewardXPosition { get; set; }

    public float FullScreenMainRewardXPosition { get; set; }

    public Vector2 MainRewardDimension { get; set; } = new(240f, 240f);

    public Vector3 MainRewardScale { get; set; } = Vector3.One;

    public float RewardContainerXPosition { get; set; }

    public Vector2 RewardContainerCellSpacing { get; set; }

    public Vector2 FullScreenRewardContainerCellSpacing { get; set; }

    public Vector2 RewardTextPosition { get; set; }

    public float SpecialRewardXPosition { get; set; }

    public Vector2 SpecialRewardDimension { get; set; } = new(160f, 160f);

    public Vector2 SpecialRewardTextPosition { get; set; }
}
