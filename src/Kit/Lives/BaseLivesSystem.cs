using Engine.Assets;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.RemoteConfig;
using QVKit.Utils;

namespace QVKit.Lives;

/// <summary>
/// Lives gate play: a level starts while a life is left, infinite lives run or the lives economy is off. A life is
/// taken at a level's start and given back on a win (the variants decide the details); lives regenerate one per
/// interval of wall-clock time up to the maximum, refill in full for coins (the first refill may be free), come from
/// rewarded advertisements, or are replaced for a while by infinite lives. Tuned by the "Lives_Configs" topic; the
/// state lives in persisted variables and is mirrored here. Times are 64-bit Unix seconds. Main thread.
/// </summary>
public abstract partial class BaseLivesSystem : IClock, IModule, IRemoteConfigSubscriber, IPreInitializor, ILivesSystemEditor
{
    public const string Topic = "Lives_Configs";

    [Serialized]
    private LivesData? _livesData;

    [Serialized]
    private bool _enableLogs;

    private bool _isInfiniteLivesActive;
    private DateTime _infiniteLivesEndTime = DateTime.UnixEpoch;
    private long _infiniteLivesTime;
    private LivesRemoteData _defaultData = new();
    private bool _allowsRuntimeOverride;
    private int _livesCount;
    private long _intervalSeconds;
    private long _resetTime;
    private int _maxLivesCount;
    private readonly TextData _livesTimeTextData = new();

    public LivesData LivesData
    {
        get => _livesData ?? throw new InvalidOperationException("[LivesSystem] No lives asset is set.");
        set => _livesData = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current count.</summary>
    public int LivesCount => _livesCount;

    /// <summary>The current maximum.</summary>
    public int MaxLivesCount => _maxLivesCount;

    /// <summary>Unix seconds at which the next life regenerates.</summary>
    public long LiveResetTime => _resetTime;

    /// <summary>Unix seconds at which infinite lives end.</summary>
    public long InfiniteLivesEndTime => _infiniteLivesTime;

    /// <summary>The end of infinite lives as a UTC time.</summary>
    public DateTime InfiniteLivesEndDateTime => _infiniteLivesEndTime;

    /// <summary>The regeneration interval taken at the last load.</summary>
    public long IntervalSeconds => _intervalSeconds;

    public bool CanPlay => _livesCount > 0 || _isInfiniteLivesActive || ActiveLivesConfig.CanByPassLives;

    public bool IsFull => _livesCount >= _maxLivesCount || ActiveLivesConfig.CanByPassLives;

    public bool IsInfiniteLivesActive => _isInfiniteLivesActive || ActiveLivesConfig.CanByPassLives;

    public bool IsFirstRefillFree => LivesData.FirstRefill.Value && ActiveLivesConfig.IsFirstRefillFree;

    public virtual bool CanDeductLife => !IsInfiniteLivesActive;

    /// <summary>Whether the level-fail screen's retry may replay.</summary>
    public abstract bool CanReplayOnLevelFail { get; }

    public LivesConfig ActiveLivesConfig => LivesData.ActiveLivesConfig;

    /// <summary>The last delivered payload (the asset's tuning before any).</summary>
    public LivesRemoteData RemoteData => _defaultData;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    private static long Now => TimeUtility.CurrentEpochTime();

    /// <summary>Load (with offline regeneration), timers, the topic's default and the subscription; again after a cloud restore.</summary>
    public void PreInitialize()
    {
        LoadLivesData();
        InitializeTimers();
        AddDefaultValueOnRemote();
        Configs.SystemConfigs.RemoteConfigSystem.Subscribe(this);
    }

    /// <summary>Joins the clock's one-second ticks.</summary>
    public virtual void Initialize() => Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);

    public void LoadGame()
    {
    }

    void IModule.LoadHomeView(LoadHomeContextType contextType) => LoadHomeView(contextType);

    /// <summary>A level start takes its life; an editor play-test is no attempt of the player's and takes none.</summary>
    public void LevelStart()
    {
        if (Frame.Configs.InstalledSystemConfigs?.EditorLevelSystem.IsEditorLevel == true)
        {
            return;
        }
        StartGame();
    }

    public void LevelComplete() => CompleteGame();

    public void LevelFail() => AddLifeForInifiniteLives();

    public void RestartLevel() => RestartGame();

    public void UnloadLevel()
    {
    }

    /// <summary>Takes the start's life (by the variant's rule).</summary>
    public abstract void StartGame();

    /// <summary>Gives the start's life back on a win (by the variant's rule).</summary>
    public abstract void CompleteGame();

    /// <summary>Gives back a life taken while infinite lives ran (by the variant's rule).</summary>
    public abstract void AddLifeForInifiniteLives();

    /// <summary>
    /// The level is left before play (the pre-level screen closed): the life its start took comes back, and only
    /// that one. The going home that follows gives back what infinite lives took.
    /// </summary>
    public virtual void GiveBackStartLife()
    {
        if (!IsInfiniteLivesActive)
        {
            AddLives(1);
        }
    }

    public virtual void RestartGame() => AddLifeForInifiniteLives();

    public virtual void LoadHomeView(LoadHomeContextType contextType) => AddLifeForInifiniteLives();

    /// <summary>Adds lives, clamped to 0..maximum; the bypass flag is not asked.</summary>
    public void AddLives(int lives) => SetCount((long)_livesCount + lives);

    /// <summary>Takes lives, clamped to 0..maximum; nothing while the lives economy is off.</summary>
    public void DeductLives(int lives)
    {
        if (ActiveLivesConfig.CanByPassLives)
        {
            return;
        }
        SetCount((long)_livesCount - lives);
    }

    /// <summary>A rewarded advertisement's lives; with full lives the interval starts afresh first.</summary>
    public void GetLivesOnRV(int lives)
    {
        if (IsFull)
        {
            ForceResetLivesTime();
        }
        AddLives(lives);
    }

    /// <summary>Raises the maximum (persisted), then adds three lives, clamped to the new maximum.</summary>
    public void IncreaseMaxLives(int increaseInLives)
    {
        _maxLivesCount += increaseInLives;
        LivesData.MaxLives.SetValue(_maxLivesCount);
        AddLives(3);
    }

    /// <summary>The maximum back to the active default (persisted); the count is left until its next change clamps it.</summary>
    public void ResetMaxLives()
    {
        _maxLivesCount = ActiveLivesConfig.DefaultMaxLives;
        LivesData.MaxLives.SetValue(_maxLivesCount);
    }

    /// <summary>With full lives, the interval starts afresh (the revive offer asks each time it shows).</summary>
    public void ResetLivesTime()
    {
        if (IsFull)
        {
            ForceResetLivesTime();
        }
    }

    /// <summary>The next life in one full interval of the active tuning from now (persisted).</summary>
    public void ForceResetLivesTime() => _resetTime = LivesData.ResetLivesTime();

    /// <summary>
    /// Opens the lives popup for a screen without a lives panel of its own (a panel opens it with itself as
    /// handler); the refill is then performed on this system directly.
    /// </summary>
    public void ShowLivesPopup(QVKit.Offers.IAPOfferTriggerContext triggerContext = QVKit.Offers.IAPOfferTriggerContext.LivesPopup) =>
        Configs.SystemConfigs.UISystem.ShowView(new UIView.UIViewDataModel(UIView.Views.LivesPopup,
            new LivesPopupViewContext(triggerContext, new LivesRefill(static () => null))));

    /// <summary>Leaves the clock; nothing in the game calls it.</summary>
    public void DestroyObject() => Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);

    /// <summary>Every change of the count is clamped into 0..maximum and written through.</summary>
    private void SetCount(long count)
    {
        _livesCount = (int)Math.Clamp(count, 0L, Math.Max(_maxLivesCount, 0));
        LivesData.Count.SetValue(_livesCount);
    }

    private void SetResetTime(long time)
    {
        _resetTime = time;
        LivesData.ResetTime.SetValue(time);
    }
}
