using System.Numerics;
using QVKit.Currency;
using QVKit.Revive;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Board.Core;
using Tintora.Board.ExitGates;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>Coin revives on a stuck board, played past the free revives through the real revive screen.</summary>
[Collection("Runtime")]
public sealed class PaidReviveTests : IDisposable
{
    private readonly KitBoard _board = new();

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

    private void PayForTheOpenOffer()
    {
        Assert.True(OfferOpen);
        View.OnReviveWithCoinsClicked();
        Kit.Host.RunUntil(() => !OfferOpen, 180, "coin revive");
    }

    /// <summary>The stuck level: the red block leaves, the blue one is a cell wider than its only gate, which is always open.</summary>
    private static TintoraLevelData StuckLevel() =>
        Grid("...", "...", "...")
            .With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Rectangle_2x1, 1, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0, 1), Gate(Directions.Up, 1, 2, 1, GameColors.Blue));

    [Fact]
    public void A_paid_revive_that_changes_nothing_gives_the_coins_back_and_the_next_offer_keeps_its_price()
    {
        _board.Play(StuckLevel());
        GiveCoins(1500);
        Kit.Host.PointerDown(Screen(0.5f, 0.5f));
        Kit.Host.RunFrames(2);
        Kit.Host.PointerUp();
        Kit.Host.RunUntil(() => OfferOpen, 120, "first offer");
        Assert.Equal(900, Revive.GetCost());

        PayForTheOpenOffer();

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
        gate.GateState = new WidensOnReviveGateState(gate);
        GiveCoins(1500);
        Board.CheckForLevelCompletionOrFailure();
        Kit.Host.RunUntil(() => OfferOpen, 120, "offer");

        PayForTheOpenOffer();

        Assert.Equal(600, Coins);
        Assert.Equal(1, Revive.ReviveOnCoinsCount);
        Assert.Equal(1800, Revive.GetCost());
        Assert.Equal(2, gate.Size);
        Assert.False(Board.IsLevelFail(out _));
        Drag(new Vector2(0.5f, 2.5f), new Vector2(0.5f, 4.5f));
        Kit.Host.RunUntil(() => Board.IsLevelCompleteReported, 120, "block leaves");
    }

    /// <summary>A gate that stands shrunk to one cell until a revive gives it back its full width, as a size-shifting gate would.</summary>
    private sealed class WidensOnReviveGateState : GateState
    {
        private readonly ExitGate _gate;

        public WidensOnReviveGateState(ExitGate gate)
        {
            _gate = gate;
            gate.ExitDetector!.ForceSizeToOne(gate);
            gate.Size = 1;
        }

        public override bool IsAvailable() => true;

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
