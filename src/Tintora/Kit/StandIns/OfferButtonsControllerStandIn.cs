using Engine;

namespace QVKit.StandIns;

/// <summary>Stands in for the home screen's offer buttons until the full-screen offers are built: there are none.</summary>
public sealed class OfferButtonsControllerStandIn : Component
{
    public void Initialize(Transform rightContainer, Transform leftContainer)
    {
        _ = rightContainer;
        _ = leftContainer;
    }

    public void Show() => StandInRecording.Record<OfferButtonsControllerStandIn>(nameof(Show));

    public void Hide()
    {
    }

    public void LevelComplete()
    {
    }
}
