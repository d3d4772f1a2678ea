namespace QVKit.LiveOps.PirateQuest;

/// <summary>The revive and checkpoint rules as the remote topic carries them, the enumerations as their names.</summary>
public sealed class RemotePirateQuestCheckpointData
{
    public RemotePirateQuestCheckpointData()
    {
    }

    /// <summary>The remote form of the settings' rules; the cost list is the same list.</summary>
    public RemotePirateQuestCheckpointData(PirateQuestCheckpointData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ReviveType = data.ReviveType.ToString();
        IsReviveLimited = data.IsReviveLimited;
        TotalRevives = data.TotalRevives;
        ReviveCoinCosts = data.ReviveCoinCosts;
        CheckpointMode = data.CheckpointMode.ToString();
    }

    public string? ReviveType { get; set; }

    public bool IsReviveLimited { get; set; }

    public int TotalRevives { get; set; }

    public List<int>? ReviveCoinCosts { get; set; }

    public string? CheckpointMode { get; set; }

    /// <summary>False and <paramref name="data"/> untouched unless both names parse; else all five members are written.</summary>
    public bool ParseConfig(PirateQuestCheckpointData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PirateQuestExtensions.TryParseRemoteName<CheckpointMode>(CheckpointMode, out var mode)
            || !PirateQuestExtensions.TryParseRemoteName<CheckpointReviveType>(ReviveType, out var revive))
        {
            return false;
        }
        data.ReviveType = revive;
        data.IsReviveLimited = IsReviveLimited;
        data.TotalRevives = TotalRevives;
        data.ReviveCoinCosts = ReviveCoinCosts is null ? [] : [.. ReviveCoinCosts];
        data.CheckpointMode = mode;
        return true;
    }
}
