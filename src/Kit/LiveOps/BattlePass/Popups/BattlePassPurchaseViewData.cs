/*
 * Tells BattlePassPurchaseView who hears of a purchase and which action and placement to log on
 * show.
 */
namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The purchase popup's show model.</summary>
public sealed class BattlePassPurchaseViewData
{
    public IBattlePassPurchaseListener? BattlePassPurchaseListener { get; set; }

    public BattlePassUIAction UIAction { get; set; }

    public BattlePassUIPlacement UIPlacement { get; set; }
}
