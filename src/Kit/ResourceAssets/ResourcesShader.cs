/*
 * Makes both inherited LoadAsset overloads hand their callback a Shader, or null.
 */
using Engine.Rendering;

namespace QVKit.ResourceAssets;

public sealed class ResourcesShader : ResourcesAsset<Shader>
{
}
