#if DEBUG
using QVKit.UIView;
using QVKit.LiveOps.Buttons;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's menu button: points toward the round's goal, a claim once the round is over.</summary>
public sealed class PoolPartyButton : BaseLiveOpsAnimationButton
{
    public const string TemplateName = "PoolPartyButton";

    private PoolPartySystem Sample => (PoolPartySystem)Event;

    public override int NotificationCount() => Sample.IsFinished && Sample.Rewards is { Length: > 0 } ? 1 : 0;

    public override int UnlockingLevel() => Sample.UnlockingLevel;

    public override bool CanShowOpenState() => Sample.IsFinished || Sample.IsAvailable;

    /// <summary>The badge shows the exclamation of an offered round or a count to claim, and nothing while a round runs.</summary>
    public override void SetOpenState(bool open)
    {
        base.SetOpenState(open);
        NotificationBadge?.SceneObject.SetActive(Sample.IsAvailable || NotificationCount() > 0);
    }

    public override bool CanShowButton() => Sample.ShowsButton;

    public override float GetProgress(bool current)
    {
        var goal = Math.Max(1, ((PoolPartyData)Sample.GetLiveOpsData()).Goal);
        var points = current ? Sample.Points : Sample.Points - Sample.ProgressEarned;
        return Math.Clamp(points / (float)goal, 0f, 1f);
    }

    /// <summary>An offered round opens its join popup, a finished one its claim screen, a running one its info screen.</summary>
    public override void OnUnlockedButtonClick()
    {
        base.OnUnlockedButtonClick();
        var view = Sample.IsAvailable ? Views.PoolPartyJoinView : Sample.IsFinished ? Views.PoolPartyClaimRewardsView : Views.PoolPartyInfoView;
        UISystem?.ShowView(new UIViewDataModel(view, null));
    }
}
#endif
