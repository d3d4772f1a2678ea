namespace QVKit.Rewards;

/// <summary>Which screen family asks for a reward's icon.</summary>
public enum RewardContext
{
    DefaultIcon = 0,
    Default = 1,
    BattlePass = 2,
    Lives = 3,
    JourneyOffer = 4,
    PirateQuest = 5,
}
