/*
 * Follows the coins, the price and the board through a revive that is paid for. One test uses a
 * level where a revive cannot help and expects the balance and price unchanged; the other installs
 * a gate state that a revive widens and expects the charge to stand. Both set the balance, wait
 * for the offer, pay through the revive view and then read the currency and revive systems.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using QVKit.Currency;
using QVKit.Revive;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Board.Core;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>Coin revives on a stuck board, played past the free revives through the real revive screen.</summary>
[Trait("Category", "Game")]
public sealed class PaidReviveTests : IDisposable
{
    private readonly KitBoard _board = new();

    /// <summary>
    /// Runs after the _board field has booted the kit, which Revive needs. With no free revives
    /// left, the first offer already costs coins.
    /// </summary>
    public PaidReviveTests()
    {
        Revive.NonPayerReviveData.NumberOfFreeRevives = 0;
        Revive.NonPayerReviveData.FreeRevivesTillLevel = 0;
    }

    private KitHost Kit => _board.Kit;

    private BoardSystem Board => _board.Board;

    private ReviveSystem Revive => Kit.Registry.ReviveSystem;

    private ReviveView View => (ReviveView)Kit.Registry.UISystem.GetView(Views.Revive);

    private bool OfferOpen => Kit.Registry.UISystem.IsViewActive(Views.Revive);

    private int Coins => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Adds only the difference, so the balance ends at total whatever the kit started with: from
    /// 200, a total of 1500 adds 1300.
    /// </summary>
    private void GiveCoins(int total) =>
        Kit.Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, total - Coins, GameItemSource.Debugger);

    private Vector2 Screen(float x, float z) => _board.Screen(x, z);

    private void Drag(Vector2 from, Vector2 to)
    {
        Kit.Host.PointerDown(Screen(from.X, from.Y));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerMove(Screen(to.X, to.Y));
        Kit.Host.RunFrames(10);
        Kit.Host.PointerUp();
        Kit.Host.RunFrames(2);
    }

    /// <summary>
    /// Paying with no offer open would prove nothing, hence the assert first. It returns once the
    /// view has closed, so callers read settled balances.
    /// </summary>
    private void PayForTheOpenOffer()
    {
        Assert.True(OfferOpen);
        View.OnReviveWithCoinsClicked();
        Kit.Host.RunUntil(() => !OfferOpen, 180, "coin revive");
    }

    /// <summary>
    /// The smoke tests' stuck level: the play-test sample with its blue block made a cell taller than its only gate,
    /// which is always open; the first two drags of the sample's solution take the red block out.
    /// </summary>
    private (TintoraLevelData Level, LevelSolution RedOut) StuckLevel()
    {
        var samples = Path.Combine(KitHost.ShippedContent, "Levels", "Samples");
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(samples, "play-test.json")))!;
        // Index 1 is the blue block. Changing the JSON before loading lets the record go through
        // the normal loader.
        level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]![1]!["ShapeType"] = "Rectangle_1x2";
        // The GUID keeps test runs that overlap from writing to the same file.
        var file = Path.Combine(Path.GetTempPath(), $"stuck-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, level.ToJsonString());
        try
        {
            var record = LevelRecordLoader.FromConfigs(QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs).Load(file);
            var solution = LevelSolutionReader.Load(Path.Combine(samples, "play-test.solution.json"));
            return (record, new LevelSolution([.. solution.Drags.Take(2)]));
        }
        finally
        {
            // Runs after the record has been built, and also when loading throws, so no temp file
            // stays behind.
            File.Delete(file);
        }
    }

    [Fact]
    public void A_paid_revive_that_changes_nothing_gives_the_coins_back_and_the_next_offer_keeps_its_price()
    {
        var (level, redOut) = StuckLevel();
        _board.Play(level);
        GiveCoins(1500);
        // The replayer is advanced until it reports that both drags are done. The offer must then
        // open by itself, as the test makes no completion check here.
        var replayer = SolutionReplayer.ForBoard(redOut, Board);
        Kit.Host.RunUntil(() => replayer.Advance(Kit.Host.Pointer), 600, "red block out");
        Kit.Host.RunUntil(() => OfferOpen, 180, "first offer");
        Assert.Single(Board.Blocks.BlocksOnBoard);
        Assert.Equal(900, Revive.GetCost());

        PayForTheOpenOffer();

        // A charge that stood would leave 600. The revive count stays at 0 too, which goes with
        // the price still being 900.
        Assert.Equal(1500, Coins);
        Assert.Equal(0, Revive.ReviveOnCoinsCount);
        Assert.Equal(900, Revive.GetCost());
        Kit.Host.RunUntil(() => OfferOpen, 120, "next offer");
        Assert.Equal("900", View.ViewRefs.ReviveCostText!.Text);
        Assert.Equal(1500, Coins);
    }

    [Fact]
    public void A_paid_revive_that_widens_the_gate_keeps_the_coins_climbs_the_price_and_the_block_leaves()
    {
        var level = Grid("...", "...", "...")
            .With(Block(BlockShapeType.Rectangle_2x1, 0, 2, GameColors.Blue))
            .With(Gate(Directions.Up, 0, 2, 2, GameColors.Blue));
        _board.Play(level);
        var gate = Board.Gates.ExitGates.Single();
        // Has to follow Play, because the gate exists only once the level is loaded. Shrunk to one
        // cell, it is too narrow for the block two cells wide that lies against it.
        gate.GateState = new WidensOnReviveGateState(gate);
        GiveCoins(1500);
        Board.CheckForLevelCompletionOrFailure();
        Kit.Host.RunUntil(() => OfferOpen, 120, "offer");

        PayForTheOpenOffer();

        // 1500 less the price of 900. This revive changed the board, so it counts, and the next
        // one costs 1800.
        Assert.Equal(600, Coins);
        Assert.Equal(1, Revive.ReviveOnCoinsCount);
        Assert.Equal(1800, Revive.GetCost());
        Assert.Equal(2, gate.Size);
        Assert.False(Board.IsLevelFail(out _));
        // Pulls from cell (0,2) to two cells higher, beyond the top of the three-row board,
        // through the widened gate.
        Drag(new Vector2(0.5f, 2.5f), new Vector2(0.5f, 4.5f));
        Kit.Host.RunUntil(() => Board.IsLevelCompleteReported, 120, "block leaves");
    }

    /// <summary>A gate that stands shrunk to one cell until a revive gives it back its full width, as a size-shifting gate would.</summary>
    private sealed class WidensOnReviveGateState : GateState
    {
        private readonly ExitGate _gate;

        /// <summary>
        /// ForceSizeToOne narrows the detector's span but leaves gate.Size alone, so Size is set by
        /// hand. Otherwise OnRevived would find the gate at its configured size and do nothing.
        /// </summary>
        public WidensOnReviveGateState(ExitGate gate)
        {
            _gate = gate;
            gate.ExitDetector!.ForceSizeToOne(gate);
            gate.Size = 1;
        }

        public override bool IsAvailable() => true;

        /// <summary>
        /// Returns whether the revive changed the gate. ShiftSize toggles, so without the size
        /// check a second revive would shrink the gate again.
        /// </summary>
        public override bool OnRevived(ReviveType reviveType)
        {
            if (_gate.Size == _gate.ConfiguredSize)
            {
                return false;
            }
            _gate.ExitDetector!.ShiftSize(_gate);
            return true;
        }
    }
}
