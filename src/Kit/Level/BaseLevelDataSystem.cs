using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Level;

/// <summary>
/// A level catalogue: which record plays for which 0-based level index. Predefined levels play in order, then the
/// rotating ones in a cycle; the payload "LevelData_System" may put backup levels in place of chosen predefined
/// ones. Progress is two persisted counters: the position in the predefined list and the max unlocked level. The
/// lists hold content paths of level files. A catalogue that could not serve every index (predefined levels but no
/// rotating level, or no level at all) is refused when it is prepared and never played. Main thread.
/// </summary>
public abstract partial class BaseLevelDataSystem : IRemoteConfigSubscriber
{
    public const string RemoteKey = "LevelData_System";

    [Serialized]
    private GameType _GameType = GameType.Tintora;

    [Serialized]
    private string _CatalogueID = string.Empty;

    [Serialized]
    private DBInt _DbPreDefinedLevel = new();

    [Serialized]
    private DBInt _DbCurrentLevel = new();

    [Serialized]
    private List<string> _PreDefinedLevelsData = [];

    [Serialized]
    private List<string> _RotatingLevelsData = [];

    [Serialized]
    private List<string> _BackUpLevelsData = [];

    private readonly Dictionary<int, BaseLevelData> _BackUpLevelsDataDict = [];
    private BaseLevelDataSystemRemoteData _defaultData = new();
    private BaseLevelModeData? _modeData;
    private ILevelRecordSource? _records;
    private int _MaxUnlockedLevel;
    private BaseLevelData? _ActiveLevelData;
    private int _ActiveLevelId;
    private int _PreDefinedLevel;
    private bool _IsRotatingLevel;
    private BaseLevelData? _forcedLevelData;

    public GameType GameType => _GameType;

    public string CatalogueID => _CatalogueID ?? string.Empty;

    public int MaxUnlockedLevel => _MaxUnlockedLevel;

    public int MaxUnlockedLevelForView => _MaxUnlockedLevel + 1;

    /// <summary>The position in the predefined list that plays next.</summary>
    public int PreDefinedLevel => _PreDefinedLevel;

    public BaseLevelData? ActiveLevelData => _ActiveLevelData;

    public bool IsRolodexLevel => _IsRotatingLevel;

    public int ActiveLevelForView => ActiveLevelInfo.LevelId + 1;

    public BaseLevelInfo ActiveLevelInfo { get; protected set; } = new();

    public BaseLevelInfo ActiveLevelInfoForView { get; protected set; } = new();

    public BaseLevelInfo LastLevelInfo { get; protected set; } = new();

    public BaseLevelInfo CompletedLevelInfo { get; protected set; } = new();

    public IReadOnlyList<string> PreDefinedLevelPaths => _PreDefinedLevelsData;

    public IReadOnlyList<string> RotatingLevelPaths => _RotatingLevelsData;

    public IReadOnlyList<string> BackUpLevelPaths => _BackUpLevelsData;

    /// <summary>The predefined records, in play order; an unreadable file is left out.</summary>
    public BaseLevelData[] Levels => [.. _PreDefinedLevelsData.Select(Records.Get).OfType<BaseLevelData>()];

    /// <summary>The replaced-level list in use.</summary>
    public BaseLevelDataSystemRemoteData ReplacedLevels => _defaultData;

    /// <summary>Set when a preparation found the lists unplayable; the reason is logged.</summary>
    public string? RefusedBecause { get; private set; }

    /// <summary>Where records come from; the installed configuration set's source unless set (tests give their own).</summary>
    public ILevelRecordSource Records
    {
        get => _records ??= Configs.Current.LevelRecords?.Invoke()
            ?? throw new InvalidOperationException("No level record source is installed with the configuration set.");
        set => _records = value;
    }

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    protected BaseLevelModeData? ModeData => _modeData;

    /// <summary>What stops a catalogue from serving every level index, or null when it can.</summary>
    public static string? FindStructuralProblem(int predefined, int rotating) =>
        (predefined, rotating) switch
        {
            (0, 0) => "the catalogue lists no level",
            ( > 0, 0) => "_RotatingLevelsData: a catalogue with predefined levels needs at least one rotating level to play after them",
            _ => null,
        };

    /// <summary>Replaces the lists (tests and tools build catalogues in code).</summary>
    public void SetLevels(GameType gameType, string catalogueId, IEnumerable<string> predefined, IEnumerable<string> rotating, IEnumerable<string>? backUp = null)
    {
        _GameType = gameType;
        _CatalogueID = catalogueId ?? string.Empty;
        _PreDefinedLevelsData = [.. predefined];
        _RotatingLevelsData = [.. rotating];
        _BackUpLevelsData = [.. backUp ?? []];
    }

    /// <summary>Replaces the two persisted counters.</summary>
    public void Inject(DBInt preDefinedLevel, DBInt currentLevel)
    {
        ArgumentNullException.ThrowIfNull(preDefinedLevel);
        ArgumentNullException.ThrowIfNull(currentLevel);
        _DbPreDefinedLevel = preDefinedLevel;
        _DbCurrentLevel = currentLevel;
    }

    /// <summary>Preparation: registers an empty replaced-level list as default, subscribes, reads the counters and loads the active level. False when refused.</summary>
    public bool PreInitialize(BaseLevelModeData modeData)
    {
        _defaultData = new BaseLevelDataSystemRemoteData();
        Configs.SystemConfigs.RemoteConfigSystem.Register(RemoteKey, _defaultData, this);
        return Prepare(modeData);
    }

    /// <summary>The same without the remote list: the debug panel's catalogue plays without replaced levels.</summary>
    public bool PreInitializeForDebugPanel(BaseLevelModeData modeData)
    {
        _defaultData = new BaseLevelDataSystemRemoteData();
        return Prepare(modeData);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        PayloadReader.Populate(_defaultData, payload, "[LevelDataSystem] " + RemoteKey);
        _defaultData.ReplaceableLevelsInfo ??= [];
        Log.Info("AB LEVEL SYSTEM " + payload.ToString(Formatting.None));
    }

    /// <summary>The concrete catalogue makes its level infos.</summary>
    protected abstract void CreateLevelInfos();

    /// <summary>The last info becomes a snapshot of the active one, the completed info the same numbered from 1.</summary>
    public abstract void UpdateLastLevelInfo();

    private bool Prepare(BaseLevelModeData modeData)
    {
        ArgumentNullException.ThrowIfNull(modeData);
        _modeData = modeData;
        RefusedBecause = FindStructuralProblem(_PreDefinedLevelsData.Count, _RotatingLevelsData.Count);
        if (RefusedBecause is not null)
        {
            Log.Error($"[LevelDataSystem] Refused catalogue '{CatalogueID}' ({_GameType}): {RefusedBecause}.");
            return false;
        }
        CreateLevelInfos();
        Initialize();
        UpdateLastLevelInfo();
        return true;
    }

    private void Initialize()
    {
        _PreDefinedLevel = ReadCounter(_DbPreDefinedLevel);
        _MaxUnlockedLevel = _ActiveLevelId = ReadCounter(_DbCurrentLevel);
        _BackUpLevelsDataDict.Clear();
        foreach (var path in _BackUpLevelsData)
        {
            if (Records.Get(path) is { } backUp)
            {
                _BackUpLevelsDataDict.TryAdd(backUp.LevelUId, backUp);
            }
        }
        LoadLevel();
    }

    // A negative stored counter cannot be a place in the lists: it reads as the start.
    private static int ReadCounter(DBInt counter)
    {
        var value = counter.GetValue();
        if (value >= 0)
        {
            return value;
        }
        Log.Warning($"[LevelDataSystem] The stored counter '{counter.Key}' holds {value}; 0 is used.");
        return 0;
    }
}
