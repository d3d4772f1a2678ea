using QVKit.Currency;
using QVKit.Lives;
using QVKit.Rewards;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Lives;

/// <summary>The booted kit with its lives system at hand: the state can be planted and the clock moved.</summary>
internal sealed class LivesKit : IDisposable
{
    public LivesKit()
    {
        Kit.RunUntilInitialized();
    }

    public KitHost Kit { get; } = new();

    public BaseLivesSystem Lives => Kit.Registry.LivesSystem;

    public LivesData Data => Lives.LivesData;

    public static long Now => TimeUtility.CurrentEpochTime();

    public int Coins => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>Plants a persisted state and loads it as a launch does.</summary>
    public void Plant(int count, int max, long resetTime, int intervalMinutes = 30)
    {
        Data.NonPayerConfig.LivesResetIntervalMinutes = intervalMinutes;
        Data.MaxLivesCount!.SetValue(max);
        Data.LivesCount!.SetValue(count);
        Data.LiveResetTime!.SetValue(resetTime);
        Lives.PreInitialize();
    }

    /// <summary>The wall clock moves on without frames (the player is away).</summary>
    public void Away(long seconds) => Kit.Host.TimeSource.UtcNow += TimeSpan.FromSeconds(seconds);

    /// <summary>One frame of <paramref name="seconds"/>: the clock's one-second tick runs once.</summary>
    public void Frame(double seconds) => Kit.Host.Step(seconds);

    public void SetCoins(int coins)
    {
        var wallet = Kit.Registry.CurrencySystem;
        wallet.DeductCurrency(CurrencyType.Coin, wallet.GetCurrency(CurrencyType.Coin), CurrencySink.Lives);
        wallet.AddCurrency(CurrencyType.Coin, coins, GameItemSource.LevelComplete);
    }

    public void Dispose() => Kit.Dispose();
}
