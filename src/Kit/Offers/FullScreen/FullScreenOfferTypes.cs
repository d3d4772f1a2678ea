using QVKit.Rewards;

namespace QVKit.Offers.FullScreen;

/// <summary>Why a full-screen offer view opens: on its own (a button, a tap, an interstitial) or from a home load.</summary>
public enum FullScreenOfferContext
{
    Default = 0,
    LoadHomeOnInitialize = 1,
}

/// <summary>How a full-screen offer view reports back to the flow that opened it.</summary>
public interface IFullScreenOfferListener
{
    void OfferPurchased();

    void OfferClosed();
}

/// <summary>The model of a full-screen offer view: which offer system, why, the trigger's name and who hears the outcome.</summary>
public sealed record FullScreenOfferViewData(OfferType OfferType, FullScreenOfferContext Context, string IAPOfferTriggerContext,
    IFullScreenOfferListener? FullScreenOfferListener);

/// <summary>A tap that asks for more of a resource: its kind, whether it came from the home screen, its trigger and what runs when its flow ends.</summary>
public sealed record ResourceViewClickSourceData(RewardType ResourceType, bool IsMainMenu, string IAPOfferTriggerContext, Action? OnFlowClose = null);

/// <summary>Hears the taps on a short resource.</summary>
public interface IResourceViewClickListener
{
    void ResourceViewClicked(ResourceViewClickSourceData source);
}

/// <summary>How the remove-ads offer after interstitials counts: every Nth of a run, or at fixed counts of the player's life.</summary>
public enum TriggerType
{
    Frequency = 0,
    Fixed = 1,
}

/// <summary>Tap thresholds of one resource kind (or of the remove-ads trigger) with their live counters.</summary>
public sealed class ResourceViewClickData
{
    public RewardType ResourceType { get; set; }

    public int[] TriggerPoints { get; set; } = [];

    public int ClickCount { get; set; }

    public int ThresholdIndex { get; set; }

    public ResourceViewClickData Copy() => new()
    {
        ResourceType = ResourceType,
        TriggerPoints = [.. TriggerPoints],
        ClickCount = ClickCount,
        ThresholdIndex = ThresholdIndex,
    };

    /// <summary>One more count; true when it reaches the current point (the count then restarts and the point moves on, staying on the last).</summary>
    public bool Count(bool canTrigger = true)
    {
        if (TriggerPoints.Length == 0)
        {
            return false;
        }
        ClickCount++;
        var index = Math.Clamp(ThresholdIndex, 0, TriggerPoints.Length - 1);
        if (!canTrigger || ClickCount < TriggerPoints[index])
        {
            return false;
        }
        ClickCount = 0;
        ThresholdIndex = Math.Min(index + 1, TriggerPoints.Length - 1);
        return true;
    }
}

/// <summary>The offer registry's side that the full-screen offers flow asks.</summary>
public interface IAutoFullScreenOffers
{
    List<FullScreenOfferData> GetAutoFullScreenOffersToShow();

    void AutoFullScreenOfferShown(OfferType type);

    FullScreenOfferData GetContextualFullScreenOffer(RewardType resource);

    FullScreenOfferData GetRemoveAdsFullScreenOffer();

    bool HasAvailableOffer(OfferType type);
}
