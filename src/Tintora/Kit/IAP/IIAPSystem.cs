using QVKit.Analytics;

namespace QVKit.IAP;

/// <summary>The store: the player's purchase records and the restore of earlier purchases.</summary>
public interface IIAPSystem
{
    /// <summary>The purchase records; null while none are known (a fresh install).</summary>
    IAPRecordList? IAPRecordList { get; }

    void Initialize();

    void RestorePurchases();
}
