namespace Platform.Ads;

/// <summary>
/// Draws what the simulated network serves: the game implements it with its own views, so this library knows no
/// game types. A full-screen ad stays until the presenter reports its close through the session.
/// </summary>
public interface IAdPresenter
{
    void ShowFullScreen(AdSession session);

    void ShowBanner(float height);

    void HideBanner();
}
