namespace QVKit.LiveOps.BattlePass;

/// <summary>Which track a battle-pass reward sits on.</summary>
public enum RewardAccessType
{
    Regular = 0,
    Premium = 1,
}
