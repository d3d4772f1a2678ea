using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Level.Flow;

namespace QVKit.LevelEnd;

/// <summary>
/// The level-complete panel of a game without a meta layer: the level, a badge and NEXT and HOME; no coins, no
/// rewards, no replay offer. Main thread.
/// </summary>
public sealed class NoMetaFullScreenLevelCompleteView : BaseLevelCompleteView
{
    public const string ThreeStarsInTrigger = "3Stars-In";

    public StateAnimator? Animator { get; set; }

    public BasicFullScreenLevelCompleteViewConfigs ViewConfigs { get; set; } = new();

    public int ShowCount { get; private set; }

    /// <summary>Only the flow is kept: there is no badge set-up, coin fly, reward row or progress bar here.</summary>
    public override void Initialize(BaseLevelCompleteFlowSystem levelCompleteFlowSystem) => SetFlow(levelCompleteFlowSystem);

    public override void InitializeButtons()
    {
        NextButton?.OnClick.AddListener(NextButtonClicked);
        HomeButton?.OnClick.AddListener(HomeButtonClicked);
    }

    public override void Show()
    {
        ShowCount++;
        var levels = Registry.LevelSystem;
        LevelText?.SetText(QVKit.Localization.LocalizedTextKeys.Common_LevelText, levels.LastLevelInfo.LevelId + 1);
        CloseButtonObject?.SetActive(!levels.CanForceStartGame);
        Registry.InAppReviewSystem.CheckForInAppReview();
        Registry.AnalyticsSystem.LogUIInteraction("level_complete", "level_complete", "level_complete_BasicFullScreen_shown", "full_screen");
        var affirmations = QVKit.Utils.TextConstants.LevelCompleteAffirmations;
        LevelCompleteBadge?.Show(affirmations[Random.Next(affirmations.Count)]);
        Animator?.SetTrigger(ThreeStarsInTrigger);
    }

    public override void Hide()
    {
    }

    public override void NextButtonClicked()
    {
        PlayButtonImpact();
        LevelCompleteFlowSystem?.NextClicked();
    }

    public override void HomeButtonClicked()
    {
        PlayButtonImpact();
        LevelCompleteFlowSystem?.HomeClicked();
    }
}
