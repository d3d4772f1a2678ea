using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Level;

/// <summary>
/// A level mode's tunables: set in the asset, registered as the default payload of "Level_System" and replaced by
/// each delivery. The default record is populated in place by every payload; the live record, a copy made after each
/// change, is what the level service reads. Delivered values are written back into the asset's fields, so a rebuild
/// after a cloud restore starts from the last delivery. Main thread.
/// </summary>
public abstract class BaseLevelModeData : IRemoteConfigSubscriber
{
    public const string RemoteKey = "Level_System";

    [Serialized]
    private bool _CanShowRVOnLevelComplete;

    [Serialized]
    private bool _CanShowLevelCompleteCelebrationView;

    [Serialized]
    private bool _CanShowLevelCompleteView = true;

    [Serialized]
    private bool _AutoRedirectToMainMenu;

    [Serialized]
    private int _MinLevelForRVOnLevelComplete;

    [Serialized]
    private int _CoinsOnRVLevelComplete;

    [Serialized]
    private int _CoinsOnLevelComplete;

    [Serialized]
    private int _LevelsToSkipLevelComplete;

    [Serialized]
    private int _LevelsToForceStartGame;

    [Serialized]
    private int _LevelToForceTakeHome = 1;

    [Serialized]
    private string _CatalogueID = string.Empty;

    [Serialized]
    private int _MinLevelForMetaCurrency;

    [Serialized]
    private bool _isLoggingEnabled;

    private BaseLevelRemoteData? _defaultData;
    private BaseLevelRemoteData? _finalData;
    private BaseLevelSystem? _levelSystem;

    /// <summary>The live record the level service reads; a record of the asset's values before pre-initialisation.</summary>
    public BaseLevelRemoteData Data
    {
        get => _finalData ??= new BaseLevelRemoteData(DefaultData);
        set => _finalData = value;
    }

    /// <summary>The record registered as default and populated by each payload.</summary>
    public BaseLevelRemoteData DefaultData => _defaultData ??= BuildDefault();

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    public bool CanAcceptRuntimeUpdates => DefaultData.AllowsRuntimeOverride;

    /// <summary>What each delivery logs before the payload, as "No Timer Level System ".</summary>
    protected abstract string LogName { get; }

    /// <summary>Pre-initialisation: rebuilds both records from the asset, registers the default and subscribes.</summary>
    public void PreInitialize(BaseLevelSystem levelSystem)
    {
        ArgumentNullException.ThrowIfNull(levelSystem);
        _levelSystem = levelSystem;
        var remote = Configs.SystemConfigs.RemoteConfigSystem;
        AddDefaultValueOnRemote(remote);
        remote.Subscribe(this);
    }

    public void OnConfigUpdate(string topic, JToken payload) => OnConfigUpdate(payload);

    /// <summary>One delivery: the keys it carries replace those values, the others stay.</summary>
    public void OnConfigUpdate(JToken payload)
    {
        var record = DefaultData;
        if (!PayloadReader.Populate(record, payload, "[LevelSystem] " + RemoteKey))
        {
            return;
        }
        Sanitize(record);
        UpdateDataFromRemote(record);
        if (_isLoggingEnabled)
        {
            Log.Info(LogName + payload.ToString(Formatting.None));
        }
    }

    /// <summary>Sets the live record's catalogue id and asks the mode for that catalogue, unprepared by remote data. An empty id does nothing.</summary>
    public void UpdateCatalogueFromDebugPanel(string? catalogueId)
    {
        if (string.IsNullOrEmpty(catalogueId))
        {
            return;
        }
        Data.CatalogueID = catalogueId;
        _levelSystem?.UpdateCatalogueFromDebugPanel();
    }

    /// <summary>The same without the debug preparation.</summary>
    public void UpdateCatalogue(string? catalogueId)
    {
        if (string.IsNullOrEmpty(catalogueId))
        {
            return;
        }
        Data.CatalogueID = catalogueId;
        _levelSystem?.UpdateCatalogue();
    }

    /// <summary>The asset's twelve tunables.</summary>
    public BaseLevelModeEditorData GetEditorConfig() => new()
    {
        CanShowRVOnLevelComplete = _CanShowRVOnLevelComplete,
        CanShowLevelCompleteCelebrationView = _CanShowLevelCompleteCelebrationView,
        CanShowLevelCompleteView = _CanShowLevelCompleteView,
        AutoRedirectToMainMenu = _AutoRedirectToMainMenu,
        MinLevelForRVOnLevelComplete = _MinLevelForRVOnLevelComplete,
        CoinsOnRVLevelComplete = _CoinsOnRVLevelComplete,
        CoinsOnLevelComplete = _CoinsOnLevelComplete,
        LevelsToSkipLevelComplete = _LevelsToSkipLevelComplete,
        LevelsToForceStartGame = _LevelsToForceStartGame,
        LevelToForceTakeHome = _LevelToForceTakeHome,
        CatalogueID = _CatalogueID,
        MinLevelForMetaCurrency = _MinLevelForMetaCurrency,
    };

    /// <summary>Copies the record's twelve values into the asset; the records follow at the next pre-initialisation.</summary>
    public void ApplyEditorConfig(BaseLevelModeEditorData config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _CanShowRVOnLevelComplete = config.CanShowRVOnLevelComplete;
        _CanShowLevelCompleteCelebrationView = config.CanShowLevelCompleteCelebrationView;
        _CanShowLevelCompleteView = config.CanShowLevelCompleteView;
        _AutoRedirectToMainMenu = config.AutoRedirectToMainMenu;
        _MinLevelForRVOnLevelComplete = config.MinLevelForRVOnLevelComplete;
        _CoinsOnRVLevelComplete = config.CoinsOnRVLevelComplete;
        _CoinsOnLevelComplete = config.CoinsOnLevelComplete;
        _LevelsToSkipLevelComplete = config.LevelsToSkipLevelComplete;
        _LevelsToForceStartGame = config.LevelsToForceStartGame;
        _LevelToForceTakeHome = config.LevelToForceTakeHome;
        _CatalogueID = config.CatalogueID ?? string.Empty;
        _MinLevelForMetaCurrency = config.MinLevelForMetaCurrency;
    }

    /// <summary>A fresh record of the mode's payload class with the mode's own fields set from the asset.</summary>
    protected abstract BaseLevelRemoteData CreateDefaultRecord();

    /// <summary>Copies the mode's own fields of a delivered record back into the asset; nothing for the shared tunables.</summary>
    protected virtual void CopyModeFieldsToAsset(BaseLevelRemoteData record)
    {
    }

    private void AddDefaultValueOnRemote(RemoteConfigSystem remote)
    {
        _defaultData = BuildDefault();
        _finalData = new BaseLevelRemoteData(_defaultData);
        remote.AddDefaultValues(new Dictionary<string, object> { [RemoteKey] = JsonConvert.SerializeObject(_defaultData) });
    }

    private BaseLevelRemoteData BuildDefault()
    {
        var record = CreateDefaultRecord();
        record.CanShowRVOnLevelComplete = _CanShowRVOnLevelComplete;
        record.CanShowLevelCompleteCelebrationView = _CanShowLevelCompleteCelebrationView;
        record.CanShowLevelCompleteView = _CanShowLevelCompleteView;
        record.AutoRedirectToMainMenu = _AutoRedirectToMainMenu;
        record.MinLevelForRVOnLevelComplete = _MinLevelForRVOnLevelComplete;
        record.CoinsOnRVLevelComplete = _CoinsOnRVLevelComplete;
        record.CoinsOnLevelComplete = _CoinsOnLevelComplete;
        record.LevelsToSkipLevelComplete = _LevelsToSkipLevelComplete;
        record.LevelToForceStartGame = _LevelsToForceStartGame;
        record.LevelToForceTakeHome = _LevelToForceTakeHome;
        record.CatalogueID = _CatalogueID ?? string.Empty;
        record.MinLevelForMetaCurrency = _MinLevelForMetaCurrency;
        Sanitize(record);
        return record;
    }

    private void UpdateDataFromRemote(BaseLevelRemoteData record)
    {
        _finalData = new BaseLevelRemoteData(record);
        CopyModeFieldsToAsset(record);
        _CanShowRVOnLevelComplete = record.CanShowRVOnLevelComplete;
        _CanShowLevelCompleteCelebrationView = record.CanShowLevelCompleteCelebrationView;
        _CanShowLevelCompleteView = record.CanShowLevelCompleteView;
        _AutoRedirectToMainMenu = record.AutoRedirectToMainMenu;
        _MinLevelForRVOnLevelComplete = record.MinLevelForRVOnLevelComplete;
        _CoinsOnRVLevelComplete = record.CoinsOnRVLevelComplete;
        _CoinsOnLevelComplete = record.CoinsOnLevelComplete;
        _LevelsToSkipLevelComplete = record.LevelsToSkipLevelComplete;
        _LevelsToForceStartGame = record.LevelToForceStartGame;
        _LevelToForceTakeHome = record.LevelToForceTakeHome;
        _CatalogueID = record.CatalogueID;
        _MinLevelForMetaCurrency = record.MinLevelForMetaCurrency;
        if (!string.IsNullOrEmpty(record.CatalogueID))
        {
            _levelSystem?.UpdateCatalogue();
        }
    }

    // The trips home are a period: below 1 there is no period (0 would divide by zero), so 1 stands in.
    private static void Sanitize(BaseLevelRemoteData record)
    {
        record.CatalogueID ??= string.Empty;
        if (record.LevelToForceTakeHome < 1)
        {
            Log.Warning($"[LevelSystem] LevelToForceTakeHome {record.LevelToForceTakeHome} is below 1; 1 is used.");
            record.LevelToForceTakeHome = 1;
        }
    }
}
