using Newtonsoft.Json.Linq;
using QVKit.RemoteConfig;

namespace QVKit.LiveOps.JourneyOffer;

public sealed partial class JourneySystem
{
    private bool _hasRemoteRecord;

    /// <summary>The first time, the remote record from the settings (no tiers: the built-in list stays); the timer follows them.</summary>
    public override void InitializeDefaultValues()
    {
        if (!_hasRemoteRecord)
        {
            var configs = _journeyOfferConfigs;
            _enabled = configs.IsEnabled;
            _journeyOfferRemoteData = new JourneyOfferRemoteData
            {
                DaysOfWeek = [.. configs.DaysOfWeek],
                UnlockingLevel = configs.UnlockingLevel,
                StartHour = configs.StartHour,
                CoolDownWeeks = configs.CoolDownWeeks,
                StartTime = configs.StartTime,
                IsEnabled = configs.IsEnabled,
                EventDuration = configs.EventDuration,
                CanAlwaysShowLockedButton = configs.CanAlwaysShowLockedButton,
                IsPreStateEnabled = configs.IsPreStateEnabled,
                PreStateDuration = configs.PreStateDuration,
                JourneyOfferTiers = [],
            };
            _hasRemoteRecord = true;
            SetRemoteData(_journeyOfferRemoteData);
            EnsureTimer();
            return;
        }
        _enabled = _journeyOfferRemoteData.IsEnabled;
    }

    /// <summary>
    /// A delivery fills the live record (absent members keep their values) and its schedule reaches the settings and
    /// the timer at once; the tier list waits for the next commit, and the state for its next timer decision.
    /// </summary>
    public override void OnConfigUpdate(JToken payload)
    {
        if (!_hasRemoteRecord)
        {
            InitializeDefaultValues();
        }
        if (!PayloadReader.Populate(_journeyOfferRemoteData, payload, $"[LiveOps] {Topic}"))
        {
            return;
        }
        ApplyRemoteFieldsToConfigs();
        EnsureTimer();
        _enabled = _journeyOfferRemoteData.IsEnabled;
    }

    public void ApplyRemoteFieldsToConfigs()
    {
        var remote = _journeyOfferRemoteData;
        var configs = _journeyOfferConfigs;
        configs.UnlockingLevel = remote.UnlockingLevel;
        configs.IsEnabled = remote.IsEnabled;
        configs.CanAlwaysShowLockedButton = remote.CanAlwaysShowLockedButton;
        configs.IsPreStateEnabled = remote.IsPreStateEnabled;
        configs.PreStateDuration = remote.PreStateDuration;
        configs.StartTime = remote.StartTime;
        configs.StartHour = remote.StartHour;
        configs.CoolDownWeeks = remote.CoolDownWeeks;
        configs.EventDuration = remote.EventDuration;
        configs.DaysOfWeek = [.. remote.DaysOfWeek ?? []];
    }
}
