using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The quest screen, as its onboarding drives it.</summary>
public interface IPirateQuestTutorial
{
    /// <summary>The onboarding's copy of the first stone, when it made one.</summary>
    RectTransform? GetStepRect();

    void PlayFtueStepDeadAnimation();

    void HideTopHud();

    /// <summary>The top bar shown again, sliding in from above.</summary>
    void AnimateInTopHud();

    /// <summary>The top bar's reward object hidden while the onboarding points at the grand prize.</summary>
    void TutorialRewardActived();

    void TutorialRewardDeactivated();
}
