namespace QVKit.IAP;

/// <summary>Where a purchase was started; its name is the purchase event's placement.</summary>
public enum IAPInteractionContext
{
    Market = 0,
    FullScreenOffer = 1,
    LevelEnd = 2,
    LivesPopUp = 3,
}
