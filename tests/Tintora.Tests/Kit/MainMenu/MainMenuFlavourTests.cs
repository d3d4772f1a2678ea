/*
 * Runs the main menu's variants, saga, no meta and world, to see which one is built and how it
 * reacts to a home load. One test reads the choice from JSON; most others start a whole home
 * screen through HomeKit, where Home swaps in a meta asset and a menu instance before the main
 * scene loads. Tests then call LoadHomeView on that same instance with a load context, run frames
 * so the animations can finish, and read positions and active views.
 */
using Engine;
using Engine.Assets;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.MainMenu;
using QVKit.Market;
using QVKit.Meta;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.MainMenu;

/// <summary>
/// The trait lets a test run select or leave out this class by its category.
/// </summary>
[Trait("Category", "Game")]
public sealed class MainMenuFlavourTests
{
    /// <summary>The home screen with another meta and its main-menu flavour in the game menu's main-menu slot.</summary>
    private static HomeKit Home(string metaAsset, BaseMenuViewSystem menu) => new(beforeMainScene: registry =>
    {
        ((IMetaSystemEditor)registry.MetaSystem).Meta = Runtime.Current.Resources.LoadOrThrow<BaseMeta>(metaAsset);
        ((IGameMenuSystemEditor)registry.GameMenuSystem).MainMenu = menu;
    });

    [Theory]
    [InlineData("SagaMainMenuSystem", typeof(SagaMainMenuSystem), Views.MainMenu)]
    [InlineData("NoMetaMainMenuSystem", typeof(NoMetaMainMenuSystem), Views.NoMetaMainMenu)]
    [InlineData("WorldMainMenuSystem", typeof(WorldMainMenuSystem), Views.WorldMainMenu)]
    public void The_game_menu_asset_picks_the_main_menu_flavour_by_its_kind(string kind, Type type, Views view)
    {
        // With two dollar signs the raw string interpolates only double braces, so the single ones
        // stay literal JSON. The reader turns each $kind into a menu type through the registry
        // that MenuKinds fills.
        var menu = new JsonDataReader(MenuKinds.Register(new KindRegistry())).Read<GameMenuSystem>(
            $$"""{"_menus": [{"$kind": "MarketMainMenuSystem"}, {"$kind": "{{kind}}"}]}""", "GameMenuSystem.json");

        Assert.IsType<MarketMainMenuSystem>(menu.Menus[0]);
        Assert.IsType(type, menu.Menus[1]);
        Assert.Equal(view, menu.Menus[1].ViewTemplate);
    }

    [Fact]
    public void The_shipped_game_menu_keeps_the_saga_flavour()
    {
        using var home = new HomeKit();
        Assert.IsType<SagaMainMenuSystem>(home.Menu.MainMenuSystem);
    }

    [Theory]
    [InlineData(LoadHomeContextType.LevelComplete, true)]
    [InlineData(LoadHomeContextType.Initialize, false)]
    [InlineData(LoadHomeContextType.NavHomeClicked, false)]
    public void Without_a_meta_the_level_number_rolls_after_a_won_level_and_is_set_at_once_after_any_other_home_load(LoadHomeContextType context, bool rolls)
    {
        var menu = new NoMetaMainMenuSystem();
        using var home = Home("Assets/Meta/NoMeta", menu);
        var counter = menu.NoMetaView!.LevelCounter!;
        // Sixty frames let a roll from the first home load run out; otherwise the check after
        // LoadHomeView could not tell an old roll from a new one.
        home.Kit.Host.RunFrames(60);
        Assert.DoesNotContain(counter.ActiveDigits, d => d.IsAnimating);

        menu.LoadHomeView(new BaseMenuViewData(context));

        Assert.Equal(home.Kit.Registry.LevelSystem.ActiveLevelForView, counter.LevelCount);
        // The counter holds the active level number in all three cases, so only the running
        // animation separates LevelComplete from Initialize and NavHomeClicked.
        Assert.Equal(rolls, counter.ActiveDigits.Any(d => d.IsAnimating));
        Assert.IsType<NoMetaPlayButton>(menu.NoMetaView.PlayButton);
    }

    [Fact]
    public void A_won_level_with_an_upgrade_pending_opens_the_building_screen_and_the_menu_comes_in_only_once_it_is_done()
    {
        var menu = new WorldMainMenuSystem();
        using var home = Home("Assets/Meta/WorldMeta", menu);
        // With 500 meta currency CanUpdateMeta becomes true, which the next line confirms, as the
        // case depends on a pending upgrade.
        home.Kit.Registry.CurrencySystem.AddCurrency(CurrencyType.MetaCurrency, 500, GameItemSource.LevelComplete);
        Assert.True(home.Kit.Registry.MetaSystem.CanUpdateMeta);
        var view = menu.WorldView!;
        var header = view.ViewRefs.Header!;
        // Starting from the moved-out state means a header found at its default height later must
        // have been moved in by the code under test.
        view.ForceMoveOut();

        menu.LoadHomeView(new BaseMenuViewData(LoadHomeContextType.LevelComplete));
        home.Kit.Host.RunFrames(45);

        Assert.True(home.Kit.Registry.UISystem.IsViewActive(Views.MetaUpgradeView));
        // After 45 frames the header is still at its hidden height, although the same number of
        // frames is enough to bring it in after MoveIn below.
        Assert.Equal(WorldMainMenuView.HeaderHiddenY, header.LocalPosition.Y, 0.5f);

        // What the building screen does when it closes.
        view.ViewRefs.MetaView!.MoveIn();
        home.Kit.Host.RunFrames(45);
        Assert.Equal(view.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_home_tap_in_the_world_animates_the_menu_in_through_the_completion_report()
    {
        var menu = new WorldMainMenuSystem();
        using var home = Home("Assets/Meta/WorldMeta", menu);
        // The same 500 currency as in the won-level case, so the load context alone decides that
        // no building screen opens here.
        home.Kit.Registry.CurrencySystem.AddCurrency(CurrencyType.MetaCurrency, 500, GameItemSource.LevelComplete);
        var view = menu.WorldView!;
        view.ForceMoveOut();

        menu.LoadHomeView(new BaseMenuViewData(LoadHomeContextType.NavHomeClicked));
        home.Kit.Host.RunFrames(45);

        Assert.False(home.Kit.Registry.UISystem.IsViewActive(Views.MetaUpgradeView));
        Assert.Equal(view.DefaultHeaderPosition.Y, view.ViewRefs.Header!.LocalPosition.Y, 0.5f);
        Assert.IsType<WorldPlayButton>(view.PlayButton);
        Assert.IsType<MarketView>(home.Menu.Menus[0].View);
    }
}
