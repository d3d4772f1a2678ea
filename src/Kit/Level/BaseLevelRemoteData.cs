using QVKit.RemoteConfig;

namespace QVKit.Level;

/// <summary>The payload of "Level_System": the tunables every level mode shares. Level numbers are 0-based indices.</summary>
public class BaseLevelRemoteData : BaseRemoteData
{
    public BaseLevelRemoteData()
    {
    }

    /// <summary>Copies the twelve tunables; the payload's own tag, experiment and override flag stay fresh.</summary>
    public BaseLevelRemoteData(BaseLevelRemoteData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CanShowRVOnLevelComplete = other.CanShowRVOnLevelComplete;
        CanShowLevelCompleteCelebrationView = other.CanShowLevelCompleteCelebrationView;
        CanShowLevelCompleteView = other.CanShowLevelCompleteView;
        AutoRedirectToMainMenu = other.AutoRedirectToMainMenu;
        MinLevelForRVOnLevelComplete = other.MinLevelForRVOnLevelComplete;
        CoinsOnRVLevelComplete = other.CoinsOnRVLevelComplete;
        CoinsOnLevelComplete = other.CoinsOnLevelComplete;
        LevelsToSkipLevelComplete = other.LevelsToSkipLevelComplete;
        LevelToForceStartGame = other.LevelToForceStartGame;
        LevelToForceTakeHome = other.LevelToForceTakeHome;
        MinLevelForMetaCurrency = other.MinLevelForMetaCurrency;
        CatalogueID = other.CatalogueID;
    }

    public bool CanShowRVOnLevelComplete { get; set; }

    public bool CanShowLevelCompleteCelebrationView { get; set; }

    public bool CanShowLevelCompleteView { get; set; }

    public bool AutoRedirectToMainMenu { get; set; }

    public int MinLevelForRVOnLevelComplete { get; set; }

    public int CoinsOnRVLevelComplete { get; set; }

    public int CoinsOnLevelComplete { get; set; }

    public int LevelsToSkipLevelComplete { get; set; }

    public int LevelToForceStartGame { get; set; }

    /// <summary>Period of the trips home after a completion; at least 1.</summary>
    public int LevelToForceTakeHome { get; set; } = 1;

    public int MinLevelForMetaCurrency { get; set; }

    public string CatalogueID { get; set; } = string.Empty;
}
