using QVKit.Frame;
using QVKit.Level;
using QVKit.UIView;

namespace QVKit.Meta;

public sealed partial class SagaGatedMeta
{
    /// <summary>The home play button plays the star mode's next level.</summary>
    public override void PlayButtonClicked()
    {
        PlayLevel(StarMode.ActiveLevelId);
        _canUpdateMeta = false;
    }

    /// <summary>A level cell of the map was tapped.</summary>
    public void LevelButtonClicked(int levelId)
    {
        Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction("main_menu", "button_clicked", "saga_leve_button_clicked", "full_screen");
        PlayLevel(levelId);
        _canUpdateMeta = false;
    }

    /// <summary>
    /// A played level that may be replayed for a price opens the replay popup; otherwise, with a life to play, the
    /// level-start interstitial runs and the level loads whatever its result; without a life the lives popup opens.
    /// </summary>
    public void PlayLevel(int levelId)
    {
        var replay = StarMode.LevelStartReplayData;
        if (Progression.HasPlayedLevel(levelId) && replay.CanReplay
            && (replay.CanReplayOnCoins || replay.CanReplayOnRv || replay.CanReplayOnLife)
            && LevelReplay.LevelReplayPopup.Show(replay, levelId, Progression.GetLevelStars(levelId)))
        {
            return;
        }
        if (Configs.SystemConfigs.LivesSystem.CanPlay)
        {
            ShowInterstitialAd(_ =>
            {
                LoadLevelFromScroller(levelId, 0, LevelReplayType.Free);
                Configs.SystemConfigs.UISystem.HideView(Views.MainMenu);
                Configs.SystemConfigs.GameSystem.LoadGame();
            });
            return;
        }
        ShowLivesPopup();
    }

    /// <summary>The chosen level becomes the star mode's active level; the play button follows.</summary>
    public void LoadLevelFromScroller(int levelId, int perk, LevelReplayType replayType)
    {
        _customLevelData.IsCustomLevel = true;
        _customLevelData.LevelId = levelId;
        _customLevelData.Perk = perk;
        _customLevelData.ReplayType = replayType;
        StarMode.LoadCustomLevel(_customLevelData.Copy());
        MetaHome.SagaMainMenu?.PlayButtonUpdate(false);
        _scrollAnimationData.ActiveLevelId = levelId;
    }

    /// <summary>The level the records name next is loaded; returns it.</summary>
    public int LoadLevelFromAutoScroller()
    {
        var next = Progression.GetNextLevelToLoad();
        _customLevelData.IsCustomLevel = true;
        _customLevelData.LevelId = next;
        StarMode.LoadCustomLevel(_customLevelData.Copy());
        _scrollAnimationData.ActiveLevelId = next;
        return next;
    }
}
