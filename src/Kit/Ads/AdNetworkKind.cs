namespace QVKit.Ads;

/// <summary>The networks the facade's asset may name.</summary>
public enum AdNetworkKind
{
    /// <summary>The publisher's network over the installed ad SDK (the simulated one on a desktop).</summary>
    Torvel = 0,

    /// <summary>Answers at once without showing anything.</summary>
    Editor = 1,
}
