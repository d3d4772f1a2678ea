using QVKit.Ads;
using QVKit.Level.LevelSystems;
using QVKit.LevelEnd;
using QVKit.LevelReplay;
using QVKit.Meta;
using QVKit.UIView;
using Tintora.Level.Solutions;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Meta;

/// <summary>
/// The first zone played through the home screen on the shipped game, its levels won slowly for few stars, so the
/// star gate holds the player; the save is the one this play made.
/// </summary>
[Trait("Category", "Game")]
public sealed class HeldAtGateTests : IDisposable
{
    // The journey's join popup (from level 10 in the test clock's Thursday window) would cover the map's bubble; this is about the gate.
    private readonly KitHost _kit = new(cloud: HomeScreenProbe.Serving(
        ("Level_System", """{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0, "LevelToForceTakeHome": 1 }"""),
        ("JourneyOffer_System", """{ "IsEnabled": false }""")));

    private readonly HomeScreenProbe _home;

    public HeldAtGateTests()
    {
        _kit.RunUntilInitialized();
        _kit.Host.RunFrames(90);
        _home = new HomeScreenProbe(_kit);
    }

    public void Dispose() => _kit.Dispose();

    private IUISystem Ui => _kit.Registry.UISystem;

    private StarTimerLevelSystem Mode => (StarTimerLevelSystem)_kit.Registry.LevelSystem.LevelMode;

    private StarLevelProgressionSystem Records => ((StarTimerLevelDataSystem)Mode.Catalogues[0]).LevelProgressionSystem;

    private SagaGatedMeta Meta => (SagaGatedMeta)_kit.Registry.MetaSystem.Meta;

    /// <summary>The level under the map's open "play again" bubble, if one is open.</summary>
    private int? Bubble => _home.Map.ActiveInfoViewCell is { InfoView.SceneObject.ActiveSelf: true } cell ? cell.Level : null;

    [Fact]
    public void Held_at_the_gate_the_bubble_offers_levels_that_can_still_earn_stars_and_enough_stars_open_the_gate()
    {
        // Levels 1 to 10 won late: one or two stars each, fewer than the gate's twenty.
        for (var level = 1; level <= 10; level++)
        {
            PlayFromHome(secondsBeforeTheWin: 50);
        }
        Assert.Equal(9, _kit.Registry.LevelSystem.MaxUnlockedLevel);
        Assert.True(Mode.TotalStars < Meta.ZoneData.StarsRequired);
        Assert.NotNull(Bubble);

        var bubbles = new List<(int Level, int Stars)>();
        while (_kit.Registry.LevelSystem.MaxUnlockedLevel == 9)
        {
            if (Bubble is { } level)
            {
                bubbles.Add((level, Records.GetLevelStars(level)));
            }
            var replayed = _kit.Registry.LevelSystem.ActiveLevelInfo.LevelId;
            Assert.True(Records.GetLevelStars(replayed) < 3, $"The level offered next ({replayed + 1}) already has three stars.");
            Assert.True(bubbles.Count < 20, "The gate never opened.");
            PlayFromHome(secondsBeforeTheWin: 0);
        }

        Assert.All(bubbles, b => Assert.True(b.Stars < 3, $"The bubble offered level {b.Level + 1}, which has three stars."));
        Assert.Equal(10, _kit.Registry.LevelSystem.MaxUnlockedLevel);
        Assert.Equal("Level 11", _home.PlayButtonLevelText);
    }

    /// <summary>
    /// Play from home (past the piggy bank's screen, through the replay popup and the ad consent when they come), win by the
    /// recorded solution after holding the first block, and come back home.
    /// </summary>
    private void PlayFromHome(double secondsBeforeTheWin)
    {
        _home.CloseProfileGreeting();
        // Five wins after it unlocks at level 10, the piggy bank's screen opens by itself once.
        if (Ui.IsViewActive(Views.PiggyView))
        {
            ((QVKit.LiveOps.PiggyBank.PiggyView)Ui.GetView(Views.PiggyView)).Close();
            _kit.Host.RunFrames(30);
        }
        _home.TapPlay();
        _kit.Host.RunFrames(30);
        if (Ui.IsViewActive(Views.AdConsentFullScreenView))
        {
            ((AdConsentFullScreenView)Ui.GetView(Views.AdConsentFullScreenView)).PlayWithAdsClicked();
        }
        if (Ui.IsViewActive(Views.PreLevelProgressionPopUp))
        {
            ((PreLevelProgressionPopUp)Ui.GetView(Views.PreLevelProgressionPopUp)).OnFreeClicked();
        }
        // The first level of a mechanic presents it before play.
        _kit.Host.RunUntil(() => Ui.IsViewActive(Views.MechanicsUnlock) || _home.Board.IsLevelInPlay && !Ui.IsViewActive(Views.LevelDifficultyView), 900, "Unlock screen or level in play");
        if (Ui.IsViewActive(Views.MechanicsUnlock))
        {
            ((QVKit.Level.Mechanics.MechanicUnlockView)Ui.GetView(Views.MechanicsUnlock)).OnClaimClicked();
        }
        _kit.Host.RunUntil(() => _home.Board.IsLevelInPlay && !Ui.IsViewActive(Views.LevelDifficultyView), 900, "Level in play");
        _home.PassBoosterUnlock();
        _kit.Host.RunFrames(30);
        var number = _kit.Registry.LevelSystem.ActiveLevelInfo.LevelId + 1;
        var file = Path.Combine(KitHost.ShippedContent, "Levels", "Main", $"level-{number:00}.json");
        var replayer = SolutionReplayer.ForBoard(LevelSolutionReader.Load(LevelSolutionReader.PathFor(file)), _home.Board);
        // The first touch starts the level's clock; holding the block lets the seconds, and the stars, go.
        replayer.Advance(_kit.Host.Pointer);
        _kit.Host.Step();
        _kit.Host.RunFrames((int)(secondsBeforeTheWin * 60));
        for (var frames = 0; !replayer.Advance(_kit.Host.Pointer); frames++)
        {
            Assert.True(frames < 20000, $"The replay of level {number} did not end.");
            _kit.Host.Step();
        }
        _kit.Host.RunUntil(() => Ui.IsViewActive(Views.LevelComplete), 900, "Level-complete screen");
        var screen = ((LevelCompleteView)Ui.GetView(Views.LevelComplete)).Panel!;
        _kit.Host.RunUntil(() => !screen.IsCoinSequenceRunning && (screen.NextButton!.IsActiveAndEnabled || screen.HomeButton!.IsActiveAndEnabled), 900,
            "Level-complete buttons");
        _kit.Host.RunFrames(60);
        _home.Tap(screen.NextButton!.IsActiveAndEnabled ? screen.NextButton : screen.HomeButton!);
        _kit.Host.RunUntil(() => Ui.IsViewActive(Views.GameMenu), 600, "Back home");
        _kit.Host.RunFrames(400);
        if (Ui.IsViewActive(Views.SagaGateInfoView))
        {
            ((SagaGateInfoView)Ui.GetView(Views.SagaGateInfoView)).CloseClicked();
            _kit.Host.RunFrames(400);
        }
    }
}
