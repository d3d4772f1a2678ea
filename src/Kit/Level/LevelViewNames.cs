/*
 * Holds the template names as constants, so that view data such as BasicTimerLevelViewData can
 * hand a HUD widget and a level-complete panel to its base constructor without repeating the
 * strings.
 */
namespace QVKit.Level;

/// <summary>The template names of the modes' HUD widgets and level-complete panels.</summary>
public static class LevelViewNames
{
    public const string NoTimerLevelView = "LevelViews/NoTimerLevelView";
    public const string BasicTimerLevelView = "LevelViews/BasicTimerLevelView";
    public const string StarsTimerLevelView = "LevelViews/StarsTimerLevelView";
    public const string StarsLevelView = "LevelViews/StarsLevelView";
    public const string MovesLevelView = "LevelViews/MovesLevelView";
    /// <summary>
    /// The "LevelEnd/" names are the level-complete panels; the "LevelViews/" ones above are the
    /// HUD widgets.
    /// </summary>
    public const string StarsLevelCompleteView = "LevelEnd/StarsLevelCompleteView";
    public const string BasicFullScreenLevelCompleteView = "LevelEnd/BasicFullScreenLevelCompleteView";
    public const string NoMetaFullScreenLevelCompleteView = "LevelEnd/NoMetaFullScreenLevelCompleteView";
    public const string BasicLevelCompleteView = "LevelEnd/BasicLevelCompleteView";
}
