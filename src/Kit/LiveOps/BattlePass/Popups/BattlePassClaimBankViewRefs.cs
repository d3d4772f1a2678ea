using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The claim-bank screen's parts.</summary>
public sealed class BattlePassClaimBankViewRefs : BaseFullScreenViewRefs
{
    public Button? CloseButton { get; set; }

    public Label? BalanceText { get; set; }

    /// <summary>The line under the balance: full or partly filled.</summary>
    public QVKit.UICommon.AdaptiveText? DescriptionText { get; set; }

    public BattlePassSystem? System { get; set; }

    /// <summary>Where the coins fly from.</summary>
    public Engine.Transform? CoinsOrigin { get; set; }
}
