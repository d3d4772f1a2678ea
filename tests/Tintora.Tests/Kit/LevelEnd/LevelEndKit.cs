using QVKit.Currency;
using QVKit.LevelEnd;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.LevelEnd;

/// <summary>The booted kit on a played level whose completion coins are paid, with the level-end screens at hand.</summary>
internal sealed class LevelEndKit : IDisposable
{
    public LevelEndKit(int level = 4, Func<Platform.PlatformServices, Platform.PlatformServices>? services = null)
    {
        Kit = new KitHost(services: services);
        Kit.RunUntilInitialized();
        KitLevels.Start(Kit, level);
        StandInCalls.Clear();
    }

    public KitHost Kit { get; }

    public IUISystem UI => Kit.Registry.UISystem;

    public int Coins => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>Pays the completion coins as the level service does when a level completes.</summary>
    public int PayCompletionCoins()
    {
        var coins = Kit.Registry.LevelSystem.CoinsOnLevelComplete;
        Kit.Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, coins, GameItemSource.LevelComplete);
        return coins;
    }

    public StarsLevelCompleteView ShowComplete()
    {
        UI.ShowView(new UIViewDataModel(Views.LevelComplete, null));
        return (StarsLevelCompleteView)((LevelCompleteView)UI.GetView(Views.LevelComplete)).Panel!;
    }

    /// <summary>The complete screen of a level won with all its stars: no replay offer, the rewards come in at once.</summary>
    public StarsLevelCompleteView ShowAllStarsComplete()
    {
        ((QVKit.Level.LevelSystems.IStarLevelSystem)Kit.Registry.LevelSystem.LevelMode).LevelCompleteReplayData.CanReplay = false;
        return ShowComplete();
    }

    /// <summary>Runs frames until the shown complete screen's rewards have counted up and NEXT takes taps.</summary>
    public void SettleComplete(BaseLevelCompleteView panel) => Kit.RunUntilSettled(() => panel.IsSettled, 1200, "the level-complete rewards");

    public LevelFailView ShowFail()
    {
        UI.ShowView(new UIViewDataModel(Views.LevelFail, null));
        return (LevelFailView)UI.GetView(Views.LevelFail);
    }

    public int Count(StandInCall call) => StandInCalls.All.Count(c => c.Equals(call));

    public void Dispose() => Kit.Dispose();
}
