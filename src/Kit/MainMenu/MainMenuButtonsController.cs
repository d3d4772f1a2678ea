/*
 * Passes the main menu's calls on to three optional parts: the live-event buttons, the full-screen
 * offer buttons and the slide animation. Initialize gives both button controllers the same two
 * columns, Show and Hide reach both of them, and the slide calls go only to the animation
 * controller. A part left null is skipped without an error.
 */
using Engine;
using QVKit.Frame;
using QVKit.UICommon;

namespace QVKit.MainMenu;

/// <summary>The side columns of the main menu: the live-event and offer buttons, and the slide that brings them in.</summary>
public sealed class MainMenuButtonsController : Component
{
    public Transform? LeftContainer { get; set; }

    public Transform? RightContainer { get; set; }

    public QVKit.LiveOps.Buttons.LiveOpsButtonsController? LiveOpsButtonsController { get; set; }

    public QVKit.Offers.FullScreen.IAPOfferButtonsController? FullScreenOfferButtonsController { get; set; }

    public ButtonsAnimationContoller? ButtonsAnimationContoller { get; set; }

    /// <summary>The popups queue's next step, for button controllers that have nothing to animate.</summary>
    public static void ContinueQueue() => HomeSteps.ExecutePopupsQueue();

    public void Initialize()
    {
        ButtonsAnimationContoller?.Intialize();
        // Both columns must be set, or neither button controller is initialized. The slide
        // animation is set up before this check and does not depend on it.
        if (RightContainer is { } right && LeftContainer is { } left)
        {
            LiveOpsButtonsController?.Initialize(right, left);
            FullScreenOfferButtonsController?.Initialize(right, left);
        }
    }

    public void Show(LoadHomeContextType context)
    {
        // The context reaches only the live-event buttons; the offer buttons get the same call for
        // every home load.
        LiveOpsButtonsController?.Show(context);
        FullScreenOfferButtonsController?.Show();
    }

    public void Hide()
    {
        LiveOpsButtonsController?.Hide();
        FullScreenOfferButtonsController?.Hide();
    }

    public void LevelCompelete() => FullScreenOfferButtonsController?.LevelComplete();

    public void SlideIn() => ButtonsAnimationContoller?.SlideIn();

    public void SlideOut() => ButtonsAnimationContoller?.SlideOut();

    public void ForceSlideOut() => ButtonsAnimationContoller?.ForceSlideOut();

    public void PlayLiveOpsButtonCollectionAnimations(LoadHomeContextType context) =>
        LiveOpsButtonsController?.PlayButtonCollectionAnimation(context);
}
