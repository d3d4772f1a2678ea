namespace QVKit.IAP;

/// <summary>The tag drawn on a purchase card.</summary>
public enum OfferTagType
{
    None = 0,
    Discount = 1,
    RedStripe = 2,
    TopLeftTag = 3,
    TopRightTag = 4,
}
