using QVKit.Currency;

namespace QVKit.StandIns;

/// <summary>Stands in for the wallet until it is built: every balance is 0.</summary>
public sealed class CurrencySystemStandIn : SystemStandIn, IPreInitializor, ICurrencySystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    public void Initialize() => Record(nameof(Initialize));

    public int GetCurrency(CurrencyType type) => 0;
}
