namespace QVKit.StandIns;

/// <summary>Stands in for the live events until they are built: records the calls it gets; the battle pass stands at tier 0 with an empty bank.</summary>
public sealed class LiveOpsSystemStandIn : ModuleStandIn, IPreInitializor
{
    /// <summary>The battle pass's current tier.</summary>
    public int BattlePassCheckPoint { get; set; }

    /// <summary>The battle pass bank's fill level.</summary>
    public float BattlePassBankFillPercentage { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));
}
