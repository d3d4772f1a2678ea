using Engine.Assets;
using QVKit.Frame;
using QVKit.Reload;
using QVKit.Revive;

namespace QVKit.Level;

/// <summary>
/// A level mode: its tunables (the mode data) and the catalogues it may play, one in use per game type. Every level
/// operation and getter goes to the catalogue of the current game type; the mode adds its own timing or scoring.
/// With no playable catalogue the getters answer an empty level. Main thread.
/// </summary>
public abstract class BaseLevelSystem : IReload
{
    [Serialized]
    private GameType _DefaultGameToLoad = GameType.Tintora;

    private readonly LevelType _levelType;

    private readonly Dictionary<GameType, BaseLevelDataSystem> _LevelsDict = [];
    private readonly BaseLevelInfo _noLevel = new();
    private GameType _CurrentGame = GameType.Tintora;

    protected BaseLevelSystem(LevelType levelType)
    {
        _levelType = levelType;
    }

    public LevelType LevelType => _levelType;

    /// <summary>True for the no-timer mode alone (the level service answers with a wider rule).</summary>
    public virtual bool IsNoTimer => _levelType == LevelType.NoTimer;

    public GameType GameToLoad => _DefaultGameToLoad;

    /// <summary>The mode's tunables.</summary>
    public abstract BaseLevelModeData LevelModeData { get; }

    /// <summary>The templates of the mode's HUD widget and level-complete panel.</summary>
    public abstract BaseLevelViewsData ViewsData { get; }

    /// <summary>The catalogues this mode may play, in priority order.</summary>
    public abstract IReadOnlyList<BaseLevelDataSystem> Catalogues { get; }

    /// <summary>The catalogue in use for the current game type, or null when none could be prepared.</summary>
    public BaseLevelDataSystem? LevelData => _LevelsDict.GetValueOrDefault(_CurrentGame);

    /// <summary>The mode's level clock; null for modes without one.</summary>
    public virtual ILevelTimer? ActiveLevelTimer => null;

    public BaseLevelRemoteData Data => LevelModeData.Data;

    public int MaxUnlockedLevel => LevelData?.MaxUnlockedLevel ?? 0;

    public int MaxUnlockedLevelForView => MaxUnlockedLevel + 1;

    public BaseLevelInfo ActiveLevelInfo => LevelData?.ActiveLevelInfo ?? _noLevel;

    public BaseLevelInfo ActiveLevelInfoForView => LevelData?.ActiveLevelInfoForView ?? _noLevel.ForView();

    public BaseLevelInfo LastLevelInfo => LevelData?.LastLevelInfo ?? _noLevel;

    public BaseLevelInfo CompletedLevelInfo => LevelData?.CompletedLevelInfo ?? _noLevel.ForView();

    public int ActiveLevelForView => ActiveLevelInfo.LevelId + 1;

    public int ActiveLevelId => ActiveLevelInfo.LevelId;

    public int LastLevelId => LastLevelInfo.LevelId;

    public bool IsLastLevelReplay => LastLevelInfo.IsReplay;

    public BaseLevelData? ActiveLevelData => LevelData?.ActiveLevelData;

    public BaseLevelData[] Levels => LevelData?.Levels ?? [];

    public bool IsRolodexLevel => LevelData?.IsRolodexLevel ?? false;

    /// <summary>While the max unlocked level of the default game's catalogue is below <c>LevelToForceStartGame</c>.</summary>
    public bool CanForceStartGame =>
        (_LevelsDict.GetValueOrDefault(_DefaultGameToLoad)?.MaxUnlockedLevel ?? 0) < Data.LevelToForceStartGame;

    /// <summary>
    /// Asked after a completion has advanced the catalogue, so the active level is the one that would play next:
    /// never while start-up still forces levels; then at <c>LevelToForceStartGame</c> and every
    /// <c>LevelToForceTakeHome</c>-th level.
    /// </summary>
    public bool IsForceTakeHomeLevel
    {
        get
        {
            if (CanForceStartGame)
            {
                return false;
            }
            var next = ActiveLevelInfo.LevelId;
            var period = Math.Max(Data.LevelToForceTakeHome, 1);
            return next == Data.LevelToForceStartGame || next % period == 0;
        }
    }

    /// <summary>False only for a replay chosen on the level-complete screen.</summary>
    public bool CanShowPreLevelBooster
    {
        get
        {
            var info = ActiveLevelInfo;
            return !(info.IsReplay && info.CustomData.IsCustomLevel && info.CustomData.context == CustomLevelContext.LevelComplete);
        }
    }

    public string GetCatalogueID() => Data.CatalogueID.ToLowerInvariant();

    public BaseLevelData? GetLevelDataByIndex(int index) => LevelData?.GetLevelData(index);

    public int GetLevelUIdByIndex(int levelIndex) => GetLevelDataByIndex(levelIndex)?.LevelUId ?? 0;

    public LevelDifficultyType GetLevelDifficulty(int levelId) => GetLevelDataByIndex(levelId)?.Difficulty ?? LevelDifficultyType.Normal;

    /// <summary>Pre-initialisation (boot and after a cloud restore): the mode data, then one prepared catalogue per game type.</summary>
    public virtual void PreInitialize()
    {
        foreach (var catalogue in Catalogues)
        {
            catalogue.Attach(this);
        }
        LevelModeData.PreInitialize(this);
        _CurrentGame = _DefaultGameToLoad;
        InitializeLevelDict();
    }

    /// <summary>Module initialisation: joins the reload set.</summary>
    public virtual void Initialize() => Configs.SystemConfigs.ApplicationReloaderSystem.ReloadSubscription.Subscribe(this);

    public virtual void Uninitialize() => _LevelsDict.Clear();

    /// <summary>The first listed catalogue of each game type; the walk stops at a game type met before. Refused catalogues are passed over.</summary>
    public void InitializeLevelDict()
    {
        _LevelsDict.Clear();
        var catalogues = Catalogues;
        var count = catalogues.Count;
        for (var i = 0; i < count; i++)
        {
            var catalogue = catalogues[i];
            if (_LevelsDict.ContainsKey(catalogue.GameType))
            {
                break;
            }
            if (catalogue.PreInitialize(LevelModeData))
            {
                _LevelsDict[catalogue.GameType] = catalogue;
            }
        }
    }

    /// <summary>After a delivery naming a catalogue: the first catalogue whose id matches, ignoring case, is prepared and used.</summary>
    public void UpdateCatalogue() => SwitchCatalogue(static (c, m) => c.PreInitialize(m));

    /// <summary>The same, the catalogue prepared without the remote replaced-level list.</summary>
    public void UpdateCatalogueFromDebugPanel() => SwitchCatalogue(static (c, m) => c.PreInitializeForDebugPanel(m));

    public virtual void LoadLevel(GameType gameType) => LevelData?.LoadLevel();

    public virtual void LoadCustomLevel(CustomLevelData custom) => LevelData?.LoadCustomLevel(custom);

    public virtual void JumptoLevel(int level, int starsToAdd) => LevelData?.JumptoLevel(level, starsToAdd);

    public virtual void LoadGame()
    {
    }

    public virtual void LoadHomeView()
    {
    }

    public virtual void LevelStart() => LevelData?.LevelStart();

    public virtual void LevelComplete() => LevelData?.LevelComplete();

    public virtual void LevelFail() => LevelData?.LevelFail();

    public virtual void RestartLevel() => LevelData?.RestartLevel();

    public virtual void UnloadLevel() => LevelData?.UnloadLevel();

    public virtual void PauseLevel()
    {
    }

    public virtual void ResumeLevel()
    {
    }

    public virtual void StartLevel()
    {
    }

    /// <summary>Debug options: the revive offer as if the level had been lost.</summary>
    public virtual void ForceFailLevel() => Configs.SystemConfigs.ReviveSystem.ShowRevive(ReviveType.Debugger, static (_, _) => { });

    private void SwitchCatalogue(Func<BaseLevelDataSystem, BaseLevelModeData, bool> prepare)
    {
        var id = Data.CatalogueID.ToLowerInvariant();
        if (id.Length == 0)
        {
            return;
        }
        foreach (var catalogue in Catalogues)
        {
            if (catalogue.CatalogueID.Length > 0 && catalogue.CatalogueID.ToLowerInvariant() == id)
            {
                if (prepare(catalogue, LevelModeData))
                {
                    _LevelsDict[catalogue.GameType] = catalogue;
                }
                return;
            }
        }
    }
}
