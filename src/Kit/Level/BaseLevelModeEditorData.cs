/*
 * Carries a mode's tunables out of the asset through GetEditorConfig and back through
 * ApplyEditorConfig, which overwrites all twelve, so a property left unset resets its field.
 */
namespace QVKit.Level;

/// <summary>A mode's twelve tunables as the level editor reads and writes them.</summary>
public sealed class BaseLevelModeEditorData
{
    public bool CanShowRVOnLevelComplete { get; set; }

    public bool CanShowLevelCompleteCelebrationView { get; set; }

    public bool CanShowLevelCompleteView { get; set; }

    public bool AutoRedirectToMainMenu { get; set; }

    public int MinLevelForRVOnLevelComplete { get; set; }

    public int CoinsOnRVLevelComplete { get; set; }

    public int CoinsOnLevelComplete { get; set; }

    public int LevelsToSkipLevelComplete { get; set; }

    /// <summary>
    /// Feeds the payload record's LevelToForceStartGame, spelled without the s.
    /// </summary>
    public int LevelsToForceStartGame { get; set; }

    /// <summary>
    /// Unset it is 0, which the asset stores as is; Sanitize raises it to 1 in the record built
    /// from it.
    /// </summary>
    public int LevelToForceTakeHome { get; set; }

    public string CatalogueID { get; set; } = string.Empty;

    public int MinLevelForMetaCurrency { get; set; }
}
