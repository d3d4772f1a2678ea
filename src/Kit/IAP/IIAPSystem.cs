namespace QVKit.IAP;

/// <summary>The purchase facade: the store purchase in progress, the cards' price requests, the restore and the purchase records.</summary>
public interface IIAPSystem : IIAPViewListener, IIAPLifeCycleListener
{
    /// <summary>The purchase records; null where no record book has loaded.</summary>
    IAPRecordList? IAPRecordList { get; }

    void Initialize();

    void RestorePurchases();
}
