namespace QVKit.IAP;

/// <summary>What a purchase card shows: the entry, who answers its purchase, its look, its tag and the time and purchases left.</summary>
public readonly record struct BaseIAPViewData(IAPData? MonetizationData, IIAPListener? IAPListener, BaseIAPViewConfig? IAPViewConfigs,
    OfferTagData? OfferTagData, int TimeLeft, int LimitLeft)
{
    public IAPBundleViewConfigs? IAPBundleViewConfigs => IAPViewConfigs as IAPBundleViewConfigs;
}
