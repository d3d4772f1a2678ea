/*
 * Checks what the saga play button shows for a level and what a tap on it logs. The theory feeds
 * rows from Levels into a fresh HomeKit, records stars where a row asks for them, calls
 * UpdatePlayButton and compares the button with a SagaState. The other test taps play through a
 * HomeScreenProbe and counts matching publisher events before and after.
 */
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.Localization;
using QVKit.MainMenu;
using QVKit.UICommon;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.MainMenu;

[Trait("Category", "Game")]
public sealed class SagaPlayButtonTests
{
    /// <summary>
    /// For a replay the recorded stars decide: with 1 star the button offers an orange Replay,
    /// while 3 stars, or no record at all, give Completed. A level that is no replay shows Play.
    /// </summary>
    public static TheoryData<bool, int, SagaState> Levels() => new()
    {
        // the level a replay, stars recorded for it (0: none), what the button shows
        { false, 0, new(SagaPlayButtonState.Play, UIColor.Green, LocalizedTextKeys.Common_Play, false) },
        { true, 0, new(SagaPlayButtonState.Completed, UIColor.Green, LocalizedTextKeys.Common_Play, true) },
        { true, 3, new(SagaPlayButtonState.Completed, UIColor.Green, LocalizedTextKeys.Common_Play, true) },
        { true, 1, new(SagaPlayButtonState.Replay, UIColor.Orange, LocalizedTextKeys.Common_Replay, false) },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_play_button_offers_play_a_replay_for_stars_or_a_finished_level(bool replay, int recordedStars, SagaState expected)
    {
        using var home = new HomeKit();
        // With 0 nothing is written, so that row tests a level without a record, not one recorded
        // with zero stars. Otherwise the result goes to level 0, the same id the level info below
        // uses.
        if (recordedStars > 0)
        {
            foreach (var catalogue in home.Kit.Registry.LevelSystem.LevelMode.Catalogues.OfType<StarTimerLevelDataSystem>())
            {
                catalogue.LevelProgressionSystem.LevelComplete(new StarLevelProgressionData { LevelID = 0, StarsEarned = recordedStars });
            }
        }
        var info = new BaseLevelInfo { LevelId = 0, IsReplay = replay, Difficulty = LevelDifficultyType.Hard };

        home.MainMenu.UpdatePlayButton(info, force: true);

        var button = home.MainMenu.PlayButton!;
        Assert.Equal(expected.State, button.State);
        Assert.Equal(expected.Color, button.Color);
        Assert.Equal(expected.Caption, button.PlayAdaptiveTxt!.TextKey);
        Assert.Equal(expected.CompletedMark, button.CompletedObj!.ActiveSelf);
        // A finished level hides its difficulty badge; the others show Hard.
        Assert.Equal(!expected.CompletedMark, button.HardObj!.ActiveSelf);
        // The text object is the inverse of the completed mark: it is hidden exactly when the mark
        // is shown.
        Assert.Equal(expected.CompletedMark, !button.ButtonText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Play_logs_one_main_menu_event_before_the_meta_takes_the_player_into_the_level()
    {
        using var home = new HomeKit();
        var probe = new HomeScreenProbe(home.Kit);
        // Comparing against a count taken before the tap keeps events already in the log from
        // affecting the result.
        var before = PublisherEvents("main_menu");

        probe.TapPlay();

        Assert.Equal(before + 1, PublisherEvents("main_menu"));
        // The level must be in play within 600 frames, which shows that logging the event did not
        // stop the way into the level.
        home.Kit.Host.RunUntil(() => probe.Board.IsLevelInPlay, 600, "Level 1 in play");
    }

    private static int PublisherEvents(string uiName) =>
        QVKit.Publisher.PublisherEventLog.ReadAll().Count(e => (string?)e["ui_name"] == uiName && (string?)e["ui_location"] == "play_clicked");

    public sealed record SagaState(SagaPlayButtonState State, UIColor Color, LocalizedTextKeys Caption, bool CompletedMark);
}
