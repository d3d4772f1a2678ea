/*
 * Loads Texture by path; ResourcesTexture2D shares its base, yet neither converts to the other.
 */
using Engine.Rendering;

namespace QVKit.ResourceAssets;

public sealed class ResourcesTexture : ResourcesAsset<Texture>
{
}
