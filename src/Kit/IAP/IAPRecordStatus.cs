namespace QVKit.IAP;

/// <summary>Where a store purchase stands; stored by its name.</summary>
public enum IAPRecordStatus
{
    /// <summary>The store reported the purchase; its grant has not finished.</summary>
    IAPCallbackReceived = 0,

    /// <summary>Granted, or treated as granted.</summary>
    RewardClaimed = 1,
}
