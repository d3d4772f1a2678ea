/*
 * Holds one offer's tag settings as serialized fields that outside code reads through getters and
 * the long constructor can fill in code. Two members combine fields instead of passing one on: the
 * tag type depends on the original-price flag, and the price tag check needs both flags.
 */
using Engine;
using Engine.Assets;
using QVKit.Localization;

namespace QVKit.IAP;

/// <summary>
/// An offer's tag: whether one shows, its text and picture, and the original (undiscounted) price beside the store's
/// price, computed back from the discount.
/// </summary>
public sealed class OfferTagData
{
    [Serialized]
    private bool _canShowOriginalPrice;

    [Serialized]
    private int _discountPercentage;

    [Serialized]
    private Color _textColor = Color.White;

    [Serialized]
    private bool _isOfferTagActive;

    [Serialized]
    private TextData _textData = new();

    [Serialized]
    private string _tagSprite = string.Empty;

    [Serialized]
    private OfferTagType _offerTagType;

    [Serialized]
    private OfferTagType _orignalPriceTagType;

    public OfferTagData()
    {
    }

    public OfferTagData(bool isActive, int discountPercentage, bool canShowOriginalPrice, OfferTagType tagType, OfferTagType originalPriceTagType,
        TextData? text = null, Color? textColor = null, string tagSprite = "")
    {
        _isOfferTagActive = isActive;
        _discountPercentage = discountPercentage;
        _canShowOriginalPrice = canShowOriginalPrice;
        _offerTagType = tagType;
        _orignalPriceTagType = originalPriceTagType;
        // A null text becomes a fresh TextData, so TagText and TagKey can read through it without
        // a null check.
        _textData = text ?? new TextData();
        _textColor = textColor ?? Color.White;
        _tagSprite = tagSprite;
    }

    public bool IsOfferTagActive => _isOfferTagActive;

    public bool CanShowOriginalPrice => _canShowOriginalPrice;

    public int DiscountPercentage => _discountPercentage;

    public string TagText => _textData.Text;

    public LocalizedTextKeys TagKey => _textData.Key;

    public string TagSprite => _tagSprite;

    public Color TextColor => _textColor;

    /// <summary>
    /// The original-price flag alone decides, even while the tag is inactive: with Discount and
    /// RedStripe as the two types, true gives RedStripe and false gives Discount.
    /// </summary>
    public OfferTagType OfferTagType => _canShowOriginalPrice ? _orignalPriceTagType : _offerTagType;

    public bool CanShowPriceTagType() => _isOfferTagActive && _canShowOriginalPrice;

    /// <summary>
    /// Shallow: the copy has its own flags and numbers but shares the TextData instance with its
    /// source.
    /// </summary>
    public OfferTagData Copy() => (OfferTagData)MemberwiseClone();
}
