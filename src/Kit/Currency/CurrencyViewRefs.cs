using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Currency;

/// <summary>A currency counter's parts: the number and the plus button.</summary>
public sealed class CurrencyViewRefs : BaseResourceViewRefs
{
    public Label? AmountText { get; set; }

    public Button? MarketButton { get; set; }
}
