using QVKit.IAP;
using QVKit.UIView;

namespace QVKit.Offers;

/// <summary>A full-screen offer to show: its offer system's type and its view.</summary>
public readonly record struct FullScreenOfferData(OfferType OfferType, Views ViewType);

/// <summary>The home button of an offer: the offer system it opens (none when nothing is on offer).</summary>
public readonly record struct IAPOfferButtonData(BaseOfferSystem? OfferSystem);

/// <summary>What an offer's home button shows: the product, the offer's end (0 when it has none) and its discount.</summary>
public readonly record struct IAPOfferButtonViewData(string ProductID, long EndTime, int DiscountPercentage);

/// <summary>Told after a purchase of an offer (the home offer buttons).</summary>
public interface IIAPOfferPurchased : QVKit.Subscriptions.IStateSubscription
{
    void IAPOfferPurchased();
}

/// <summary>A full-screen offer view, as its offer system knows it (the systems may ask it to refresh or to close).</summary>
public interface IIAPFullScreenViewListener
{
    void RefreshView();

    void HideView();
}
