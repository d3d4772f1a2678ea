using Engine.UI;
using QVKit.Currency;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>References of the shop panel's stand-in.</summary>
public sealed class MarketViewStandInRefs : BaseFullScreenViewRefs
{
    public CurrencyView? CurrencyView { get; set; }

    /// <summary>The grid the purchase cards are placed in.</summary>
    public RectTransform? CardsRoot { get; set; }
}
