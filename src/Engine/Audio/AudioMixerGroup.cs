namespace Engine.Audio;

/// <summary>An output group of the mixer: its level in decibels scales every source routed to it and to its children.</summary>
public sealed class AudioMixerGroup
{
    private float _volumeDecibels;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level; at or below <see cref="AudioMixer.FloorDecibels"/> it is silent.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        set => _volumeDecibels = AudioMixer.ClampDecibels(value);
    }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= AudioMixer.DecibelsToGain(g._volumeDecibels);
            }
            return gain;
        }
    }

    public override string ToString() => Name;
}
