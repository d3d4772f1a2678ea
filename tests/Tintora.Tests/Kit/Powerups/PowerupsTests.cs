/*
 * Runs the pre-level power-ups inside a booted kit, from a tap or purchase to placement, flight
 * and stored inventory. Each power-up has two data sheets, one for payers and one for non-payers,
 * and ActivePowerupData is the one in force. Tests set up sheets, stock and wallet first, then act
 * through Tap or the registry. Tap collects its callbacks in _selections and _successes, which are
 * compared with the coins and counts afterwards. The flight tests start a level and advance it in
 * seconds with _kit.Run.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.Offers;
using QVKit.Powerups;
using QVKit.Rewards;
using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level;
using Tintora.Tests.Kit.Boosters;
using static Tintora.Tests.Game.Level.LevelBuilder;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Powerups;

/// <summary>The shipped power-ups through the booted kit: taps, purchases, sheets, placement, the extra time's flight and the registry's payload.</summary>
[Trait("Category", "Game")]
public sealed class PowerupsTests : IDisposable
{
    private readonly BoosterKit _kit = new();
    /// <summary>
    /// The selected states reported by taps, in order. An empty list means that no tap got as far
    /// as a selection.
    /// </summary>
    private readonly List<bool> _selections = [];
    private int _successes;

    public void Dispose() => _kit.Dispose();

    private PreLevelPowerupsSystem Registry => (PreLevelPowerupsSystem)_kit.Kit.Registry.PreLevelPowerupsSystem;

    private BasePowerup Rocket => Registry.GetPowerup(PowerupTypes.Rocket);

    private int Coins => _kit.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Needs a bound game controller, so a test has to wait for one before reading this.
    /// </summary>
    private BoardSystem Board => ((TintoraController)_kit.Kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();

    /// <summary>
    /// Changes both sheets, so a test does not depend on which of them is active.
    /// </summary>
    private void Sheets(BasePowerup powerup, Action<BasePowerupData> change)
    {
        change(powerup.NonPayerPowerupData);
        change(powerup.PayerPowerupData);
    }

    /// <summary>
    /// UpdateInventory takes a difference, not a total. Going from 2 to a stock of 0 passes -2.
    /// </summary>
    private void Stock(BasePowerup powerup, int count) => powerup.UpdateInventory(count - powerup.Count);

    private void Tap(BasePowerup powerup) => powerup.OnPowerupClicked(powerup.PowerupType, _selections.Add, () => _successes++);

    [Fact]
    public void A_power_up_in_stock_is_selected_and_unselected_by_successive_taps_and_nothing_is_spent()
    {
        Stock(Rocket, 2);
        _kit.Wallet(500);

        Tap(Rocket);
        Tap(Rocket);

        // Selecting is free and only placing a power-up takes one from stock, so after two taps
        // the count is still 2 and the coins are still 500.
        Assert.Equal([true, false], _selections);
        Assert.Equal(2, _successes);
        Assert.Equal(2, Rocket.Count);
        Assert.Equal(500, Coins);
    }

    [Fact]
    public void An_empty_power_up_without_the_popup_is_bought_at_the_first_tap_and_shown_selected()
    {
        // One tap both buys and selects: 200 - 180 leaves 20 coins, and the stock goes from 0 to
        // the 3 given per purchase.
        Sheets(Rocket, s => (s.CanShowPurchasePopup, s.Cost, s.AmountOnCoins) = (false, 180, 3));
        Stock(Rocket, 0);
        _kit.Wallet(200);

        Tap(Rocket);

        Assert.Equal(20, Coins);
        Assert.Equal(3, Rocket.Count);
        Assert.True(Rocket.IsSelected);
        Assert.Equal([true], _selections);
        Assert.Equal(1, _successes);
        // The journey data records the amount granted, 3, under the currency that paid for it, not
        // the 180 coins spent.
        Assert.Equal(3, _kit.Kit.Registry.UserJourneySystem.GetLifeTimeJourneyData().EconomyData.Source["Coin"]["Rocket"]);
    }

    [Fact]
    public void Too_few_coins_lead_into_the_offers_flow_and_nothing_is_spent_or_granted()
    {
        Sheets(Rocket, s => (s.CanShowPurchasePopup, s.Cost) = (false, 180));
        Stock(Rocket, 0);
        // One coin short of the price, to test the exact limit.
        _kit.Wallet(179);
        StandInCalls.Clear();

        Tap(Rocket);

        Assert.Equal(179, Coins);
        Assert.Equal(0, Rocket.Count);
        Assert.Empty(_selections);
        Assert.Equal(0, _successes);
        Assert.Equal((RewardType.Coin, false, "Rocket"), OffersFlowTaps.Last);
    }

    [Fact]
    public void After_the_first_purchase_every_power_up_reads_its_payer_sheet()
    {
        // The two prices differ, so the cost read through ActivePowerupData shows which sheet is
        // in use before and after the purchase.
        foreach (var powerup in Registry.Powerups)
        {
            powerup.NonPayerPowerupData.Cost = 100;
            powerup.PayerPowerupData.Cost = 300;
        }
        Assert.All(Registry.Powerups, p => Assert.Equal(100, p.ActivePowerupData.Cost));

        _kit.BecomePayer();

        Assert.All(Registry.Powerups, p => Assert.Equal(300, p.ActivePowerupData.Cost));
    }

    [Theory]
    [InlineData(PowerupTypes.Rocket, 1)]
    [InlineData(PowerupTypes.ExtraTime, 1)]
    [InlineData(PowerupTypes.RocketStreakPlane, 0)]
    [InlineData(PowerupTypes.ExtraTimeStreakPlane, 0)]
    public void A_paid_power_up_placed_on_a_block_costs_exactly_one_and_a_streak_one_costs_nothing(PowerupTypes type, int cost)
    {
        // The board is reached through the current game controller, which is not there right after
        // boot.
        _kit.Kit.Host.RunUntil(() => _kit.Kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        _kit.Kit.PlayRecord(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 1)).With(Gate(Directions.Down, 0, 0, 2)));
        _kit.Kit.Host.RunFrames(1);
        var powerup = Registry.GetPowerup(type);
        Stock(powerup, 3);
        // Taken after stocking, so the later check catches a charge made to the wrong kind, such
        // as a streak placement taking a plain rocket.
        var inventories = Registry.Powerups.ToDictionary(p => p.PowerupType, p => p.Count);
        var block = Board.Blocks.BlocksOnBoard[0];

        powerup.PlacePowerupOnBoard(new BasePowerupProductionData { Block = block, SpawnDirectlyOnBlock = true });

        // From a stock of 3, a paid kind leaves 2 and a streak kind leaves 3.
        Assert.Equal(3 - cost, powerup.Count);
        Assert.All(Registry.Powerups.Where(p => p != powerup), p => Assert.Equal(inventories[p.PowerupType], p.Count));
        Assert.Equal([type], block.PowerupTypesOnBlock);
        var riding = Assert.Single(block.PowerupObjectsOnBlock);
        Assert.True(riding.IsOutlineShown);
        // The placed object hangs under the block's model, so it moves along with it.
        Assert.Same(block.GetModelTransform(), riding.Transform.Parent);
    }

    [Fact]
    public void A_placement_without_a_block_places_and_spends_nothing()
    {
        Stock(Rocket, 2);

        // Block is left unset. The request to spawn directly on a block must then be ignored
        // without an error and without taking one from stock.
        Rocket.PlacePowerupOnBoard(new BasePowerupProductionData { SpawnDirectlyOnBlock = true });

        Assert.Equal(2, Rocket.Count);
    }

    [Fact]
    public void The_extra_time_reaches_the_timer_only_when_its_flight_completes()
    {
        _kit.Play();
        var extraTime = (ExtraTimePowerup)Registry.GetPowerup(PowerupTypes.ExtraTime);
        extraTime.ExtraTime = 5;
        var timer = _kit.Kit.Registry.LevelSystem.ActiveLevelTimer!;
        // Ten seconds go by first, so that there is more passed time than the five seconds to be
        // given back.
        _kit.Run(10);
        var data = new ExtraTimePowerupProductionData { StartPosition = new Vector3(1.5f, 0.7f, 1.5f) };

        Registry.ApplyPowerup(PowerupTypes.ExtraTime, data);
        var clock = Assert.IsType<ExtraTimePowerupProductionObject>(extraTime.Ppo);
        var passed = new List<float>();
        // Each turn notes the time passed and then runs one frame. The limit of 600 frames, ten
        // seconds, ends the loop if the clock never lands.
        while (!clock.IsDestroyed && passed.Count < 600)
        {
            passed.Add(timer.TimePassed);
            _kit.Run(1.0 / 60.0);
        }

        Assert.True(clock.IsDestroyed);
        Assert.True(passed.Count > 30, $"the flight took {passed.Count} frames");
        // Extra time is given by lowering TimePassed, so a drop between two samples would mean it
        // arrived early.
        Assert.All(passed.Zip(passed.Skip(1)), p => Assert.True(p.Second >= p.First, "no time came back before the flight ended"));
        // The last sample is from before the landing frame, which itself adds about 1/60 second.
        // The drop is therefore about 4.98 instead of 5, hence the range.
        Assert.InRange(passed[^1] - timer.TimePassed, 4.9f, 5.1f);
        // The caller's data object receives the transform of the flying clock, so the caller can
        // follow it.
        Assert.Same(clock.Transform, data.ProductionObjTransform);
    }

    [Fact]
    public void An_extra_time_still_flying_when_the_level_ends_adds_nothing()
    {
        _kit.Play();
        var timer = _kit.Kit.Registry.LevelSystem.ActiveLevelTimer!;
        _kit.Run(10);
        Registry.ApplyPowerup(PowerupTypes.ExtraTime, new ExtraTimePowerupProductionData { StartPosition = new Vector3(1.5f, 0.7f, 1.5f) });

        // The level ends while the clock is in the air. The time is read after that, and three
        // more seconds give a leftover flight the chance to land and lower it.
        Registry.LevelComplete();
        var passed = timer.TimePassed;
        _kit.Run(3);

        Assert.True(Registry.GetPowerup(PowerupTypes.ExtraTime).Ppo is null);
        Assert.True(timer.TimePassed >= passed);
    }

    /// <summary>
    /// Builds a valid entry whose payer price is twice the given cost, so a swap of the two sheets
    /// would show. Enum values are written as names.
    /// </summary>
    private static JObject Entry(string kind, int cost)
    {
        var sheet = new BasePowerupData { Cost = cost, AmountOnCoins = 2, AmountOnRV = 1, UnlockLevel = 3, CanPurchaseFromCoins = true, CanShowPurchasePopup = true };
        var payer = sheet.Clone();
        payer.Cost = cost * 2;
        var json = JsonSerializer.Create(new JsonSerializerSettings { Converters = [new StringEnumConverter()] });
        return new JObject
        {
            ["PowerupTypes"] = kind,
            ["NonPayerPowerupData"] = JObject.FromObject(sheet, json),
            ["PayerPowerupData"] = JObject.FromObject(payer, json),
        };
    }

    [Fact]
    public void A_payload_entry_replaces_both_sheets_of_its_kind_and_unknown_or_partial_entries_change_nothing()
    {
        var extraTimeCost = Registry.GetPowerup(PowerupTypes.ExtraTime).NonPayerPowerupData.Cost;
        // The payer sheet lacks its Cost, which must reject the whole entry. Its non-payer price
        // of 0 would show if half of it were applied.
        var partial = Entry("ExtraTime", 0);
        ((JObject)partial["PayerPowerupData"]!).Remove(nameof(BasePowerupData.Cost));
        // The kind is given as a number in text form instead of a name.
        var numeric = Entry("2", 0);

        // The unknown kind comes before the rocket, which shows that a rejected entry does not
        // stop the ones after it. The rocket then gets 250 and 2 * 250 = 500.
        Registry.OnConfigUpdate(PreLevelPowerupsSystem.Topic, new JObject
        {
            ["PowerupTypesData"] = new JArray(Entry("Unknown", 1), Entry("Rocket", 250), partial, numeric),
        });

        Assert.Equal(250, Rocket.NonPayerPowerupData.Cost);
        Assert.Equal(500, Rocket.PayerPowerupData.Cost);
        Assert.Equal(2, Rocket.PayerPowerupData.AmountOnCoins);
        Assert.Equal(extraTimeCost, Registry.GetPowerup(PowerupTypes.ExtraTime).NonPayerPowerupData.Cost);
    }

    [Fact]
    public void A_kind_missing_from_the_registry_is_an_error_that_names_it()
    {
        // The list is shortened first and Initialize run afterwards, so the registry is built
        // without the propeller.
        Registry.PowerupAssets = [.. Registry.PowerupAssets.Where(p => p.PowerupType != PowerupTypes.Propeller)];
        Registry.Initialize();

        var error = Assert.Throws<ArgumentException>(() => Registry.GetInventory(PowerupTypes.Propeller));
        Assert.Contains("Propeller", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Registry.DropPropeller(new PropellerPowerupProductionData()));
    }

    [Fact]
    public void Each_listed_kind_is_registered_once_and_the_inventories_persist()
    {
        // Both sides are sorted, so only the content counts: a missing kind or one registered
        // twice makes the sequences differ.
        Assert.Equal(Enum.GetValues<PowerupTypes>().Where(t => t != PowerupTypes.None).Order(), Registry.Powerups.Select(p => p.PowerupType).Order());
        Registry.AddInventory(PowerupTypes.ExtraTime, 4, GameItemSource.RV);
        Registry.DeductInventory(PowerupTypes.ExtraTime, 1);

        Assert.Equal(3, Registry.GetInventory(PowerupTypes.ExtraTime));
        // The default of -1 tells a missing key apart from a stored count. The value 3 is what
        // remains of 4 added and 1 deducted.
        Assert.Equal(3, Engine.Storage.Preferences.GetInt("PowerupExtraTimeInventory", -1));
    }
}
