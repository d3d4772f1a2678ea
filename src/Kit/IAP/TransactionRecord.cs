using System.Globalization;
using Platform.Store;

namespace QVKit.IAP;

/// <summary>A snapshot of a store product at a purchase or a price request: what the cards show and the purchase events report.</summary>
public sealed class TransactionRecord
{
    public TransactionRecord()
    {
    }

    /// <summary>Of <paramref name="product"/>, or with empty texts when there is none.</summary>
    public TransactionRecord(StoreProduct? product, DateTime localTime)
    {
        Time = localTime.ToString(CultureInfo.InvariantCulture);
        if (product is null)
        {
            return;
        }
        TransactionID = product.TransactionID ?? string.Empty;
        SkuId = product.Definition.Id;
        StoreSpecificId = product.Definition.StoreSpecificId;
        Receipt = product.Receipt ?? string.Empty;
        CurrencyCode = product.Metadata.IsoCurrencyCode;
        LocalizedPrice = product.Metadata.LocalizedPrice;
        LocalizedStringPrice = TrimZeroCents(product.Metadata.LocalizedPriceString);
        LocalizedTitle = product.Metadata.LocalizedTitle;
    }

    public string TransactionID { get; set; } = string.Empty;

    public string SkuId { get; set; } = string.Empty;

    public string StoreSpecificId { get; set; } = string.Empty;

    public string Time { get; set; } = string.Empty;

    public string Receipt { get; set; } = string.Empty;

    public string CurrencyCode { get; set; } = string.Empty;

    public decimal LocalizedPrice { get; set; }

    public string LocalizedStringPrice { get; set; } = string.Empty;

    public string LocalizedTitle { get; set; } = string.Empty;

    /// <summary>"$2.00" reads "$2"; a price written with a comma ("2,00 €") keeps its form.</summary>
    public static string TrimZeroCents(string price) => price.EndsWith(".00", StringComparison.Ordinal) ? price[..^3] : price;
}
