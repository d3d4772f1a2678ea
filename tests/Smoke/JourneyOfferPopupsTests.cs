using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The journey offer's popups in the window (<c>--scene jo-popups</c>): the finish popup in its last-chance, collect and
/// continue modes, the purchase popup and the info page, each opened by the scene's buttons for a seeded cycle and
/// closed through its own buttons. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class JourneyOfferPopupsTests
{
    private static JsonObject Button(int index) => Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.3 + index * 0.1 });

    [SkippableFact]
    public void The_finish_popup_s_three_modes_the_purchase_popup_and_the_info_page_open_and_close_in_the_window()
    {
        Display.Require();
        JsonObject[] script =
        [
            Step("wait", 40),
            Button(0),
            Until("JourneyOfferFinishView shown", 120),
            Step("wait", 50),
            Capture("jo-1-last-chance"),
            Step("tap", "JourneyOfferFinishView/Container/CloseButton"),
            Until("JourneyOfferFinishView hidden", 200),
            Button(1),
            Until("JourneyOfferFinishView shown", 120),
            Step("wait", 50),
            Capture("jo-2-collect"),
            Step("tap", "JourneyOfferFinishView/Container/Base/Panel/Content/ClaimButton"),
            Until("JourneyOfferFinishView hidden", 400),
            Button(2),
            Until("JourneyOfferFinishView shown", 120),
            Step("wait", 50),
            Capture("jo-3-continue"),
            Step("tap", "JourneyOfferFinishView/Container/Base/Panel/Content/ContinueButton"),
            Until("JourneyOfferFinishView hidden", 200),
            Button(3),
            Until("JourneyOfferPurchaseView shown", 120),
            Step("wait", 50),
            Capture("jo-4-purchase"),
            Step("tap", "JourneyOfferPurchaseView/Container/CloseButton"),
            Until("JourneyOfferPurchaseView hidden", 200),
            Button(4),
            Until("JourneyOfferInfoView shown", 120),
            Step("wait", 50),
            Capture("jo-5-info"),
            Step("tap", "JourneyOfferInfoView/Container/CloseButton"),
            Until("JourneyOfferInfoView hidden", 200),
        ];
        var output = GameProcess.Script("jo-popups", TimeSpan.FromSeconds(180), 2400, _ => (script, ["--scene", "jo-popups"]));

        Assert.Contains("[jo-popups] journey", output);
    }
}
