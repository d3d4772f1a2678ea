using Platform.Ads;
using QVKit.Frame;
using QVKit.Level;
using QVKit.UserDecision;
using QVKit.UserJourney;

namespace QVKit.Ads;

/// <summary>One kind of ad: it decides on the active set of rules at every request and talks to the network.</summary>
public abstract class BaseAdsObject
{
    protected IAdNetwork? AdNetwork { get; private set; }

    protected ILevelSystem? LevelSystem { get; private set; }

    protected UserJourneySystem? UserJourneySystem { get; private set; }

    protected IUserDecisionSystem? UserDecisionSystem { get; private set; }

    /// <summary>The rules of the player's segment, read afresh (a first purchase or a remote update counts at once).</summary>
    protected static AdConfigs ActiveConfig => Configs.RemoteAppConfigs.ActiveConfig;

    public abstract bool ShowAd(AdData data);

    public abstract void HideAd(AdData data);

    public abstract bool IsAdUnlocked();

    public abstract bool CanShowAd();

    public virtual void Initialize(IAdNetwork network)
    {
        AdNetwork = network;
        var registry = Configs.SystemConfigs;
        LevelSystem = registry.LevelSystem;
        UserJourneySystem = registry.UserJourneySystem;
        UserDecisionSystem = registry.UserDecisionSystem;
    }

    protected bool IsEligible(AdEligibilityConfig config) => Decisions.IsEligible(config);

    protected bool CanShowByMetricMode(AdEligibilityConfig config) => Decisions.CanShowByMetricMode(config);

    protected IUserDecisionSystem Decisions => UserDecisionSystem ?? Configs.SystemConfigs.UserDecisionSystem;

    protected IAdNetwork Network => AdNetwork ?? throw new InvalidOperationException("The ad object has no network; the ads facade initialises it.");
}
