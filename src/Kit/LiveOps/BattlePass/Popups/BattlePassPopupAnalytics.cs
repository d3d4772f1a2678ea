using QVKit.Frame;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The UI-interaction event each of the pass's popups sends when it shows.</summary>
public static class BattlePassPopupAnalytics
{
    public const string JoinView = "battlePass_join_view";
    public const string PurchaseView = "battlePass_purchase_view";
    public const string InfoView = "battlePass_info_view";
    public const string ClaimRewardView = "battlePass_claimReward_view";
    public const string ClaimBankView = "battlePass_claimBank_view";
    public const string FinishView = "battlePass_finish_view";

    /// <summary>Name, the action and placement names, type "popup"; the mission record unless <paramref name="withMission"/> is false.</summary>
    public static void Log(string name, BattlePassUIAction action, BattlePassUIPlacement placement, bool withMission = true)
    {
        var analytics = Configs.SystemConfigs.AnalyticsSystem;
        var extra = withMission ? new Dictionary<string, object?> { ["mission_data"] = analytics.Tracker.GetMissionData() } : null;
        analytics.LogUIInteraction(name, action.ToString(), placement.ToString(), "popup", extra);
    }

    /// <summary>A show model's action and placement; a popup shown without one counts as opened from the home screen.</summary>
    public static (BattlePassUIAction Action, BattlePassUIPlacement Placement) Of(object? model) => model is BattlePassViewData data
        ? (data.UIActionType, data.UIPlacement)
        : (BattlePassUIAction.AutoOpen, BattlePassUIPlacement.MainMenu);
}
