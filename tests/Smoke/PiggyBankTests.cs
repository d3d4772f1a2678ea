/*
 * Builds one long script of taps, waits, solved levels and captures, runs it against a freshly
 * prepared data folder, and judges the run by the text the game logs. The steps form a single
 * chain: the coins won in one level decide what the piggy's screen does after the next, so none
 * can be moved or dropped alone. Level supplies the steps of one level, while NoInterstitials and
 * the payloads written beforehand keep the chain predictable.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The piggy bank in the window, open from level 1 with 50 coins a level and the break point at 50 (a
/// "PiggyBank_System" payload): the level-complete piggy, the screen's first opening with its info pointer and the info
/// screen, the screen opening by itself once breakable with its marker and free tag, the home button jumping, the free
/// break with its flying coins, and a paid break bought through the desktop store's dialog. Screenshots go to
/// artifacts/screenshots.
/// </summary>
public sealed class PiggyBankTests
{
    /// <summary>
    /// Each case is a full run of its own, with the theme number going into the preferences and the
    /// look only into names. The skippable attribute lets a skip raised in the body be reported as
    /// skipped instead of failed.
    /// </summary>
    [SkippableTheory]
    [InlineData("light", 0)]
    [InlineData("dark", 1)]
    public void The_piggy_fills_over_won_levels_breaks_free_once_and_then_through_the_store(string look, int theme)
    {
        // Stands first so that nothing is prepared or started before the display check.
        Display.Require();
        // Prefixes the run and its captures, so the dark case does not overwrite the light one's
        // pictures.
        var name = "piggy-" + look;
        // The break button is tapped three times, each with another outcome: after level 1 the
        // view stays and must be closed by its own button, after level 2 the break ends with the
        // view hiding itself, and after level 3 the store dialog has to be answered first. The
        // shared BuyButton node is cloned because a JSON node can have only one parent; adding it
        // directly would throw in the second case.
        JsonObject[] script =
        [
            .. ReachHome(),
            .. Level(1),
            Capture($"{name}-1-level-complete"),
            Step("tap", "LevelComplete/NextButton"),
            .. ReachHome(),
            Step("wait", 150),
            Capture($"{name}-2-home-collected"),
            Step("tap", "GameMenu/PiggyButton/Unlocked/Disc"),
            Until("PiggyView shown", 300),
            Until("TutorialMaskView shown", 120),
            Step("wait", 40),
            Capture($"{name}-3-screen-pointer"),
            Step("tap", "TutorialMaskView/UseButton"),
            Until("PiggyInfoView shown", 300),
            Step("wait", 40),
            Capture($"{name}-4-info"),
            Step("tap", "PiggyInfoView/CloseButton"),
            Until("PiggyInfoView hidden", 300),
            Step("tap", "PiggyView/BreakButton"),
            Step("wait", 20),
            Capture($"{name}-5-screen-grey-floater"),
            Step("tap", "PiggyView/CloseButton"),
            Until("PiggyView hidden", 300),
            .. Level(2),
            Step("tap", "LevelComplete/NextButton"),
            Until("PiggyView shown", 900),
            Step("wait", 90),
            Capture($"{name}-6-screen-breakable"),
            Step("tap", "PiggyView/CloseButton"),
            Until("PiggyView hidden", 300),
            Step("wait", 90),
            Capture($"{name}-7-home-jumping"),
            Step("tap", "GameMenu/PiggyButton/Unlocked/Disc"),
            Until("PiggyView shown", 300),
            Step("wait", 60),
            Step("tap", "PiggyView/BreakButton"),
            Step("wait", 20),
            Capture($"{name}-8-free-break-burst"),
            Step("wait", 85),
            Capture($"{name}-9-free-break-coins"),
            Until("PiggyView hidden", 300),
            Step("wait", 120),
            Capture($"{name}-10-home-after-free-break"),
            .. Level(3),
            Step("tap", "LevelComplete/NextButton"),
            // The profile greets a player who reached its level first; the piggy's screen comes after it in the queue.
            .. CloseProfileGreeting(),
            Until("PiggyView shown", 900),
            Step("wait", 90),
            Capture($"{name}-11-screen-paid"),
            Step("tap", "PiggyView/BreakButton"),
            Step("wait", 40),
            Capture($"{name}-12-store-dialog"),
            Step("tapAt", StoreTests.BuyButton.DeepClone()),
            Step("wait", 50),
            Capture($"{name}-13-paid-break"),
            Until("PiggyView hidden", 600),
            Step("wait", 150),
            Capture($"{name}-14-home-after-paid-break"),
        ];
        // The callback fills the data folder and then hands back the script with no extra
        // arguments, so the game starts on its normal path.
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(600), 14000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0, ["LevelToForceTakeHome"] = 1 });
            // Free and paid settings carry the same numbers: one level's 50 coins equal the break
            // point of 50, and three levels give at most 150, well under the capacity of 300.
            DataFolder.WritePayload(data, "PiggyBank_System", new JsonObject
            {
                ["UnlockingLevel"] = 1,
                ["CanGiveFreePiggy"] = true,
                ["IsFreeBreakPointEnabled"] = true, ["FreeCanShowPopUp"] = true, ["FreeMaxCapacity"] = 300, ["FreeBreakPoint"] = 50, ["FreeCoinPerLevel"] = 50,
                ["IsIAPBreakPointEnabled"] = true, ["IAPCanShowPopUp"] = true, ["IAPMaxCapacity"] = 300, ["IAPBreakPoint"] = 50, ["IAPCoinPerLevel"] = 50,
            });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme));
            ScriptSteps.KeepJourneyOfferAway(data);
            // The script has no step that would close an ad or consent screen, so one appearing
            // would leave the next tap or wait without its view.
            NoInterstitials(data);
            return (script, []);
        });

        // The length counts the flattened steps, spread helpers included, so editing the script
        // needs no change here.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.Contains("[PiggyBank] The break of tintora_piggy_bank pays 50 coins.", output);
        // Searches the whole log, so even an exception that was caught and printed fails the run.
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>No interstitial (nor its consent screen) comes between the levels of the run.</summary>
    private static void NoInterstitials(string data)
    {
        var rules = new JsonObject
        {
            ["Interstitial"] = new JsonObject
            {
                ["Eligibility"] = new JsonObject { ["CanShow"] = false, ["MetricMode"] = 0, ["UnlockCount"] = 0 },
                ["Placements"] = new JsonObject
                {
                    ["Home"] = false, ["Play"] = false, ["Restart"] = false, ["LevelComplete"] = false, ["LevelFail"] = false, ["BeforeLevelCompleteView"] = false,
                },
                ["SpecialExperience"] = new JsonObject { ["IsEnabled"] = false },
                ["PreInter"] = new JsonObject { ["CanShowConsentView"] = false, ["CanShowAdBreakView"] = false, ["AdBreakViewDuration"] = 4.0 },
                ["Cooldown"] = new JsonObject { ["MetricMode"] = 0, ["DelaysByMode"] = new JsonArray() },
            },
        };
        // Payers and non-payers get equal rules. The second is a clone because the same node
        // cannot be attached under two keys.
        DataFolder.WritePayload(data, "Ads_Configs_V2", new JsonObject { ["NonPayersAdConfigs"] = rules, ["PayersAdConfigs"] = rules.DeepClone() });
    }

    /// <summary>
    /// Must start on the home screen and ends with the level-complete view still open, leaving the
    /// caller to tap its next button. The number picks the solution file with two digits, so 2
    /// reads level-02.solution.json. The typed empty array gives the conditional its type, which
    /// the bracketed list alone could not.
    /// </summary>
    private static JsonObject[] Level(int level) =>
    [
        Step("tap", "GameMenu/PlayButton"),
        Until("GameplayView shown", 600),
        // The third level asks for notifications first.
        .. level == 3
            ? [Until("NotificationPermissionView shown", 600), Step("wait", 30), Step("tap", "NotificationPermissionView/DontAllowButton"), Until("NotificationPermissionView hidden", 60)]
            : Array.Empty<JsonObject>(),
        Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", $"level-{level:00}.solution.json")),
        Until("LevelComplete shown", 900),
        Step("wait", 200),
    ];
}
