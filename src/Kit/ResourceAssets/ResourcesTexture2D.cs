using Engine.Rendering;

namespace QVKit.ResourceAssets;

/// <summary>A 2D texture: every texture of this engine is one, so it loads the same asset kind as <see cref="ResourcesTexture"/>.</summary>
public sealed class ResourcesTexture2D : ResourcesAsset<Texture>
{
}
