using Engine.Logging;
using Newtonsoft.Json;

namespace Platform.Ads;

/// <summary>
/// How the simulated network behaves; a setting file or a test changes it at any time. Ready flags make the network
/// refuse; display failures accept the ad and then end it at once unwatched.
/// </summary>
public sealed class SimulatedAdSettings
{
    public bool InterstitialReady { get; set; } = true;

    public bool RewardedReady { get; set; } = true;

    public bool BannerAvailable { get; set; } = true;

    public bool InterstitialDisplayFails { get; set; }

    public bool RewardedDisplayFails { get; set; }

    /// <summary>Seconds before the close button shows (and a rewarded ad earns its reward).</summary>
    public float CountdownSeconds { get; set; } = 5f;

    public float BannerHeight { get; set; } = 150f;

    public double InterstitialRevenue { get; set; } = 0.012;

    public double RewardedRevenue { get; set; } = 0.025;

    public double BannerRevenue { get; set; } = 0.0008;

    public string NetworkName { get; set; } = "simulated";

    /// <summary>
    /// The settings in <paramref name="path"/> over the defaults; a missing file gives the defaults, a broken one
    /// too, with a warning naming the file.
    /// </summary>
    public static SimulatedAdSettings Load(string path)
    {
        var settings = new SimulatedAdSettings();
        if (!File.Exists(path))
        {
            return settings;
        }
        try
        {
            JsonConvert.PopulateObject(File.ReadAllText(path), settings);
            settings.CountdownSeconds = Math.Clamp(settings.CountdownSeconds, 0f, 120f);
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SimulatedAdNetwork] {path} cannot be read ({e.Message}); the default ad settings are used.");
            return new SimulatedAdSettings();
        }
    }
}
