/*
 * Holds the widgets that BattlePassViewStandIn wires and fills; each may be null, and the view
 * then skips it.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>The parts of the battle pass's stand-in screen.</summary>
public sealed class BattlePassViewStandInRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? OkayButton { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    public Label? StatusText { get; set; }

    public Label? AccessText { get; set; }
}
