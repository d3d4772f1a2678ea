using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Routines;
using Engine.Tweening;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Powerups;
using QVKit.RemoteConfig;
using QVKit.UIView;
using QVKit.Warnings;

namespace QVKit.Streak;

/// <summary>
/// The win streak: counts the levels won in a row, raises the tier at each threshold, breaks on a fail, a restart or
/// leaving a level, opens the pre-level screen once unlocked and sends the plane with the held tier's power-ups at
/// every level start. Fed by "Streak_System". Main thread.
/// </summary>
public sealed class StreakSystem : IStreakSystem, IStreakSystemEditor, IRemoteConfigSubscriber
{
    public const string Topic = "Streak_System";

    [Serialized]
    private int _streakUnlockLevel = 1;

    [Serialized]
    private bool _isStreakEnabled = true;

    [Serialized]
    private bool _canShowPreLevelBooster = true;

    [Serialized]
    private StreakViewConfigs _streakViewConfigs = new();

    [Serialized]
    private List<PowerupsData> _streakPowerUps = [];

    [Serialized]
    private DBInt? _dbStreakTierIndex;

    [Serialized]
    private DBInt? _dbStreakCount;

    [Serialized]
    private StreakTextsData _streakTextsData = new();

    private int _lastStreakCount;
    private int _streakCount;
    private int _streakTierIndex = -1;
    private int _maxRequiredWins;
    private int _currentLevel;
    private Action? _callback;
    private StreakCarrier? _streakCarrier;
    private IPowerupBoard? _blocksOnBoard;
    private StreakData _defaultData = new();
    private bool _allowsRuntimeOverride;
    private bool _subscribed;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    public int StreakCount => _streakCount;

    public int StreakTierIndex => _streakTierIndex;

    public int DropItemCount { get; }

    public int StreakTierAtRisk => _streakTierIndex + 1;

    public int LastStreakLevel => _lastStreakCount;

    /// <summary>The last tier's threshold, taken at initialisation.</summary>
    public int MaxRequiredWins => _maxRequiredWins;

    public IReadOnlyList<PowerupsData> StreakPowerUps => _streakPowerUps;

    public StreakViewConfigs StreakViewConfigs => _streakViewConfigs;

    /// <summary>The plane, once it has flown.</summary>
    public StreakCarrier? Carrier => _streakCarrier is { IsDestroyed: false } carrier ? carrier : null;

    /// <summary>The board handed over last.</summary>
    public IPowerupBoard? BlocksOnBoard => _blocksOnBoard;

    public int StreakUnlockLevel { get => _streakUnlockLevel; set => _streakUnlockLevel = value; }

    public bool IsStreakEnabled { get => _isStreakEnabled; set => _isStreakEnabled = value; }

    public bool CanShowPreLevelBooster { get => _canShowPreLevelBooster; set => _canShowPreLevelBooster = value; }

    public StreakTextsData StreakTextsData
    {
        get => _streakTextsData;
        set => _streakTextsData = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Tests and tools: the tiers, in ascending order; <see cref="Initialize"/> must follow a change.</summary>
    public List<PowerupsData> Tiers
    {
        get => _streakPowerUps;
        set => _streakPowerUps = value ?? [];
    }

    private DBInt TierDB => _dbStreakTierIndex ??= new DBInt("StreakTierIndex", DBCollection.UserState, -1);

    private DBInt CountDB => _dbStreakCount ??= new DBInt("StreakCount", DBCollection.UserState, 0);

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>At boot and after a cloud restore: the asset's settings are the topic's default.</summary>
    public void PreInitialize()
    {
        _defaultData = new StreakData { StreakUnlockLevel = _streakUnlockLevel, IsStreakEnabled = _isStreakEnabled };
        var remote = Registry.RemoteConfigSystem;
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData) });
        if (!_subscribed)
        {
            remote.Subscribe(this);
            _subscribed = true;
        }
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (!PayloadReader.Populate(_defaultData, payload, $"[StreakSystem] {Topic}"))
        {
            return;
        }
        _streakUnlockLevel = _defaultData.StreakUnlockLevel;
        _isStreakEnabled = _defaultData.IsStreakEnabled;
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        Log.Info($"Streak System {payload.ToString(Formatting.None)}");
    }

    public void Initialize()
    {
        _streakTierIndex = Math.Clamp(TierDB.Value, -1, _streakPowerUps.Count - 1);
        _streakCount = Math.Max(0, CountDB.Value);
        _currentLevel = Registry.LevelSystem.MaxUnlockedLevelForView;
        _maxRequiredWins = _streakPowerUps.Count > 0 ? _streakPowerUps[^1].RequiredWins : 0;
        StreakCarrierModel.Register(Runtime.Current.Resources.Templates);
        if (_streakCount > 0 && _isStreakEnabled)
        {
            Registry.WarningSystem.AddWarning(WarningType.Streak);
        }
    }

    public bool IsUnlocked()
    {
        _currentLevel = Registry.LevelSystem.MaxUnlockedLevelForView;
        return _isStreakEnabled && _currentLevel >= _streakUnlockLevel;
    }

    /// <summary>The win on this level unlocks the streak and so does not count.</summary>
    public bool IsOnUnlockingLevel()
    {
        _currentLevel = Registry.LevelSystem.MaxUnlockedLevelForView;
        return _currentLevel == _streakUnlockLevel;
    }

    /// <summary>One more win: the count grows; the tier rises by at most one, up to the last.</summary>
    public void IncrementProgress()
    {
        if (!IsUnlocked() || IsOnUnlockingLevel())
        {
            return;
        }
        _streakCount++;
        CountDB.SetValue(_streakCount);
        Registry.WarningSystem.AddWarning(WarningType.Streak);
        if (_streakPowerUps.Count == 0)
        {
            return;
        }
        var next = Math.Clamp(_streakTierIndex + 1, 0, _streakPowerUps.Count - 1);
        if (_streakCount >= _streakPowerUps[next].RequiredWins)
        {
            _streakTierIndex = next;
            TierDB.SetValue(_streakTierIndex);
            Carrier?.Reset();
        }
    }

    public void ResetProgress() => Reset();

    /// <summary>Breaks the streak: no tier, count 0, the warning gone; nothing while the streak is locked.</summary>
    public void Reset()
    {
        if (!IsUnlocked())
        {
            return;
        }
        _streakTierIndex = -1;
        _streakCount = 0;
        TierDB.SetValue(_streakTierIndex);
        CountDB.SetValue(_streakCount);
        Registry.WarningSystem.RemoveWarning(WarningType.Streak);
        Carrier?.Reset();
    }

    public void TryShowPreLevelBoosters(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_canShowPreLevelBooster || !IsUnlocked() || !Registry.LevelSystem.CanShowPreLevelBooster)
        {
            callback();
            return;
        }
        _callback = callback;
        var model = new StreakViewModel(_streakTierIndex, _streakCount, _maxRequiredWins, HidePreLevelBoostersScreen, _blocksOnBoard);
        Tween.DelayedCall(0f, () => Registry.UISystem.ShowView(new UIViewDataModel(Views.PrelevelPowerUps, model)), ignoreTimeScale: true);
    }

    /// <summary>The pre-level screen closes towards the level: the start goes on.</summary>
    public void HidePreLevelBoostersScreen()
    {
        Registry.UISystem.HideView(Views.PrelevelPowerUps);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    public void ShowCarrier(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsUnlocked() || _streakTierIndex < 0 || _streakTierIndex >= _streakPowerUps.Count)
        {
            callback();
            return;
        }
        if ((Carrier ?? MakeCarrier()) is not { } carrier)
        {
            callback();
            return;
        }
        carrier.UpdateState(this, _streakPowerUps[_streakTierIndex]);
        carrier.PlayStreakAnimation(callback);
    }

    /// <summary>The plane from its template, kept for later levels; a template that is missing or holds no plane flies none.</summary>
    private StreakCarrier? MakeCarrier()
    {
        var name = _streakViewConfigs.StreakCarrierObject;
        if (Runtime.Current.Resources.Templates.Get(name) is not { } template)
        {
            Log.Error($"[StreakSystem] No template is registered under '{name}'; no plane flies.");
            return null;
        }
        var obj = SceneObject.Instantiate(template, CarrierParent());
        if (obj.GetComponent<StreakCarrier>() is not { } carrier)
        {
            Log.Error($"[StreakSystem] The template '{name}' holds no {nameof(StreakCarrier)}; no plane flies.");
            SceneObject.Destroy(obj);
            return null;
        }
        return _streakCarrier = carrier;
    }

    /// <summary>
    /// The plane is a model in the board's world, so it flies in the board camera's view (the gameplay view is drawn
    /// flat and carries no models); without a camera it stands alone.
    /// </summary>
    private static Transform? CarrierParent() => Registry.CameraSystem.Camera?.Transform;

    public void NotifyOfBlocksOnBoard(IPowerupBoard blocks) => _blocksOnBoard = blocks;

    public void DropPowerups() => Registry.CRRunnerSystem.StartCR(DropRoutine());

    /// <summary>One power-up a step, each onto the block the picker gives; it stops when no block can take one.</summary>
    private IEnumerator DropRoutine()
    {
        var tier = _streakTierIndex >= 0 && _streakTierIndex < _streakPowerUps.Count ? _streakPowerUps[_streakTierIndex].PowerUps : null;
        var blocks = _blocksOnBoard;
        if (tier is null || blocks is null)
        {
            yield break;
        }
        var delay = Configs.GameConfigs.PreLevelPowerupSystemConfigs.DelayBetweenPowerupDrops;
        foreach (var powerup in tier.ToList())
        {
            if (blocks.PickDropTarget() is not { } target)
            {
                yield break;
            }
            powerup.PlacePowerupOnBoard(new BasePowerupProductionData
            {
                Block = target,
                StartPosition = Carrier?.DropPoint ?? target.Transform.Position,
                SpawnDirectlyOnBlock = false,
            });
            yield return new WaitForSeconds(delay);
        }
    }

    public void LoadGame()
    {
    }

    /// <summary>Leaving a level in play or after a fail breaks the streak; any way home grounds the plane.</summary>
    public void LoadHomeView(LoadHomeContextType contextType)
    {
        if (contextType is LoadHomeContextType.HomeClicked or LoadHomeContextType.LevelFail)
        {
            Reset();
        }
        Carrier?.Reset();
    }

    public void LevelStart() => _lastStreakCount = _streakCount;

    public void LevelComplete()
    {
    }

    public void LevelFail() => Reset();

    public void RestartLevel() => Reset();

    public void UnloadLevel()
    {
    }
}
