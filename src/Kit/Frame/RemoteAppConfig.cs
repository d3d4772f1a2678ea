using QVKit.Ads;

namespace QVKit.Frame;

/// <summary>Ad settings for payers and non-payers, and the revive limit.</summary>
public sealed class RemoteAppConfig
{
    public AdConfigs NonPayersAdConfigs { get; set; } = new();

    public AdConfigs PayersAdConfigs { get; set; } = new();

    public int MaxRevivesThroughAdOnFail { get; set; } = 1;

    /// <summary>The settings for the current player, decided on every read.</summary>
    public AdConfigs ActiveConfig => Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? NonPayersAdConfigs.Clone() : PayersAdConfigs.Clone();
}
