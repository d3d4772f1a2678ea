using QVKit.Ads;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Revive;

/// <summary>
/// One revive offer at work: opens the revive screen with the offer's numbers and turns the screen's answer into the
/// caller's callback or the level failure. Main thread.
/// </summary>
public sealed class ReviveLevel
{
    private readonly ReviveSystem _owner;
    private Action<ReviveType, ReviveSelection>? _onSuccess;

    public ReviveLevel(ReviveSystem owner)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
    }

    /// <summary>The reason of the current offer.</summary>
    public ReviveType ReviveType { get; private set; } = ReviveType.None;

    /// <summary>An offer is open and not answered yet.</summary>
    public bool IsShowing { get; private set; }

    public void ShowRevive(ReviveType type, Action<ReviveType, ReviveSelection>? onSuccess)
    {
        _onSuccess = onSuccess;
        ReviveType = type;
        var registry = Configs.SystemConfigs;
        registry.LivesSystem.ResetLivesTime();
        ShowReviveView();
        IsShowing = true;
        registry.AnalyticsSystem.LogLevelStepComplete("soft_fail", type.ToString(), string.Empty);
    }

    public void ShowReviveView()
    {
        var registry = Configs.SystemConfigs;
        var data = new ReviveViewData(_owner.GetCost(), registry.CurrencySystem.GetCurrency(_owner.CurrencyType), _owner.ActiveReviveData.ReviveReward,
            ReviveType, ReviveSuccessFull, ReviveRejected);
        registry.AdSystem.HideBannerAd(AdData.Empty);
        registry.UISystem.ShowView(new UIViewDataModel(Views.Revive, data));
    }

    /// <summary>
    /// The screen revived (it has closed): the banner comes back, the level clock runs again and the caller acts on the
    /// revive. The clock is resumed here because board revives bring no time of their own to restart it.
    /// </summary>
    public void ReviveSuccessFull(ReviveSelection selection)
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        var callback = _onSuccess;
        _onSuccess = null;
        var registry = Configs.SystemConfigs;
        registry.AdSystem.ShowBannerAd(AdData.Empty);
        _owner.Levels.ResumeLevel();
        callback?.Invoke(ReviveType, selection);
        registry.AnalyticsSystem.LogLevelStepComplete("revive", ReviveType.ToString(), selection.ToString());
    }

    /// <summary>The player gave up: the level fails for every module.</summary>
    public void ReviveRejected()
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        _onSuccess = null;
        Configs.SystemConfigs.GameSystem.LevelFail();
    }

    /// <summary>The level goes away under an open offer (a new level, home, a restart): the screen closes unanswered.</summary>
    public void Abandon()
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        _onSuccess = null;
        Configs.SystemConfigs.UISystem.HideView(Views.Revive);
    }
}

