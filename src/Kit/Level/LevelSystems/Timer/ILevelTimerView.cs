namespace QVKit.Level.LevelSystems;

/// <summary>The HUD clock of a timed level.</summary>
public interface ILevelTimerView
{
    void SetTimerPauseState(bool isPaused);

    /// <summary>Shows or hides the freeze bar.</summary>
    void SetFreezeTimerState(bool isFrozen);

    /// <summary>Time was added.</summary>
    void OnExtendTime();
}
