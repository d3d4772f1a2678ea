/*
 * Plays the shipped game through a HomeScreenProbe, which taps the real buttons and replays the
 * recorded solution of level 1. Three of the tests boot with the HomeAfterEveryWin cloud, so the
 * player starts at home and the claim button leads back there; the last one boots with the shipped
 * start and goes from level to level without seeing home. Each test owns its KitHost and follows
 * one order: boot, wait for a screen, act, wait again, check. The waits matter because the game
 * only moves on when the host runs frames.
 */
using QVKit.Currency;
using QVKit.UIView;

namespace Tintora.Tests.Kit.GameMenu;

/// <summary>The whole road on the shipped game: home, the play button, level 1 won by its recorded solution, and back.</summary>
[Trait("Category", "Game")]
public sealed class HomeToLevelAndBackTests
{
    [Fact]
    public void From_home_a_played_and_won_first_level_leads_back_home_with_the_map_on_level_two()
    {
        using var kit = new KitHost(cloud: HomeScreenProbe.HomeAfterEveryWin);
        kit.RunUntilInitialized();
        // Initialization alone is not taken as proof that home is up; these frames let it open
        // before it is read and tapped.
        kit.Host.RunFrames(90);
        var ui = kit.Registry.UISystem;
        var lives = kit.Registry.LivesSystem;
        var levels = kit.Registry.LevelSystem;
        var home = new HomeScreenProbe(kit);
        Assert.True(ui.IsViewActive(Views.GameMenu));
        Assert.Equal("Level 1", home.PlayButtonLevelText);
        // Read before play, because the checks below follow it from full, to one less during the
        // level, to full again after the win.
        var fullLives = lives.LivesCount;
        Assert.Equal(lives.MaxLivesCount, fullLives);
        var coins = kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        home.TapPlay();

        kit.Host.RunUntil(() => home.Board.IsLevelInPlay, 600, "Level 1 in play");
        Assert.False(ui.IsViewActive(Views.GameMenu));
        // Starting the level costs a life at once, before its outcome is known.
        Assert.Equal(fullLives - 1, lives.LivesCount);

        home.WinWithRecordedSolution(1);
        // The life is back as soon as the win is reported, before the claim button is tapped.
        Assert.Equal(fullLives, lives.LivesCount);
        home.TapClaimWhenReady();

        kit.Host.RunUntil(() => ui.IsViewActive(Views.GameMenu), 300, "Back home");
        var map = home.Map;
        // The scroll to the next level starts once home shows; the label and map data are read
        // only after it has ended and 60 more frames have run.
        kit.Host.RunUntil(() => !map.IsAnimationInProgress, 900, "Map settled");
        kit.Host.RunFrames(60);
        // Level ids count from 0 and labels from 1: winning id 0 unlocks id 1, which the button
        // shows as "Level 2".
        Assert.Equal(1, levels.MaxUnlockedLevel);
        Assert.Equal(1, map.ScrollAnimationData.ActiveLevelId);
        Assert.Equal("Level 2", home.PlayButtonLevelText);
        Assert.Equal(coins + levels.CoinsOnLevelComplete, kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.Equal(fullLives, lives.LivesCount);
        Assert.Equal(0, kit.Registry.PopupSystem.PendingButtonActions);
    }

    /// <summary>
    /// Back from a win, the play button keeps its label over the level line on every frame while the map scrolls on and
    /// settles, and the navigation captions of the buttons not selected stay hidden.
    /// </summary>
    [Fact]
    public void Back_from_a_win_the_play_label_and_the_navigation_captions_hold_still_while_the_map_settles()
    {
        using var kit = new KitHost(cloud: HomeScreenProbe.HomeAfterEveryWin);
        kit.RunUntilInitialized();
        kit.Host.RunFrames(90);
        var ui = kit.Registry.UISystem;
        var home = new HomeScreenProbe(kit);
        home.TapPlay();
        home.WinWithRecordedSolution(1);
        home.TapClaimWhenReady();
        kit.Host.RunUntil(() => ui.IsViewActive(Views.GameMenu), 300, "Back home");
        var button = home.MainMenu.PlayButton!;
        var rest = button.ViewConfigs.SubTextMinScale;
        var frame = kit.Registry.GameMenuSystem.View!;
        // Counts frames in a row with the map at rest. A frame with an animation sets it back to
        // 0, so a short pause between two scrolls does not end the loop.
        var settled = 0;

        for (var f = 0; f < 600 && settled < 60; f++)
        {
            // The checks come before the frame is run, so the first pass looks at home just as it
            // appeared.
            Assert.True(button.ButtonText!.SceneObject.ActiveSelf, $"The play label was hidden {f} frames after home showed.");
            Assert.Equal(rest, button.SubTextChild!.LocalScale.X, 0.01f);
            Assert.Equal(QVKit.Localization.LocalizedTextKeys.Common_Play, button.PlayAdaptiveTxt!.TextKey);
            foreach (var (id, view) in frame.ActionButtons)
            {
                // Home is the selected button here, so its caption may show; the others must be
                // practically transparent.
                if (id != QVKit.GameMenu.ActionButton.Home)
                {
                    Assert.True(view.LabelText!.Color.A < 0.01f, $"The {id} caption showed over its button {f} frames after home showed.");
                }
            }
            kit.Host.RunFrames(1);
            settled = home.Map.IsAnimationInProgress ? 0 : settled + 1;
        }

        // Tells the two ways out of the loop apart: a count below 60 means the 600 frames ran out
        // while the map was still moving.
        Assert.Equal(60, settled);
        Assert.Equal("Level 2", home.PlayButtonLevelText);
    }

    [Fact]
    public void After_a_win_a_tap_on_the_empty_map_and_a_visit_to_the_shop_leave_the_play_button_on_the_next_level()
    {
        using var kit = new KitHost(cloud: HomeScreenProbe.HomeAfterEveryWin);
        kit.RunUntilInitialized();
        kit.Host.RunFrames(90);
        var ui = kit.Registry.UISystem;
        var levels = kit.Registry.LevelSystem;
        var home = new HomeScreenProbe(kit);
        home.TapPlay();
        home.WinWithRecordedSolution(1);
        home.TapClaimWhenReady();
        // The map is asked only once the menu is active, since the second condition is not
        // evaluated before the first holds.
        kit.Host.RunUntil(() => ui.IsViewActive(Views.GameMenu) && !home.Map.IsAnimationInProgress, 900, "Back home, map settled");
        kit.Host.RunFrames(60);
        Assert.Equal("Level 2", home.PlayButtonLevelText);

        // The fractions run from the bottom left, so this taps 12% across and 85% up the map's
        // rectangle.
        home.TapAt((Engine.UI.RectTransform)home.Map.Transform, 0.12f, 0.85f);
        kit.Host.RunFrames(30);
        var frame = kit.Registry.GameMenuSystem.View!;
        home.Tap((Engine.UI.RectTransform)frame.ActionButtons[QVKit.GameMenu.ActionButton.Market].Transform);
        kit.Host.RunFrames(60);
        home.Tap((Engine.UI.RectTransform)frame.ActionButtons[QVKit.GameMenu.ActionButton.Home].Transform);
        kit.Host.RunFrames(90);

        Assert.Equal("Level 2", home.PlayButtonLevelText);
        home.TapPlay();
        kit.Host.RunUntil(() => home.Board.IsLevelInPlay, 600, "A level in play");
        // The label alone could be right while the wrong level starts, so the level in play is
        // checked too: id 1 is "Level 2".
        Assert.Equal(1, levels.ActiveLevelInfo.LevelId);
    }

    [Fact]
    public void With_the_shipped_values_a_new_player_goes_straight_into_level_one_and_the_first_win_slides_on()
    {
        using var kit = new KitHost(shippedStart: true);
        kit.RunUntilInitialized();
        var ui = kit.Registry.UISystem;
        var levels = kit.Registry.LevelSystem;
        var home = new HomeScreenProbe(kit);

        // The null check must come first: the probe's Board reads the current game controller's
        // modules and would throw before a level has been loaded.
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is not null && home.Board.IsLevelInPlay, 600, "Level 1 in play");
        Assert.False(ui.IsViewActive(Views.GameMenu));
        Assert.Equal(0, levels.ActiveLevelInfo.LevelId);

        home.WinWithRecordedSolution(1);

        // The id is part of the condition so that the wait ends on the second level and not on the
        // one just won.
        kit.Host.RunUntil(() => levels.ActiveLevelInfo.LevelId == 1 && home.Board.IsLevelInPlay, 900, "Level 2 in play");
        Assert.False(ui.IsViewActive(Views.LevelComplete));
        Assert.False(ui.IsViewActive(Views.GameMenu));
    }
}
