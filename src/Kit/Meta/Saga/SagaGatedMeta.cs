using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.RemoteConfig;
using QVKit.Level.LevelSystems;
using QVKit.StandIns;

namespace QVKit.Meta;

/// <summary>
/// The star-gated saga map: numbered levels cut into zones, each ending in a gate that opens when the stars collected
/// in the zone reach its requirement. Opening a gate spends every collected star; the next zone starts from zero.
/// Main thread.
/// </summary>
public sealed partial class SagaGatedMeta : BaseSagaMeta<SagaGatedRemoteData>, IStarMapZones
{
    /// <summary>Placeholder rows appended after an opened gate, so the map can scroll past it.</summary>
    public const int DummyLevelsAfterGate = 6;

    [Serialized]
    private DBBool? _dbCanPlayGateFtue;

    [Serialized]
    private DBInt? _dbCurrentGateId;

    [Serialized]
    private SagaGatesData[] _gates = [new(10, 20), new(20, 20)];

    private readonly List<SagaGatedLevelButtonData> _ZoneButtonsData = [];
    private readonly List<SagaGatedLevelButtonViewData> _ZoneButtonsViewData = [];
    private StarLevelProgressionSystem? _levelProgressionSystem;
    private IStarLevelSystem? _starLevelSystem;
    private int _lastGateStars;
    private SagaZoneData _currentZoneData;
    private SagaGatedReplayData _sagaReplayData;
    private SagaGatedScrollAnimationData _scrollAnimationData;
    private CustomLevelData _customLevelData = new();
    private bool _canUpdateMeta;

    public SagaGatedMeta()
    {
        MetaContainerTemplate = SagaMapTemplates.MapView;
    }

    /// <summary>The rows of the map for the current zone, bottom to top.</summary>
    public IReadOnlyList<SagaGatedLevelButtonViewData> ZoneButtonsData => _ZoneButtonsViewData;

    /// <summary>The rows before their view data (level, gate, placeholders), bottom to top.</summary>
    public IReadOnlyList<SagaGatedLevelButtonData> ZoneRows => _ZoneButtonsData;

    public SagaZoneData ZoneData => _currentZoneData;

    /// <summary>The gate list in use, ascending by level.</summary>
    public IReadOnlyList<SagaGatesData> Gates => _gates;

    public int CurrentGateId => GateIdDB.Value;

    public bool CanPlayGateFtue => GateFtueDB.Value;

    /// <summary>The requirement of the gate that just opened, shown on the stars counter while it animates.</summary>
    public int LastGateStars => _lastGateStars;

    public override bool CanUpdateMeta => _canUpdateMeta;

    public int GetRemainingStars => _currentZoneData.StarsRequired - StarMode.TotalStars;

    public StarLevelProgressionSystem Progression =>
        _levelProgressionSystem ?? throw new InvalidOperationException("The saga map is used before it was initialised.");

    private IStarLevelSystem StarMode =>
        _starLevelSystem ?? throw new InvalidOperationException("The saga map is used before it was initialised.");

    private DBBool GateFtueDB => _dbCanPlayGateFtue ??= new DBBool("SagaCanPlayGateFtue", DBCollection.UserState, true);

    private DBInt GateIdDB => _dbCurrentGateId ??= new DBInt("SagaCurrentGateId", DBCollection.UserState, 0);

    /// <summary>Replaces the gate list (tests, tools); a list that cannot cut the map into zones is refused.</summary>
    public void SetGates(IReadOnlyList<SagaGatesData> gates)
    {
        if (SagaZones.Validate(gates) is { } problem)
        {
            throw new ArgumentException($"The gate list is refused: {problem}.", nameof(gates));
        }
        _gates = [.. gates.Select(g => g.Copy())];
    }

    /// <summary>Checks the shipped gate list and clamps the rows ahead, registers the default payload and joins the topic.</summary>
    public override void PreInitialize()
    {
        if (SagaZones.Validate(_gates) is { } problem)
        {
            throw new InvalidDataException($"[SagaGatedMeta] The gate list of the meta asset is refused: {problem}.");
        }
        if (AssetLevelsToShowAhead < 1)
        {
            Log.Warning($"[SagaGatedMeta] LevelsToShowAhead {AssetLevelsToShowAhead} is below 1; 1 is used.");
            LevelsToShowAhead = 1;
        }
        InitializeDefaultData();
        var remote = Configs.SystemConfigs.RemoteConfigSystem;
        remote.Subscribe(this);
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(DefaultData) });
    }

    public override void InitializeDefaultData()
    {
        base.InitializeDefaultData();
        DefaultData.GatesData = [.. _gates.Select(g => g.Copy())];
    }

    /// <summary>A delivery is read over the default record; the new gates apply from the next rebuild of the rows.</summary>
    public override void OnConfigUpdate(string topic, JToken payload)
    {
        var ahead = LevelsToShowAhead;
        if (!PayloadReader.Populate(DefaultData, payload, $"[SagaGatedMeta] {Topic}"))
        {
            return;
        }
        if (SagaZones.Validate(DefaultData.GatesData) is { } problem)
        {
            Log.Warning($"[SagaGatedMeta] {Topic}: the gate list is refused ({problem}); the gates in use are kept.");
            DefaultData.GatesData = [.. _gates.Select(g => g.Copy())];
        }
        if (DefaultData.LevelsToShowAhead < 1)
        {
            Log.Warning($"[SagaGatedMeta] {Topic}: LevelsToShowAhead {DefaultData.LevelsToShowAhead} is below 1; {ahead} is kept.");
            DefaultData.LevelsToShowAhead = ahead;
        }
        UpdateDataFromRemote(DefaultData);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Saga Meta System {0}", payload.ToString(Formatting.None)));
    }

    public override void UpdateDataFromRemote(SagaGatedRemoteData data)
    {
        base.UpdateDataFromRemote(data);
        _gates = [.. data.GatesData.Select(g => g.Copy())];
    }

    /// <summary>Takes the star mode and its records, resets the play request, drops records before the zone and builds the rows.</summary>
    public override void Initialize(MetaCurrency? metaCurrency)
    {
        var levels = Configs.SystemConfigs.LevelSystem;
        SetLevelSystem(levels);
        _starLevelSystem = levels.LevelMode as IStarLevelSystem
            ?? throw new InvalidOperationException($"[SagaGatedMeta] The level mode {levels.LevelMode.GetType().Name} does not keep stars; the star-gated map needs a star mode.");
        _levelProgressionSystem = levels.LevelMode.LevelData switch
        {
            StarTimerLevelDataSystem timed => timed.LevelProgressionSystem,
            StarLevelDataSystem plain => plain.LevelProgressionSystem,
            var other => throw new InvalidOperationException($"[SagaGatedMeta] The catalogue {other?.GetType().Name ?? "(none)"} keeps no star records."),
        };
        _customLevelData = new CustomLevelData
        {
            IsCustomLevel = true,
            LevelId = 0,
            Perk = 0,
            context = CustomLevelContext.MainMenu,
            ReplayType = LevelReplayType.Free,
        };
        _scrollAnimationData = default;
        _sagaReplayData = default;
        _canUpdateMeta = false;
        _lastGateStars = 0;
        base.Initialize(metaCurrency);
        Progression.ClearPreviousZoneData();
        CreateZoneLevels();
        UpdateScrollAnimationData(false);
    }

    public SagaZoneData GetCurrentZoneData(int levelIndex) => SagaZones.ZoneOf(_gates, levelIndex);

    public int CurrentZoneStartLevel(int levelIndex) => GetCurrentZoneData(levelIndex).StartLevel;

    int IStarMapZones.GetZoneStartLevel(int levelNumber) => CurrentZoneStartLevel(Math.Max(levelNumber - 1, 0));

    int IStarMapZones.GetZoneEndLevel(int levelNumber) => GetCurrentZoneData(Math.Max(levelNumber - 1, 0)).EndLevel;

    void IStarMapZones.LevelReplayedFromLevelComplete(bool isFirstPlay) => LevelReplayedFromLevelComplete(isFirstPlay);

    public override bool CanSaveProgress() => true;

    /// <summary>Inside the zone: unless the last level was a replay. At its end: once its last level is played and the stars suffice.</summary>
    public override bool CanMoveToNextLevel()
    {
        if (StarMode.MaxUnlockedLevel < _currentZoneData.EndLevel - 1)
        {
            return !StarMode.IsLastLevelReplay;
        }
        return Progression.HasPlayedLevel(_currentZoneData.EndLevel - 1) && StarMode.TotalStars >= _currentZoneData.StarsRequired;
    }

    public override QVKit.Analytics.BaseMetaAnalyticsData GetMetaAnalyticsData() => new SagaGateAnalyticsData
    {
        GateId = GateIdDB.Value,
        GateUnlockLevel = _currentZoneData.EndLevel,
        RequiredStars = _currentZoneData.StarsRequired,
        TotalStars = _starLevelSystem?.TotalStars ?? 0,
    };
}
