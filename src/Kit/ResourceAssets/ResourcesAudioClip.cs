/*
 * Fixes the inherited path loading to AudioClip, adding no behaviour itself.
 */
using Engine.Audio;

namespace QVKit.ResourceAssets;

public sealed class ResourcesAudioClip : ResourcesAsset<AudioClip>
{
}
