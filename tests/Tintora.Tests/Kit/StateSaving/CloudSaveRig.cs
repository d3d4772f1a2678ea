using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.Cloud.Documents;
using Platform.CloudAuth;
using QVKit.StateSaving;
using Testing;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>
/// A scripted cloud for the cloud save: a document database in memory, the back end's functions over it and a player
/// already signed in on the device, with the shipped cloud-save asset under the transport the test names.
/// </summary>
public sealed class CloudSaveRig
{
    public const string DocumentTransport = nameof(DocumentStateSavingSystem);
    public const string FunctionTransport = nameof(FunctionStateSavingSystem);
    public const string AssetPath = "Assets/Systems/StateSavingSystem";

    public CloudSaveRig(string transport = FunctionTransport, string? assetOverrides = null)
    {
        Transport = transport;
        AssetOverrides = assetOverrides;
        Functions = new ScriptedFunctions(Documents);
    }

    public const string FunctionsAddress = "http://127.0.0.1:9/functions/";

    public string Transport { get; }

    public string? AssetOverrides { get; }

    public ScriptedCloudDocuments Documents { get; } = new();

    public ScriptedFunctions Functions { get; }

    public ScriptedCloudAuth Auth { get; } = new() { CurrentUser = new CloudUser("player-1", IsAnonymous: true) };

    /// <summary>The writer calls of the transport, each with the collections it carried.</summary>
    public List<string[]> Writes => Transport == DocumentTransport
        ? [.. Documents.Commits.Select(c => c.Select(w => w.Collection).ToArray())]
        : [.. Functions.Saves.Select(b => ((JObject)b["data"]!).Properties().Select(p => p.Name).ToArray())];

    /// <summary>The cloud for <see cref="KitHost"/>: registers the asset under the transport, then builds the platform.</summary>
    public CloudApp Create(TestHost host)
    {
        var resources = host.Runtime.Resources;
        StateSavingKinds.Register(resources.Kinds);
        var asset = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, AssetPath + ".json")));
        asset["$kind"] = Transport;
        if (Transport == DocumentTransport)
        {
            asset.Remove("_endPointsInfos");
        }
        else
        {
            // Absolute addresses: the platform has no back end, so the experiment layer stays offline as in other kit tests.
            foreach (var endpoint in (JArray)asset["_endPointsInfos"]!)
            {
                endpoint["SaveUserStateUrl"] = FunctionsAddress + "saveUserState";
                endpoint["DeleteUserStateUrl"] = FunctionsAddress + "deleteUserState";
            }
        }
        if (AssetOverrides is not null)
        {
            asset.Merge(JObject.Parse(AssetOverrides));
        }
        resources.LoadFromText<StateSavingSystem>(AssetPath, asset.ToString());
        var remote = new ScriptedRemoteConfig(host.TimeSource);
        remote.Values.Add(new("Level_System", KitHost.HomeStartPayload));
        return new CloudApp(null, remote, Functions, Auth, Documents);
    }
}
