/*
 * Checks that desktop attribution holds its entries back during the start delay and writes them to
 * a JSON-lines file in its folder once the delay ends. The tests start the SDK with DelayStart
 * set, track something, find the file still empty, call EndStartDelay and read the entries back.
 * Start has to come before the tracking calls, and the folder is new for each test instance. A
 * second SDK object over the same folder plays the part of a later run.
 */
using Engine.Timing;
using Platform.Attribution;
using Platform.Publisher;

namespace Platform.Tests.Attribution;

public sealed class DesktopAttributionTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-attribution-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task The_device_id_is_made_once_and_events_are_held_back_until_the_start_delay_ends()
    {
        var time = new ManualTimeSource(new DateTime(2024, 6, 10, 0, 0, 0, DateTimeKind.Utc));
        var sdk = new DesktopAttribution(_folder, time);
        sdk.Start(new AttributionSettings("token", "production", DelayStart: true));
        sdk.AddGlobalCallbackParameter("nakama.deviceId", "device-1");
        sdk.TrackEvent(new AttributionEvent("purchase") { Revenue = 1.99, Currency = "USD", TransactionId = "t1" });
        var events = new JsonLinesFile(Path.Combine(_folder, DesktopAttribution.EventsFile));
        Assert.Empty(events.ReadAll());

        sdk.EndStartDelay();

        var written = events.ReadAll();
        // The test never tracks session_start: the SDK adds it by itself, ahead of the held
        // purchase, which is why the purchase is at index 1 below.
        Assert.Equal(["session_start", "purchase"], written.Select(e => (string)e["token"]!));
        Assert.Equal("device-1", (string)written[1]["callbackParameters"]!["nakama.deviceId"]!);
        Assert.Equal(1.99, (double)written[1]["revenue"]!);

        var first = await AdIdOf(sdk);
        // This object shares only the folder and the clock with the first, so the id cannot come
        // from the first one's memory.
        var again = await AdIdOf(new DesktopAttribution(_folder, time));
        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
    }

    [Fact]
    public void Ad_revenue_is_held_back_with_the_events_and_written_with_its_source_network_unit_and_placement()
    {
        var sdk = new DesktopAttribution(_folder, new ManualTimeSource(new DateTime(2024, 6, 10, 0, 0, 0, DateTimeKind.Utc)));
        sdk.Start(new AttributionSettings("token", "production", DelayStart: true));
        sdk.TrackAdRevenue(new AttributionAdRevenue("desktop_mediation", 0.02, "USD") { AdRevenueNetwork = "net", AdRevenueUnit = "unit", AdRevenuePlacement = "level_end" });
        var events = new JsonLinesFile(Path.Combine(_folder, DesktopAttribution.EventsFile));
        Assert.Empty(events.ReadAll());

        sdk.EndStartDelay();

        // Single with a condition allows other entries in the file, such as a session start, and
        // returns the one that matches.
        var revenue = Assert.Single(events.ReadAll(), e => (string?)e["kind"] == "ad_revenue")["adRevenue"]!;
        Assert.Equal(("desktop_mediation", 0.02, "USD", "net", "unit", "level_end"), ((string)revenue["source"]!, (double)revenue["revenue"]!,
            (string)revenue["currency"]!, (string)revenue["network"]!, (string)revenue["adUnit"]!, (string)revenue["placement"]!));
    }

    private static Task<string> AdIdOf(IAttributionSdk sdk)
    {
        // GetAdId answers through a callback, which this turns into a task. SetResult throws on a
        // second call, so the SDK may answer only once.
        var answer = new TaskCompletionSource<string>();
        sdk.GetAdId(answer.SetResult);
        return answer.Task;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
