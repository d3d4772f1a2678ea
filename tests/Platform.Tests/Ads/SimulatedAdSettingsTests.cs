/*
 * Checks that SimulatedAdSettings.Load overlays a JSON file on the defaults and falls back to them
 * when it is malformed, not an object or missing.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class SimulatedAdSettingsTests : IDisposable
{
    /// <summary>
    /// Only a path: no file exists until a test writes one. File.Delete ignores a missing file, so
    /// Dispose works either way.
    /// </summary>
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"simulated-ads-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(_path);

    /// <summary>
    /// A countdown of 9999 is cut to 120, and 5 is the default. Properties the file leaves out keep
    /// their defaults.
    /// </summary>
    [Theory]
    [InlineData("""{"InterstitialReady": false, "CountdownSeconds": 2}""", false, 2f)]
    [InlineData("""{"CountdownSeconds": 9999}""", true, 120f)]
    [InlineData("""{"InterstitialReady": fals""", true, 5f)]
    [InlineData("""[1, 2]""", true, 5f)]
    public void A_settings_file_is_read_over_the_defaults_and_a_broken_one_gives_the_defaults(string text, bool ready, float countdown)
    {
        File.WriteAllText(_path, text);

        var settings = SimulatedAdSettings.Load(_path);

        Assert.Equal((ready, countdown, true), (settings.InterstitialReady, settings.CountdownSeconds, settings.RewardedReady));
    }

    [Fact]
    public void Without_a_file_the_defaults_serve_every_ad() =>
        Assert.True(SimulatedAdSettings.Load(_path) is { InterstitialReady: true, RewardedReady: true, BannerAvailable: true, InterstitialDisplayFails: false });
}
