namespace QVKit.IAP;

/// <summary>The purchase life cycle: the one entry of every purchase, and the entry being bought.</summary>
public interface IIAPLifeCycle : IIAPListener
{
    IAPData? IAPInProcessData { get; }

    void Initialize();

    void ProcessPurchase(IIAPResponse card, IAPData entry, IAPInteractionData context);
}
