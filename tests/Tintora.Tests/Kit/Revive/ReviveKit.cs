using QVKit;
using QVKit.Currency;
using QVKit.Revive;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.Revive;

/// <summary>The booted kit on a started level, with the revive system and its screen at hand.</summary>
internal sealed class ReviveKit : IDisposable
{
    public ReviveKit(int level = 8)
    {
        Kit.RunUntilInitialized();
        Start(level);
        StandInCalls.Clear();
    }

    public KitHost Kit { get; } = new();

    public ReviveSystem Revive => Kit.Registry.ReviveSystem;

    public ReviveData Data => Revive.NonPayerReviveData;

    public ReviveView View => (ReviveView)Kit.Registry.UISystem.GetView(Views.Revive);

    public bool IsOpen => Kit.Registry.UISystem.IsViewActive(Views.Revive);

    public List<(ReviveType Type, ReviveSelection Selection)> Revived { get; } = [];

    public int Coins
    {
        get => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);
        set
        {
            var wallet = Kit.Registry.CurrencySystem;
            var now = wallet.GetCurrency(CurrencyType.Coin);
            if (value > now)
            {
                wallet.AddCurrency(CurrencyType.Coin, value - now, GameItemSource.Debugger);
            }
            else
            {
                wallet.DeductCurrency(CurrencyType.Coin, now - value, CurrencySink.Revive);
            }
        }
    }

    /// <summary>The level as the player numbers it, started as the level system starts it.</summary>
    public void Start(int level) => KitLevels.Start(Kit, level);

    /// <summary>A player past the free revives: every revive is paid.</summary>
    public void NoFreeRevives()
    {
        Data.NumberOfFreeRevives = 0;
        Data.FreeRevivesTillLevel = 0;
    }

    public void Offer(ReviveType type = ReviveType.OutOfTime) => Revive.ShowRevive(type, (t, s) => Revived.Add((t, s)));

    public int Count(StandInCall call) => StandInCalls.All.Count(c => c.Equals(call));

    public void Dispose() => Kit.Dispose();
}
