namespace QVKit.RewardAnimation;

/// <summary>Where a booster flight was asked for; only shop flights punch their landing point.</summary>
public enum SourceViewType
{
    Market = 0,
    MainMenu = 1,
    Gameplay = 2,
}
