namespace QVKit.Ads;

/// <summary>Where an advertisement request comes from; the interstitial rules are kept per placement. Stored as integers.</summary>
public enum InterstitialPlacement
{
    LevelStart = 0,
    Gameplay = 1,
    LevelRestart = 2,
    LevelFail = 3,
    LevelComplete = 4,
    Home = 5,
}
