using System.Numerics;
using Engine;
using Engine.Assets;
using QVKit.Localization;
using QVKit.UICommon;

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

/// <summary>
/// The look of a bundle card: the card template it is built from, its top band's colours (face, upper and lower
/// stroke), the shine of its title and the layouts without and with a special reward.
/// </summary>
public sealed class IAPBundleViewConfigs : BaseIAPViewConfig
{
    [Serialized]
    private IAPCardTemplate? _iapView;

    [Serialized]
    private TextData _description = new();

    [Serialized]
    private TextData _title = new();

    [Serialized]
    private ColorGradient _gradient = new() { Top = Color.FromHex("#FFF3B0"), Bottom = Color.FromHex("#FFC24B") };

    [Serialized]
    private Color _topImageColor = Color.FromHex("#FF9A3C");

    [Serialized]
    private Color _topImageTopStrokeColor = Color.FromHex("#FFC36B");

    [Serialized]
    private Color _topImageBottomStrokeColor = Color.FromHex("#D8661C");

    [Serialized]
    private RewardViewPositionData _defaultRewardViewPositionData = new();

    [Serialized]
    private RewardViewPositionData _specialRewardViewPositionData = new() { RewardContainerXPosition = -100f };

    /// <summary>The card template; none takes the template of the shop family that shows the entry.</summary>
    public IAPCardTemplate? CardTemplate { get => _iapView; set => _iapView = value; }

    /// <summary>A line under the rewards (a card without extras says what it gives); none shows nothing.</summary>
    public TextData Description { get => _description; set => _description = value; }

    /// <summary>The card's title; without a key the catalogue entry's name is shown.</summary>
    public TextData Title { get => _title; set => _title = value; }

    public ColorGradient Gradient { get => _gradient; set => _gradient = value; }

    public Color TopImageColor { get => _topImageColor; set => _topImageColor = value; }

    public Color TopImageTopStrokeColor { get => _topImageTopStrokeColor; set => _topImageTopStrokeColor = value; }

    public Color TopImageBottomStrokeColor { get => _topImageBottomStrokeColor; set => _topImageBottomStrokeColor = value; }

    public RewardViewPositionData DefaultRewardViewPositionData { get => _defaultRewardViewPositionData; set => _defaultRewardViewPositionData = value; }

    public RewardViewPositionData SpecialRewardViewPositionData { get => _specialRewardViewPositionData; set => _specialRewardViewPositionData = value; }
}

/// <summary>The card templates a shop entry may be built from.</summary>
public enum IAPCardTemplate
{
    /// <summary>A wide card with a main reward, its extras and an optional special slot.</summary>
    Bundle = 0,

    /// <summary>The wide card with a countdown (limited and one-time offers).</summary>
    TimedBundle = 1,

    /// <summary>The wide card of the level-end rows, its title in a gradient.</summary>
    LevelFailBundle = 2,

    /// <summary>A small card of one reward, three to a row (the pack sections).</summary>
    Single = 3,

    /// <summary>The free daily gift with its countdown to the next one.</summary>
    DailyGift = 4,

    /// <summary>A wide card of one gift with its cool-down (the rewarded-ad coins).</summary>
    Gift = 5,

    /// <summary>The battle pass's purchase card, in the season's theme.</summary>
    BattlePass = 6,
}

/// <summary>The look of a full-screen offer view.</summary>
public sealed class IAPFullScreenViewConfigs : BaseIAPViewConfig
{
    public Color BgColor { get; set; } = Color.FromHex("#7B5CFF");

    public Color GlowColor { get; set; } = Color.FromHex("#FFE08A");

    public Color RewardsContainerColor { get; set; } = Color.White;

    /// <summary>The offer's name, drawn large over the glow.</summary>
    public TextData Name { get; set; } = new();

    /// <summary>The line under the name.</summary>
    public TextData SubName { get; set; } = new();

    /// <summary>The picture of the main reward, drawn over the glow.</summary>
    public QVKit.UICommon.Icons.IconKind MainRewardIcon { get; set; } = QVKit.UICommon.Icons.IconKind.Gift;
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
