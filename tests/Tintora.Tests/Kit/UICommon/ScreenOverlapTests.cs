using Engine;
using Engine.UI;
using QVKit.Currency;
using QVKit.Gameplay.InGamePanel;
using QVKit.LevelEnd;
using QVKit.Lives;
using QVKit.Meta;
using QVKit.Profile;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Board.Blocks;
using Tintora.Board.ExitGates.UI.RVBlockPopup;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using Tintora.Tests.Kit.GameMenu;
using Tintora.Tests.Kit.LevelEnd;
using Tintora.Tests.Kit.Revive;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Kit.UICommon;

/// <summary>
/// Laid out as the player sees them, in screen rectangles: one coin counter per screen (a popup's own lies over the
/// one beneath it), nothing over the level number, and counters, pills, rows and bars clear of each other.
/// </summary>
[Trait("Category", "Game")]
public sealed class ScreenOverlapTests
{
    private static UiRect OnScreen(Transform rect) => PopupReadability.OnScreen(rect);

    /// <summary>The rectangle the label's text takes (its laid-out size, centred in the label).</summary>
    private static UiRect Drawn(Label label)
    {
        var rect = OnScreen(label.Transform);
        var size = label.TextLayout.Size;
        return new UiRect(rect.Center.X - size.X * 0.5f, rect.Center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    private static bool Overlap(UiRect a, UiRect b) => PopupReadability.Overlap(a, b);

    private static void Apart(Transform a, Transform b) => Apart(OnScreen(a), OnScreen(b), $"{a.SceneObject.Name} and {b.SceneObject.Name}");

    private static void Apart(UiRect a, UiRect b, string what) => Assert.False(Overlap(a, b), $"{what} overlap: {a} and {b}.");

    /// <summary>The popup's counter stands centred on the counter beneath, covering it, of about its height.</summary>
    private static void Covers(Transform popupCounter, Transform beneath)
    {
        var (top, below) = (OnScreen(popupCounter), OnScreen(beneath));
        Assert.Equal(below.Center.X, top.Center.X, 1f);
        Assert.Equal(below.Center.Y, top.Center.Y, 1f);
        Assert.True(top.Width >= below.Width - 0.5f && top.Height >= below.Height - 0.5f, $"The popup's counter {top} leaves the one beneath {below} showing.");
        Assert.True(top.Height <= below.Height * 1.1f, $"The popup's counter {top} is much taller than the one beneath {below}.");
    }

    /// <summary>The offer cards the row shows, in screen rectangles.</summary>
    private static UiRect[] Cards(QVKit.Offers.LevelEnd.LevelEndOffersView row) =>
        [.. row.Cards.Values.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => OnScreen(c.Transform))];

    [Fact]
    public void The_paid_unlock_popup_lays_its_counter_over_the_level_s_and_leaves_the_level_number_clear_with_one_tag_per_button()
    {
        using var board = new KitBoard();
        board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 0, 0)), frames: 120);
        var block = Assert.Single(board.Board.Blocks.BlocksOnBoard);
        block.ExitActivationType = BlockExitActivationType.UnfreezeOnExit;
        block.RemovalCost = 90;
        var ui = board.Kit.Registry.UISystem;
        var hud = ((GameplayView)ui.GetView(Views.GameplayView)).ViewRefs;

        ui.ShowView(new UIViewDataModel(Views.RVBlockPopup, new RVBlockPopupData { SelectedBlock = block }));
        board.Kit.Host.RunFrames(40);
        var popup = ((RVBlockPopupView)ui.GetView(Views.RVBlockPopup)).ViewRefs;

        Covers(popup.CurrencyView!.Transform, hud.CurrencyView!.Transform);
        Apart(OnScreen(popup.CurrencyView.Transform), Drawn(hud.TopHudView!.ViewRefs.LevelText!.Label!), "The popup's counter and the level number");
        var pay = popup.PayButton!.SceneObject;
        Assert.Single(pay.GetComponentsInChildren<QVKit.UICommon.AdaptiveText>(), t => t.SceneObject.ActiveInHierarchy);
        Apart(Drawn(popup.PayButtonCostText!), Drawn(popup.PayButtonRemoveText!.Label!), "The pay button's price and caption");
    }

    [Fact]
    public void The_lives_popup_over_the_revive_offer_covers_its_counter_and_its_offers_row_and_keeps_body_and_row_apart()
    {
        using var kit = new ReviveKit();
        kit.Offer();
        kit.Kit.Host.RunFrames(60);
        var ui = kit.Kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.LivesPopup, new LivesPopupViewContext(QVKit.Offers.IAPOfferTriggerContext.Revive, null)));
        kit.Kit.Host.RunFrames(60);
        var popup = ((LivesPopupView)ui.GetView(Views.LivesPopup)).ViewRefs;
        var revive = kit.View.ViewRefs;

        Covers(popup.CurrencyView!.Transform, revive.CurrencyView!.Transform);
        Assert.True(popup.LevelEndOffersView!.SceneObject.ActiveSelf, "The lives popup shows no offers row here.");
        var cards = Cards(popup.LevelEndOffersView);
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Apart(OnScreen(popup.PopupContainer!), card, "The lives popup and its offer card"));
        // Its row stands where the revive screen's does, so no card of the offer peeks out between body and row.
        if (revive.LevelEndOffersView is { SceneObject.ActiveInHierarchy: true } beneath)
        {
            Assert.Equal(OnScreen(beneath.Transform).Y, OnScreen(popup.LevelEndOffersView.Transform).Y, 1f);
        }
        // Nothing of the body over the revive screen's lives and coin counters.
        Apart(OnScreen(popup.PopupContainer!), OnScreen(revive.LivesPanel!.Transform), "The lives popup and the revive screen's lives counter");
    }

    [Fact]
    public void At_home_the_lives_popup_covers_the_header_counter_and_its_offers_row_stays_clear_of_the_navigation()
    {
        using var home = new HomeKit();
        var ui = home.Kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.LivesPopup, null));
        home.Kit.Host.RunFrames(60);
        var popup = ((LivesPopupView)ui.GetView(Views.LivesPopup)).ViewRefs;

        Covers(popup.CurrencyView!.Transform, home.MainMenu.ViewRefs.CurrencyView!.Transform);
        Assert.True(popup.LevelEndOffersView!.SceneObject.ActiveSelf, "The lives popup shows no offers row at home.");
        var cards = Cards(popup.LevelEndOffersView);
        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
        {
            Apart(card, OnScreen(home.Frame.ViewRefs.NavBarTransform!), "The lives popup's offer card and the navigation");
            Apart(OnScreen(popup.PopupContainer!), card, "The lives popup and its offer card");
        });
    }

    [Fact]
    public void The_fail_popup_keeps_its_lives_pill_clear_of_retry()
    {
        using var kit = new LevelEndKit();
        var view = kit.ShowFail();
        kit.Kit.Host.RunFrames(60);

        Apart(view.ViewRefs.LivesPanel!.Transform, view.ViewRefs.NextButton!.Transform);
    }

    /// <summary>The home header's amount, however long, stays between the coin and the plus.</summary>
    [Theory]
    [InlineData(8888)]
    [InlineData(88888)]
    public void The_header_counter_keeps_a_long_amount_between_its_coin_and_its_plus(int coins)
    {
        using var home = new HomeKit();
        var wallet = home.Kit.Registry.CurrencySystem;
        wallet.AddCurrency(CurrencyType.Coin, coins - wallet.GetCurrency(CurrencyType.Coin), GameItemSource.Debugger);
        var counter = home.MainMenu.ViewRefs.CurrencyView!;
        counter.UpdateView();
        home.Kit.Host.RunFrames(5);

        var amount = counter.ViewRefs.AmountText!;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), amount.Text);
        var text = Drawn(amount);
        Apart(text, OnScreen(counter.Transform.Find("Coin")!), "The amount and the coin");
        Apart(text, OnScreen(counter.ViewRefs.MarketButton!.Transform), "The amount and the plus");
    }

    /// <summary>
    /// Home on a saved game at a zone's last level (0-based) with no stars earned, so the map settles on it with the gate
    /// locked a row above; the folder goes with the test.
    /// </summary>
    private static void AtGate(int level, Action<HomeKit> test)
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-gate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var prefs = new Engine.Storage.PreferencesStore(Path.Combine(data, "prefs.json"));
            prefs.SetInt("CurrentLevel", level);
            prefs.SetInt("PreDefinedLevel", level);
            prefs.SaveIfDirty();
            using var home = new HomeKit(dataDirectory: data);
            test(home);
        }
        finally
        {
            Testing.TestHost.DeleteDataDirectory(data);
        }
    }

    private static SagaMapScrollView Map(HomeKit home) => (SagaMapScrollView)home.MainMenu.ViewRefs.MetaView!.MetaContainerView!;

    private static UiRect Lock(HomeKit home) =>
        OnScreen(Map(home).ScrollerController!.GetGateView()?.GateView?.Lock ?? throw new InvalidOperationException("The gate is not on the map."));

    /// <summary>Both ends of the zone's path: its gate's lock on the right (level 10) and on the left (level 20) of the map.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(19)]
    public void Under_the_gate_the_level_s_bubble_stands_beside_its_button_and_leaves_the_lock_in_sight(int level) => AtGate(level, home =>
    {
        var cell = Map(home).ScrollerController!.GetCellViewAtLevel(level) ?? throw new InvalidOperationException($"Level {level + 1} is not on the map.");
        cell.ShowLevelInfoView();
        home.Kit.Host.RunFrames(40);

        var bubble = (RectTransform)cell.InfoView!;
        Assert.True(bubble.SceneObject.ActiveInHierarchy, "The level's bubble did not open.");
        Apart(OnScreen(bubble), Lock(home), "The level's bubble and the gate's lock");
        Apart(OnScreen(bubble), OnScreen(cell.LevelView!.Button!.Transform), "The level's bubble and its button");
        var screen = OnScreen(bubble.Root);
        var rect = OnScreen(bubble);
        Assert.True(rect.X >= screen.X && rect.X + rect.Width <= screen.X + screen.Width, $"The bubble {rect} runs off the screen {screen}.");
    });

    /// <summary>
    /// The new items the greeting flies into the profile button wait at the start point, then at their scatter points,
    /// swollen by their bounce: none of those places lies on the gate's lock a row above the player's level.
    /// </summary>
    [Fact]
    public void The_profile_s_reward_icons_gather_and_scatter_clear_of_the_gate_s_lock() => AtGate(19, home =>
    {
        var controller = home.MainMenu.ViewRefs.ProfileButton!.AnimationController!;
        var visual = new ProfileAssetVisual { Icon = "Profile.Frame.Dots" };
        // Five items of the larger kind (frames; badges fly smaller): left, up, right, down and a random way.
        ProfileAssetReward[] rewards = [.. Enumerable.Range(0, 5).Select(_ => new ProfileAssetReward(ProfileAssetCategory.Frame, visual))];
        var sequence = controller.AnimateRewardItems(Engine.Tweening.Tween.Sequence(), rewards);
        sequence.Kill();
        var gateLock = Lock(home);

        var items = controller.SpawnedItems;
        Assert.Equal(rewards.Length, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var flight = controller.LastFlights[i];
            var sparkle = item.MergeParticle!.Transform;
            // Each icon is spawned at the start point.
            foreach (var (where, point) in new[] { ("start", item.Transform.LocalPosition), ("scatter", flight.Scatter) })
            {
                item.Transform.LocalPosition = point;
                item.Transform.LocalScale = new System.Numerics.Vector3(controller.AnimationConfig.BoopScaleUpFactor);
                Apart(OnScreen(sparkle), gateLock, $"Icon {i} at its {where} point and the gate's lock");
            }
        }
    });
}
