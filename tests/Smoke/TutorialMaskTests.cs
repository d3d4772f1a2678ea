using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The tutorial mask in the window, through its development hook: the home screen dimmed around the play button with
/// the tapping hand, and the highlighted button leading into the level; screenshots go to artifacts/screenshots.
/// </summary>
public sealed class TutorialMaskTests
{
    [SkippableFact]
    public void The_mask_dims_the_home_screen_around_the_play_button_and_its_button_plays()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("TutorialMaskView shown", 1200),
            Step("wait", 36),
            Capture("tutorial-mask-1-hand-up"),
            Step("wait", 48),
            Capture("tutorial-mask-2-hand-down"),
            Step("tap", "TutorialMaskView/UseButton"),
            Until("TutorialMaskView hidden", 60),
            Until("GameplayView shown", 600),
        ];
        var output = GameProcess.Script("tutorial-mask", TimeSpan.FromSeconds(150), 4000, _ => (script, []),
            new Dictionary<string, string> { ["TINTORA_DEV_TUTORIAL_MASK"] = "1" });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.Contains("[TutorialMask] TINTORA_DEV_TUTORIAL_MASK: the mask shows over the play button.", output);
        Assert.Contains("PerformanceOptimization ----- [Android] Initial Performance Set: ", output);
        Assert.DoesNotContain("Exception", output);
    }
}
