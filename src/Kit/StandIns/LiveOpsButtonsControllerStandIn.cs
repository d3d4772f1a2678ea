using Engine;
using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the live events' home buttons until the live events are built: there are no buttons, so the
/// collection step only hands the popups queue on.
/// </summary>
public sealed class LiveOpsButtonsControllerStandIn : Component
{
    public void Initialize(Transform rightContainer, Transform leftContainer)
    {
        _ = rightContainer;
        _ = leftContainer;
    }

    public void Show(LoadHomeContextType context) => StandInRecording.Record<LiveOpsButtonsControllerStandIn>(nameof(Show), context);

    public void Hide()
    {
    }

    public void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        StandInRecording.Record<LiveOpsButtonsControllerStandIn>(nameof(PlayButtonCollectionAnimation), context);
        QVKit.MainMenu.MainMenuButtonsController.ContinueQueue();
    }
}
