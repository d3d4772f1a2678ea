namespace QVKit.Experiments.FeatureFlags;

/// <summary>The feature-flag client's settings asset; the client key and the game code are settings, never code.</summary>
public sealed class TorvelGrowthBookSettings
{
    /// <summary>Start the fetch when the publisher modules initialise (at boot).</summary>
    public bool EnableInitialization { get; set; }

    /// <summary>The evaluation endpoint's client key, the last part of the request path.</summary>
    public string ClientKey { get; set; } = string.Empty;

    /// <summary>The prefix of every feature key of this game.</summary>
    public string ThreeLetterGameCode { get; set; } = string.Empty;

    /// <summary>Keep the last results in the preferences store and read them at start.</summary>
    public bool CacheFeatures { get; set; } = true;

    /// <summary>The request's time-out, and the bound of the experiment layer's wait for the results.</summary>
    public int FetchTimeoutSeconds { get; set; } = 10;
}
