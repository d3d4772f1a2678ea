namespace QVKit.Loading;

/// <summary>What the loading screen waits for.</summary>
public enum LoadingAwaitables
{
    AdSdk = 0,
    Torvel = 1,
    Cloud = 2,

    /// <summary>The attribution SDK reported that it is enabled; never put into the set.</summary>
    Attribution = 3,
}
