using System.Collections;
using Engine.Assets;
using Engine.Routines;
using Platform;
using Platform.Review;
using QVKit.DB;
using QVKit.Frame;
using QVKit.LevelEnd;
using QVKit.UIView;

namespace QVKit.InAppReview;

/// <summary>
/// Asks the store for its review flow once the player has come far enough, until one flow has completed; a failed
/// request or launch leaves the flag unset, so the next level-complete screen tries again.
/// </summary>
public sealed class InAppReviewSystem : IInAppReviewSystem
{
    [Serialized]
    private int _minimumLevelToShow = 8;

    [Serialized]
    private DBBool? _isIARShown;

    private IStoreReview? _reviewManager;
    private ReviewTicket? _playReviewInfo;

    private DBBool Flag => _isIARShown ??= new DBBool("InAppReviewShown", DBCollection.Local, false);

    public bool IsIARShown => Flag.Value;

    /// <summary>Whether a review routine is waiting on the store.</summary>
    public bool IsRequesting { get; private set; }

    public void IARShown() => Flag.SetValue(true);

    public void CheckForInAppReview()
    {
        if (IsIARShown || IsRequesting)
        {
            return;
        }
        if (Configs.SystemConfigs.LevelSystem.MaxUnlockedLevel >= _minimumLevelToShow)
        {
            RequestAndroidReview();
        }
    }

    public void RequestReview() => RequestAndroidReview();

    public void RequestAndroidReview() => Configs.SystemConfigs.CRRunnerSystem.StartCR(ReviewRoutine());

    private static BaseLevelCompleteView? OpenLevelCompletePanel()
    {
        var ui = Configs.SystemConfigs.UISystem;
        return ui.IsViewActive(Views.LevelComplete) && ui.GetView(Views.LevelComplete) is LevelCompleteView screen ? screen.Panel : null;
    }

    private IEnumerator ReviewRoutine()
    {
        IsRequesting = true;
        try
        {
            _reviewManager = PlatformServices.Current.Review;
            if (_reviewManager is DesktopStoreReview { Presenter: null } desktop)
            {
                desktop.Presenter = new ReviewPromptScreen.Presenter();
            }
            var requested = false;
            string? requestError = null;
            _reviewManager.RequestReviewFlow((ticket, error) =>
            {
                _playReviewInfo = ticket;
                requestError = error ?? (ticket is null ? "no review ticket" : null);
                requested = true;
            });
            yield return new WaitUntil(() => requested);
            if (requestError is not null || _playReviewInfo is null)
            {
                _playReviewInfo = null;
                yield break;
            }
            // Over a level-complete screen the store's dialog waits until its rewards have counted up; a screen left
            // before that takes the flow with it, and the next screen asks again.
            if (OpenLevelCompletePanel() is { } panel)
            {
                yield return new WaitUntil(() => OpenLevelCompletePanel() != panel || panel.IsSettled);
                if (OpenLevelCompletePanel() != panel)
                {
                    _playReviewInfo = null;
                    yield break;
                }
            }
            var launched = false;
            string? launchError = null;
            _reviewManager.LaunchReviewFlow(_playReviewInfo, error =>
            {
                launchError = error;
                launched = true;
            });
            yield return new WaitUntil(() => launched);
            _playReviewInfo = null;
            if (launchError is null)
            {
                Flag.SetValue(true);
            }
        }
        finally
        {
            IsRequesting = false;
        }
    }
}
