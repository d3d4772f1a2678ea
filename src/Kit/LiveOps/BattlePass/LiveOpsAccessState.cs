namespace QVKit.LiveOps.BattlePass;

/// <summary>The battle pass's access: the free track only, or both tracks once the pass is bought.</summary>
public enum LiveOpsAccessState
{
    Free = 0,
    Premium = 1,
}
