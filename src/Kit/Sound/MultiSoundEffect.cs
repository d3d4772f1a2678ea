using Engine.Audio;
using QVKit.Utils;

namespace QVKit.Sound;

/// <summary>An effect with several clips (by name), one of which plays each time.</summary>
public sealed class MultiSoundEffect
{
    public SoundType Type { get; set; }

    public List<string> Clip { get; set; } = [];

    public float Volume { get; set; } = 1f;

    public ValueRange Pitch { get; set; } = new(1f, 1f);

    public AudioClip? ClipAt(int index) => index >= 0 && index < Clip.Count ? SoundClips.Get(Clip[index]) : null;
}
