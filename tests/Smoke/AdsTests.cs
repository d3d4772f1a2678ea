using System.Text.Json.Nodes;

namespace Smoke;

public sealed class AdsTests
{
    private static readonly string Level = Path.Combine("content", "Levels", "Main", "level-01.json");
    private static readonly string Solution = Path.Combine("content", "Levels", "Main", "level-01.solution.json");

    // Frames from the replay's first touch: the banner is up while the level plays; the block is out by about frame
    // 30 and the interstitial opens before the level-complete screen, counting down its 5 s; at frame 420 it offers
    // its close cross.
    private static readonly int[] AdFrames = [20, 150, 420];

    [SkippableFact]
    public void The_banner_shows_while_playing_and_an_interstitial_counts_down_before_the_level_complete_screen()
    {
        Display.Require();
        var output = GameProcess.Replay("ads", AdFrames, TimeSpan.FromSeconds(120), data =>
        {
            WritePacing(data, consent: false, adBreak: false);
            return (Level, Solution);
        }, "--frames", "900");

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.Contains("[SimulatedAdNetwork] INTER LevelComplete", output);
        Assert.Contains("[SimulatedAdNetwork] BANNER", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableTheory]
    [InlineData("ads-consent", true, false, false)]
    [InlineData("ads-break", false, true, false)]
    [InlineData("ads-timed-end", false, false, true)]
    public void The_screen_before_the_interstitial_shows_in_the_window(string name, bool consent, bool adBreak, bool periodEnded)
    {
        Display.Require();
        var output = GameProcess.Replay(name, [150, 300], TimeSpan.FromSeconds(120), data =>
        {
            WritePacing(data, consent, adBreak);
            if (periodEnded)
            {
                // A timed no-ads period that ran out while the game was closed: the end screen is owed.
                DataFolder.SeedPreferences(data, ("RemoveAdsTimed", 1));
            }
            return (Level, Solution);
        }, "--frames", "500");

        Assert.Contains("[BoardSystem] Level 1 complete.", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_timed_no_ads_grant_shows_its_countdown_screen()
    {
        Display.Require();
        // Given to this game process alone: a variable set on the test process would reach every game the other
        // classes start meanwhile, and their runs would meet the countdown screen.
        var output = GameProcess.Replay("ads-timed", [240], TimeSpan.FromSeconds(120), _ => (Level, Solution), 0, ["--frames", "400"],
            new Dictionary<string, string> { ["TINTORA_GRANT_NO_ADS"] = "3600" });
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>The run's ad rules as the back end serves them: every interstitial at once, the completion's before its screen.</summary>
    /// <summary>Interstitials at every placement at once, with or without the consent and ad-break screens before them, and optionally the banner's close cross.</summary>
    internal static void WritePacing(string data, bool consent, bool adBreak, bool bannerCloseButton = false)
    {
        var rules = new JsonObject
        {
            ["Interstitial"] = new JsonObject
            {
                ["Eligibility"] = new JsonObject { ["CanShow"] = true, ["MetricMode"] = 0, ["UnlockCount"] = 0 },
                ["Placements"] = new JsonObject
                {
                    ["Home"] = true, ["Play"] = true, ["Restart"] = true, ["LevelComplete"] = true, ["LevelFail"] = true, ["BeforeLevelCompleteView"] = true,
                },
                ["SpecialExperience"] = new JsonObject { ["IsEnabled"] = false },
                ["PreInter"] = new JsonObject { ["CanShowConsentView"] = consent, ["CanShowAdBreakView"] = adBreak, ["AdBreakViewDuration"] = 4.0 },
                ["Cooldown"] = new JsonObject { ["MetricMode"] = 0, ["DelaysByMode"] = new JsonArray() },
            },
        };
        if (bannerCloseButton)
        {
            rules["Banner"] = new JsonObject { ["CanShowCloseButton"] = true };
        }
        var payload = new JsonObject { ["NonPayersAdConfigs"] = rules, ["PayersAdConfigs"] = rules.DeepClone() };
        DataFolder.WritePayload(data, "Ads_Configs_V2", payload);
    }
}
