using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The boosters in the window, played as a player through a level that unlocks the punch: its unlock screen, the
/// tutorial mask over its button, its execution view with the icon's flight, the bar with its stock, price and lock
/// badges, the frost of a time freeze over the clock and the purchase popup of a spent booster; screenshots go to
/// artifacts/screenshots.
/// </summary>
public sealed class BoosterScreensTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-10.json");

    [SkippableFact]
    public void A_new_booster_is_presented_taught_armed_and_declined_and_a_spent_freeze_opens_its_purchase_popup()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("BoosterUnlock shown", 1500),
            Step("wait", 40),
            Capture("booster-1-unlock"),
            Step("tap", "BoosterUnlock/ClaimButton"),
            Until("TutorialMaskView shown", 300),
            Step("wait", 45),
            Capture("booster-2-tutorial-mask"),
            Step("tap", "TutorialMaskView/UseButton"),
            Until("BoosterExecutionView shown", 120),
            Step("wait", 14),
            Capture("booster-3-punch-icon-flight"),
            Step("wait", 100),
            Capture("booster-4-punch-execution"),
            Step("tap", "BoosterExecutionView/CloseButton"),
            Until("BoosterExecutionView hidden", 120),
            Step("wait", 70),
            Capture("booster-5-bar"),
            Step("tap", "GameplayView/FreezeTimeBoosterUseView/Slider/Face"),
            Until("FreezeTimeView shown", 120),
            Step("wait", 40),
            Capture("booster-6-freeze-frost"),
            Step("wait", 30),
            Step("tap", "GameplayView/FreezeTimeBoosterUseView/Slider/Face"),
            Until("BuyBoosterPopup shown", 120),
            Step("wait", 40),
            Capture("booster-7-purchase-popup"),
            Step("tap", "BuyBoosterPopup/CloseButton"),
            Until("BuyBoosterPopup hidden", 120),
        ];
        var output = GameProcess.Script("boosters", TimeSpan.FromSeconds(180), 5000, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentLevel", 9), ("PreDefinedLevel", 9), ("Coins", 1000), ("BoosterTimeFreezeInventory", 1),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1), ("BoosterPunchInventory", 2));
            ScriptSteps.KeepJourneyOfferAway(data);
            return (script, ["--level", Level]);
        });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
