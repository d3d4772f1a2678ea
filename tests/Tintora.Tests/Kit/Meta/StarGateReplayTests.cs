using Engine;
using Engine.Storage;
using QVKit.Level.LevelSystems;
using QVKit.Meta;
using Testing;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Meta;

/// <summary>
/// Replays on the shipped saga map and catalogue, from a saved game: a player short of a gate's price earns the
/// missing stars by replaying and moves on; a replay inside a zone goes back to the frontier.
/// </summary>
[Trait("Category", "Game")]
[Collection("Runtime")]
public sealed class StarGateReplayTests
{
    [Fact]
    public void A_three_star_replay_that_reaches_the_gate_price_moves_the_player_past_the_gate_also_after_a_relaunch()
    {
        // Levels 1 to 9 at two stars and level 10 at one: 19 of the first gate's 20, held at level 10.
        var data = SavedGame(stars: [2, 2, 2, 2, 2, 2, 2, 2, 2, 1], currentLevel: 9);
        try
        {
            using (var kit = Launch(data))
            {
                var levels = kit.Registry.LevelSystem;
                var mode = (IStarLevelSystem)levels.LevelMode;
                Assert.Equal(9, levels.MaxUnlockedLevel);
                Assert.Equal(19, mode.TotalStars);
                Assert.Equal(20, Map(kit).ZoneData.StarsRequired);

                ReplayAndWin(kit, levelNumber: 9);

                Assert.Equal(10, levels.MaxUnlockedLevel);
                Assert.Equal(10, levels.ActiveLevelInfo.LevelId);
            }
            using (var kit = Launch(data))
            {
                Assert.Equal(10, kit.Registry.LevelSystem.MaxUnlockedLevel);
                Assert.Equal(10, kit.Registry.LevelSystem.ActiveLevelInfo.LevelId);
            }
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void A_three_star_replay_inside_a_zone_returns_to_the_frontier()
    {
        var data = SavedGame(stars: [2, 2, 2, 2, 2], currentLevel: 5);
        try
        {
            using var kit = Launch(data);
            var levels = kit.Registry.LevelSystem;

            ReplayAndWin(kit, levelNumber: 2);

            Assert.Equal(5, levels.MaxUnlockedLevel);
            Assert.Equal(5, levels.ActiveLevelInfo.LevelId);
            Assert.Equal(11, ((IStarLevelSystem)levels.LevelMode).TotalStars);
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }

    /// <summary>A data folder whose preferences hold the star records of the first levels and the catalogue counters.</summary>
    private static string SavedGame(int[] stars, int currentLevel)
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "gate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var prefs = new PreferencesStore(Path.Combine(data, new RuntimeOptions { DataDirectory = data }.PreferencesFileName));
        var records = stars.Select((s, i) => $$"""{"LevelID":{{i}},"LevelUID":{{i + 1}},"StarsEarned":{{s}}}""");
        prefs.SetString("StarsInLevelProgress", $"[{string.Join(",", records)}]");
        prefs.SetInt("TotalStars", stars.Sum());
        prefs.SetInt("CurrentLevel", currentLevel);
        prefs.SetInt("PreDefinedLevel", currentLevel);
        prefs.Save();
        return data;
    }

    private static KitHost Launch(string data)
    {
        var kit = new KitHost(data);
        kit.RunUntilInitialized();
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        kit.Host.RunFrames(90);
        var home = new HomeScreenProbe(kit);
        home.CloseProfileGreeting();
        home.CloseJourneyOffer();
        return kit;
    }

    private static SagaGatedMeta Map(KitHost kit) => (SagaGatedMeta)((MetaSystem)kit.Registry.MetaSystem).Meta;

    /// <summary>The map's cell of a played level is tapped, and the level is won at once by its recorded solution (3 stars).</summary>
    private static void ReplayAndWin(KitHost kit, int levelNumber)
    {
        Map(kit).LevelButtonClicked(levelNumber - 1);
        var probe = new HomeScreenProbe(kit);
        kit.Host.RunUntil(() => probe.Board.ActiveLevelData?.LevelId == levelNumber && probe.Board.IsLevelInPlay, 900, $"Level {levelNumber} in play");
        Assert.True(kit.Registry.LevelSystem.ActiveLevelInfo.IsReplay);
        probe.WinWithRecordedSolution(levelNumber);
        Assert.Equal(3, ((IStarLevelSystem)kit.Registry.LevelSystem.LevelMode).LastLevelStars);
    }
}
