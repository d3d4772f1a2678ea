using QVKit.RemoteConfig;

namespace QVKit.Currency;

/// <summary>The payload of a currency's "{kind}_System" topic: what a new player starts with.</summary>
public sealed class CurrencyRemoteData : BaseRemoteData
{
    public int StartingAmount { get; set; }
}
