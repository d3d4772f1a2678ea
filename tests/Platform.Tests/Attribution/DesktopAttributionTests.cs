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
        Assert.Equal(["session_start", "purchase"], written.Select(e => (string)e["token"]!));
        Assert.Equal("device-1", (string)written[1]["callbackParameters"]!["nakama.deviceId"]!);
        Assert.Equal(1.99, (double)written[1]["revenue"]!);

        var first = await AdIdOf(sdk);
        var again = await AdIdOf(new DesktopAttribution(_folder, time));
        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
    }

    private static Task<string> AdIdOf(IAttributionSdk sdk)
    {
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
