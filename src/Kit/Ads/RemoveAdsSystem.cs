using Engine.Assets;
using QVKit.Clock;
using QVKit.DB;
using QVKit.Frame;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Ads;

/// <summary>
/// The no-ads entitlement: permanent, or timed with an end in Unix seconds. Permanent wins: a timed grant while it is
/// owned is dropped, a permanent grant stops the countdown. A timed grant while time is left extends the period. When
/// a timed period ends, the next interstitial owes the end screen (in memory only). Main thread.
/// </summary>
public sealed class RemoveAdsSystem : IClock, IApplicationState
{
    [Serialized]
    private DBBool? _adsState;

    [Serialized]
    private DBBool? _dbIsTimedNoAds;

    [Serialized]
    private DBLong? _dbEndTime;

    [Serialized]
    private string[] _restoreStrings = [];

    private IRemoveAdsButtonListener? _buttonListener;
    private bool _hasPermanentNoAds;
    private bool _isTimedNoAds;
    private bool _canShowTimedExperienceEndView;
    private bool _isCounting;
    private long _endTime;
    private int _timeLeft;
    private IAdSystem? _adSystem;

    public bool HasPermanentNoAds => _hasPermanentNoAds;

    public bool IsTimedNoAds => _isTimedNoAds;

    /// <summary>A timed period has ended and its end screen is still owed.</summary>
    public bool CanShowTimedExperienceEndViewFlag
    {
        get => _canShowTimedExperienceEndView;
        set => _canShowTimedExperienceEndView = value;
    }

    public long EndTime => _endTime;

    public int TimeLeft => _timeLeft;

    public IReadOnlyList<string> RestoreStrings => _restoreStrings;

    public IRemoveAdsButtonListener? ButtonListener => _buttonListener;

    private DBBool AdsStateDB => _adsState ??= new DBBool("RemoveAdsPurchased", DBCollection.IAPRecords, false);

    private DBBool IsTimedNoAdsDB => _dbIsTimedNoAds ??= new DBBool("RemoveAdsTimed", DBCollection.IAPRecords, false);

    private DBLong EndTimeDB => _dbEndTime ??= new DBLong("RemoveAdsTimedEnd", DBCollection.IAPRecords, 0);

    /// <summary>Reads the flags and the end time from their persisted variables; the owed end screen starts lowered.</summary>
    public void InitializeVariables(IAdSystem adSystem)
    {
        _adSystem = adSystem;
        LeaveListeners();
        AdsStateDB.OnEnable();
        IsTimedNoAdsDB.OnEnable();
        EndTimeDB.OnEnable();
        _hasPermanentNoAds = AdsStateDB.Value;
        _isTimedNoAds = IsTimedNoAdsDB.Value;
        _endTime = EndTimeDB.Value;
        _canShowTimedExperienceEndView = false;
        _timeLeft = 0;
    }

    /// <summary>At start with a period running: it ends at once when over, else counts on from the time left.</summary>
    public void InitializeTimer()
    {
        var diff = _endTime - TimeUtility.CurrentEpochTime();
        if (diff <= 0)
        {
            ResetRemoveAds();
            return;
        }
        _timeLeft = (int)Math.Min(int.MaxValue, diff - 1);
        JoinListeners();
    }

    public void SetButtonListener(IRemoveAdsButtonListener? listener) => _buttonListener = listener;

    /// <summary>
    /// Re-grants permanent no-ads from the purchase records (a restored cloud copy that holds a no-ads purchase) and
    /// marks those records granted; nothing while permanent no-ads is owned.
    /// </summary>
    public void ValidateRemoveAds(IAP.IAPStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (_hasPermanentNoAds)
        {
            return;
        }
        var records = store.GetRecords(_restoreStrings);
        if (records.Count == 0)
        {
            return;
        }
        PermanentRemoveAdsPurchased();
        store.UpdateRecordStatus(records, IAP.IAPRecordStatus.RewardClaimed);
    }

    public bool IsRemoveAdsPurchased() => _hasPermanentNoAds || _isTimedNoAds;

    public bool IsPermanentRemoveAdsPurchased() => _hasPermanentNoAds;

    public bool CanShowTimedExperienceEndView() => _canShowTimedExperienceEndView;

    public void ResetTimedExperience() => _canShowTimedExperienceEndView = false;

    public void PermanentRemoveAdsPurchased()
    {
        _hasPermanentNoAds = true;
        AdsStateDB.SetValue(true);
        _adSystem?.HideBannerAd(new AdData("RemoveAdsPurchased", null, InterstitialPlacement.Home, null, false));
        LeaveListeners();
        _buttonListener?.Hide();
    }

    public void TimedRemoveAdsPurchased(float duration)
    {
        if (_hasPermanentNoAds)
        {
            return;
        }
        _isTimedNoAds = true;
        IsTimedNoAdsDB.SetValue(true);
        _adSystem?.HideBannerAd(new AdData("RemoveAdsPurchased", null, InterstitialPlacement.Home, null, false));
        _canShowTimedExperienceEndView = false;
        var seconds = (long)Math.Max(0f, Math.Truncate(duration));
        SetTimer(seconds);
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.RemoveAdsTimedView,
                new RemoveAdsTimedDataModel((int)Math.Min(int.MaxValue, seconds), _timeLeft)));
        }
    }

    /// <summary>The new end is the later of now and the old end, plus the seconds; a period already over starts the count again.</summary>
    public void SetTimer(long seconds)
    {
        var now = TimeUtility.CurrentEpochTime();
        var oldEnd = _endTime;
        var end = Math.Max(now, oldEnd) + seconds;
        _timeLeft = (int)Math.Min(int.MaxValue, end - now);
        _endTime = end;
        EndTimeDB.SetValue(end);
        if (oldEnd <= now)
        {
            JoinListeners();
        }
    }

    public void Tick()
    {
        if (_timeLeft <= 0)
        {
            ResetRemoveAds();
            return;
        }
        _timeLeft--;
    }

    public void OnApplicationResume()
    {
        if (_isCounting)
        {
            _timeLeft = (int)Math.Clamp(_endTime - TimeUtility.CurrentEpochTime(), int.MinValue, int.MaxValue);
        }
    }

    public void OnApplicationPause()
    {
    }

    public void OnApplicationQuit()
    {
    }

    /// <summary>The timed period is over: persisted off, the in-level clock restarts and the end screen is owed.</summary>
    public void ResetRemoveAds()
    {
        _isTimedNoAds = false;
        IsTimedNoAdsDB.SetValue(false);
        // The in-memory end stays: it is in the past, so it never extends a later grant.
        EndTimeDB.SetValue(0);
        _adSystem?.ResetAdsTimer();
        _canShowTimedExperienceEndView = true;
        LeaveListeners();
    }

    private void JoinListeners()
    {
        if (_isCounting || !Configs.IsInstalled)
        {
            return;
        }
        _isCounting = true;
        var registry = Configs.SystemConfigs;
        registry.ClockSystem.StateSubscription.Subscribe(this);
        registry.ApplicationController.StateSubscription.Subscribe(this);
    }

    private void LeaveListeners()
    {
        if (!_isCounting || !Configs.IsInstalled)
        {
            return;
        }
        _isCounting = false;
        var registry = Configs.SystemConfigs;
        registry.ClockSystem.StateSubscription.UnSubscribe(this);
        registry.ApplicationController.StateSubscription.UnSubscribe(this);
    }
}
