using QVKit.Frame;
using QVKit.Level;
using QVKit.LifeDeduction;
using QVKit.UIView;

namespace QVKit.Pause;

/// <summary>
/// The pause popup of a running level: showing it stops the level timer, closing it resumes it. Home and Restart do
/// not leave by themselves: they hand over to the life-deduction flow (or, in an editor play-test, to the editor).
/// </summary>
public sealed class GamePauseSystem
{
    private ILevelSystem? _levelFlow;
    private LifeDeductionSystem? _lifeDeductionSystem;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private ILevelSystem LevelFlow => _levelFlow ??= Registry.LevelSystem;

    private LifeDeductionSystem LifeDeduction => _lifeDeductionSystem ??= Registry.LifeDeductionSystem;

    public void Initialize()
    {
        _levelFlow = Registry.LevelSystem;
        _lifeDeductionSystem = Registry.LifeDeductionSystem;
    }

    /// <summary>The in-game panel's pause button.</summary>
    public void ShowPauseView()
    {
        Registry.UISystem.ShowView(new UIViewDataModel(Views.GamePause, null));
        LevelFlow.PauseLevel();
    }

    public void HidePauseView(bool resume)
    {
        Registry.UISystem.HideView(Views.GamePause);
        if (resume)
        {
            LevelFlow.ResumeLevel();
        }
    }

    public void HomeClicked()
    {
        if (ExitedToEditor())
        {
            return;
        }
        HidePauseView(false);
        LifeDeduction.HomeClicked();
    }

    public void RestartClicked()
    {
        if (ExitedToEditor())
        {
            return;
        }
        HidePauseView(false);
        LifeDeduction.RestartClicked();
    }

    private static bool ExitedToEditor()
    {
        var editor = Registry.EditorLevelSystem;
        if (!editor.IsEditorLevel)
        {
            return false;
        }
        editor.ExitGameAndOpenEditor();
        return true;
    }
}
