/*
 * Grants rewards through the reward system of a fully started kit and checks where each kind ends
 * up: lives, powerups, boosters, profile items or the wallet. A Listener subscribed in the
 * constructor records each kind it is told about, and the publisher event log shows which
 * ItemCollected events were sent. The level mode is swapped in some tests, because time rewards
 * are granted on a timed level and not on one without a clock. The last tests read availability,
 * the catalogue and the icon tiers.
 */
using Newtonsoft.Json.Linq;
using QVKit.Boosters;
using QVKit.Currency;
using QVKit.Powerups;
using QVKit.Profile;
using QVKit.Publisher;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UICommon.Icons;
using Testing;

namespace Tintora.Tests.Kit.Rewards;

[Trait("Category", "Game")]
public sealed class RewardSystemTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly Listener _listener = new();

    public RewardSystemTests()
    {
        // Start-up has to finish first, as the subscription on the next line goes to the reward
        // system held by the registry.
        _kit.RunUntilInitialized();
        Rewards.Subscribe(_listener);
        // Calls recorded during start-up are dropped, so a later check for no calls covers only
        // what the test itself caused.
        StandInCalls.Clear();
    }

    public void Dispose() => _kit.Dispose();

    private IRewardSystem Rewards => _kit.Registry.RewardSystem;

    /// <summary>
    /// Reads the whole event log again on each call and keeps the ItemCollected entries, so it has
    /// to be called after the reward is given.
    /// </summary>
    private static List<JObject> ItemsCollected() =>
        [.. PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "ItemCollected")];

    /// <summary>
    /// The fraction is cut while the amount is still in minutes: 1.9 becomes 1 minute and so 60
    /// seconds, where multiplying first would give 114. Half a minute becomes 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(30f, 1800)]
    [InlineData(1.9f, 60)]
    [InlineData(0.5f, 0)]
    public void Lives_are_minutes_truncated_before_they_become_seconds(float minutes, long seconds)
    {
        var lives = _kit.Registry.LivesSystem;
        var start = QVKit.Utils.TimeUtility.CurrentEpochTime();

        Rewards.GiveReward(new GameReward(RewardType.Lives, minutes), RewardSourceType.none);

        // This holds for the zero case too, where the end time equals the start.
        Assert.True(lives.IsInfiniteLivesActive);
        Assert.Equal(start + seconds, lives.InfiniteLivesEndTime);
    }

    [Fact]
    public void More_total_lives_raise_the_maximum_by_the_truncated_amount()
    {
        var lives = _kit.Registry.LivesSystem;

        Rewards.GiveReward(new GameReward(RewardType.IncreaseTotalLives, 2.7f, 0, GameItemSource.RV), RewardSourceType.none);

        // The expected 7 is a maximum of 5 plus the 2 left of 2.7.
        Assert.Equal(7, lives.MaxLivesCount);
        Assert.Equal([RewardType.IncreaseTotalLives], _listener.Given);
    }

    [Fact]
    public void A_rocket_reward_reaches_the_rocket_inventory_with_its_source_and_the_listeners_hear_it()
    {
        var powerups = _kit.Registry.PreLevelPowerupsSystem;
        var before = powerups.GetInventory(PowerupTypes.Rocket);

        Rewards.GiveReward(new GameReward(RewardType.Rocket, 2.8f, 0, GameItemSource.RV), RewardSourceType.none);

        Assert.Equal(before + 2, powerups.GetInventory(PowerupTypes.Rocket));
        // The lifetime economy data is keyed by the source name and then by the item name, and it
        // records the truncated amount, not 2.8.
        Assert.Equal(2, _kit.Registry.UserJourneySystem.GetLifeTimeJourneyData().EconomyData.Source["RV"]["Rocket"]);
        Assert.Equal([RewardType.Rocket], _listener.Given);
    }

    [Theory]
    [InlineData(RewardType.Avatar, 7)]
    [InlineData(RewardType.Frame, 8)]
    [InlineData(RewardType.Badge, 6)]
    public void A_profile_item_reward_is_owned_in_its_category_and_the_listeners_hear_it(RewardType type, int item)
    {
        var profile = _kit.Registry.ProfileSystem.SubSystem(QVKit.Profile.ProfileSystem.CategoryOf(type)!.Value);
        // The item must start locked, or finding it unlocked afterwards would prove nothing.
        Assert.False(profile.Items.Single(i => i.Id == item).IsUnlocked);

        Rewards.GiveReward(new GameReward(type, 1f, item, GameItemSource.RV), RewardSourceType.none);

        var owned = profile.Items.Single(i => i.Id == item);
        Assert.True(owned.IsUnlocked && owned.IsNew);
        Assert.True(profile.HasNewItems);
        Assert.Equal([type], _listener.Given);
    }

    [Fact]
    public void Coins_go_to_the_wallet_truncated_with_their_source()
    {
        var wallet = _kit.Registry.CurrencySystem;
        var before = wallet.GetCurrency(CurrencyType.Coin);

        Rewards.GiveRewards([new GameReward(RewardType.Coin, 40.9f, GameItemSource.DailyGift), new GameReward(RewardType.Coin, 2f)], RewardSourceType.free_gift);

        // The wallet gains 40 and 2; rounding 40.9 instead would add 43 in all.
        Assert.Equal(before + 42, wallet.GetCurrency(CurrencyType.Coin));
        Assert.Equal([RewardType.Coin, RewardType.Coin], _listener.Given);
        // Two rewards of the same kind in one call are logged as two events, each carrying the
        // source type given for the whole call.
        Assert.Equal(2, ItemsCollected().Count(e => e.ToString().Contains("free_gift", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(RewardType.TimeFreeze)]
    [InlineData(RewardType.ExtraTime)]
    public void Time_rewards_on_a_level_without_a_clock_grant_nothing_log_the_item_none_and_still_notify(RewardType type)
    {
        ((QVKit.Level.LevelSystem)_kit.Registry.LevelSystem).BaseLevelSystem = new QVKit.Level.NoTime.NoTimerLevelSystem();

        Rewards.GiveReward(new GameReward(type, 2f), RewardSourceType.battle_pass);

        Assert.Empty(StandInCalls.All);
        Assert.Equal([type], _listener.Given);
        // The event is still sent although nothing was granted. Its source is battle_pass, so the
        // quoted none looked for next cannot have come from the source type.
        var item = Assert.Single(ItemsCollected());
        Assert.Contains("\"none\"", item.ToString(Newtonsoft.Json.Formatting.None), StringComparison.Ordinal);
        Assert.Contains("battle_pass", item.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(RewardType.Punch, 3f, 3)]
    [InlineData(RewardType.Magnet, 1.9f, 1)]
    public void A_booster_reward_reaches_the_booster_stock_truncated_and_the_listeners_hear_it(RewardType type, float amount, int added)
    {
        // The booster type is looked up by the reward type's name, so a row works only for a kind
        // whose name exists in both enums; otherwise the parse throws.
        var booster = _kit.Registry.BoostersSystem.GetBooster(Enum.Parse<QVKit.Boosters.BoosterType>(type.ToString()));
        var before = booster.Inventory;

        Rewards.GiveReward(new GameReward(type, amount, 0, GameItemSource.RV), RewardSourceType.none);

        Assert.Equal(before + added, booster.Inventory);
        Assert.Equal([type], _listener.Given);
    }

    [Fact]
    public void A_time_freeze_reward_on_a_timed_level_reaches_the_booster_stock()
    {
        ((QVKit.Level.LevelSystem)_kit.Registry.LevelSystem).BaseLevelSystem = new Tintora.Tests.Kit.Level.TestLevelMode(QVKit.Level.LevelType.StarTimer);
        var booster = _kit.Registry.BoostersSystem.GetBooster(QVKit.Boosters.BoosterType.TimeFreeze);
        // The stock is read after the level mode is swapped, and 2.9 must add 2 to it.
        var before = booster.Inventory;

        Rewards.GiveReward(new GameReward(RewardType.TimeFreeze, 2.9f, GameItemSource.Coin), RewardSourceType.none);

        Assert.Equal(before + 2, booster.Inventory);
    }

    [Fact]
    public void An_extra_time_reward_on_a_timed_level_is_granted_truncated()
    {
        ((QVKit.Level.LevelSystem)_kit.Registry.LevelSystem).BaseLevelSystem = new Tintora.Tests.Kit.Level.TestLevelMode(QVKit.Level.LevelType.StarTimer);
        // Extra time is stocked with the pre-level powerups, unlike time freeze, which goes to the
        // boosters.
        var powerups = _kit.Registry.PreLevelPowerupsSystem;
        var before = powerups.GetInventory(PowerupTypes.ExtraTime);

        Rewards.GiveReward(new GameReward(RewardType.ExtraTime, 2.9f, GameItemSource.Coin), RewardSourceType.none);

        Assert.Equal(before + 2, powerups.GetInventory(PowerupTypes.ExtraTime));
    }

    [Fact]
    public void A_source_of_none_sends_no_analytics_at_all()
    {
        // The three rewards differ in how they are handled: coins go to the wallet, time freeze
        // depends on the level and stars are an unhandled kind. The source type none silences the
        // events for all three, while the listeners still hear each one in order.
        Rewards.GiveRewards([new GameReward(RewardType.Coin, 5f), new GameReward(RewardType.TimeFreeze, 1f), new GameReward(RewardType.Stars, 3f)], RewardSourceType.none);

        Assert.Empty(ItemsCollected());
        Assert.Equal([RewardType.Coin, RewardType.TimeFreeze, RewardType.Stars], _listener.Given);
    }

    [Theory]
    [InlineData(RewardType.Stars)]
    [InlineData(RewardType.Cash)]
    [InlineData((RewardType)17)]
    [InlineData(RewardType.Propeller)]
    public void An_unhandled_kind_is_a_warning_changes_nothing_and_is_still_told(RewardType type)
    {
        using var log = new LogCapture();

        Rewards.GiveReward(new GameReward(type, 3f), RewardSourceType.none);

        // Exactly one warning is expected, and it names the kind as the enum prints it.
        Assert.Equal([$"Unhandled reward type: {type}"], log.Warnings);
        Assert.Empty(StandInCalls.All);
        Assert.Equal([type], _listener.Given);
    }

    [Fact]
    public void Only_the_no_ads_kinds_are_available_and_only_until_permanent_no_ads_is_bought()
    {
        var timed = new GameReward(RewardType.NoAdsTimed, 60f);
        // A coin reward can be granted, yet it is reported as not available: the answer is about
        // the no-ads kinds.
        Assert.False(Rewards.IsRewardAvailable(new GameReward(RewardType.Coin, 10f)));
        Assert.True(Rewards.IsRewardAvailable(timed));

        // Permanent no ads closes both kinds, the timed one as well as a second permanent one.
        Rewards.GiveReward(new GameReward(RewardType.NoAds, 1f), RewardSourceType.none);

        Assert.False(Rewards.IsRewardAvailable(timed));
        Assert.False(Rewards.IsRewardAvailable(new GameReward(RewardType.NoAds, 1f)));
    }

    [Fact]
    public void The_catalogue_answers_by_kind_and_a_kind_without_an_entry_fails_naming_it()
    {
        Assert.Equal("Coins", Rewards.GetRewardData(RewardType.Coin).Name);
        var error = Assert.Throws<KeyNotFoundException>(() => Rewards.GetRewardData(RewardType.Replay));
        Assert.Contains("Replay", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An amount of 7 falls in the range 6 to 10 and gives the heart, and 3 falls in 1 to 5 and
    /// gives the coin. 50 is above both ranges and takes the last tier. The battle pass context has
    /// no entry and the lives context has no tiers, so both give the default gift.
    /// </summary>
    [Theory]
    [InlineData(7f, RewardContext.Default, IconKind.Heart)]
    [InlineData(3f, RewardContext.Default, IconKind.Coin)]
    [InlineData(50f, RewardContext.Default, IconKind.Heart)]
    [InlineData(7f, RewardContext.BattlePass, IconKind.Gift)]
    [InlineData(7f, RewardContext.Lives, IconKind.Gift)]
    public void The_icon_is_the_first_tier_holding_the_amount_else_the_last_tier_else_the_default(float amount, RewardContext context, IconKind icon)
    {
        var entry = new RewardViewDataObject(RewardType.Coin, "Coins", IconKind.Gift,
            new ContextualRewardData
            {
                Context = RewardContext.Default,
                Tiers = [Tier(1, 5, IconKind.Coin), Tier(6, 10, IconKind.Heart)],
            },
            new ContextualRewardData { Context = RewardContext.Lives, Tiers = [] });

        Assert.Equal(icon, entry.GetRewardSprite(amount, context));
    }

    private static RewardTier Tier(int min, int max, IconKind icon) => new() { RewardRange = new ValueRangeInt { MinValue = min, MaxValue = max }, Icon = icon };

    /// <summary>
    /// Keeps the kinds in the order they were told, repeats included, so the tests can check both
    /// order and count.
    /// </summary>
    private sealed class Listener : IRewardState
    {
        public List<RewardType> Given { get; } = [];

        public void OnRewardGiven(RewardType rewardType) => Given.Add(rewardType);
    }
}
