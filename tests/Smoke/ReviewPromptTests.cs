using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The store's review prompt in the window, on the first win past its minimum level: it opens over the level-complete
/// screen only once the rewards have counted up, is answered by name, and NEXT works after it.
/// </summary>
public sealed class ReviewPromptTests
{
    [SkippableFact]
    public void The_prompt_waits_for_the_counted_up_rewards_and_leaves_next_working()
    {
        Display.Require();
        var levels = Path.Combine("content", "Levels", "Main");
        JsonObject[] steps =
        [
            Until("GameplayView shown", 900),
            Step("solve", Path.Combine(levels, "level-09.solution.json")),
            Until("LevelComplete shown", 900),
            Step("wait", 20),
            // While the rewards count up the prompt stays away.
            Until("InAppReviewView hidden", 1),
            Capture("review-1-counting"),
            Until("InAppReviewView shown", 900),
            Step("wait", 40),
            Capture("review-2-prompt"),
            Step("tap", "InAppReviewView/NotNowButton"),
            Until("InAppReviewView hidden", 120),
            Step("wait", 10),
            Step("tap", "LevelComplete/NextButton"),
            Until("LevelComplete hidden", 300),
        ];
        var output = GameProcess.Script("review-prompt", TimeSpan.FromSeconds(150), 3000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentLevel", 8), ("PreDefinedLevel", 8), ("BoosterTimeFreezeUnlockPopupShown", 1),
                ("BoosterTimeFreezeTutorialShown", 1), ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
                ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1));
            KeepJourneyOfferAway(data);
            KeepPirateQuestAway(data);
            return (steps, ["--level", Path.Combine(levels, "level-09.json")]);
        });

        Assert.Contains($"[--script] {steps.Length} steps of", output);
    }
}
