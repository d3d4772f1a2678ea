using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>A run shared by several tests' parts fails the part whose step failed, and leaves the parts before it standing.</summary>
public sealed class SharedScriptTests
{
    [SkippableFact]
    public void A_step_that_fails_in_a_later_part_fails_that_part_and_not_the_one_before()
    {
        Display.Require();
        var run = new SharedScript("shared-script",
        [
            new("home", [.. ReachHome(), Capture("shared-script-home")], 3000, TimeSpan.FromSeconds(120), (540, 960)),
            // The lives popup, which nothing opens: the step runs out of its frames and the game quits with the run failed.
            new("missing-view", [Until("LivesPopup shown", 30), Capture("shared-script-never")], 3000, TimeSpan.FromSeconds(120), (540, 960)),
        ]);

        var home = run.Check("home");
        var failed = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => run.Check("missing-view"));

        Assert.Contains("[--script] Step 2 (", home);
        Assert.Contains("Step 4, the last of missing-view, was not played", failed.Message);
        Assert.Contains("step 3 (", failed.Message);
    }
}
