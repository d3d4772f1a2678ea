using QVKit.Ads;
using QVKit.UIView;

namespace QVKit.Level.Flow;

/// <summary>
/// The complete flow of a game without a meta layer: every win counts at once, weighted by difficulty for the live
/// events; early levels go straight on without a slide, and with the level-complete view switched off the win leads
/// home or on by the "Level_System" setting. NEXT never goes home.
/// </summary>
public sealed class NoMetaLevelCompleteFlowSystem : BaseLevelCompleteFlowSystem
{
    public override void InitiateFlow()
    {
        LevelCompleteSuccess();
        base.InitiateFlow();
    }

    public override void LevelCompleteSuccess()
    {
        base.LevelCompleteSuccess();
        IncreamentLiveOpsProgressBasedOnDifficulty();
    }

    public override void CanShowLevelCompleteView()
    {
        if (LevelSystem.ActiveLevelInfo.LevelId < LevelSystem.LevelsToSkipLevelComplete)
        {
            Registry.GameSystem.LoadGame();
            return;
        }
        if (!LevelSystem.CanShowLevelCompleteView)
        {
            if (LevelSystem.AutoRedirectToMainMenu)
            {
                ReturnHome();
            }
            else
            {
                NextClicked();
            }
            return;
        }
        FlowViews.TryShow(Registry.UISystem, Views.LevelComplete, null);
    }

    /// <summary>On to the next level, after the interstitial unless it came before the view.</summary>
    public override void NextClicked()
    {
        if (InterBeforeView)
        {
            LoadNextLevel();
            return;
        }
        ShowInterstitialAd(InterstitialPlacement.LevelComplete, _ => LoadNextLevel(), continuesToGameplay: true);
    }
}
