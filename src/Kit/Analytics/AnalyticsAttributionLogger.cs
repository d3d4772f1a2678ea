/*
 * Turns level, power-up, ad and purchase moments into attribution events, each identified by a
 * token from the serialized AnalyticsAttributionTokens. Every token event ends in Track, which
 * decides whether it is sent; ad revenue has no token and goes straight to the platform. Completed
 * levels and watched ads send a general event first, then one looked up by level or count within a
 * fixed range. No counts are kept here, so callers must pass the current ones.
 */
using Platform.Store;
using QVKit.IAP;
using System.Globalization;
using Platform.Attribution;
using QVKit.Sdks;

namespace QVKit.Analytics;

/// <summary>The attribution SDK: events identified by configured tokens; a token not configured sends nothing.</summary>
public sealed class AnalyticsAttributionLogger
{
    private const int LastTokenLevel = 5000;
    private const int LastTokenAdCount = 100;

    [Engine.Assets.Serialized]
    private AnalyticsAttributionTokens _tokens = new();

    public AnalyticsAttributionTokens Tokens => _tokens;

    public void LogLevelCompleteEvent(int levelId)
    {
        // Sent for any level number. AdId can be null, and user_id then goes out as empty text.
        Track(new AttributionEvent(_tokens.LevelTokens.SingleLevelCompleteEventId)
        {
            PartnerParameters = new Dictionary<string, string>
            {
                ["level_complete"] = levelId.ToString(CultureInfo.InvariantCulture),
                ["user_id"] = AttributionInit.AdId ?? string.Empty,
            },
        });
        // Level 5000 still gets its own lookup; 0, negative levels and 5001 send the general event
        // alone.
        if (levelId is > 0 and <= LastTokenLevel)
        {
            LogAttributionEvent(_tokens.LevelTokens.GetLevelCompleteToken(levelId));
        }
    }

    public void LogLevelFailEvent() => LogAttributionEvent(_tokens.LevelTokens.SingleLevelFailEventId);

    public void InterstitialAdWatched(int count)
    {
        LogAttributionEvent(_tokens.AdTokens.SingleInterWatchedEventId);
        // Both ends count: 1 and 100 are looked up, 0 and 101 are not.
        if (count is > 0 and <= LastTokenAdCount)
        {
            LogAttributionEvent(_tokens.AdTokens.GetIntersToken(count));
        }
    }

    public void RewardedVideoWatched(int count)
    {
        LogAttributionEvent(_tokens.AdTokens.SingleRVWatchedEventId);
        if (count is > 0 and <= LastTokenAdCount)
        {
            LogAttributionEvent(_tokens.AdTokens.GetRVToken(count));
        }
    }

    public void SinglePowerUpUsed() => LogAttributionEvent(_tokens.PowerupTokens.SinglePowerUpEventId);

    /// <summary>A purchase: the all-SKUs event with its revenue, the purchase event, then the product's own token.</summary>
    public void IAPPurchased(TransactionRecord product)
    {
        // The three events are independent, so a missing token drops only its own event. Only the
        // first carries the price; adding revenue to another would report the same sale twice.
        LogAllSkusEvent(product);
        LogIAPPurchaseEvent(product);
        LogAttributionEvent(_tokens.IAPTokens.GetIAPToken(product.SkuId));
    }

    public void LogAllSkusEvent(TransactionRecord product) =>
        Track(new AttributionEvent(_tokens.IAPTokens.IAPAllSkusEventId)
        {
            Revenue = (double)product.LocalizedPrice,
            Currency = product.CurrencyCode,
            TransactionId = product.TransactionID,
            CallbackParameters = ProductParameters(product),
        });

    public void LogIAPPurchaseEvent(TransactionRecord product) =>
        Track(new AttributionEvent(_tokens.IAPTokens.IAPPurchaseEventId) { CallbackParameters = ProductParameters(product) });

    public void IAPPurchaseFailed(TransactionRecord product, PurchaseFailureReason reason)
    {
        // ProductParameters builds a new dictionary on each call, so the reason added here cannot
        // reach another event.
        var parameters = ProductParameters(product);
        parameters["reason"] = reason.ToString();
        Track(new AttributionEvent(_tokens.IAPTokens.IAPPurchaseFailedEventId) { CallbackParameters = parameters });
    }

    /// <summary>The mediation platform's revenue-source identifier, as the attribution SDK names it.</summary>
    public const string AdRevenueSource = "desktop_mediation";

    /// <summary>An ad impression's revenue, in US dollars, with its network, ad unit and placement.</summary>
    public void LogAdRevenueEvent(AdInfo adInfo)
    {
        // Throws before anything is sent, so a null ad never yields a partial revenue record.
        ArgumentNullException.ThrowIfNull(adInfo);
        AttributionPlatform.Current.TrackAdRevenue(new AttributionAdRevenue(AdRevenueSource, adInfo.Revenue, "USD")
        {
            AdRevenueNetwork = adInfo.NetworkName,
            AdRevenueUnit = adInfo.AdUnitIdentifier,
            AdRevenuePlacement = adInfo.Placement,
        });
    }

    public static void LogAttributionEvent(string token) => Track(new AttributionEvent(token));

    private static Dictionary<string, string> ProductParameters(TransactionRecord product) =>
        new() { ["productID"] = product.SkuId, ["transactionID"] = product.TransactionID };

    /// <summary>
    /// The one gate for token events: a null or empty token drops the event silently, so callers
    /// need not check the configuration first.
    /// </summary>
    private static void Track(AttributionEvent attributionEvent)
    {
        if (!string.IsNullOrEmpty(attributionEvent.Token))
        {
            AttributionPlatform.Current.TrackEvent(attributionEvent);
        }
    }
}
