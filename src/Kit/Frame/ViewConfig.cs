/*
 * Holds plain settable values for the level-end views; delays without an initial value start at 0,
 * while the level-complete view's delay starts at 1.
 */
using QVKit.UIView;

namespace QVKit.Frame;

/// <summary>Timings of the level-end views.</summary>
public sealed class ViewConfig
{
    public float InGamePanelHideDelayOnLevelComplete { get; set; }

    public int LevelCompleteCoinMutliplier { get; set; } = 2;

    public float LevelCompleteViewDelay { get; set; } = 1f;

    public float LevelEndScreenDelay { get; set; }

    /// <summary>The popup opening's tunables.</summary>
    public PopUpViewConfigs PopUpViewConfigs { get; set; } = new();
}
