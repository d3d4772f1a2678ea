using Engine;
using Engine.Assets;
using Engine.Logging;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Level;

/// <summary>
/// The level service the registry holds: forwards every question and hook to its level mode, pays the completion
/// coins and shows the fail screen. Also takes a record from outside the catalogue (<c>--level FILE</c>) and starts
/// the game straight into it. Main thread.
/// </summary>
public sealed class LevelSystem : ILevelSystem, IModule, IPreInitializor
{
    [Serialized]
    private BaseLevelSystem _levelSystem = new LevelSystems.StarTimerLevelSystem();

    private bool _forceStartPending;

    /// <summary>The level mode; the level editor replaces it.</summary>
    public BaseLevelSystem BaseLevelSystem
    {
        get => _levelSystem;
        set => _levelSystem = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int MaxUnlockedLevel => _levelSystem.MaxUnlockedLevel;

    public int MaxUnlockedLevelForView => _levelSystem.MaxUnlockedLevelForView;

    public BaseLevelInfo ActiveLevelInfoForView => _levelSystem.ActiveLevelInfoForView;

    public BaseLevelInfo ActiveLevelInfo => _levelSystem.ActiveLevelInfo;

    public BaseLevelInfo LastLevelInfo => _levelSystem.LastLevelInfo;

    public BaseLevelInfo CompletedLevelInfo => _levelSystem.CompletedLevelInfo;

    public int ActiveLevelForView => _levelSystem.ActiveLevelForView;

    public int MinLevelForRVOnLevelComplete => _levelSystem.Data.MinLevelForRVOnLevelComplete;

    public int CoinsOnRVLevelComplete => _levelSystem.Data.CoinsOnRVLevelComplete;

    public int CoinsOnLevelComplete => _levelSystem.Data.CoinsOnLevelComplete;

    public int LevelsToSkipLevelComplete => _levelSystem.Data.LevelsToSkipLevelComplete;

    public bool CanForceStartGame => _forceStartPending || _levelSystem.CanForceStartGame;

    public bool CanShowPreLevelBooster => _levelSystem.CanShowPreLevelBooster;

    public bool CanShowRVOnLevelComplete => _levelSystem.Data.CanShowRVOnLevelComplete;

    public bool CanShowLevelCompleteCelebrationView => _levelSystem.Data.CanShowLevelCompleteCelebrationView;

    public bool CanShowLevelCompleteView => _levelSystem.Data.CanShowLevelCompleteView;

    public bool AutoRedirectToMainMenu => _levelSystem.Data.AutoRedirectToMainMenu;

    public GameType GameToLoad => _levelSystem.GameToLoad;

    public LevelType LevelType => _levelSystem.LevelType;

    public bool IsNoTimer => _levelSystem.LevelType is LevelType.NoTimer or LevelType.Star or LevelType.Moves;

    public BaseLevelData? ActiveLevelData => _levelSystem.ActiveLevelData;

    public bool IsPlayingLevelRecord => _levelSystem.LevelData?.HasForcedLevel == true;

    public bool IsForceTakeHomeLevel => _levelSystem.IsForceTakeHomeLevel;

    public BaseLevelData[] Levels => _levelSystem.Levels;

    public BaseLevelSystem LevelMode => _levelSystem;

    public bool IsRolodexLevel => _levelSystem.IsRolodexLevel;

    public ILevelTimer? ActiveLevelTimer => _levelSystem.ActiveLevelTimer;

    /// <summary>
    /// Plays <paramref name="record"/> in place of the catalogue's level and makes start-up go straight into the game
    /// with it; the catalogue's progress does not move. Call before the registry's initialisation finishes.
    /// </summary>
    public void PlayLevelRecord(BaseLevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_levelSystem.LevelData is not { } catalogue)
        {
            Log.Error("[LevelSystem] No level catalogue is in use; the level record cannot be played.");
            return;
        }
        catalogue.LoadForcedLevel(record);
        _forceStartPending = true;
    }

    public void PreInitialize() => _levelSystem.PreInitialize();

    public void Initialize() => _levelSystem.Initialize();

    public void LoadGame() => _levelSystem.LoadGame();

    public void LoadHomeView(LoadHomeContextType contextType) => _levelSystem.LoadHomeView();

    public void LevelStart()
    {
        _forceStartPending = false;
        _levelSystem.LevelStart();
    }

    /// <summary>The mode advances first; the coins are read after, through the registry, and paid for replays too.</summary>
    public void LevelComplete()
    {
        _levelSystem.LevelComplete();
        var registry = Configs.SystemConfigs;
        registry.CurrencySystem.AddCurrency(CurrencyType.Coin, registry.LevelSystem.CoinsOnLevelComplete, GameItemSource.LevelComplete);
    }

    public void LevelFail()
    {
        _levelSystem.LevelFail();
        // The fail screen is built with the level-end screens; until its template exists the fail is only logged.
        if (!Runtime.Current.Resources.Templates.Contains(nameof(Views.LevelFail)))
        {
            Log.Warning("[LevelSystem] No template for the level-fail view yet; it is not shown.");
            return;
        }
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.LevelFail, null));
    }

    public void RestartLevel() => _levelSystem.RestartLevel();

    public void UnloadLevel() => _levelSystem.UnloadLevel();

    public void LoadLevel(GameType gameType) => _levelSystem.LoadLevel(gameType);

    public void LoadCustomLevel(CustomLevelData custom) => _levelSystem.LoadCustomLevel(custom);

    public LevelDifficultyType GetLevelDifficulty(int levelId) => _levelSystem.GetLevelDifficulty(levelId);

    public BaseLevelData? GetLevelDataByIndex(int index) => _levelSystem.GetLevelDataByIndex(index);

    public void PauseLevel() => _levelSystem.PauseLevel();

    public void ResumeLevel() => _levelSystem.ResumeLevel();

    public void StartLevel() => _levelSystem.StartLevel();

    public void JumptoLevel(int level, int starsToAdd) => _levelSystem.JumptoLevel(level, starsToAdd);

    public void ForceFailLevel() => _levelSystem.ForceFailLevel();

    public string GetCatalogueID() => _levelSystem.GetCatalogueID();
}
