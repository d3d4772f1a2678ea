/*
 * Dresses the end-of-season popup in the season's background and title each time it shows. With no
 * pass to be found, the colours and title the template gave it stay.
 */
using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The season is over. Showing it already moved the event on; closing it lets the queue go on.</summary>
public sealed class BattlePassFinishView : BaseLiveOpsFinishView<BattlePassFinishViewRefs>
{
    public override void Show(object? model)
    {
        base.Show(model);
        var (action, placement) = BattlePassPopupAnalytics.Of(model);
        // Logged ahead of the pass lookup, so the popup is counted even when no pass is found.
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.FinishView, action, placement);
        if ((ViewRefs.System ?? BattlePassSystem.Registered) is not { } pass)
        {
            return;
        }
        var theme = pass.ThemeConfigs;
        if (ViewRefs.BackgroundImage is { } background)
        {
            (background.Top, background.Bottom) = (theme.FinishViewBG.Top, theme.FinishViewBG.Bottom);
        }
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = theme.Title;
        }
    }

    protected override void OnViewClose()
    {
    }
}
