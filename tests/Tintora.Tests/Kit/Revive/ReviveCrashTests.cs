using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Testing;
using Tintora.Tests.Kit.Frame;

namespace Tintora.Tests.Kit.Revive;

/// <summary>
/// The game, in a child process, plays a board that gets stuck and buys the revive with coins, killed with SIGKILL
/// at a spread of moments through the purchase (aimed by its log line and the preferences' temporary file): what is
/// on disk is the wallet and the price ladder's step both before the purchase or both after it, never one of them.
/// </summary>
[Trait("Category", "Game")]
public sealed partial class ReviveCrashTests
{
    private const int StartCoins = 1500;

    public static TheoryData<int, KillMoment.Anchor, double> Moments() => KillMoment.Spread(1);

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    [GeneratedRegex(@"\[ReviveSystem\] A \w+ revive is bought for (\d+) coins\.")]
    private static partial Regex Bought();

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void A_coin_revive_killed_at_any_moment_leaves_the_coins_and_the_price_step_before_or_after_it_whole(int revive, KillMoment.Anchor anchor, double delayMs)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        Assert.Equal(1, revive);
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "revive-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // Past the free revives, with the coins for one, on level 10 whose booster screens were seen.
            var seed = ChildGameProcess.ReadPreferences(data);
            foreach (var (key, value) in new[]
            {
                ("CurrentLevel", 9), ("PreDefinedLevel", 9), ("ReviveFreeRevivesUsed", 1), ("Coins", StartCoins),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
                ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
            })
            {
                seed.SetInt(key, value);
            }
            seed.Save();
            var (level, solution) = SampleLevels.Stuck(data);
            using (var game = ChildGameProcess.Script(data, "revive", [
                Step("solve", solution),
                new JsonObject { ["until"] = "Revive shown", ["frames"] = 900 },
                Step("wait", 60),
                Step("tap", "Revive/ReviveWithCoinsButton"),
                Step("wait", 600),
            ], 6000, "--level", level))
            {
                KillMoment.WaitForLogLine(game, "revive is bought for ");
                KillMoment.Aim(anchor, delayMs, Path.Combine(data, "prefs.json.tmp"));
                game.Kill();
            }

            var log = File.ReadAllText(Path.Combine(data, "tintora.log"));
            var cost = int.Parse(Bought().Match(log).Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(cost > 0, log);
            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            var prefs = ChildGameProcess.ReadPreferences(data);
            var stepped = prefs.GetInt("ReviveCoinRevivesUsed") == 1;
            var coins = prefs.GetInt("Coins");
            Assert.True(coins == (stepped ? StartCoins - cost : StartCoins), $"price step taken {stepped}, coins {coins}, price {cost}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
