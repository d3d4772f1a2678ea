/*
 * Plays one long script of taps, waits and captures in the game through GameProcess.Script, then
 * judges the text the game printed. The theory runs it once per look, and the callback writes the
 * payloads and preferences into the data folder before the game starts. The steps form a chain: a
 * tap relies on the screen that earlier steps opened or closed, so moving or dropping one can
 * strand those after it. The assertions check the step count and the absence of exceptions; how
 * each stage looks is left to the screenshots.
 */
using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The journey offer in the window, two hours into a window of the shipped schedule (TINTORA_DEV_CLOCK) and open from
/// level 1 (a "JourneyOffer_System" payload): the join popup from home, its growth into the track, the first-join
/// onboarding with its info page and card spotlight, the purchase through the desktop store's dialog with the locks
/// opening down the track, a claim stamp, and after a won level the menu button's count and the bars filling.
/// Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class JourneyOfferTests
{
    /// <summary>
    /// The look only names the run and its captures, which keeps the two cases' screenshots apart;
    /// the two numbers go unchanged into the CurrentTheme and CurrentLanguage preferences.
    /// </summary>
    [SkippableTheory]
    [InlineData("light", 0, 0)]
    [InlineData("dark-german", 1, 1)]
    public void A_player_joins_is_shown_around_buys_the_track_claims_a_tier_and_sees_a_won_level_fill_the_next(string look, int theme, int language)
    {
        Display.Require();
        var name = "journey-" + look;
        // Order matters around the purchase: Tier1's card is tapped while the track is still
        // locked, and Tier0's card is tapped twice, opening the purchase popup before the buy and
        // claiming the tier after it. The shared BuyButton node is cloned because a JsonNode can
        // have only one parent, and this script is built once per case.
        JsonObject[] script =
        [
            .. ReachHome(),
            Until("JourneyOfferView shown", 600),
            Step("wait", 40),
            Capture($"{name}-1-join"),
            Step("tap", "JourneyOfferView/StartButton"),
            Step("wait", 22),
            Capture($"{name}-2-growing"),
            Until("TutorialMaskView shown", 300),
            Step("wait", 40),
            Capture($"{name}-3-onboarding-pointer"),
            Step("tap", "TutorialMaskView/UseButton"),
            Until("JourneyOfferInfoView shown", 300),
            Step("wait", 40),
            Step("tap", "JourneyOfferInfoView/CloseButton"),
            Until("JourneyOfferInfoView hidden", 300),
            Step("wait", 40),
            Capture($"{name}-4-bar-filling"),
            Step("wait", 90),
            Capture($"{name}-5-card-spotlight"),
            Step("tap", "JourneyOfferView/Blocker"),
            Until("JourneyOfferPurchaseView shown", 300),
            Step("wait", 40),
            Step("tap", "JourneyOfferPurchaseView/CloseButton"),
            Until("JourneyOfferPurchaseView hidden", 300),
            Step("tap", "JourneyOfferView/Tier1/Card"),
            Step("wait", 30),
            Capture($"{name}-6-locked-floater"),
            Step("tap", "JourneyOfferView/Tier0/Card"),
            Until("JourneyOfferPurchaseView shown", 300),
            Step("wait", 40),
            Step("tap", "JourneyOfferPurchaseView/IAPButton"),
            Step("wait", 40),
            Capture($"{name}-7-store-dialog"),
            Step("tapAt", StoreTests.BuyButton.DeepClone()),
            Until("JourneyOfferPurchaseView hidden", 600),
            Step("wait", 30),
            Capture($"{name}-8-locks-opening"),
            Step("wait", 150),
            Capture($"{name}-9-gliding"),
            Step("wait", 330),
            Capture($"{name}-10-unlocked"),
            Step("tap", "JourneyOfferView/Tier0/Card"),
            Step("wait", 20),
            Capture($"{name}-11-claim-stamp"),
            Step("wait", 75),
            Capture($"{name}-12-tick-slam"),
            Step("wait", 100),
            Capture($"{name}-13-claimed"),
            Step("tap", "JourneyOfferView/CloseButton"),
            Until("JourneyOfferView hidden", 300),
            Step("wait", 60),
            Capture($"{name}-14-home-button"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json")),
            Until("LevelComplete shown", 900),
            Step("wait", 200),
            Step("tap", "LevelComplete/NextButton"),
            .. ReachHome(),
            Step("wait", 100),
            Capture($"{name}-15-home-collecting"),
            Step("wait", 160),
            Capture($"{name}-16-home-after-win"),
            Step("tap", "GameMenu/JourneyOfferButton/Unlocked/Disc"),
            Until("JourneyOfferView shown", 300),
            Step("wait", 50),
            Capture($"{name}-17-track-filling"),
            Step("wait", 150),
            Capture($"{name}-18-track-after-win"),
        ];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(600), 9000, data =>
        {
            // The script needs home both at the start and after the win's NextButton.
            // LifeLossTests sets LevelToForceStartGame to 100 to begin inside level 1; the 0 here
            // goes with a script that begins at home.
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0, ["LevelToForceTakeHome"] = 1 });
            // With the offer unlocking at level 1, a player who has not won anything yet already
            // gets it, which the wait for JourneyOfferView straight after the first ReachHome
            // depends on.
            DataFolder.WritePayload(data, "JourneyOffer_System", new JsonObject { ["IsEnabled"] = true, ["UnlockingLevel"] = 1 });
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = "2026-01-01T12:00:00Z" });

        // The length is taken after the spreads are expanded, so the steps of both ReachHome calls
        // are counted and the expected number follows any edit of the script.
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
