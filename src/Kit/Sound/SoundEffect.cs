using Engine.Audio;
using QVKit.Utils;

namespace QVKit.Sound;

/// <summary>One effect of the assets: its type, the clip (by its name in <see cref="SoundClips"/>), volume and pitch range.</summary>
public sealed class SoundEffect
{
    public SoundType Type { get; set; }

    /// <summary>The clip's name in <see cref="SoundClips"/>.</summary>
    public string Clip { get; set; } = string.Empty;

    public float Volume { get; set; } = 1f;

    public ValueRange Pitch { get; set; } = new(1f, 1f);

    public AudioClip? AudioClip => SoundClips.Get(Clip);
}
