/*
 * Builds the coins-only popup from bare scene objects and checks its header and buttons while a
 * frozen block waits on a booted board. The constructor links the refs and hands them to the view;
 * the tests then go through ShowOverFrozenBlock, which plays a level and shows the popup for its
 * block. Presses are made by invoking OnClick, and the outcome is read from the view's object, the
 * wallet and the block.
 */
using Engine;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Publisher;
using QVKit.Rewards;
using Engine.UI;
using QVKit.UICommon;
using Tintora.Board.ExitGates.UI.CoinBlockPopup;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.UI;

/// <summary>The coins-only popup no flow opens, shown by hand on the booted game over a frozen block.</summary>
[Trait("Category", "Game")]
public sealed class CoinBlockPopupViewTests : IDisposable
{
    private readonly KitBoard _board = new();
    private readonly CoinBlockPopupView _view;
    private readonly CoinBlockPopupViewRefs _refs;

    public CoinBlockPopupViewTests()
    {
        var root = new SceneObject("CoinBlockPopup");
        _refs = root.AddComponent<CoinBlockPopupViewRefs>();
        _refs.CloseButton = new SceneObject("Close", parent: root.Transform).AddComponent<Button>();
        _refs.PayButton = new SceneObject("Pay", parent: root.Transform).AddComponent<Button>();
        _refs.TapOverlay = new SceneObject("Overlay", parent: root.Transform).AddComponent<Button>();
        var header = new SceneObject("Header", parent: root.Transform);
        _refs.HeaderText = header.AddComponent<AdaptiveText>();
        // The label sits on the header's own object and is linked by hand, because the resolved
        // words are read from it, not from the adaptive text.
        _refs.HeaderText.Label = header.AddComponent<Label>();
        _view = root.AddComponent<CoinBlockPopupView>();
        _view.ViewRefs = _refs;
    }

    public void Dispose() => _board.Dispose();

    private ICurrencySystem Wallet => _board.Kit.Registry.CurrencySystem;

    private CoinBlockPopupData ShowOverFrozenBlock()
    {
        var frozen = Block(BlockShapeType.Square_2x2, 0, 0, GameColors.Red);
        frozen.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.UnfreezeOnExit, ExitsRequired = 3 };
        _board.Play(Grid("...", "...").With(frozen));
        // The level holds a single block, so index 0 is the frozen one; it can be picked only
        // after Play has built the board.
        var model = new CoinBlockPopupData { SelectedBlock = _board.Board.Blocks.BlocksOnBoard[0] };
        _view.Show(model);
        return model;
    }

    [Fact]
    public void Showing_it_keeps_the_model_and_heads_it_pay_to_remove()
    {
        var model = ShowOverFrozenBlock();

        Assert.Same(model, _view.ViewContext);
        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(LocalizedTextKeys.CoinBlockPopup_Header, _refs.HeaderText!.TextKey);
        Assert.Equal("PAY TO REMOVE", _refs.HeaderText.Label!.Text);
    }

    [Fact]
    public void Pay_closes_it_without_taking_coins_or_freeing_the_block()
    {
        // Coins are added first, so an unchanged balance later means nothing was charged, not that
        // there was nothing to charge.
        Wallet.AddCurrency(CurrencyType.Coin, 500, GameItemSource.Debugger);
        var coins = Wallet.GetCurrency(CurrencyType.Coin);
        var block = (Tintora.Board.Blocks.Types.CostDeduction.FrozenBlock)ShowOverFrozenBlock().SelectedBlock!;

        _refs.PayButton!.OnClick.Invoke();
        _board.Kit.Host.RunFrames(2);

        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal(coins, Wallet.GetCurrency(CurrencyType.Coin));
        // The record asks for 3 exits, so 3 still left shows that paying did not count towards
        // thawing.
        Assert.Equal(3, block.ExitsLeft);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("overlay")]
    public void Close_and_the_overlay_hide_it_and_a_second_initialise_binds_each_button_once(string control)
    {
        ShowOverFrozenBlock();
        _view.Initialize();
        var pressed = 0;
        var button = control == "close" ? _refs.CloseButton! : _refs.TapOverlay!;
        button.OnClick.AddListener(() => pressed++);

        button.OnClick.Invoke();

        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal(1, pressed);
        _view.Show(new CoinBlockPopupData());
        // The next press hides the view again while the count stays at 1, so the test's own
        // listener is gone by then: binding again replaces a button's listeners instead of adding
        // to them.
        _view.Initialize();
        Assert.True(_view.SceneObject.ActiveSelf);
        button.OnClick.Invoke();
        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal(1, pressed);
    }
}
