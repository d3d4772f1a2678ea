using QVKit.LiveOps;
using QVKit.Rewards;
using QVKit.Offers;
using Platform.Ads;
using Newtonsoft.Json.Linq;
using QVKit;
using QVKit.Analytics;
using QVKit.Publisher;
using QVKit.Revive;
using QVKit.StandIns;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Revive;

[Trait("Category", "Game")]
public sealed class ReviveSystemTests
{
    [Fact]
    public void Coin_revives_climb_the_price_list_and_a_new_attempt_starts_it_again()
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        // The balance is the exact sum of the four purchases, 5400, so a single wrong price leaves
        // something other than zero at the end. The third revive costs 1800 again because the
        // price stays on the last entry of the list.
        kit.Coins = 900 + 1800 + 1800 + 900;
        var paid = new List<int>();

        foreach (var _ in Enumerable.Range(0, 3))
        {
            // The price paid is measured as the drop in the wallet, independent of what GetCost
            // reports.
            var before = kit.Coins;
            Assert.True(kit.Revive.PurchaseRevive(null));
            paid.Add(before - kit.Coins);
        }
        ((IModule)kit.Revive).RestartLevel();
        Assert.Equal(900, kit.Revive.GetCost());
        Assert.True(kit.Revive.PurchaseRevive(null));

        Assert.Equal([900, 1800, 1800], paid);
        Assert.Equal(0, kit.Coins);
    }

    [Theory]
    [InlineData("LevelComplete")]
    [InlineData("LevelFail")]
    [InlineData("RestartLevel")]
    [InlineData("LoadHomeView")]
    public void Every_end_of_an_attempt_resets_the_price_and_the_advertisement_limit(string hook)
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Coins = 900;
        // Both values must have moved before the hook runs, or the reset would prove nothing. One
        // coin revive lifts the price to 1800, and one advertisement uses up the limit of one.
        kit.Revive.PurchaseRevive(null);
        kit.Revive.AdReviveUsed();
        Assert.Equal(1800, kit.Revive.GetCost());
        Assert.False(kit.Revive.CanReviveOnRv);

        IModule module = kit.Revive;
        // The last arm accepts any name it does not know and loads the home view, so a further
        // hook needs an arm of its own.
        Action end = hook switch
        {
            "LevelComplete" => module.LevelComplete,
            "LevelFail" => module.LevelFail,
            "RestartLevel" => module.RestartLevel,
            _ => () => module.LoadHomeView(QVKit.Frame.LoadHomeContextType.HomeClicked),
        };
        end();

        Assert.Equal(900, kit.Revive.GetCost());
        Assert.True(kit.Revive.CanReviveOnRv);
    }

    [Theory]
    [InlineData(3, new[] { true, true, true })]
    [InlineData(8, new[] { true, false, false })]
    public void Early_levels_revive_free_and_later_only_the_first_revive_of_the_game_is(int level, bool[] free)
    {
        using var kit = new ReviveKit(level);
        // Up to level 5 a revive is free however many were used, which gives level 3 three free
        // ones. Level 8 is past that, so the allowance of one decides: free at 0 used, paid from 1
        // used on. Restarting the level does not give the allowance back.
        kit.Data.NumberOfFreeRevives = 1;
        kit.Data.FreeRevivesTillLevel = 5;
        var seen = new List<bool>();

        foreach (var _ in free)
        {
            seen.Add(kit.Revive.IsFreeReviveAvailable);
            if (kit.Revive.IsFreeReviveAvailable)
            {
                kit.Revive.FreeReviveUsed();
            }
            ((IModule)kit.Revive).RestartLevel();
        }

        Assert.Equal(free, seen);
        Assert.True(kit.Revive.IsFreeReviveAvailed);
    }

    [Fact]
    public void Free_revives_used_are_kept_across_a_relaunch()
    {
        // A fresh directory name keeps the count from being affected by an earlier or parallel
        // run.
        var data = Path.Combine(Path.GetTempPath(), "tintora-revive-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed at the end of this block, before the second one opens the
            // same directory.
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                kit.Registry.ReviveSystem.FreeReviveUsed();
                kit.Host.RunFrames(1);
            }
            // Declared inside the try, this host is disposed before the finally block deletes its
            // directory.
            using var again = new KitHost(dataDirectory: data);
            again.RunUntilInitialized();
            Assert.Equal(1, again.Registry.ReviveSystem.FreeRevivesUsed);
            Assert.True(again.Registry.ReviveSystem.IsFreeReviveAvailed);
        }
        finally
        {
            Testing.TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void Without_enough_coins_the_offers_flow_opens_and_nothing_is_paid()
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        // One coin short of the first price, the closest balance that must still be refused.
        kit.Coins = 899;
        var closed = 0;

        Assert.False(kit.Revive.PurchaseRevive(() => closed++));

        Assert.Equal(899, kit.Coins);
        Assert.Equal(900, kit.Revive.GetCost());
        Assert.Equal(((RewardType.Coin, false, "Revive"), 1), (OffersFlowTaps.Last!.Value, OffersFlowTaps.Count));
        // The revive's close action runs when the shop it opened closes.
        Assert.Equal(0, closed);
        OffersFlowTaps.CloseShop(kit.Kit);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_payer_gets_the_payer_tuning_from_the_next_question_on()
    {
        using var kit = new ReviveKit();
        // The payer's price is changed while the player is still a non-payer, so the answer stays
        // 900. The purchase record then switches the tuning in the middle of the level, with no
        // restart in between.
        kit.Revive.PayerReviveData.Cost = [500];
        Assert.Equal(900, kit.Revive.GetCost());

        kit.Kit.SetPurchaseRecords(new QVKit.IAP.IAPRecord { SkuId = "coins_1" });

        Assert.Equal(500, kit.Revive.GetCost());
    }

    [Fact]
    public void A_refusal_fails_the_level_and_its_analytics_carry_the_attempts_revive_counts()
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Coins = 900;
        kit.Kit.Registry.AnalyticsSystem.LevelStart();
        kit.Revive.PurchaseRevive(null);
        kit.Revive.AdReviveUsed();
        // The second call goes past the limit of one advertisement and is still counted, so the
        // analytics must report two.
        kit.Revive.AdReviveUsed();
        kit.Offer();

        kit.Revive.ReviveLevel.ReviveRejected();

        Assert.Equal(1, kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelFail))));
        var failed = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["event"] == "MissionFailed");
        Assert.Equal(2, (int?)failed["extra"]?[ReviveSystem.RvCountKey]);
        Assert.Equal(1, (int?)failed["extra"]?[ReviveSystem.CoinsCountKey]);
        // A refusal goes to the level's failure, and the callback given with the offer is not run.
        Assert.Empty(kit.Revived);
    }

    [Fact]
    public void An_offer_pauses_the_level_and_a_revive_resumes_it_and_answers_the_caller_once()
    {
        using var kit = new ReviveKit();
        kit.Offer(ReviveType.ExitBlocked);
        // An offer made while another is open is dropped: the first reason stays and the banner is
        // hidden just once.
        kit.Offer(ReviveType.OutOfTime);

        Assert.Equal(ReviveType.ExitBlocked, kit.Revive.ReviveType);
        Assert.Equal(1, kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.HideBanner), "gameplay_banner")));
        kit.Revive.ReviveLevel.ReviveSuccessFull(ReviveSelection.free);
        // The second answer finds no offer waiting, so the callback, the banner and the logged
        // step must not repeat.
        kit.Revive.ReviveLevel.ReviveSuccessFull(ReviveSelection.free);

        Assert.Equal([(ReviveType.ExitBlocked, ReviveSelection.free)], kit.Revived);
        Assert.Equal(1, kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
        var steps = PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "MissionStep").Select(e => (string?)e["step_name"]).ToList();
        Assert.Equal(["soft_fail", "revive"], steps);
    }

    [Fact]
    public void A_remote_payload_replaces_the_tuning_and_a_bad_value_keeps_the_one_before()
    {
        using var kit = new ReviveKit();
        // Good and bad values are mixed within one object, because each field is judged by itself.
        // The empty price list, the negative limit, the text for a boolean, the unknown mode and
        // the fraction 2.5 leave their fields as they were, while the reward of 30 beside them is
        // taken.
        var payload = JObject.Parse("""
            {
              "AllowsRuntimeOverride": true,
              "NonPayerReviveData": { "Cost": [], "ReviveReward": 30, "RevivesPerLevelOnRv": -1, "IsHoldToSeeBoardEnabled": "yes",
                                      "RewardedAdConfig": { "Eligibility": { "CanShow": false, "MetricMode": "Weeks" } } },
              "PayerReviveData": { "Cost": [400, 800, 1600], "NumberOfFreeRevives": 2.5 }
            }
            """);

        kit.Revive.OnConfigUpdate(ReviveSystem.Topic, payload);

        var nonPayer = kit.Revive.NonPayerReviveData;
        Assert.Equal([900, 1800], nonPayer.Cost);
        Assert.Equal(30, nonPayer.ReviveReward);
        Assert.Equal(1, nonPayer.RevivesPerLevelOnRv);
        Assert.True(nonPayer.IsHoldToSeeBoardEnabled);
        Assert.False(nonPayer.RewardedAdConfig.Eligibility.CanShow);
        Assert.Equal(QVKit.UserDecision.AdMetricMode.Default, nonPayer.RewardedAdConfig.Eligibility.MetricMode);
        Assert.Equal([400, 800, 1600], kit.Revive.PayerReviveData.Cost);
        Assert.Equal(1, kit.Revive.PayerReviveData.NumberOfFreeRevives);
        Assert.True(kit.Revive.CanAcceptRuntimeUpdates);
        Assert.False(kit.Revive.CanShowRvRevive);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 900, -5 })]
    public void A_tuning_without_a_usable_price_list_takes_the_default_prices(int[] cost)
    {
        using var kit = new ReviveKit();

        // Assigning the tuning is what checks it. One negative entry discards the whole list, so
        // [900, -5] becomes [900, 1800] and not [900].
        kit.Revive.NonPayerReviveData = new ReviveData { Cost = cost };

        Assert.Equal([900, 1800], kit.Revive.NonPayerReviveData.Cost);
        Assert.Equal(900, kit.Revive.GetCost());
    }
}
