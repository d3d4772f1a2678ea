namespace QVKit.Frame;

/// <summary>Ad settings for payers and non-payers, and the revive limit.</summary>
public sealed class RemoteAppConfig
{
    public AdConfigs NonPayersAdConfigs { get; set; } = new();

    public AdConfigs PayersAdConfigs { get; set; } = new();

    public int MaxRevivesThroughAdOnFail { get; set; } = 1;

    /// <summary>The settings for the current player, decided on every read.</summary>
    public AdConfigs ActiveConfig => Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? NonPayersAdConfigs : PayersAdConfigs;
}

/// <summary>Interstitial, banner and in-game interstitial settings; their fields come with the ads.</summary>
public sealed class AdConfigs
{
}
