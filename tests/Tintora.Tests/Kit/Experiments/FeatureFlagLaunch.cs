using Platform.Cloud;
using Platform.Web;
using QVKit.DB;
using QVKit.Experiments;
using QVKit.Experiments.FeatureFlags;
using Testing;

namespace Tintora.Tests.Kit.Experiments;

/// <summary>
/// One launch of the feature-flag client and the experiment layer on a headless host over the shipped content, with
/// the evaluation endpoint scripted. Launches sharing a data folder see each other's caches.
/// </summary>
public sealed class FeatureFlagLaunch : IDisposable
{
    public FeatureFlagLaunch(string dataDirectory, Func<Uri, string, WebResponse> evaluation, bool cacheFeatures = true)
    {
        var web = new ScriptedWebRequests { Responder = evaluation };
        Web = web;
        Host = new TestHost(KitHost.ShippedContent, dataDirectory: dataDirectory, services: host => TestHost.LocalServices(host) with
        {
            Cloud = new CloudApp(new Uri("http://127.0.0.1:9/"), new ScriptedRemoteConfig(host.TimeSource), web),
        });
        TorvelGrowthBookInitialization.ApplySettings(new TorvelGrowthBookSettings
        {
            EnableInitialization = true,
            ClientKey = "key-1",
            ThreeLetterGameCode = "TIN",
            CacheFeatures = cacheFeatures,
            FetchTimeoutSeconds = 10,
        });
        Experiments = Host.Runtime.Resources.LoadOrThrow<GrowthbookExperimentSystem>("Assets/Systems/GrowthbookExperimentSystem");
    }

    public TestHost Host { get; }

    public ScriptedWebRequests Web { get; }

    public GrowthbookExperimentSystem Experiments { get; }

    public static WebResponse Answer(string features) => new(true, 200, $$"""{ "status": 200, "features": {{features}} }""");

    public static WebResponse Offline(Uri url, string body) => new(false, 0, string.Empty, "no network");

    /// <summary>Runs one experiment load to its end; returns how often it called back.</summary>
    public int Load(params string[] topics)
    {
        var callbacks = 0;
        var load = Experiments.LoadFromGrowthBook(topics, () => callbacks++);
        Host.RunUntil(() => load.IsCompleted, 20, "The experiment load");
        Assert.Null(load.Exception);
        return callbacks;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
