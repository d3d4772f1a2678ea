namespace QVKit.Offers;

/// <summary>The kinds of offer; the registry key of each offer system.</summary>
public enum OfferType
{
    None = 0,
    Free = 1,
    Starter = 2,
    Constant = 3,
    RV = 4,
    RemoveAds = 5,
    Rotating = 6,
    LevelFail = 7,
    BattlePassOffer = 8,
    PiggyBank = 9,
    Lives = 10,
    OneTime = 11,
    JourneyIAP = 12,
}
