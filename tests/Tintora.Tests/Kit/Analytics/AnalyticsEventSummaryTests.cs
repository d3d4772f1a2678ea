/*
 * Checks that AnalyticsEventSummary counts the events in each sink's file by name, after two level
 * starts and one fail have been logged through the AnalyticsSystem.
 */
using Platform.Analytics;

namespace Tintora.Tests.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AnalyticsEventSummaryTests
{
    [Fact]
    public void The_summary_counts_each_sinks_events_by_name()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;

        analytics.LevelStart();
        analytics.LevelFail();
        analytics.LevelStart();

        var summary = AnalyticsEventSummary.Summarise(kit.Host.DataDirectory).ToDictionary(f => f.File, f => f.Events);
        var publisher = summary["publisher.jsonl"].ToDictionary(e => e.Name, e => e.Count);
        Assert.Equal((2, 1), (publisher["MissionStarted"], publisher["MissionFailed"]));
        var statistics = summary["game-statistics.jsonl"].ToDictionary(e => e.Name, e => e.Count);
        // The statistics file puts starts and fails under one name, so 2 + 1 gives 3.
        Assert.Equal(3, statistics["progression"]);
    }
}
