using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pre-level power-up screen in the window, with a streak held: the plane of its tier and the bar to the last
/// tier, its info screen, a rocket selected and placed on a block at the start; in the dark theme the purchase popup of an empty extra
/// time over it. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PreLevelPowerupsTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-10.json");

    [SkippableTheory]
    // Stored numbers: the theme (Light 0, Dark 1) and the language (English 0, German 1, Russian 10).
    [InlineData(0, 0, "light")]
    [InlineData(1, 0, "dark")]
    [InlineData(0, 1, "german")]
    [InlineData(1, 10, "russian-dark")]
    public void The_pre_level_screen_shows_the_streak_and_a_selected_rocket_lands_on_a_block_at_the_start(int theme, int language, string name)
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("PrelevelPowerUps shown", 1500),
            Step("wait", 40),
            Capture($"prelevel-{name}-1-screen"),
            Step("tap", "PrelevelPowerUps/InfoButton"),
            Until("StreakInfoView shown", 120),
            Step("wait", 40),
            Capture($"prelevel-{name}-1-streak-info"),
            Step("tap", "StreakInfoView/CloseButton"),
            Until("StreakInfoView hidden", 120),
            Step("wait", 10),
            Step("tap", "PrelevelPowerUps/Powerup1/Container"),
            Step("wait", 30),
            Capture($"prelevel-{name}-2-rocket-selected"),
            Step("tap", "PrelevelPowerUps/Powerup2/Container"),
            Until("BuyPrelevelPowerupPopup shown", 120),
            Step("wait", 40),
            Capture($"prelevel-{name}-3-purchase-popup"),
            Step("tap", "BuyPrelevelPowerupPopup/CloseButton"),
            Until("BuyPrelevelPowerupPopup hidden", 120),
            Step("wait", 10),
            Step("tap", "PrelevelPowerUps/StartButton"),
            Until("PrelevelPowerUps hidden", 120),
            Step("wait", 20),
            Capture($"prelevel-{name}-4-rocket-landing"),
            Step("wait", 60),
            Capture($"prelevel-{name}-5-rocket-on-block"),
        ];
        var output = GameProcess.Script("prelevel-" + name, TimeSpan.FromSeconds(120), 2000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language), ("CurrentLevel", 29), ("PreDefinedLevel", 29), ("StreakCount", 3), ("StreakTierIndex", 0),
                ("PowerupRocketInventory", 2), ("PowerupExtraTimeInventory", 0), ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
                ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1), ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1));
            ScriptSteps.KeepJourneyOfferAway(data);
            ScriptSteps.KeepPirateQuestAway(data);
            return (script, ["--level", Level]);
        });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
        Assert.DoesNotContain("is not placed", output);
    }
}
