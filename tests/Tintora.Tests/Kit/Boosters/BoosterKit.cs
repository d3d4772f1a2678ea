using QVKit.Boosters;
using QVKit.Currency;
using QVKit.Rewards;
using QVKit.StandIns;
using Tintora.Tests.Kit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Boosters;

/// <summary>The booted kit with the shipped booster service, and the few levers the booster tests pull.</summary>
internal sealed class BoosterKit : IDisposable
{
    public BoosterKit(Platform.Analytics.RecordedAppEvents? appEvents = null) =>
        Game = new TestKit(appEvents is null ? null : s => s with { AppEvents = appEvents });

    public TestKit Game { get; }

    public KitHost Kit => Game.Kit;

    public BoostersSystem Service => (BoostersSystem)Kit.Registry.BoostersSystem;

    public BaseBooster Booster(BoosterType type) => Service.GetBooster(type);

    /// <summary>Both segments' sheets, so the test holds whichever the player is.</summary>
    public void Sheet(BoosterType type, Action<BaseBoosterData> change)
    {
        var booster = Booster(type);
        change(booster.NonPayerBoosterData);
        change(booster.PayerBoosterData);
    }

    public void Stock(BoosterType type, int count)
    {
        var booster = Booster(type);
        booster.UpdateInventory(count - booster.Inventory);
    }

    public void Wallet(int coins)
    {
        var wallet = Kit.Registry.CurrencySystem;
        var have = wallet.GetCurrency(CurrencyType.Coin);
        if (have > coins)
        {
            wallet.DeductCurrency(CurrencyType.Coin, have - coins, CurrencySink.Freeze);
        }
        else if (have < coins)
        {
            wallet.AddCurrency(CurrencyType.Coin, coins - have, GameItemSource.Debugger);
        }
    }

    /// <summary>Offers only these boosters, in this order.</summary>
    public void Offer(params BoosterType[] types)
    {
        var editor = (IBoosterSystemEditor)Service;
        var all = editor.Boosters.ToList();
        editor.Boosters = types.Select(t => all.First(b => b.BoosterType == t)).ToArray();
        Service.Initialize();
    }

    /// <summary>A level at <paramref name="level"/> (0-based) played to its first touch, the HUD and its bar shown.</summary>
    public void Play(int level = 20)
    {
        Kit.Registry.LevelSystem.JumptoLevel(level, 0);
        Game.Service.LoadGame();
        Kit.Registry.InGamePanelSystem.LevelStart();
        Kit.Registry.LevelFlowSystem.InitiateGameplayFlow();
    }

    public bool IsOpen(QVKit.UIView.Views view) => Kit.Registry.UISystem.IsViewActive(view);

    /// <summary>A paid purchase on record: the player is a payer from now on.</summary>
    public void BecomePayer() =>
        Kit.SetPurchaseRecords(new QVKit.IAP.IAPRecord());

    public void Run(double seconds, double frame = 1.0 / 60.0) => Kit.Host.RunFrames((int)Math.Round(seconds / frame), frame);

    public void Dispose() => Game.Dispose();
}
