using Engine.Assets;

namespace QVKit.ResourceAssets;

/// <summary>A reference to an object template, looked up by name in the template registry on every request.</summary>
public sealed class ResourcesTemplate : ResourcesAsset<Template>
{
    public override void LoadAsset(string resourcesPath, Action<Template?>? loadCallback)
    {
        ArgumentNullException.ThrowIfNull(resourcesPath);
        loadCallback?.Invoke(Resources.Templates.Get(resourcesPath));
    }
}
