/*
 * Invites the player into the season and, on joining, starts it and opens the pass's screen. Show
 * logs the popup and fills its art and texts from the pass. The base view gets the time left
 * through RemainingTime and the join step through ShowLiveOpsView.
 */
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.Popups;
using QVKit.UICommon.Icons;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// The season's invitation: its countdown, what the collectable is this month, and a join button that starts the
/// season for the player and opens the pass's screen. Closing it leaves the season open and the popup due again.
/// </summary>
public sealed class BattlePassJoinView : BaseLiveOpsJoinView<BattlePassJoinViewRefs>
{
    private BattlePassSystem? Pass => ViewRefs.LiveOpsSystem as BattlePassSystem ?? BattlePassSystem.Registered;

    /// <summary>
    /// Zero when no pass is found, the same as a season with no time left.
    /// </summary>
    protected override int RemainingTime => Pass?.RemaingTime ?? 0;

    public override void Show(object? model)
    {
        base.Show(model);
        var (action, placement) = BattlePassPopupAnalytics.Of(model);
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.JoinView, action, placement);
        if (Pass is not { } pass)
        {
            return;
        }
        var theme = pass.ThemeConfigs;
        if (ViewRefs.BackgroundImage is { } background)
        {
            (background.Top, background.Bottom) = (theme.JoinViewBG.Top, theme.JoinViewBG.Bottom);
        }
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = theme.Title;
        }
        if (ViewRefs.CollectableIcon is { } icon)
        {
            icon.Sprite = Sprite.FromIcon(theme.CollectableIcon);
        }
        if (ViewRefs.JoinInfoText is { } info && pass.BattlePassTextsData is { } texts)
        {
            var join = texts.JoinInfoTextData;
            var name = theme.LocalizedCollectableName(Configs.SystemConfigs.LocalizationSystem);
            // The collectable's name is the only argument, so a {0} in the season's text becomes
            // that name.
            info.SetTextData(new Localization.TextData { Key = join.Key, Text = join.Text, Args = [name] });
        }
    }

    protected override void ShowLiveOpsView()
    {
        // Joined first, so the pass's screen opens on a season already started for the player.
        Pass?.EventJoined();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
            new BattlePassViewData(false, true, BattlePassUIAction.Joined, BattlePassUIPlacement.MainMenu, null)));
    }

    /// <summary>
    /// Popups waiting behind the invitation get their turn once it closes.
    /// </summary>
    protected override void OnViewClose() => Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
}
