/*
 * Decides when a mechanic's unlock screen appears and computes the numbers behind the progress
 * bar. PreInitialize registers for remote values, Initialize caches the level system and reads the
 * shown flags, and LevelStart recomputes the progress for a level that is not a replay.
 * TryShowMechanicUnlockScreen either hands its callback to the screen or runs it directly, so the
 * level start continues either way. Progress is counted from the persisted last unlock level,
 * which moves when a screen is shown or when a level completes with the bar's two numbers equal.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.RemoteConfig;
using QVKit.UIView;

namespace QVKit.Level.Mechanics;

/// <summary>
/// Presents each mechanic once, on a full-screen unlock screen before the first level that introduces it, and
/// keeps the progress towards the next mechanic that the level-complete screen shows as a bar. The shown flags,
/// the level the progress counts from and the last fill persist. Main thread.
/// </summary>
public sealed class MechanicUnlockSystem : IMechanicUnlockSystem, IModule, IPreInitializor, IRemoteConfigSubscriber
{
    public const string Topic = "MechanicUnlock_Configs";

    [Serialized]
    private DBString? _mechanicsShown;

    [Serialized]
    private MechanicViewConfigs[] _mechanicViewConfigs = [];

    [Serialized]
    private bool _canShowMechanicProgressOnLevelComplete = true;

    [Serialized]
    private DBInt? _lastMechanicUnlockLevel;

    [Serialized]
    private DBInt? _fillAmountMechanicUnlock;

    private int _initialProgressLevel;
    private int _targetProgressLevel;
    private bool _isReplay;
    private bool _canShowProgressView;
    /// <summary>
    /// Level for which the bar was last shown; LevelStart allows the bar only for a level id above
    /// it.
    /// </summary>
    private int _lastProgressShownLevel = -1;
    /// <summary>
    /// Snapshot of the highest level for views, taken in Initialize and at the start of a level
    /// that is not a replay. IsMechanicUnlocked compares with this, so its answer holds still while
    /// the live value moves on during a level.
    /// </summary>
    private int _lastMaxLevel;
    private MechanicUnlockRemoteData _defaultData = new();
    /// <summary>
    /// The Normal type stands for "no next mechanic" and keeps CanShowProgressView false until real
    /// data is computed.
    /// </summary>
    private MechanicProgressData _progressData = new(null, MechanicTypes.Normal, 1);
    private ILevelSystem? _levelSystem;
    private MechanicsUnlockData _mechanicUnlockData = new();

    public IReadOnlyList<MechanicViewConfigs> MechanicViewConfigs => _mechanicViewConfigs ??= [];

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    /// <summary>Turns the bar on or off, as the remote value does.</summary>
    public bool IsMechanicUnlockProgressEnabled
    {
        get => _canShowMechanicProgressOnLevelComplete;
        set => _canShowMechanicProgressOnLevelComplete = value;
    }

    /// <summary>The in-memory shown flags, one per mechanic in value order.</summary>
    public IReadOnlyList<IndividualMechanicUnlockData> ShownFlags => _mechanicUnlockData.MechanicsData;

    public MechanicProgressData ProgressData => _progressData;

    /// <summary>The record the deliveries fill in.</summary>
    internal MechanicUnlockRemoteData RemoteData => _defaultData;

    /// <summary>The persisted text of the shown flags.</summary>
    internal string ShownFlagsText
    {
        get => ShownStore.Value ?? string.Empty;
        set => ShownStore.SetValue(value);
    }

    /// <summary>
    /// The three stores are created on first use when serialization supplied none, so they can be
    /// read before Initialize.
    /// </summary>
    private DBString ShownStore => _mechanicsShown ??= new DBString("MechanicsShown", DBCollection.UserState, string.Empty);

    private DBInt LastUnlockStore => _lastMechanicUnlockLevel ??= new DBInt("LastMechanicUnlockLevel", DBCollection.UserState, 0);

    private DBInt FillStore => _fillAmountMechanicUnlock ??= new DBInt("FillAmountMechanicUnlock", DBCollection.UserState, 0);

    /// <summary>
    /// Falls back to the registry until Initialize has cached the level system.
    /// </summary>
    private ILevelSystem Levels => _levelSystem ?? Configs.SystemConfigs.LevelSystem;

    public void PreInitialize()
    {
        // The record starts from the serialized switch. The same instance is registered and later
        // filled by OnConfigUpdate, so replacing it after this call would separate the two.
        _defaultData = new MechanicUnlockRemoteData { CanShowMechanicProgressOnLevelComplete = _canShowMechanicProgressOnLevelComplete };
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        // A payload that cannot be applied leaves the current switch untouched.
        if (!PayloadReader.Populate(_defaultData, payload, $"[MechanicUnlock] {Topic}"))
        {
            return;
        }
        _canShowMechanicProgressOnLevelComplete = _defaultData.CanShowMechanicProgressOnLevelComplete;
        Log.Info($"Mechanic Unlock System {payload.ToString(Formatting.None)}");
    }

    public void Initialize()
    {
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        _canShowProgressView = true;
        // One below the highest unlocked level, so that level can still show the bar: with 10
        // unlocked this is 9, and starting level 10 passes the 9 < 10 test in LevelStart while
        // level 9 does not.
        _lastProgressShownLevel = Levels.MaxUnlockedLevel - 1;
        _lastMaxLevel = Levels.MaxUnlockedLevelForView;
        InitializeStateData();
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart()
    {
        _canShowProgressView = _lastProgressShownLevel < Levels.ActiveLevelInfo.LevelId;
        if (!Levels.ActiveLevelInfo.IsReplay)
        {
            _lastMaxLevel = Levels.MaxUnlockedLevelForView;
        }
        InitializeLevelProgress();
    }

    public void LevelComplete()
    {
        // Equal numbers mean the bar is full, so the next stretch is counted from the level just
        // played.
        if (_initialProgressLevel == _targetProgressLevel)
        {
            LastUnlockStore.SetValue(ActiveLevelIndex());
        }
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }

    public bool CanShowProgressView =>
        _progressData.MechanicType != MechanicTypes.Normal
        && _progressData.UnlockLevel >= Levels.MaxUnlockedLevel
        && _canShowMechanicProgressOnLevelComplete
        && _canShowProgressView;

    public bool IsReplay() => _isReplay;

    public int InitialLevel => _initialProgressLevel;

    public int TargetLevel => _targetProgressLevel;

    public int LastMechanicLevel => LastUnlockStore.Value;

    public int NextMechanicLevel => _progressData.UnlockLevel;

    /// <summary>
    /// Reads as empty while the highest unlocked level is the one the count starts from, whatever
    /// fill is still stored.
    /// </summary>
    public int FillAmountUnlockValue => Levels.MaxUnlockedLevel == LastUnlockStore.Value ? 0 : FillStore.Value;

    /// <summary>
    /// The fill is a percentage, so a value of 130 is stored as 100 and a negative one as 0.
    /// </summary>
    public void SetFillAmountUnlockValue(int value) => FillStore.SetValue(Math.Clamp(value, 0, 100));

    public void SetLevelForProgressShown(int level) => _lastProgressShownLevel = level;

    public string? MechanicSprite => _progressData.MechanicSprite;

    /// <summary>
    /// A start step: presents the active level's mechanic once, else calls <paramref name="callback"/> at once. A level
    /// record played from outside the catalogue presents nothing, since marking the mechanic shown would be progress.
    /// </summary>
    public void TryShowMechanicUnlockScreen(Action callback)
    {
        var mechanic = Levels.IsPlayingLevelRecord ? MechanicTypes.Normal : Levels.ActiveLevelData?.MechanicType ?? MechanicTypes.Normal;
        if (mechanic != MechanicTypes.Normal && FlagOf(mechanic) is { Shown: false } flag)
        {
            // Set before the screen is tried, but saved only once it has opened. When the configs
            // are missing or the view does not open, the callback below runs and the flag stays
            // set in memory.
            flag.Shown = true;
            if (ConfigsOf(mechanic) is { } configs
                && FlowViews.TryShow(Configs.SystemConfigs.UISystem, Views.MechanicsUnlock, new MechanicUnlockViewData(configs, callback)))
            {
                // The order matters. InitializeStateData rebuilds the flags from the stored text,
                // so saving must come first or the new flag would be lost; InitializeLevelProgress
                // reads the last unlock level, so that must be written before it.
                SaveData();
                LastUnlockStore.SetValue(ActiveLevelIndex());
                InitializeStateData();
                InitializeLevelProgress();
                // The screen now owns the callback and runs it on claim; falling through would
                // continue the level start twice.
                return;
            }
        }
        callback?.Invoke();
    }

    /// <summary>Reads the shown flags: one per mechanic, false unless the saved text says otherwise; saves them back.</summary>
    public void InitializeStateData()
    {
        // Built from the enum rather than from the saved text, so a mechanic the save does not
        // know gets an entry with Shown false, and a saved type outside the enum is dropped.
        var fresh = Enum.GetValues<MechanicTypes>().Select(t => new IndividualMechanicUnlockData { MechanicType = t }).ToArray();
        var text = ShownStore.Value;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                var saved = JsonConvert.DeserializeObject<MechanicsUnlockData>(text)?.MechanicsData ?? [];
                foreach (var entry in fresh)
                {
                    entry.Shown = saved.FirstOrDefault(s => s is not null && s.MechanicType == entry.MechanicType)?.Shown ?? false;
                }
            }
            catch (JsonException e)
            {
                // Parsing fails before any entry is changed, so all flags are still false here,
                // and the save below replaces the unreadable text.
                Log.Warning($"[MechanicUnlock] The saved flags '{ShownStore.Key}' cannot be read ({e.Message}); every mechanic counts as not presented.");
            }
        }
        _mechanicUnlockData = new MechanicsUnlockData { MechanicsData = fresh };
        SaveData();
    }

    /// <summary>Whether the first level that introduces <paramref name="type"/> lies below the highest level reached.</summary>
    public bool IsMechanicUnlocked(MechanicTypes type)
    {
        var index = Array.FindIndex(Levels.Levels, l => l?.MechanicType == type);
        // Both are catalogue positions. A mechanic first met at index 12 is still locked when the
        // snapshot is 12 and unlocked from 13 on. A type that no level carries gives -1.
        return index < _lastMaxLevel;
    }

    /// <summary>The first level whose mechanic is still locked; (none, Normal, 1) when every mechanic is unlocked.</summary>
    public MechanicProgressData GetNextMechanicData()
    {
        var levels = Levels.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            var type = levels[i]?.MechanicType ?? MechanicTypes.Normal;
            if (type != MechanicTypes.Normal && !IsMechanicUnlocked(type))
            {
                // The catalogue index itself becomes the unlock level, the same scale
                // ActiveLevelIndex stores.
                return new MechanicProgressData(ConfigsOf(type)?.MechanicSprite, type, i);
            }
        }
        return new MechanicProgressData(null, MechanicTypes.Normal, 1);
    }

    private void InitializeLevelProgress()
    {
        _isReplay = Levels.ActiveLevelInfo.IsReplay;
        if (_isReplay)
        {
            // A replay keeps the numbers of the last regular level, since it does not advance
            // towards a mechanic.
            return;
        }
        var start = LastUnlockStore.Value;
        _progressData = GetNextMechanicData();
        // Both numbers are relative to the last unlock level. With a start of 5, a last level id
        // of 7 and the next mechanic at 12, the bar stands at 7 - 5 + 1 = 3 of 12 - 5 = 7; it is
        // full at last level id 11.
        _initialProgressLevel = Levels.LastLevelInfo.LevelId - start + 1;
        _targetProgressLevel = _progressData.UnlockLevel - start;
    }

    /// <summary>Sets the progress numbers directly, for the bar's own checks.</summary>
    internal void SetProgress(int initialLevel, int targetLevel)
    {
        _initialProgressLevel = initialLevel;
        _targetProgressLevel = targetLevel;
    }

    private void SaveData() => ShownStore.SetValue(JsonConvert.SerializeObject(_mechanicUnlockData));

    private IndividualMechanicUnlockData? FlagOf(MechanicTypes type) =>
        _mechanicUnlockData.MechanicsData.FirstOrDefault(f => f.MechanicType == type);

    private MechanicViewConfigs? ConfigsOf(MechanicTypes type) => MechanicViewConfigs.FirstOrDefault(c => c?.MechanicType == type);

    private int ActiveLevelIndex()
    {
        var index = Levels.ActiveLevelData is { } data ? Array.IndexOf(Levels.Levels, data) : -1;
        // A level that is not in the catalogue, or no active data, falls back to the active
        // level's id.
        return index >= 0 ? index : Levels.ActiveLevelInfo.LevelId;
    }
}
