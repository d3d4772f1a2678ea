using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.UICommon;
using QVKit.UIView;

namespace Tintora.Board.ExitGates.UI.RVBlockPopup;

public sealed class RVBlockPopupViewRefs : BasePopUpViewRefs, ITapToClosePopupRefs
{
    public Button? CloseButton { get; set; }

    /// <summary>Watch an advertisement.</summary>
    public Button? ViewRVButton { get; set; }

    public AdaptiveText? RVButtonRemoveText { get; set; }

    public Button? PayButton { get; set; }

    public AdaptiveText? PayButtonRemoveText { get; set; }

    public Label? PayButtonCostText { get; set; }

    /// <summary>The area outside the popup.</summary>
    public Button? TapOverlay { get; set; }

    public AdaptiveText? HeaderText { get; set; }

    /// <summary>Where the picture of the block's kind is drawn.</summary>
    public RectTransform? ObstacleImage { get; set; }

    /// <summary>What the picture frame shows for a kind without a picture of its own.</summary>
    public SceneObject? FallbackImage { get; set; }

    public AdaptiveText? MessageText { get; set; }

    /// <summary>The grey veil over the picture of an advertisement-locked block.</summary>
    public SceneObject? ShadowImage { get; set; }

    public RVBlockPopupConfigsContainer ConfigsContainer { get; set; } = new();

    public CurrencyView? CurrencyView { get; set; }
}
