namespace QVKit.StandIns;

/// <summary>Stands in for the live events until they are built: records the calls it gets; the battle pass stands at tier 0 with an empty bank.</summary>
public sealed class LiveOpsSystemStandIn : ModuleStandIn, IPreInitializor
{
    /// <summary>The battle pass's current tier.</summary>
    public int BattlePassCheckPoint { get; set; }

    /// <summary>The battle pass bank's fill level.</summary>
    public float BattlePassBankFillPercentage { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void UpdateProgressAtRisk(int progress) => Record($"{nameof(UpdateProgressAtRisk)}({progress})");

    public void IncrementProgress() => Record(nameof(IncrementProgress));

    public void IncrementProgress(int progress) => Record($"{nameof(IncrementProgress)}({progress})");

    public void ResetProgress() => Record(nameof(ResetProgress));

    /// <summary>No live event shows its progress after a level yet.</summary>
    public bool CanShowLiveOpsProgressOnLevelComplete() => false;
}
