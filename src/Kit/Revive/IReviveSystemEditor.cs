using QVKit.Currency;

namespace QVKit.Revive;

/// <summary>What the debug options and the editor may read and change of the revive tuning.</summary>
public interface IReviveSystemEditor
{
    CurrencyType CurrencyType { get; set; }

    ReviveData NonPayerReviveData { get; set; }

    ReviveData PayerReviveData { get; set; }
}
