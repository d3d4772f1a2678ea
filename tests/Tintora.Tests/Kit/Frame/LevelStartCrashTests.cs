using System.Text.Json.Nodes;
using Testing;

namespace Tintora.Tests.Kit.Frame;

/// <summary>
/// The game, in a child process, killed with SIGKILL at a spread of moments through a level's start (level 1 as a
/// first launch starts it, level 2 from level 1's complete screen), aimed by the board's printed line and the
/// preferences' temporary file: what is on disk is the state before the start or after it, never part of it. A start
/// takes a life, counts the level's attempt and records the level the analytics reported started.
/// </summary>
[Trait("Category", "Game")]
public sealed class LevelStartCrashTests
{
    private const int MaxLives = 5;
    private const int NoLevel = -1;

    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    public static TheoryData<int, KillMoment.Anchor, double> Moments() => KillMoment.Spread(1, 2);

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what) => new() { ["until"] = what, ["frames"] = 900 };

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void A_level_start_killed_at_any_moment_leaves_the_state_before_or_after_it_whole(int level, KillMoment.Anchor anchor, double delayMs)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "start-crash-" + Guid.NewGuid().ToString("N"));
        var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
        try
        {
            File.WriteAllText(Path.Combine(remote, "Level_System.json"), new JsonObject
            {
                ["LevelToForceStartGame"] = 100,
                ["LevelsToSkipLevelComplete"] = 0,
            }.ToJsonString());
            JsonObject[] toLevel2 =
            [
                Step("solve", Path.Combine(Main, "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 30),
                Step("tap", "LevelComplete/NextButton"),
            ];
            using (var game = ChildGameProcess.Script(data, "start", [.. level == 1 ? [] : toLevel2, Step("wait", 600)], 9000))
            {
                // The board is built, and its line logged, just before the start's broadcast in the same frame.
                KillMoment.WaitForLogLine(game, $"[BoardSystem] Level {level}:");
                KillMoment.Aim(anchor, delayMs, Path.Combine(data, "prefs.json.tmp"));
                game.Kill();
            }

            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            var prefs = ChildGameProcess.ReadPreferences(data);
            var started = prefs.GetInt("AnalyticsLastLevelLogged", NoLevel) == level;
            var state = $"level {level}, started {started}: lives {prefs.GetInt("LivesCount", MaxLives)}, attempts {prefs.GetInt("JourneyLevelAttempts")} "
                + $"of level {prefs.GetInt("JourneyLevelAttemptsLevel", NoLevel)}";
            // Level 1's win gave back the life its start took and ended its attempts, so both starts begin from full lives.
            Assert.True(prefs.GetInt("LivesCount", MaxLives) == (started ? MaxLives - 1 : MaxLives), state);
            // The attempt counter keys the level by its record's id, counted from 0.
            Assert.True(prefs.GetInt("JourneyLevelAttemptsLevel", NoLevel) == level - 1 == started, state);
            Assert.True(prefs.GetInt("JourneyLevelAttempts") == (started ? 1 : 0), state);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
