using Engine.Assets;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.UIView;

namespace QVKit.Level.Difficulty;

/// <summary>
/// Announces a hard or super-hard level with a full-screen splash before play, then hands back to the start flow.
/// A normal level (or a splash whose view is not registered) calls back at once. Main thread.
/// </summary>
public sealed class LevelDifficultyIndicationSystem
{
    [Serialized]
    private LevelDifficultyViewConfigs _levelDifficultyViewConfigs = new();

    private ILevelSystem? _levelSystem;
    private Action? _callback;

    public LevelDifficultyViewConfigs LevelDifficultyViewConfigs => _levelDifficultyViewConfigs ??= new();

    public ILevelSystem? LevelSystem => _levelSystem;

    /// <summary>The registry hands over the level service during its initialisation.</summary>
    public void Initialize(ILevelSystem levelSystem) => _levelSystem = levelSystem ?? throw new ArgumentNullException(nameof(levelSystem));

    /// <summary>A start step: calls <paramref name="callback"/> exactly once, at once or when the splash is done.</summary>
    public void TryShowDifficultyScreen(Action callback)
    {
        var difficulty = (_levelSystem ?? Configs.SystemConfigs.LevelSystem).ActiveLevelData?.Difficulty ?? LevelDifficultyType.Normal;
        if (difficulty == LevelDifficultyType.Normal)
        {
            callback?.Invoke();
            return;
        }
        _callback = callback;
        if (!ShowDifficultyScreen(difficulty))
        {
            RunCallback();
        }
    }

    /// <summary>Opens the splash; false when its view is not registered.</summary>
    public bool ShowDifficultyScreen(LevelDifficultyType difficulty) =>
        FlowViews.TryShow(Configs.SystemConfigs.UISystem, Views.LevelDifficultyView, new LevelDifficultyViewModel(difficulty, HideDifficultyScreen));

    public void HideDifficultyScreen()
    {
        Configs.SystemConfigs.UISystem.HideView(Views.LevelDifficultyView);
        RunCallback();
    }

    private void RunCallback()
    {
        // Taken before it runs, so a splash that ends twice cannot advance the start queue twice.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
