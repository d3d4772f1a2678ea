namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest's revive and checkpoint rules.</summary>
public sealed class PirateQuestCheckpointData
{
    public CheckpointReviveType ReviveType { get; set; }

    public bool IsReviveLimited { get; set; }

    public int TotalRevives { get; set; }

    /// <summary>The coin price of the first, second, ... revive; the last repeats.</summary>
    public List<int> ReviveCoinCosts { get; set; } = [];

    public CheckpointMode CheckpointMode { get; set; }
}
