/*
 * Boots the whole game through KitHost, with DirectLevelStart installed by the hook that runs
 * before the main scene, and follows what a given level file leads to. A valid file must end in a
 * loaded board that takes input without an unlock screen. An unreadable one must end in a logged
 * error and a quit request with a non-zero exit code.
 */
using Engine;
using QVKit.Level;
using Testing;
using Tintora.Board.Core;
using Tintora.Core;

namespace Tintora.Tests.Game.Core;

[Trait("Category", "Game")]
public sealed class DirectLevelStartTests
{
    private static string Sample => Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json");

    [Fact]
    public void A_level_file_on_the_command_line_starts_the_game_straight_into_that_board()
    {
        using var kit = new KitHost(beforeMainScene: _ => DirectLevelStart.Install(Runtime.Current, Sample));
        kit.RunUntilInitialized();
        // The count guard keeps Single from throwing while the controller does not yet hold its
        // board module.
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is TintoraController { Modules.Count: > 1 } c &&
            c.Modules.OfType<BoardSystem>().Single().ActiveLevelData is not null, 30, "level loaded");

        var board = ((TintoraController)kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();
        Assert.Equal(2, board.Blocks.BlocksOnBoard.Count);
        Assert.Equal(2, board.Gates.ExitGates.Count);
        Assert.True(board.InputEnabled);
    }

    [Fact]
    public void A_mechanic_level_played_from_a_file_shows_no_unlock_screen_and_marks_nothing_shown()
    {
        var arrowLevel = Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-08.json");
        using var kit = new KitHost(beforeMainScene: _ => DirectLevelStart.Install(Runtime.Current, arrowLevel));
        kit.RunUntilInitialized();
        // Waits for input, not just for loaded data, so an unlock screen would have had its chance
        // to open before the checks below.
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is TintoraController { Modules.Count: > 1 } c &&
            c.Modules.OfType<BoardSystem>().Single().InputEnabled, 600, "board takes input");

        // Proves the level does carry a mechanic; without one, the missing unlock screen would
        // show nothing.
        Assert.Equal(MechanicTypes.ArrowBlock, kit.Registry.LevelSystem.ActiveLevelData!.MechanicType);
        Assert.False(kit.Registry.UISystem.IsViewActive(QVKit.UIView.Views.MechanicsUnlock));
        Assert.All(kit.Registry.MechanicUnlockSystem.ShownFlags, f => Assert.False(f.Shown));
    }

    [Fact]
    public void A_broken_level_file_is_refused_with_its_name_and_the_game_quits_with_a_failure_code()
    {
        var file = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.json");
        // The JSON stops after a key, so parsing fails before any level rule applies.
        File.WriteAllText(file, "{ \"BoardGenerationData\": ");
        try
        {
            using var log = new LogCapture();
            using var kit = new KitHost(beforeMainScene: _ => DirectLevelStart.Install(Runtime.Current, file));
            kit.RunUntilInitialized();
            kit.Host.RunFrames(5);

            Assert.Contains(log.Errors, e => e.StartsWith("[--level]", StringComparison.Ordinal) && e.Contains(Path.GetFileName(file)));
            Assert.True(kit.Host.Runtime.Application.IsQuitRequested);
            Assert.NotEqual(0, kit.Host.Runtime.Application.ExitCode);
            // The refused file must not stay behind as the forced level.
            Assert.False(((LevelSystem)kit.Registry.LevelSystem).BaseLevelSystem.LevelData!.HasForcedLevel);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
