namespace QVKit.Warnings;

/// <summary>What a player would lose by giving up a level; stored as integers (there is no 2).</summary>
public enum WarningType
{
    Streak = 0,
    PoolParty = 1,
    BattlePass = 3,
    Lives = 4,
    PirateQuest = 5,
}
