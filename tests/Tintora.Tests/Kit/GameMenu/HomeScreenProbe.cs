using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Cloud;
using Platform.Web;
using QVKit.MainMenu;
using QVKit.Meta;
using Testing;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level.Solutions;

namespace Tintora.Tests.Kit.GameMenu;

/// <summary>What a player sees and taps on the home screen of a booted game, and a level won by its recorded solution.</summary>
internal sealed class HomeScreenProbe(KitHost kit)
{
    public SagaMainMenuView MainMenu => (SagaMainMenuView)kit.Registry.GameMenuSystem.MainMenuSystem!.MainMenuView!;

    public string PlayButtonLevelText => MainMenu.ViewRefs.CurrentLevel!.Text;

    public SagaMapScrollView Map => (SagaMapScrollView)MainMenu.ViewRefs.MetaView!.MetaContainerView!;

    public BoardSystem Board => ((TintoraController)kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();

    /// <summary>
    /// A cloud for a player who starts at home and comes back home after every win: a three-star win's screen offers
    /// only its claim button, and a take-home period of 1 makes that button lead home.
    /// </summary>
    public static Func<TestHost, CloudApp> HomeAfterEveryWin => Serving(("Level_System",
        """{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0, "LevelToForceTakeHome": 1 }"""));

    /// <summary>Waits for the level-complete screen to offer its claim button and taps it.</summary>
    public void TapClaimWhenReady()
    {
        var ui = kit.Registry.UISystem;
        kit.Host.RunUntil(() => ui.IsViewActive(QVKit.UIView.Views.LevelComplete), 600, "Level-complete screen");
        var screen = ((QVKit.LevelEnd.LevelCompleteView)ui.GetView(QVKit.UIView.Views.LevelComplete)).Panel!;
        kit.Host.RunUntil(() => !screen.IsCoinSequenceRunning && screen.NextButton!.IsActiveAndEnabled, 600, "Claim button ready");
        Tap(screen.NextButton!);
    }

    /// <summary>A scripted cloud whose remote configuration serves these topics' payloads.</summary>
    public static Func<TestHost, CloudApp> Serving(params (string Topic, string Payload)[] payloads) => host =>
    {
        var remote = new ScriptedRemoteConfig(host.TimeSource);
        foreach (var (topic, payload) in payloads)
        {
            remote.Values.Add(new(topic, payload));
        }
        return new CloudApp(null, remote, new ScriptedWebRequests());
    };

    public void TapPlay() => Tap(MainMenu.ViewRefs.StartButton!);

    public void Tap(Button button) => Tap((RectTransform)button.Transform);

    public void Tap(RectTransform rect) => TapAt(rect, 0.5f, 0.5f);

    /// <summary>A tap at the fractions (<paramref name="fx"/>, <paramref name="fy"/>) of <paramref name="rect"/> from its bottom left.</summary>
    public void TapAt(RectTransform rect, float fx, float fy)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = rect.Canvas!.Camera.WorldToScreenPoint(corners[0] + (corners[2] - corners[0]) * new Vector3(fx, fy, 0f));
        kit.Host.PointerDown(screen);
        kit.Host.Step();
        kit.Host.PointerUp();
        kit.Host.Step();
    }

    /// <summary>
    /// Closes the profile's greeting and the follow-us popup, which cover the home screen once the player reaches their
    /// levels.
    /// </summary>
    /// <summary>
    /// Puts the journey's popup away when the home screen offers it (from level 10, Thursday 10:00 to Monday 10:00 UTC,
    /// which the test clock's start falls into); the popup queue goes on as after a close.
    /// </summary>
    public void CloseJourneyOffer()
    {
        var ui = kit.Registry.UISystem;
        var journey = QVKit.LiveOps.JourneyOffer.JourneySystem.Find(kit.Registry);
        for (var frames = 0; frames < 300 && !ui.IsViewActive(QVKit.UIView.Views.JourneyOfferView)
             && journey?.GetPendingPopupView(QVKit.Frame.LoadHomeContextType.None) is [QVKit.UIView.Views.JourneyOfferView]; frames++)
        {
            kit.Host.Step();
        }
        if (ui.IsViewActive(QVKit.UIView.Views.JourneyOfferView))
        {
            ui.HideView(QVKit.UIView.Views.JourneyOfferView);
            kit.Host.RunFrames(5);
        }
    }

    public void CloseProfileGreeting()
    {
        var ui = kit.Registry.UISystem;
        CloseCommunityPopup();
        if (ui.IsViewActive(QVKit.UIView.Views.ProfileUnlockPopupView))
        {
            ((QVKit.Profile.UI.ProfileUnlockPopupView)ui.GetView(QVKit.UIView.Views.ProfileUnlockPopupView)).OnCloseButtonPressed();
            kit.Host.RunFrames(5);
        }
        // Closing the greeting goes on to the edit view, which is closed in turn.
        if (ui.IsViewActive(QVKit.UIView.Views.ProfileEditPopupView))
        {
            ((QVKit.Profile.UI.ProfileEditView)ui.GetView(QVKit.UIView.Views.ProfileEditPopupView)).CloseButtonClicked();
            kit.Host.RunFrames(5);
        }
        CloseCommunityPopup();
    }

    /// <summary>The follow-us popup, which the home queue may show a few frames after the popup before it closed.</summary>
    private void CloseCommunityPopup()
    {
        var ui = kit.Registry.UISystem;
        for (var frames = 0; frames < 300 && !ui.IsViewActive(QVKit.UIView.Views.CommunityView) && kit.Registry.CommunitySystem.CanShowOnBoarding(); frames++)
        {
            kit.Host.Step();
        }
        if (ui.IsViewActive(QVKit.UIView.Views.CommunityView))
        {
            ((QVKit.Community.UI.CommunityView)ui.GetView(QVKit.UIView.Views.CommunityView)).OnCloseButtonPressed();
            kit.Host.RunFrames(5);
        }
    }

    /// <summary>Waits for the shipped level <paramref name="levelNumber"/> to be in play and finishes it with its recorded solution.</summary>
    public void WinWithRecordedSolution(int levelNumber)
    {
        kit.Host.RunUntil(() => Board.IsLevelInPlay, 600, $"Level {levelNumber} in play");
        PassBoosterUnlock();
        var file = Path.Combine(KitHost.ShippedContent, "Levels", "Main", $"level-{levelNumber:00}.json");
        var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
        var replayer = SolutionReplayer.ForBoard(solution, Board);
        var frames = 0;
        while (!replayer.Advance(kit.Host.Pointer))
        {
            Assert.True(++frames < solution.Drags.Count * 400, $"The replay of level {levelNumber} did not end.");
            kit.Host.Step();
        }
        kit.Host.RunFrames(2);
        Assert.True(Board.IsLevelCompleteReported);
    }

    /// <summary>
    /// A booster unlocked by the player's progress presents itself at a level start: the player claims it, follows the
    /// tutorial mask to its button and declines the armed booster when it waits for a block.
    /// </summary>
    public void PassBoosterUnlock()
    {
        var ui = kit.Registry.UISystem;
        kit.Host.RunUntil(() => !ui.IsViewActive(QVKit.UIView.Views.LevelDifficultyView), 900, "Difficulty splash gone");
        if (!ui.IsViewActive(QVKit.UIView.Views.BoosterUnlock))
        {
            return;
        }
        var unlock = (QVKit.Boosters.Screens.BoosterUnlockView)ui.GetView(QVKit.UIView.Views.BoosterUnlock);
        kit.Host.RunFrames(30);
        Tap(unlock.ViewRefs.ClaimButton!);
        kit.Host.RunUntil(() => ui.IsViewActive(QVKit.UIView.Views.TutorialMaskView), 120, "Booster tutorial mask");
        kit.Host.RunFrames(40);
        Tap(((QVKit.TutorialMask.TutorialMaskView)ui.GetView(QVKit.UIView.Views.TutorialMaskView)).ViewRefs.UseButton!);
        if (ui.IsViewActive(QVKit.UIView.Views.BoosterExecutionView))
        {
            ((QVKit.Boosters.Screens.BoosterExecutionView)ui.GetView(QVKit.UIView.Views.BoosterExecutionView)).OnCloseClicked();
        }
        kit.Host.RunFrames(30);
    }
}
