using Engine;
using QVKit.DB;
using QVKit.Frame;
using QVKit.StandIns;
using Testing;
using Tintora.Boot;

namespace Tintora.Tests;

/// <summary>
/// The game booted on the headless host from the shipped content: boot scene, configuration assets, main scene.
/// Resets the kit's process-wide state before and after.
/// </summary>
public sealed class KitHost : IDisposable
{
    public KitHost(string? dataDirectory = null, Action<SystemConfig>? beforeMainScene = null)
    {
        DBManager.Reset();
        Configs.Reset();
        StandInCallLog.Clear();
        Host = new TestHost(ShippedContent, dataDirectory: dataDirectory);
        Host.Runtime.Scenes.SetBuildList(GameScenes.BuildList());
        var boot = Host.Runtime.Scenes.LoadSceneAsync(GameScenes.BootSceneIndex);
        Host.RunUntil(() => boot.IsDone && Configs.IsInstalled, 10, "Boot");
        beforeMainScene?.Invoke(Configs.SystemConfigs);
    }

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    public TestHost Host { get; }

    public SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>Steps until the main scene has started the kit.</summary>
    public void RunUntilInitialized(int frameBudget = 20) =>
        Host.RunUntil(() => StandInCallLog.Calls.Contains("OfflineGameplayBlockerSystem.Initialize"), frameBudget, "Kit initialisation");

    public void Dispose()
    {
        Host.Dispose();
        Configs.Reset();
        DBManager.Reset();
        StandInCallLog.Clear();
    }
}
