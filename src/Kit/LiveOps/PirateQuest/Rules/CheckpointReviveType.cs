namespace QVKit.LiveOps.PirateQuest;

/// <summary>What a revive at a checkpoint costs; the names are also the remote texts.</summary>
public enum CheckpointReviveType
{
    Free = 0,

    /// <summary>After a rewarded advertisement.</summary>
    RV = 1,

    Coin = 2,
}
