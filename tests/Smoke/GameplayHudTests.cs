using System.Globalization;
using System.Text.Json.Nodes;

namespace Smoke;

public sealed class GameplayHudTests
{
    // Early in the replay: the level has started under its HUD and the first block is on its way.
    private const int HudFrame = 12;

    // Level 2 allows 60 s; after its first drag alone the clock runs on and passes the first checkpoint (30 s) by here.
    // Capture frames count from the replay's first touch, the frame limit from start-up, hence the margin.
    private const int FirstStarLostFrame = 2000;

    public static TheoryData<string> Levels => ["level-01", "level-02"];

    private static string MainLevels => Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main");

    [SkippableTheory]
    [MemberData(nameof(Levels))]
    public void A_level_plays_under_the_top_bar_with_its_number_and_the_star_timer_bar(string level) =>
        Play($"gameplay-hud-{level}", level, HudFrame, _ => Path.Combine(MainLevels, $"{level}.solution.json"));

    [SkippableFact]
    public void The_bar_drains_and_drops_its_first_star_while_the_level_goes_on()
    {
        var output = Play("gameplay-hud-star-lost", "level-02", FirstStarLostFrame, data =>
        {
            var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(MainLevels, "level-02.solution.json")))!;
            var drags = solution["drags"]!.AsArray();
            while (drags.Count > 1)
            {
                drags.RemoveAt(drags.Count - 1);
            }
            var firstDrag = Path.Combine(data, "first-drag.solution.json");
            File.WriteAllText(firstDrag, solution.ToJsonString());
            return firstDrag;
        }, 4, "--frames", (FirstStarLostFrame + 400).ToString(CultureInfo.InvariantCulture));

        // A solution that leaves the level unfinished fails the run, naming the level.
        Assert.Contains("level complete: False", output);
        Assert.Contains("[--replay] level 2 (", output);
        Assert.Contains("was not completed by its recorded solution", output);
    }

    /// <summary>
    /// Plays the shipped <paramref name="level"/> with the solution that <paramref name="solutionIn"/> names (given the
    /// data folder) and captures frame <paramref name="frame"/>; checks a clean exit and a full-size picture and
    /// returns what the game printed.
    /// </summary>
    private static string Play(string name, string level, int frame, Func<string, string> solutionIn, params string[] more) =>
        Play(name, level, frame, solutionIn, 0, more);

    private static string Play(string name, string level, int frame, Func<string, string> solutionIn, int exitCode, params string[] more)
    {
        Display.Require();
        var output = GameProcess.Replay(name, [frame], TimeSpan.FromSeconds(240),
            data => (Path.Combine(MainLevels, $"{level}.json"), solutionIn(data)), exitCode, more);

        Assert.DoesNotContain("Exception", output);
        return output;
    }
}
