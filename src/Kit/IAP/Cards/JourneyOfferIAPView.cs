/*
 * Hands the card data and the fetched store price to an optional offer tag, leaving purchase and
 * visibility to the base card.
 */
namespace QVKit.IAP.Cards;

/// <summary>The journey offer's card: a tag and an original price over the base card.</summary>
public sealed class JourneyOfferIAPView : BaseIAPView
{
    public OfferTagController? OfferTagController { get; set; }

    public override void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        // Comes before the base call, which can start the price fetch.
        OfferTagController?.Initialize(data);
        base.Initialize(context, data, container);
    }

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        base.Show(context, data);
        OfferTagController?.UpdateView();
    }

    public override void OnProductInfoFetch(TransactionRecord? product)
    {
        // Throws on a null product, so the next line can rely on one.
        base.OnProductInfoFetch(product);
        OfferTagController?.SetupOriginalPrice(product!.CurrencyCode, _IAPViewData.OfferTagData, product.LocalizedPrice);
    }

    protected override void InitializeView()
    {
    }
}
