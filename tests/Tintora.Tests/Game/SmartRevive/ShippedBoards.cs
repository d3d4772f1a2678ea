using Tintora.Board;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.Level.Solutions;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Solver snapshots of a shipped level played by its recorded solution in the game on the headless host: at load and
/// after each drag, once the board is at rest. A rest whose board the capture refuses (none left, say) gives none.
/// </summary>
internal static class ShippedBoards
{
    public static string LevelsRoot => Path.Combine(KitHost.ShippedContent, "Levels");

    /// <summary>Every shipped level, relative to the levels folder ("Main/level-07.json").</summary>
    public static IReadOnlyList<string> Levels() =>
        [.. new[] { "Main", "Rotating" }.SelectMany(folder => LevelFiles.Find(Path.Combine(LevelsRoot, folder))).Select(file => Path.GetRelativePath(LevelsRoot, file))];

    /// <summary>Plays <paramref name="level"/> and hands each rest's drag count and snapshot to <paramref name="atRest"/>.</summary>
    public static void Walk(string level, Action<int, StuckBoard?> atRest)
    {
        var file = Path.Combine(LevelsRoot, level);
        var record = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs).LoadForBoard(file);
        var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
        using var game = new ReplayHarness();
        game.Play(record);
        SolutionWalk.Run(game.Board, solution, game.Kit.Host.Pointer, () => game.Kit.Host.Step(), drags =>
        {
            game.Board.TryCaptureStuckBoard(out var board);
            atRest(drags, board);
        }, solution.Drags.Count * 400);
    }

    /// <summary>The file name of a rest's snapshot: "main-level-07-d03.json".</summary>
    public static string FileName(string level, int drags) => $"{Stem(level)}-d{drags:00}.json";

    /// <summary>The level's name in file names: "main-level-07".</summary>
    public static string Stem(string level) => Path.ChangeExtension(level, null).Replace('/', '-').Replace('\\', '-').ToLowerInvariant();
}
