using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using Testing;

namespace Tintora.Tests.Kit.Frame;

/// <summary>
/// The game, in a child process scripted to win levels 1 and 2, killed with SIGKILL at a spread of moments through
/// each win (aimed by the win's printed line and by the preferences' temporary file), then started plainly: the saved
/// state is the one before the win or the one after it, never part of it.
/// </summary>
[Trait("Category", "Game")]
public sealed class WinCrashTests
{
    private const int StartCoins = 500;
    private const int CoinsPerWin = 25;

    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    public static TheoryData<int, KillMoment.Anchor, double> Moments() => KillMoment.Spread(1, 2);

    /// <summary>The last level the killed game's log says it completed.</summary>
    private static int LastWinLogged(string data)
    {
        var log = File.ReadAllText(Path.Combine(data, "tintora.log"));
        var last = 0;
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(log, @"\[BoardSystem\] Level (\d+) complete\."))
        {
            last = Math.Max(last, int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        return last;
    }

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what) => new() { ["until"] = what, ["frames"] = 900 };

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void A_win_killed_at_any_moment_leaves_the_state_before_or_after_it_whole(int level, KillMoment.Anchor anchor, double delayMs)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "win-crash-" + Guid.NewGuid().ToString("N"));
        var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
        try
        {
            File.WriteAllText(Path.Combine(remote, "Level_System.json"), new JsonObject
            {
                ["LevelToForceStartGame"] = 100,
                ["LevelsToSkipLevelComplete"] = 0,
                ["CoinsOnLevelComplete"] = CoinsPerWin,
            }.ToJsonString());
            var seed = ChildGameProcess.ReadPreferences(data);
            seed.SetInt("Coins", StartCoins);
            seed.Save();

            var temporary = Path.Combine(data, "prefs.json.tmp");
            using (var game = ChildGameProcess.Script(data, "win", [
                Step("solve", Path.Combine(Main, "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 30),
                Step("tap", "LevelComplete/NextButton"),
                Until("LevelComplete hidden"),
                Step("solve", Path.Combine(Main, "level-02.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 600),
            ], 9000))
            {
                KillMoment.WaitForLogLine(game, $"[BoardSystem] Level {level} complete.");
                KillMoment.Aim(anchor, delayMs, temporary);
                game.Kill();
            }
            // A test thread held off the processor past the aim (a loaded machine) lets the game run into the next
            // win: the kill then lands in the last win the log reached, and the state must be whole around that one.
            var killedIn = LastWinLogged(data);
            Assert.True(killedIn >= level, $"The kill came before win {level} was logged.");

            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            // A plain start from what the kill left: it takes the folder as it is and exits cleanly.
            var (code, output) = ChildGameProcess.RunPlain(data, 120, TimeSpan.FromSeconds(120));
            Assert.True(code == 0, output);
            var prefs = ChildGameProcess.ReadPreferences(data);
            var reached = prefs.GetInt("PreDefinedLevel");
            Assert.True(reached == killedIn - 1 || reached == killedIn, $"After a kill in win {killedIn} (aimed at win {level}) the level is {reached}.");
            Assert.Equal(reached, prefs.GetInt("CurrentLevel"));
            var records = prefs.GetString("StarsInLevelProgress") is { Length: > 0 } text ? JArray.Parse(text) : [];
            Assert.Equal(reached, records.Count);
            Assert.Equal(records.Sum(r => (int)r["StarsEarned"]!), prefs.GetInt("TotalStars"));
            Assert.Equal(StartCoins + CoinsPerWin * reached, prefs.GetInt("Coins"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
