using QVKit.LiveOps;
using QVKit.LiveOps.PiggyBank;
using Tintora.Tests.Kit.GameMenu;
using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Kit.LiveOps;

/// <summary>The piggy bank on its shipped numbers, filled by levels won through the real level flow.</summary>
[Trait("Category", "Game")]
public sealed class PiggyBankShippedNumbersTests
{
    /// <summary>The catalogue's first three levels take turns (the fourth's tutorial would wait for the player). The level at <paramref name="index"/> started and won; the screens a win leaves open (level complete, greetings) are put away first.</summary>
    private static void Play(FlowKit kit, HomeScreenProbe probe, int index)
    {
        kit.Kit.Registry.UISystem.HideAllViews();
        kit.Kit.Host.RunFrames(2);
        kit.Play(index);
        probe.WinWithRecordedSolution(index + 1);
    }

    [Fact]
    public void Won_levels_fill_the_free_piggy_by_30_breakable_at_150_full_at_300_and_the_paid_one_by_100_to_1500_and_3000()
    {
        using var kit = new FlowKit();
        var piggy = (PiggyBankSystem)kit.Kit.LiveOps.Event(LiveOpsType.PiggyBank)!;
        var probe = new HomeScreenProbe(kit.Kit);
        // Open from the first level so the catalogue's first levels can fill it; the amounts stay the shipped ones.
        piggy.UnlockingLevel = 1;
        var free = piggy.PiggyBankConfigs.FreePiggyConfigs;
        var paid = piggy.PiggyBankConfigs.IAPPiggyConfigs;
        Assert.Equal((30, 150, 300), (free.CoinsPerLevel, free.BreakPoint, free.MaxCapacity));
        Assert.Equal((100, 1500, 3000), (paid.CoinsPerLevel, paid.BreakPoint, paid.MaxCapacity));

        var seen = new List<(int Coins, LiveOpsStates? State)>();
        for (var level = 0; level < 11; level++)
        {
            Play(kit, probe, level % 3);
            kit.Kit.Host.RunFrames(30);
            seen.Add((piggy.CurrentCoinsInPiggy, piggy.CurrentStateKey));
        }

        // The first win opens it (nothing counted before it was open), then 30 a level up to 300.
        var coins = seen.Select(s => s.Coins).ToArray();
        var first = Array.IndexOf(coins, 30);
        Assert.True(first >= 0, $"No win added 30 coins: {string.Join(", ", seen)}.");
        for (var i = first; i < seen.Count; i++)
        {
            var expected = Math.Min(300, 30 * (i - first + 1));
            var state = expected >= 300 ? LiveOpsStates.Full : expected >= 150 ? LiveOpsStates.Breakable : LiveOpsStates.InProgress;
            Assert.Equal((expected, (LiveOpsStates?)state), seen[i]);
        }
        Assert.Equal(300, coins[^1]);

        // The free piggy broken, the paid one fills, 100 a won level.
        piggy.BreakPiggy();
        Assert.Same(paid, piggy.CurrentPiggyData);
        for (var win = 1; win <= 2; win++)
        {
            Play(kit, probe, win);
            kit.Kit.Host.RunFrames(30);
            Assert.Equal((100 * win, (LiveOpsStates?)LiveOpsStates.InProgress), (piggy.CurrentCoinsInPiggy, piggy.CurrentStateKey));
        }
    }
}
