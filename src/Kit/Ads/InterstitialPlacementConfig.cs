namespace QVKit.Ads;

/// <summary>The placement switches of interstitials; the in-level placement is always allowed.</summary>
public sealed class InterstitialPlacementConfig
{
    public bool Home { get; set; }

    public bool Play { get; set; }

    public bool Restart { get; set; }

    public bool LevelComplete { get; set; }

    public bool LevelFail { get; set; }

    /// <summary>The level-complete interstitial comes before the level-complete view.</summary>
    public bool BeforeLevelCompleteView { get; set; }
}
