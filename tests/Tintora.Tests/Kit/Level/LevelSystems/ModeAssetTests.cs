/*
 * Checks the level mode that the game's own assets select, and how a mode is read from JSON. The
 * first test boots a full KitHost, inspects the mode, catalogue and level info, then plays until
 * the clock moves. The others need no host: they give a JsonDataReader the kinds registered by
 * LevelModeKinds and read a small level service from text.
 */
using Engine.Assets;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class ModeAssetTests
{
    [Fact]
    public void The_shipped_game_plays_the_star_timer_mode_and_the_first_touch_starts_its_clock()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var service = (LevelSystem)kit.Registry.LevelSystem;

        var mode = Assert.IsType<StarTimerLevelSystem>(service.LevelMode);
        Assert.Equal((LevelType.StarTimer, false, GameType.Tintora), (service.LevelType, service.IsNoTimer, service.GameToLoad));
        Assert.Equal([50f, 75f, 100f], mode.StarCheckPointsPercentage);
        var catalogue = Assert.IsType<StarTimerLevelDataSystem>(Assert.Single(mode.Catalogues));
        Assert.Equal("Catalogue_Main", catalogue.CatalogueID);
        Assert.True(Assert.IsType<StarTimerLevelModeData>(mode.LevelModeData).ModeRecord.LevelCompleteReplayData.CanReplay);
        var info = Assert.IsType<StarTimerLevelInfo>(service.ActiveLevelInfo);
        Assert.True(info.TotalTimeGiven > 0f);

        service.LoadGame();
        service.LevelStart();
        // Four frames of 0.25 s make one second. The first second passes after LevelStart yet
        // counts nothing; the same second after InitiateGameplayFlow counts as 1, so that call is
        // what starts the clock.
        kit.Host.RunFrames(4, 0.25);
        Assert.Equal(0f, mode.TimerSystem.TimePassed);
        kit.Registry.LevelFlowSystem.InitiateGameplayFlow();
        kit.Host.RunFrames(4, 0.25);

        Assert.Same(mode.TimerSystem, service.ActiveLevelTimer);
        Assert.Equal(1f, mode.TimerSystem.TimePassed);
        Assert.Equal(info.TotalTimeGiven - 1f, service.ActiveLevelTimer!.Time);
    }

    [Theory]
    [InlineData("StarTimerLevelSystem", typeof(StarTimerLevelSystem))]
    [InlineData("MovesLevelSystem", typeof(MovesLevelSystem))]
    [InlineData("NoTimerLevelSystem", typeof(QVKit.Level.NoTime.NoTimerLevelSystem))]
    public void A_level_service_names_its_mode_from_the_closed_list(string kind, Type expected)
    {
        var reader = new JsonDataReader(LevelModeKinds.Register(new KindRegistry()));

        // Three dollar signs make three braces mark the inserted kind, so the two closing braces
        // of the JSON stay literal text.
        var service = reader.Read<LevelSystem>($$$"""{"_levelSystem": {"$kind": "{{{kind}}}"}}""", "LevelSystem.json");

        Assert.IsType(expected, service.BaseLevelSystem);
    }

    [Fact]
    public void A_mode_kind_outside_the_list_is_refused_with_the_file_named()
    {
        var reader = new JsonDataReader(LevelModeKinds.Register(new KindRegistry()));

        // System.Object is a real .NET type, so the refusal shows that existing in the runtime is
        // not enough: a kind has to be registered.
        var error = Assert.Throws<AssetLoadException>(() => reader.Read<LevelSystem>("""{"_levelSystem": {"$kind": "System.Object"}}""", "LevelSystem.json"));

        Assert.Contains("LevelSystem.json", error.Message, StringComparison.Ordinal);
    }
}
