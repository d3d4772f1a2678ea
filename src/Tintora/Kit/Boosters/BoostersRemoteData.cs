using QVKit.RemoteConfig;

namespace QVKit.Boosters;

/// <summary>The "Boosters_Configs" record: one entry per booster, each with both price sheets.</summary>
public sealed class BoostersRemoteData : BaseRemoteData
{
    public BoosterData[] BoosterData { get; set; } = [];
}

/// <summary>One booster's sheets in the remote record; <see cref="BoosterType"/> is the type's value name.</summary>
public sealed class BoosterData
{
    public string BoosterType { get; set; } = string.Empty;

    public BaseBoosterData NonPayerBoosterData { get; set; } = new();

    public BaseBoosterData PayerBoosterData { get; set; } = new();
}
