using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The shipped events' home buttons locked (first level) and unlocked (level 20, past the profile greeting and the join
/// popups of the pass and the quest) in both looks. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class EventButtonThemesTests
{
    [SkippableTheory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    public void The_event_buttons_take_each_looks_colours_locked_and_unlocked(int theme, int level)
    {
        Display.Require();
        var name = $"event-buttons-{(theme == 0 ? "light" : "dark")}-{(level == 1 ? "locked" : "unlocked")}";
        List<JsonObject> script = [.. ReachHome(), .. level > 1 ? CloseUnlockPopups() : [], Step("wait", 90), Capture(name)];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(180), 4000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLevel", level), ("PreDefinedLevel", level));
            return ([.. script], []);
        });

        Assert.Contains($"[--script] {script.Count} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>The profile greeting and the pass's and the quest's join popups that a player past their levels meets at home.</summary>
    private static JsonObject[] CloseUnlockPopups() =>
    [
        .. CloseProfileGreeting(),
        Until("BattlePassJoinView shown"),
        Step("wait", 40),
        Step("tap", "BattlePassJoinView/CloseButton"),
        Until("BattlePassJoinView hidden"),
        Until("PirateQuestJoinView shown"),
        Step("wait", 40),
        Step("tap", "PirateQuestJoinView/CloseButton"),
        Until("PirateQuestJoinView hidden"),
        Step("wait", 60),
    ];
}
