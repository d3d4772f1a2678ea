using Engine;
using Engine.Assets;
using Engine.Logging;

namespace QVKit.Utils;

/// <summary>The version and build id a build step writes into the content, for the build label.</summary>
public sealed class BuildRuntimeInfo
{
    public const string ResourcePath = "BuildRuntimeInfoSettings";

    private static (ResourceStore Store, BuildRuntimeInfo Info)? _instance;

    /// <summary>Dotted version, as "1.20.3".</summary>
    public string Version { get; set; } = string.Empty;

    public string BuildId { get; set; } = string.Empty;

    /// <summary>The build information, loaded on first use and kept; null (logged) while the asset is missing.</summary>
    public static BuildRuntimeInfo? Instance
    {
        get
        {
            var store = Runtime.Current.Resources;
            if (_instance is { } kept && ReferenceEquals(kept.Store, store))
            {
                return kept.Info;
            }
            var info = store.Load<BuildRuntimeInfo>(ResourcePath);
            if (info is null)
            {
                Log.Error("You need create asset file before build from context menu \"Assets/Create/Build runtime info settings\"");
                return null;
            }
            _instance = (store, info);
            return info;
        }
    }
}
