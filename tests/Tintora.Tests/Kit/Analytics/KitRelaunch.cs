using Testing;

namespace Tintora.Tests.Kit.Analytics;

/// <summary>Two launches of the booted kit on one data folder, as a player quitting (or killed) and coming back.</summary>
internal static class KitRelaunch
{
    /// <summary>Runs <paramref name="first"/> on a fresh install (then one frame, as the process ends), then <paramref name="then"/> on the next launch.</summary>
    public static void Run(Action<KitHost> first, Action<KitHost> then)
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-kit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                first(kit);
                kit.Host.RunFrames(1);
            }
            using var again = new KitHost(dataDirectory: data);
            again.RunUntilInitialized();
            then(again);
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }
}
