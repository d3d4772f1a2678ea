using QVKit.Boosters;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>What the gameplay HUD's buttons call back.</summary>
public interface IInGamePanelHandler
{
    void ShowPauseMenuClick();

    void ApplyBoosterClick(BoosterType booster, float time);
}
