using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass;

public sealed partial class BattlePassSystem
{
    public bool CanShowJoinPopup() => IsAvailable && Current?.CanShowPopup() == true;

    /// <summary>The popups the home screen should queue: the join popup alone, or the season's end ones in their order.</summary>
    public override List<Views?>? GetPendingPopupView(LoadHomeContextType context)
    {
        if (context == LoadHomeContextType.None || !IsUnlocked())
        {
            return null;
        }
        if (CanShowJoinPopup())
        {
            return [Views.BattlePassJoinView];
        }
        var views = new List<Views?>();
        if (IsFinished || IsInRewardState)
        {
            views.Add(Views.BattlePassFinishView);
        }
        if (IsInRewardState)
        {
            if (_battlePassAcessSystem.CanClaimBankBalance())
            {
                views.Add(Views.BattlePassClaimBankView);
            }
            if (_battlePassAcessSystem.HasUnclaimedRewards(false))
            {
                views.Add(Views.BattlePassClaimRewardsView);
            }
        }
        return views;
    }

    /// <summary>Shows one of the pass's popups; the season's end ones count as shown at once, the join popup when joined.</summary>
    public override void ShowPopup(Views view)
    {
        if (view is not (Views.BattlePassJoinView or Views.BattlePassClaimRewardsView or Views.BattlePassClaimBankView or Views.BattlePassFinishView))
        {
            return;
        }
        _UISystem?.ShowView(new UIViewDataModel(view,
            new BattlePassViewData(false, false, BattlePassUIAction.AutoOpen, BattlePassUIPlacement.MainMenu, null)));
        if (view != Views.BattlePassJoinView)
        {
            Current?.PopupShown();
        }
    }

    /// <summary>The player joined from the join popup.</summary>
    public override void EventJoined()
    {
        if (!IsAvailable)
        {
            return;
        }
        _isJoined = true;
        IsJoinedDB.SetValue(true);
        Current?.PopupShown();
        _ButtonListener?.Show();
        Registry.AnalyticsSystem.LiveOpsMissionStartedEvent(BattlePassAccessSystem.MissionName, GetCurrentTheme().ToString(),
            (int)BattlePassConfigs.TierConfig(_seasonalTierIndex).Month, 1);
    }

    /// <summary>After a claim popup closes: with nothing left, the season passes to the cool-down and the button hides.</summary>
    public void CheckForTransition()
    {
        if (!_battlePassAcessSystem.HasUnclaimedRewards(false) && !_battlePassAcessSystem.CanClaimBankBalance())
        {
            TransitionToNextState(LiveOpsStates.CoolDown);
            _ButtonListener?.Hide();
        }
    }
}
