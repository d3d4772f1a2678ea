namespace QVKit.LiveOps;

/// <summary>The kinds of live event.</summary>
public enum LiveOpsType
{
    PoolParty = 0,
    BattlePass = 1,
    PiggyBank = 2,
    JourneyOffer = 3,
    PirateQuest = 4,
}
