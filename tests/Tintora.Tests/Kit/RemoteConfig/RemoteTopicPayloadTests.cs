/*
 * Checks how remote configuration payloads reach the game's systems when part or all of a payload
 * can't be read. Rows pairs each topic with a payload and two selectors, and the theories run once
 * per topic: they start a fresh KitHost, read both values, push the payload through Dispatch and
 * read the values again. Values are compared as the JSON text that Show makes of them, and the
 * captured log must name the topic once. Two further tests compare the table with the topics the
 * manager reports, and count payload copies and deliveries when the cached configuration is
 * reapplied.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Meta;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Every topic the shipped game subscribes to, fed through the real dispatch: a payload with one bad value, a text
/// that is not JSON. Each row reads one value the payload spoils and one it sets well, as its system exposes them.
/// </summary>
[Trait("Category", "Game")]
public sealed class RemoteTopicPayloadTests
{
    /// <param name="Payload">The topic's payload: the bad value comes first, so a reader that stops there takes nothing after it.</param>
    /// <param name="Spoiled">The value the bad entry names, as JSON text.</param>
    /// <param name="Set">The value the good entry names, as JSON text.</param>
    /// <param name="SetTo">What <paramref name="Set"/> reads once the good entry is taken.</param>
    /// <param name="SpoiledTo">What <paramref name="Spoiled"/> reads afterwards; null when it keeps the value it had.</param>
    public sealed record Row(string Payload, Func<SystemConfig, object?> Spoiled, Func<SystemConfig, object?> Set, string SetTo, string? SpoiledTo = null);

    /// <summary>
    /// Keyed by exact topic name. The selectors run only when a test calls them, so they read the
    /// live systems both before and after the dispatch; a few ignore their argument and go through
    /// the static Configs, which still needs a started kit. Expected texts follow the type of the
    /// value read, not the payload: Amount 9 reads back as 9.0, and a NameChangeCost of 12.9 as 12.
    /// The booster and power-up rows spoil a sheet with string.Replace, which changes nothing if
    /// the searched text is absent, so spacing and numbers there must match the sheet constants
    /// exactly.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new(StringComparer.Ordinal)
    {
        ["Ads_Configs_V2"] = new(
            """{ "NonPayersAdConfigs": { "Interstitial": { "Placements": { "Home": "yes", "Play": false, "Restart": true } } } }""",
            r => Configs.RemoteAppConfigs.NonPayersAdConfigs.Interstitial.Placements.Home,
            r => (Configs.RemoteAppConfigs.NonPayersAdConfigs.Interstitial.Placements.Play, Configs.RemoteAppConfigs.NonPayersAdConfigs.Interstitial.Placements.Restart),
            """{"Item1":false,"Item2":true}"""),
        ["Torvel_Ads"] = new(
            """{ "Interstitial": { "UpCoefBase": "high" }, "Rewarded": { "UpCoefBase": 1.75 } }""",
            r => r.TorvelAdsConfig.Interstitial.UpCoefBase,
            r => r.TorvelAdsConfig.Rewarded.UpCoefBase,
            "1.75"),
        ["Market_System"] = new(
            """{ "OffersRemoteData": [{ "ID": "one", "IAPGameRewards": [] }, { "ID": 2, "IAPGameRewards": [{ "RewardType": "Coin", "RewardSlot": "MainReward", "GameItemSource": "Market", "Amount": 9, "ItemId": 0 }] }] }""",
            r => ((QVKit.Market.MarketSystem)r.MarketSystem).Packs[0].Data.Rewards[0].Amount,
            r => ((QVKit.Market.MarketSystem)r.MarketSystem).Packs[1].Data.Rewards[0].Amount,
            "9.0"),
        ["FullScreenOffers_System"] = new(
            """{ "CanShowAutoFullScreenOffers": "yes", "CanShowFullScreenOfferOnInterClosed": true }""",
            r => ((QVKit.Offers.FullScreen.FullScreenOffersFlowSystem)r.FullScreenOffersFlowSystem).CanShowAutoFullScreenOffers,
            r => ((QVKit.Offers.FullScreen.FullScreenOffersFlowSystem)r.FullScreenOffersFlowSystem).CanShowFullScreenOfferOnInterClosed,
            "true"),
        ["Lives_Configs"] = new(
            """{ "NonPayerConfig": { "LivesRefillCost": "many", "LivesOnRV": 7 } }""",
            r => r.LivesSystem.LivesData.NonPayerConfig.LivesRefillCost,
            r => r.LivesSystem.LivesData.NonPayerConfig.LivesOnRV,
            "7"),
        ["Revive_Configs"] = new(
            """{ "NonPayerReviveData": { "ReviveReward": -1, "NumberOfFreeRevives": 9 } }""",
            r => r.ReviveSystem.NonPayerReviveData.ReviveReward,
            r => r.ReviveSystem.NonPayerReviveData.NumberOfFreeRevives,
            "9"),
        ["IAPOffer_System"] = new(
            """{ "CanShowOneTimeOfferBefore": "soon", "CanShowOneTimeOfferAfter": false }""",
            r => r.IAPOffersSystem.CanShowOneTimeOfferBefore,
            r => r.IAPOffersSystem.CanShowOneTimeOfferAfter,
            "false"),
        ["FreeOffer_System"] = Offer(QVKit.Offers.OfferType.Free),
        ["StarterOffer_System"] = Offer(QVKit.Offers.OfferType.Starter),
        ["ConstantOffer_System"] = Offer(QVKit.Offers.OfferType.Constant),
        ["RVOffer_System"] = Offer(QVKit.Offers.OfferType.RV),
        ["RemoveAdsOffer_System"] = Offer(QVKit.Offers.OfferType.RemoveAds),
        ["RotatingOffer_System"] = Offer(QVKit.Offers.OfferType.Rotating),
        ["LevelFailOffer_System"] = Offer(QVKit.Offers.OfferType.LevelFail),
        ["BattlePassOfferOffer_System"] = Offer(QVKit.Offers.OfferType.BattlePassOffer),
        ["PiggyBankOffer_System"] = Offer(QVKit.Offers.OfferType.PiggyBank),
        ["LivesOffer_System"] = Offer(QVKit.Offers.OfferType.Lives),
        ["OneTimeOffer_System"] = Offer(QVKit.Offers.OfferType.OneTime),
        ["JourneyIAPOffer_System"] = Offer(QVKit.Offers.OfferType.JourneyIAP),
        ["JourneyOffer_System"] = new(
            """{ "StartHour": "ten", "CoolDownWeeks": 2 }""",
            r => QVKit.LiveOps.JourneyOffer.JourneySystem.Find(r)!.JourneyOfferConfigs.StartHour,
            r => QVKit.LiveOps.JourneyOffer.JourneySystem.Find(r)!.JourneyOfferConfigs.CoolDownWeeks,
            "2"),
        ["Coin_System"] = Currency(CurrencyType.Coin),
        ["Cash_System"] = Currency(CurrencyType.Cash),
        ["MetaCurrency_System"] = Currency(CurrencyType.MetaCurrency),
        ["Build_Version"] = new(
            """{ "Version": 12, "UserTag": "pinned" }""",
            r => r.ForceUpdateSystem.Config.MinBuildVersionAndroid,
            r => r.ForceUpdateSystem.RemoteData.UserTag,
            "\"pinned\""),
        ["OfflineGameplayBlocker_System"] = new(
            """{ "ConnectionCheckingWait": "soon", "Networks": ["pinned-network"] }""",
            r => r.OfflineGameplayBlockerSystem.Data.ConnectionCheckingWait,
            r => r.OfflineGameplayBlockerSystem.Data.Networks,
            """["pinned-network"]"""),
        ["Profile_System"] = new(
            """{ "UnlockingLevel": "soon", "NameChangeCost": 12.9 }""",
            r => r.ProfileSystem.UnlockLevel,
            r => r.ProfileSystem.NameSubSystem.NameChangeCost,
            "12"),
        ["Community_System"] = new(
            """{ "OnBoardingUnlockingLevel": "soon", "OnBoardingRewardAmount": 75 }""",
            r => ((QVKit.Community.ICommunitySystemEditor)r.CommunitySystem).OnBoardingUnlockingLevel,
            r => r.CommunitySystem.RewardAmount,
            "75"),
        ["Support_System"] = new(
            """{ "CurrentSupportType": ["SupportChat"], "UserTag": "pinned" }""",
            r => r.SupportSystem.Type,
            r => ((QVKit.Support.SupportSystem)r.SupportSystem).RemoteData.UserTag,
            "\"pinned\""),
        ["MechanicUnlock_Configs"] = new(
            """{ "CanShowMechanicProgressOnLevelComplete": "sometimes", "UserTag": "pinned" }""",
            r => r.MechanicUnlockSystem.IsMechanicUnlockProgressEnabled,
            r => r.MechanicUnlockSystem.RemoteData.UserTag,
            "\"pinned\""),
        ["Level_System"] = new(
            """{ "CoinsOnLevelComplete": "ten", "MinLevelForRVOnLevelComplete": 17 }""",
            r => r.LevelSystem.LevelMode.LevelModeData.Data.CoinsOnLevelComplete,
            r => r.LevelSystem.LevelMode.LevelModeData.Data.MinLevelForRVOnLevelComplete,
            "17"),
        ["LevelData_System"] = new(
            """{ "ReplaceableLevelsInfo": [ { "LevelId": "x", "LevelUId": 41 }, { "LevelId": 2, "LevelUId": 40 } ], "UserTag": "pinned" }""",
            r => r.LevelSystem.LevelMode.LevelData!.ReplacedLevels.ReplaceableLevelsInfo,
            r => r.LevelSystem.LevelMode.LevelData!.ReplacedLevels.UserTag,
            "\"pinned\"",
            SpoiledTo: """[{"LevelId":2,"LevelUId":40}]"""),
        ["BlockCost_Configs"] = new(
            """{ "MechanicBlocksRemoteData": { "IsCoinDriven": "sometimes", "WoodenBlockCost": 130, "FrozenBlockCost": 95 } }""",
            r => Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs.RemoteData.MechanicBlocksRemoteData.IsCoinDriven,
            r => Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs.GetCost(Tintora.Level.BlockExitActivationType.BreakOnExit),
            "130"),
        ["Smart_Revive"] = new(
            """{ "IsSmartReviveEnabled": "sometimes", "AllowsRuntimeOverride": true }""",
            r => r.SmartReviveSystem.IsSmartReviveEnabled,
            r => ((Tintora.SmartRevive.SmartReviveSystem)r.SmartReviveSystem).CanAcceptRuntimeUpdates,
            "true"),
        ["Boosters_Configs"] = new(
            """{ "BoosterData": [ { "BoosterType": "TimeFreeze", "NonPayerBoosterData": """ + BoosterSheet.Replace("\"CostPerBooster\": 7", "\"CostPerBooster\": \"free\"") + """, "PayerBoosterData": """ + BoosterSheet + """ },"""
                + """ { "BoosterType": "Magnet", "NonPayerBoosterData": """ + BoosterSheet + """, "PayerBoosterData": """ + BoosterSheet + """ } ] }""",
            r => r.BoostersSystem.GetBooster(QVKit.Boosters.BoosterType.TimeFreeze).NonPayerBoosterData.CostPerBooster,
            r => r.BoostersSystem.GetBooster(QVKit.Boosters.BoosterType.Magnet).NonPayerBoosterData.CostPerBooster,
            "7"),
        ["PrelevelPowerup_Configs"] = new(
            """{ "PowerupTypesData": [ { "PowerupTypes": "Rocket", "NonPayerPowerupData": """ + PowerupSheet.Replace("\"Cost\": 90", "\"Cost\": \"free\"") + """, "PayerPowerupData": """ + PowerupSheet + """ },"""
                + """ { "PowerupTypes": "ExtraTime", "NonPayerPowerupData": """ + PowerupSheet + """, "PayerPowerupData": """ + PowerupSheet + """ } ] }""",
            r => r.PreLevelPowerupsSystem.GetPowerup(QVKit.Powerups.PowerupTypes.Rocket).NonPayerPowerupData.Cost,
            r => r.PreLevelPowerupsSystem.GetPowerup(QVKit.Powerups.PowerupTypes.ExtraTime).NonPayerPowerupData.Cost,
            "90"),
        ["Streak_System"] = new(
            """{ "StreakUnlockLevel": "soon", "IsStreakEnabled": false }""",
            r => ((QVKit.Streak.StreakSystem)r.StreakSystem).StreakUnlockLevel,
            r => ((QVKit.Streak.StreakSystem)r.StreakSystem).IsStreakEnabled,
            "false"),
        ["StateSaving_System"] = new(
            """{ "SaveAfterEveryLevel": "often", "StartSavingAfterLevel": 12 }""",
            r => ((QVKit.StateSaving.StateSavingSystem)r.StateSavingSystem).SaveAfterEveryLevel,
            r => ((QVKit.StateSaving.StateSavingSystem)r.StateSavingSystem).StartSavingFromLevel,
            "12"),
        ["SeasonalTheme_System"] = new(
            """{ "IsSeasonalThemeEnabled": "yes", "IsBasePopUpSeasonalThemeEnabled": false }""",
            r => r.SeasonalThemeSystem.IsSeasonalThemeEnabled,
            r => r.SeasonalThemeSystem.IsBasePopUpSeasonalThemeEnabled,
            "false"),
        ["BattlePass_System"] = new(
            """{ "UnlockingLevel": "soon", "AllowsRuntimeOverride": true }""",
            r => ((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.BattlePass)!.UnlockingLevel,
            r => ((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.BattlePass)!.CanAcceptRuntimeUpdates,
            "true"),
        ["PirateQuest_System"] = new(
            """{ "UnlockingLevel": "soon", "CanPlayCatchupAnimation": false }""",
            r => ((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PirateQuest)!.UnlockingLevel,
            r => ((QVKit.LiveOps.PirateQuest.PirateQuestSystem)((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PirateQuest)!).CanPlayCatchupAnimation,
            "false"),
        ["PiggyBank_System"] = new(
            """{ "FreeMaxCapacity": "lots", "IAPBreakPoint": 1200 }""",
            r => ((QVKit.LiveOps.PiggyBank.PiggyBankSystem)((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PiggyBank)!).PiggyBankConfigs.FreePiggyConfigs.MaxCapacity,
            r => ((QVKit.LiveOps.PiggyBank.PiggyBankSystem)((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PiggyBank)!).PiggyBankConfigs.IAPPiggyConfigs.BreakPoint,
            "1200"),
        // The test host's own event.
        ["PoolParty_System"] = new(
            """{ "UnlockingLevel": "soon", "AllowsRuntimeOverride": true }""",
            r => ((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PoolParty)!.UnlockingLevel,
            r => ((QVKit.LiveOps.LiveOpsSystem)r.LiveOpsSystem).Event(QVKit.LiveOps.LiveOpsType.PoolParty)!.CanAcceptRuntimeUpdates,
            "true"),
        ["SagaMeta_System"] = new(
            """{ "GatesData": [ { "Level": "x", "Stars": 3 } ], "LevelsToShowAhead": 6 }""",
            r => ((SagaGatedMeta)r.MetaSystem.Meta).Gates,
            r => ((SagaGatedMeta)r.MetaSystem.Meta).LevelsToShowAhead,
            "6"),
    };

    /// <summary>A whole booster price sheet: an entry lacking a field is refused whole.</summary>
    private const string BoosterSheet = """{ "Cost": 300, "AmountOnRv": 1, "AmountOnCoins": 3, "UnlockingLevel": 15, "CostPerBooster": 7, "IsInfinite": false, "CanPurchaseFromCoins": true, "CanShowPurchasePopup": true, "CanForcePurchaseFromCoins": false, "RewardedAdConfig": { "Eligibility": { "CanShow": true, "MetricMode": "Default", "UnlockCount": 0 } } }""";

    /// <summary>A whole power-up price sheet: an entry lacking a field is refused whole.</summary>
    private const string PowerupSheet = """{ "AmountOnRV": 1, "AmountOnCoins": 2, "Cost": 90, "UnlockLevel": 12, "CanPurchaseFromCoins": true, "CanShowPurchasePopup": true, "RewardedAdConfig": { "Eligibility": { "CanShow": true, "MetricMode": "Default", "UnlockCount": 0 } } }""";

    /// <summary>
    /// Hands the theories only the topic name, and each test looks its row up again. A new entry in
    /// Rows therefore becomes a case in both theories with no other change.
    /// </summary>
    public static TheoryData<string> Topics => [.. Rows.Keys];

    /// <summary>
    /// Builds the row shared by the single-offer topics. The lambdas capture the type, so each row
    /// looks up its own offer when it is read. The good entry sets CanShowOffers to false, so an
    /// offer that already starts with false would fail the precondition in the theory and need a
    /// row of its own.
    /// </summary>
    private static Row Offer(QVKit.Offers.OfferType type) => new(
        """{ "AutoFullScreenOfferCoolDownDuration": "soon", "CanShowOffers": false }""",
        r => r.IAPOffersSystem.GetOffer(type).CoolDownDuration,
        r => r.IAPOffersSystem.GetOffer(type).CanShowOffers,
        "false");

    /// <summary>
    /// Builds the row shared by the currency topics. AllowsRuntimeOverride in the payload is
    /// observed through CanAcceptRuntimeUpdates, which must read false at start for the change to
    /// show, while StartingAmount is given text and has to keep its number.
    /// </summary>
    private static Row Currency(CurrencyType kind) => new(
        """{ "StartingAmount": "lots", "AllowsRuntimeOverride": true }""",
        r => ((CurrencySystem)r.CurrencySystem).Get(kind).RemoteData.StartingAmount,
        r => ((CurrencySystem)r.CurrencySystem).Get(kind).CanAcceptRuntimeUpdates,
        "true");

    /// <summary>
    /// Guards the theories' coverage: a topic that gains a subscriber without gaining a row fails
    /// here, and so does a row whose topic is no longer subscribed to.
    /// </summary>
    [Fact]
    public void The_table_holds_every_topic_the_shipped_game_subscribes_to()
    {
        using var kit = new KitHost();
        // Subscriptions made during start-up count only if the topics are read after it has
        // finished.
        kit.RunUntilInitialized();

        // Both sides are sorted because their order carries no meaning; comparing them as
        // sequences still catches a missing, an extra or a repeated topic.
        Assert.Equal(Rows.Keys.Order(StringComparer.Ordinal), kit.Registry.RemoteConfigSystem.Manager.Topics.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Follows one row from start to finish: read both values, dispatch the payload, then require
    /// the good entry to be taken, the bad one to leave its expected result, and one log entry to
    /// report the trouble.
    /// </summary>
    [Theory]
    [MemberData(nameof(Topics))]
    public void A_payload_with_one_bad_value_behaves_as_its_system_says_and_takes_the_other_values(string topic)
    {
        var row = Rows[topic];
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Kept as text rather than as the object, so a system that edits its list or data in place
        // can't alter the remembered value too.
        var spoiledBefore = Show(row.Spoiled(kit.Registry));
        // Without this check a row proves nothing: if the value already equalled SetTo, the later
        // assertion would pass even when the payload was ignored. When a game default changes to
        // match a row, give that row a different good value.
        Assert.NotEqual(row.SetTo, Show(row.Set(kit.Registry)));
        // Opened after start-up, so warnings logged while the kit initializes don't count towards
        // the single entry expected below.
        using var log = new LogCapture();

        Dispatch(kit, topic, JToken.Parse(row.Payload));

        // A null SpoiledTo means the old value must survive, as when StartHour is given "ten".
        // LevelData_System is the exception: its list is replaced, the entry whose LevelId is "x"
        // is dropped, and only LevelId 2 with LevelUId 40 remains.
        Assert.Equal(row.SpoiledTo ?? spoiledBefore, Show(row.Spoiled(kit.Registry)));
        Assert.Equal(row.SetTo, Show(row.Set(kit.Registry)));
        // Warnings and errors are pooled, so a system may report at either level, but exactly one
        // message has to contain the topic's name. Silence fails, and so does reporting the same
        // bad value twice.
        Assert.Single(log.Warnings.Concat(log.Errors), w => w.Contains(topic, StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses the same rows as the theory above but not their payloads: here the whole value is
    /// unreadable, so the good entry's selector serves only to show that nothing moved.
    /// </summary>
    [Theory]
    [MemberData(nameof(Topics))]
    public void A_payload_that_is_not_json_changes_nothing_and_is_logged_once(string topic)
    {
        var row = Rows[topic];
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var before = (Show(row.Spoiled(kit.Registry)), Show(row.Set(kit.Registry)));
        using var log = new LogCapture();

        // A cloud value that is not JSON text reaches the pass as a JSON string.
        Dispatch(kit, topic, new JValue("{ \"not\": json"));

        // SpoiledTo plays no part here. With no entry to take, even the topic whose list is
        // otherwise replaced must keep the value it started with.
        Assert.Equal(before, (Show(row.Spoiled(kit.Registry)), Show(row.Set(kit.Registry))));
        Assert.Single(log.Warnings.Concat(log.Errors), w => w.Contains(topic, StringComparison.Ordinal));
    }

    /// <summary>
    /// Watches the manager from outside with two recorders subscribed to every topic in the table,
    /// next to the game's own subscribers, and compares what one reload copies with what it
    /// delivers.
    /// </summary>
    [Fact]
    public void A_pass_copies_each_topic_once_and_every_subscriber_of_the_topic_reads_that_copy()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var remote = kit.Registry.RemoteConfigSystem;
        var first = new RecordingSubscriber([.. Rows.Keys]);
        var second = new RecordingSubscriber([.. Rows.Keys]);
        remote.Subscribe(first);
        remote.Subscribe(second);
        // Drops anything delivered while subscribing, so the list holds only what the reload
        // sends. The second recorder needs no clearing, since only its last delivery per topic is
        // read.
        first.Deliveries.Clear();
        // PayloadCopies is a running total, so the baseline is taken after both subscriptions and
        // just before the reload.
        var copies = remote.Manager.PayloadCopies;

        // The reload after a cloud restore: a standard pass over the cache, then an experiment pass that finds no change.
        remote.ReapplyCachedConfig();

        // One copy per topic in each of the two passes: the 43 rows here give 86. Copying per
        // subscriber would give more, as both recorders listen to every topic.
        Assert.Equal(2 * Rows.Count, remote.Manager.PayloadCopies - copies);
        // Two passes ran, yet each topic may appear only once: the pass that finds no change
        // copies payloads but delivers none of them.
        Assert.Equal(Rows.Keys.Order(StringComparer.Ordinal), first.Deliveries.Select(d => d.Topic).Order(StringComparer.Ordinal));
        // Tests identity, not equality: subscribers of a topic share one object, so one that
        // modified its payload would change what the others read.
        Assert.All(Rows.Keys, topic => Assert.Same(first.Last(topic), second.Last(topic)));
    }

    /// <summary>
    /// Enters at the manager with a dictionary holding just this topic, so no fetch is involved.
    /// The tests read the systems straight after this returns, without stepping the kit, so they
    /// rely on the payload being applied within the call.
    /// </summary>
    private static void Dispatch(KitHost kit, string topic, JToken payload) =>
        kit.Registry.RemoteConfigSystem.Manager.DispatchStandardUpdate(new Dictionary<string, JToken> { [topic] = payload }, null);

    /// <summary>
    /// Gives numbers, flags, lists and tuples one comparable form. Strings keep their quotes, which
    /// is why rows expect "\"pinned\"", and a null becomes the text null, so a missing value can be
    /// compared like any other.
    /// </summary>
    private static string Show(object? value) => JsonConvert.SerializeObject(value);
}
