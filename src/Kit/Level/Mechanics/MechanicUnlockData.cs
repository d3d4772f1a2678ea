using Newtonsoft.Json;

namespace QVKit.Level.Mechanics;

/// <summary>Whether one mechanic has been presented to the player.</summary>
public sealed class IndividualMechanicUnlockData
{
    public MechanicTypes MechanicType { get; set; }

    public bool Shown { get; set; }
}

/// <summary>The persisted shown flags, one entry per mechanic in value order.</summary>
public sealed class MechanicsUnlockData
{
    public IndividualMechanicUnlockData[] MechanicsData { get; set; } = [];
}

/// <summary>The next mechanic to unlock: its picture and the index of the level that introduces it.</summary>
public sealed record MechanicProgressData(string? MechanicSprite, MechanicTypes MechanicType, int UnlockLevel);

/// <summary>The remote tuning of the topic "MechanicUnlock_Configs".</summary>
public sealed class MechanicUnlockRemoteData : QVKit.RemoteConfig.BaseRemoteData
{
    [JsonProperty(Required = Required.DisallowNull)]
    public bool CanShowMechanicProgressOnLevelComplete { get; set; }
}
