namespace QVKit.LiveOps.PirateQuest;

/// <summary>What a checkpoint of the quest's path does; the names are also the remote texts.</summary>
public enum CheckpointMode
{
    /// <summary>Leaving at a checkpoint pays it; no revive.</summary>
    Withdraw = 0,

    /// <summary>A lost level revives at the last checkpoint; nothing is paid for leaving.</summary>
    Savepoint = 1,

    /// <summary>Both.</summary>
    SaveAndWithdraw = 2,
}
