using QVKit.LiveOps.BattlePass.Popups;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>What the onboarding asks of the pass screen.</summary>
public interface IBattlePassTutorial
{
    void TutorialCompleted();

    void TutorialStepTwoExecuted();

    void TutorialShown();

    IBattlePassPurchaseListener GetBattlePassPurchaseListener();
}
