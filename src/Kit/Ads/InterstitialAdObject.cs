using Engine.Assets;
using QVKit.DB;
using QVKit.Frame;
using QVKit.UserDecision;
using QVKit.Utils;

namespace QVKit.Ads;

/// <summary>
/// Decides whether an interstitial may show (eligibility, onboarding, placement, the first completion and fail of a
/// run, the cool-down by tier) and runs the screen before it. One request is served at a time: a newer request
/// answers a still waiting one false at once, and an ad's completion answers only the request it was started for.
/// Main thread.
/// </summary>
public sealed partial class InterstitialAdObject : BaseAdsObject
{
    [Serialized]
    private DBInt? _dbIntersWatchedCount;

    [Serialized]
    private DBBool? _dbIsInterShownForFirstTime;

    private int _intersWatchedCount;
    private int _intersDelayIndex;
    private int _interstitialDelayTier;
    private bool _isFirstLevelCompleted;
    private bool _isFirstLevelFailed;
    private bool _interShownForFirstTime;
    private bool _isUnlocked = true;
    private InterstitialRequest? _adData;
    private DateTime _lastDisplayInterstitialTime;
    private IInterstetialAdListener? _interstetialAdListener;
    private RemoveAdsSystem? _removeAdsSystem;

    public int IntersWatchedCount => _intersWatchedCount;

    public int IntersDelayIndex => _intersDelayIndex;

    public int InterstitialDelayTier => _interstitialDelayTier;

    public bool InterShownForFirstTime => _interShownForFirstTime;

    /// <summary>The request being served, if it still waits for its answer.</summary>
    public AdData? PendingRequest => _adData is { IsAnswered: false } request ? request.Data : null;

    private DBInt IntersWatchedCountDB => _dbIntersWatchedCount ??= new DBInt("AdsIntersWatchedCount", DBCollection.UserState, 0);

    private DBBool IsInterShownForFirstTimeDB => _dbIsInterShownForFirstTime ??= new DBBool("AdsInterShownForFirstTime", DBCollection.UserState, false);

    private RemoveAdsSystem RemoveAds => _removeAdsSystem ?? throw new InvalidOperationException("The interstitial has no entitlement; the ads facade initialises it.");

    /// <summary>A fresh run: per-run state starts again (the first delay is waited from now); persisted counts are read.</summary>
    public void Initialize(Platform.Ads.IAdNetwork network, RemoveAdsSystem removeAds)
    {
        Initialize(network);
        _removeAdsSystem = removeAds;
        _interstetialAdListener = Configs.SystemConfigs.FullScreenOffersFlowSystem;
        IntersWatchedCountDB.OnEnable();
        IsInterShownForFirstTimeDB.OnEnable();
        _intersWatchedCount = IntersWatchedCountDB.Value;
        _interShownForFirstTime = IsInterShownForFirstTimeDB.Value;
        _intersDelayIndex = 0;
        _interstitialDelayTier = 0;
        _isFirstLevelCompleted = false;
        _isFirstLevelFailed = false;
        _isUnlocked = true;
        _adData = null;
        Reset();
    }

    /// <summary>Restarts the cool-down clock.</summary>
    public void Reset() => _lastDisplayInterstitialTime = TimeUtility.TimeUtcNow;

    public override bool IsAdUnlocked() => CanShowByMetricMode(ActiveConfig.Interstitial.Eligibility);

    public override bool CanShowAd() => IsEligible(ActiveConfig.Interstitial.Eligibility);

    public override void HideAd(AdData data)
    {
    }

    public override bool ShowAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The earlier request still waiting is answered now, once; its ad may still finish, but answers nobody.
        _adData?.Answer(false);
        var rules = ActiveConfig.Interstitial;
        if (!PassesGate(rules, data.InterstitialPlacement))
        {
            data.CallBack?.Invoke(false);
            return false;
        }
        var request = new InterstitialRequest(data);
        _adData = request;
        if (!CooldownAllows(rules.Cooldown))
        {
            request.Answer(false);
            return false;
        }
        RunPreInterFlow(request, rules);
        return true;
    }

    private bool PassesGate(InterstitialAdConfig rules, InterstitialPlacement placement)
    {
        if (!IsEligible(rules.Eligibility))
        {
            _isUnlocked = false;
            return false;
        }
        if (!_isUnlocked)
        {
            // Newly eligible: the first interstitial waits a whole delay from now.
            _isUnlocked = true;
            Reset();
        }
        var onboarding = rules.OnboardingExperience;
        if (Decisions.IsActiveWindow(onboarding.Activation) && !onboarding.CanShowAds)
        {
            return false;
        }
        var placements = rules.Placements;
        var placed = placement switch
        {
            InterstitialPlacement.LevelStart => placements.Play,
            InterstitialPlacement.LevelRestart => placements.Restart,
            InterstitialPlacement.LevelFail => placements.LevelFail,
            InterstitialPlacement.LevelComplete => placements.LevelComplete,
            InterstitialPlacement.Home => placements.Home,
            _ => true,
        };
        return placed && PassesSpecialExperience(rules.SpecialExperience, placement);
    }

    private bool PassesSpecialExperience(InterstitialSpecialExperienceConfig special, InterstitialPlacement placement)
    {
        if (!special.IsEnabled || (special.IsLimited && Decisions.GetTriggerCount(AdMetricMode.Session) > special.SessionLimit))
        {
            return true;
        }
        switch (placement)
        {
            case InterstitialPlacement.LevelFail when !special.OnFirstLF && !_isFirstLevelFailed:
                _isFirstLevelFailed = true;
                Reset();
                return false;
            case InterstitialPlacement.LevelComplete when !special.OnFirstLC && !_isFirstLevelCompleted:
                _isFirstLevelCompleted = true;
                Reset();
                return false;
            default:
                return true;
        }
    }

    /// <summary>The delays of the tier the metric falls in; the current delay must have passed since the clock's start.</summary>
    private bool CooldownAllows(InterstitialCooldownConfig cooldown)
    {
        var delays = CurrentDelays(cooldown);
        if (delays.Length == 0)
        {
            return true;
        }
        _intersDelayIndex = Math.Clamp(_intersDelayIndex, 0, delays.Length - 1);
        return (TimeUtility.TimeUtcNow - _lastDisplayInterstitialTime).TotalSeconds >= delays[_intersDelayIndex];
    }

    private int[] CurrentDelays(InterstitialCooldownConfig cooldown)
    {
        var tiers = cooldown.DelaysByMode;
        if (tiers is null || tiers.Length == 0)
        {
            return [];
        }
        _interstitialDelayTier = ChooseTier(cooldown.MetricMode, tiers);
        return tiers[Math.Clamp(_interstitialDelayTier, 0, tiers.Length - 1)].Delays ?? [];
    }

    private int ChooseTier(AdMetricMode mode, AdDelaysByMode[] tiers)
    {
        if (mode == AdMetricMode.Default)
        {
            return 0;
        }
        var count = Decisions.GetTriggerCount(mode);
        if (count >= tiers[^1].TriggerLimit)
        {
            return tiers.Length - 1;
        }
        var index = Array.FindIndex(tiers, t => t.TriggerLimit >= count);
        return index < 0 ? tiers.Length - 1 : index;
    }
}
