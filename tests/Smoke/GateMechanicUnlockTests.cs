using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>The first level of a gate mechanic presents it on the unlock screen before play.</summary>
public sealed class GateMechanicUnlockTests
{
    /// <summary>Level 11's unlock screen, its heading under the HUD.</summary>
    [SkippableFact]
    public void Level_11_shows_its_unlock_screen_under_the_hud() => ShowsUnlockScreen(11, "mechanic-unlock-level-11");

    [SkippableTheory]
    [InlineData(41, "toggle")]
    [InlineData(44, "frozen")]
    [InlineData(47, "shifting")]
    [InlineData(50, "switching")]
    [InlineData(53, "swapping")]
    [InlineData(56, "blocker")]
    public void The_first_level_of_a_gate_mechanic_shows_its_unlock_screen(int level, string name) => ShowsUnlockScreen(level, $"gate-unlock-{name}");

    /// <summary>Plays from the home screen into <paramref name="level"/> and captures its mechanic's unlock screen as <paramref name="capture"/>.</summary>
    internal static void ShowsUnlockScreen(int level, string capture)
    {
        Display.Require();
        JsonObject[] steps =
        [
            Until("GameMenu shown"),
            .. CloseProfileGreeting(),
            .. ReachHome(),
            .. (level >= BattlePassUnlockLevel ? CloseBattlePassJoin() : []),
            Step("wait", 60),
            Step("tap", "GameMenu/PlayButton"),
            .. (level >= StreakUnlockLevel ? StartFromPreLevelScreen() : []),
            Until("MechanicsUnlock shown", 900),
            Step("wait", 180),
            Capture(capture),
        ];
        var output = GameProcess.Script(capture, TimeSpan.FromSeconds(120), 3000, data =>
        {
            // The saved level counts from 0.
            DataFolder.SeedPreferences(data, ("CurrentLevel", level - 1), ("PreDefinedLevel", level - 1));
            KeepJourneyOfferAway(data);
            KeepPirateQuestAway(data);
            return (steps, []);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
