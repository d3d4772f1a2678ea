using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Currency;

/// <summary>Coins: also counted in the player's journey as earned by source and used by sink.</summary>
public sealed class CoinSystem : BaseCurrencySystem
{
    public CoinSystem()
        : base(CurrencyType.Coin)
    {
    }

    public override void Add(int value, GameItemSource source)
    {
        base.Add(value, source);
        Configs.SystemConfigs.UserJourneySystem.CoinsEarned(source, value);
    }

    public override void Deduct(int value, CurrencySink sink)
    {
        base.Deduct(value, sink);
        Configs.SystemConfigs.UserJourneySystem.CoinsUsed(sink, value);
    }
}
