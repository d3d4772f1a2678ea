using Engine.Rendering;

namespace QVKit.ResourceAssets;

public sealed class ResourcesMaterial : ResourcesAsset<Material>
{
    public void SetMaterial(Renderer renderer) => SetMaterial(renderer, 0);

    /// <summary>Loads the material into the renderer's shared material slot (a renderer has the one slot, 0).</summary>
    /// <exception cref="ArgumentOutOfRangeException">A slot other than 0.</exception>
    public void SetMaterial(Renderer renderer, int index)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
        LoadAsset(material => renderer.SharedMaterial = material);
    }
}
