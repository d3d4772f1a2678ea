/*
 * Calls analytics pieces directly that the other analytics tests here reach little or not at all:
 * the progression and attribution sinks, the ad settings and the name attribute. The constructor
 * starts a kit and Dispose ends it, and since xUnit creates a new instance of the class per test,
 * no recorded data passes between kits. Results are read from the game statistics file in the
 * kit's data directory, or from the recording attribution and social SDKs.
 */
using Platform.Attribution;
using Platform.GameStatistics;
using Platform.Publisher;
using Platform.Social;
using QVKit.Analytics;

namespace Tintora.Tests.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AnalyticsDormantPiecesTests : IDisposable
{
    private readonly KitHost _kit = new();

    /// <summary>
    /// The sinks write through the running platform services, so the kit has to be initialised
    /// before a test body runs.
    /// </summary>
    public AnalyticsDormantPiecesTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Reads the file afresh on each call, so it must be called after the events it should find.
    /// </summary>
    private List<Newtonsoft.Json.Linq.JObject> Statistics(string kind) =>
        [.. new JsonLinesFile(Path.Combine(_kit.Host.DataDirectory, JsonLinesGameStatistics.FileName)).ReadAll().Where(e => (string?)e["kind"] == kind)];

    [Fact]
    public void Economy_flows_reach_the_game_statistics_as_coin_resources_named_by_their_source()
    {
        var sink = new AnalyticsProgressionLogger();

        sink.LogEconomySourceEvent(50f, "level_win");
        sink.LogEconomySinkEvent(900f, "revive");

        // The source is given once but fills both itemType and itemId, so "level_win" appears
        // twice in the row.
        Assert.Equal([("Source", "Coins", 50f, "level_win", "level_win"), ("Sink", "Coins", 900f, "revive", "revive")],
            Statistics("resource").Select(e => ((string)e["flowType"]!, (string)e["currency"]!, (float)e["amount"]!, (string)e["itemType"]!, (string)e["itemId"]!)));
    }

    [Fact]
    public void A_business_event_reaches_the_game_statistics_without_its_receipt_in_the_clear_and_the_ios_form_sends_nothing()
    {
        var sink = new AnalyticsProgressionLogger();

        // The iOS call comes first and must leave no trace: the single business row below has to
        // be the Android one.
        sink.LogBusinessIOSEvent("USD", 199, "coins", "coins_pack_1", "market", "ios-receipt");
        sink.LogBusinessAndroidEvent("USD", 199, "coins", "coins_pack_1", "market", "receipt-text-7", "signature-text-7");

        var business = Assert.Single(Statistics("business"));
        Assert.Equal(("USD", 199, "coins", "coins_pack_1", "market"),
            ((string)business["currency"]!, (int)business["amount"]!, (string)business["itemType"]!, (string)business["itemId"]!, (string)business["cartType"]!));
        // A SHA-256 hash written as hexadecimal is 64 characters long. The next check makes sure
        // that receipt and signature are hashed separately.
        Assert.Equal(64, ((string)business["receiptSha256"]!).Length);
        Assert.NotEqual((string)business["receiptSha256"]!, (string)business["signatureSha256"]!);
        // Searches the raw text of the whole file, so a receipt in any field would be found, not
        // just in the ones checked above.
        var file = File.ReadAllText(Path.Combine(_kit.Host.DataDirectory, JsonLinesGameStatistics.FileName));
        Assert.DoesNotContain("receipt-text-7", file, StringComparison.Ordinal);
        Assert.DoesNotContain("signature-text-7", file, StringComparison.Ordinal);
    }

    [Fact]
    public void The_attribution_sink_tracks_ad_revenue_in_dollars_with_the_ads_network_unit_and_placement()
    {
        new AnalyticsAttributionLogger().LogAdRevenueEvent(new AdInfo("level_end", "network_a", "unit_1", "INTER", 0.02, "exact"));

        var revenue = Assert.Single(_kit.Attribution.AdRevenues);
        // Compares the whole record, so an extra or missing property fails as well as a wrong
        // amount.
        Assert.Equal(new AttributionAdRevenue(AnalyticsAttributionLogger.AdRevenueSource, 0.02, "USD")
        {
            AdRevenueNetwork = "network_a",
            AdRevenueUnit = "unit_1",
            AdRevenuePlacement = "level_end",
        }, revenue);
    }

    [Fact]
    public void The_ad_settings_hand_the_data_processing_options_to_the_social_sdk_and_leave_tracking_alone()
    {
        var social = (RecordedSocialSdk)SocialPlatform.Current;
        // Calls recorded before this point are skipped later, so the check covers just the three
        // calls below.
        var before = social.Calls.Count;

        AdSettings.SetAdvertiserTrackingEnabled(true);
        AdSettings.SetDataProcessingOptions(["LDU"]);
        AdSettings.SetDataProcessingOptions(["LDU"], 1, 1000);

        // Three calls give two entries: the tracking switch does not reach the social SDK. The
        // short overload is passed on without country and state numbers being filled in.
        Assert.Equal(["SetDataProcessingOptions([LDU])", "SetDataProcessingOptions([LDU], 1, 1000)"], social.Calls.Skip(before));
    }

    [Fact]
    public void The_analytics_name_label_keeps_its_name()
    {
        var usage = Assert.Single(typeof(AnalyticsNameAttribute).GetCustomAttributes(typeof(AttributeUsageAttribute), false).Cast<AttributeUsageAttribute>());

        Assert.Equal("level_start", new AnalyticsNameAttribute("level_start").Name);
        Assert.False(usage.AllowMultiple);
    }
}
