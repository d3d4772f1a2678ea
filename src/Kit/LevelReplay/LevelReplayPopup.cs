using QVKit.Frame;
using QVKit.Level.LevelSystems;
using QVKit.UIView;

namespace QVKit.LevelReplay;

/// <summary>Opens the replay popup from the saga map's play road.</summary>
public static class LevelReplayPopup
{
    /// <summary>Shows the popup for the level (0-based) with its recorded stars; true: it is open and the caller stops there.</summary>
    public static bool Show(LevelReplayData replayData, int levelId, int levelStars)
    {
        ArgumentNullException.ThrowIfNull(replayData);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PreLevelProgressionPopUp,
            new PreLevelProgressionPopupData(replayData, levelId, levelStars)));
        return true;
    }
}
