/*
 * Runs paid and advertisement unlocks of cost blocks on a KitBoard, so coins go through the real
 * wallet and purchases reach the publisher's event log. Each test plays a level, sets the coin
 * balance, asks the block to be removed, and then compares the balance with the block's state.
 * Watcher notes the block's count at each wallet change, which shows the order of payment and
 * unlock.
 */
using QVKit.Currency;
using QVKit.Publisher;
using QVKit.Rewards;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Board.Blocks.CostBlockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>The paid unlock on the block side against the kit's real wallet and analytics.</summary>
[Trait("Category", "Game")]
public sealed class CostBlockPaymentTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private ICurrencySystem Wallet => _board.Kit.Registry.CurrencySystem;

    private int Coins => Wallet.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Sets the balance rather than adding to it: with 200 coins held, GiveCoins(500) adds 300. A
    /// total below the balance gives a negative amount.
    /// </summary>
    private void GiveCoins(int total) => Wallet.AddCurrency(CurrencyType.Coin, total - Coins, GameItemSource.Debugger);

    private T Play<T>(TintoraLevelData level)
        where T : CostDeductionBlock
    {
        // Adds a gate and the rim to the level given, so callers list only the blocks. It fails
        // unless exactly one block of the asked type is on the board.
        _board.Play(level.With(Gate(Directions.Down, 3, 0, 1, GameColors.Red)).WithRim());
        return Assert.Single(_board.Board.Blocks.BlocksOnBoard.OfType<T>());
    }

    /// <summary>Watches the wallet: the frozen block's count at each change.</summary>
    private sealed class Watcher(FrozenBlock block) : ICurrencyUpdated
    {
        public List<int> ExitsLeftAtChange { get; } = [];

        /// <summary>
        /// Records the block's remaining exits at the moment of the call, not the coin amount.
        /// </summary>
        public void OnCurrencyUpdated(CurrencyType kind, int lastTotalAmount, CurrencyView? currencyViewOnTop) => ExitsLeftAtChange.Add(block.ExitsLeft);
    }

    [Fact]
    public void Paying_for_a_frozen_block_takes_its_price_before_it_unlocks_and_logs_the_kind_it_was()
    {
        var frozen = Play<FrozenBlock>(Grid("....", "....").With(Frozen(0, 1, 4, BlockShapeType.Rectangle_2x1), Block(BlockShapeType.Square_1x1, 3, 1)));
        Assert.True(frozen.RemovalCost > 0);
        // Exactly one price, so a balance of zero means the block was paid for in full.
        GiveCoins(frozen.RemovalCost);
        Assert.True(frozen.CanRemoveViaCoins());
        // Subscribed after the coins are given, so the top-up is not among the recorded changes.
        var watcher = new Watcher(frozen);
        ((CurrencySystem)Wallet).StateSubscription().Subscribe(watcher);

        frozen.RemoveViaCoins(null);
        // The repeated request must cost nothing: the watcher may see one change only, and at that
        // moment the count must still be 4.
        frozen.RemoveViaCoins(null);

        Assert.Equal(0, Coins);
        Assert.Equal([4], watcher.ExitsLeftAtChange);
        Assert.True(frozen.CanMove);
        var economy = PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "Economy").ToList();
        // The transaction carries the activation type the block had while locked, although it is
        // already unlocked when the log is read.
        Assert.Equal("UnfreezeOnExit", (string?)Assert.Single(economy)["transaction"]!["name"]);
        Assert.False(frozen.CanRemoveViaCoins());
    }

    [Fact]
    public void An_advertisement_removes_a_grey_block_at_once_and_takes_no_coins()
    {
        var grey = PlayGrey();
        GiveCoins(500);

        grey.OnRvWatched(null);
        _board.Kit.Host.RunFrames(1);

        Assert.True(grey.IsDestroyed);
        Assert.Equal(500, Coins);
        Assert.DoesNotContain(grey, _board.Board.Blocks.BlocksOnBoard);
    }

    [Fact]
    public void Coins_remove_a_grey_block_a_fifth_of_a_second_after_paying_and_a_second_request_meanwhile_takes_nothing()
    {
        var grey = PlayGrey();
        // Enough for two payments, so a second charge would go through and show in the balance.
        GiveCoins(grey.RemovalCost * 2);

        grey.RemoveViaCoins(null);
        // Three frames fall short of the delay, so the second request arrives while the block is
        // paid for but still there. The 15 frames further down carry the clock past it.
        _board.Kit.Host.RunFrames(3);
        grey.RemoveViaCoins(null);

        Assert.False(grey.IsDestroyed);
        Assert.Equal(grey.RemovalCost, Coins);
        _board.Kit.Host.RunFrames(15);
        Assert.True(grey.IsDestroyed);
        Assert.Equal(grey.RemovalCost, Coins);
    }

    private RVLockedBlock PlayGrey()
    {
        _board.Play(Grid("....", "....").With(Grey(0, 1, BlockShapeType.Rectangle_2x1), Block(BlockShapeType.Square_1x1, 3, 1))
            .With(Gate(Directions.Down, 3, 0, 1, GameColors.Red)).WithRim());
        return Assert.Single(_board.Board.Blocks.BlocksOnBoard.OfType<RVLockedBlock>());
    }
}
