namespace QVKit.Offers;

/// <summary>What led to an offer being shown; its name is the purchase event's intent. The numbers are stable.</summary>
public enum IAPOfferTriggerContext
{
    None = 0,
    MainMenu = 1,
    GameLaunch = 2,
    GameResume = 3,
    LivesPopup = 4,
    Revive = 5,
    BannerCloseButton = 6,
    InterWatched = 7,
    CoinsClick = 8,
    RVBlockClicked = 9,
    ReplayLevelComplete = 10,
    ReplayMainMenu = 11,
    TimedRemoveAds = 12,
    PiggyBank = 13,
    BattlePass = 14,
    LifeDeduction = 15,
    LevelFail = 16,
    JourneyOffer = 19,
}

