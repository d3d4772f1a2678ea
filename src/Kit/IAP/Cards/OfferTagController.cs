using Engine;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.Utils;

namespace QVKit.IAP.Cards;

/// <summary>
/// The tag of a card and its original price: at most one tag shows at a time, the one of the original-price type
/// when the original price shows, else the offer's own type. The original price is computed back from the discount.
/// </summary>
public sealed class OfferTagController : Component
{
    /// <summary>The trigger of a tag's attention animation.</summary>
    public const string TagIdleKey = "Default";

    private readonly Dictionary<OfferTagType, OfferTag> _offerTagsDictionary = [];
    private OfferTagData _iapViewData = new();
    private OfferTag? _activatedOfferTag;

    public List<OfferTag> Tags { get; } = [];

    public AdaptiveText? OriginalPriceText { get; set; }

    public AdaptiveText? DiscountedPriceText { get; set; }

    public OfferTag? ActivatedOfferTag => _activatedOfferTag;

    public void Initialize(BaseIAPViewData data)
    {
        _iapViewData = data.OfferTagData?.Copy() ?? new OfferTagData();
        _offerTagsDictionary.Clear();
        foreach (var tag in Tags)
        {
            _offerTagsDictionary[tag.OfferTagType] = tag;
        }
    }

    /// <exception cref="KeyNotFoundException">The card has no tag of the type its offer uses.</exception>
    public void UpdateView()
    {
        HideTag();
        if (!_iapViewData.IsOfferTagActive)
        {
            return;
        }
        _activatedOfferTag = _offerTagsDictionary[_iapViewData.OfferTagType];
        _activatedOfferTag.Show(_iapViewData);
    }

    /// <summary>The original price beside the store's, when the offer shows one: discounted ÷ (1 − discount), in the currency's own format.</summary>
    public void SetupOriginalPrice(string currencyCode, OfferTagData? tagData, decimal discountedPrice)
    {
        var show = tagData?.CanShowOriginalPrice == true;
        OriginalPriceText?.SceneObject.SetActive(show);
        if (!show)
        {
            return;
        }
        var original = discountedPrice / (1m - tagData!.DiscountPercentage / 100m);
        OriginalPriceText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetCultureFormattedPrice(original, currencyCode) });
        if (DiscountedPriceText?.Label is { } label)
        {
            label.Color = tagData.TextColor;
        }
    }

    public void HideTag()
    {
        _activatedOfferTag?.Hide();
        _activatedOfferTag = null;
    }

    public void TriggerTagAnimator() => _activatedOfferTag?.TriggerTagAnimator(TagIdleKey);
}
