/*
 * Checks the audio path from volume to samples: linear volume turned into decibels, gains
 * multiplied down the mixer's groups, and playback moving through a clip. Playback is driven
 * either by calling Render directly with a device installed, or by running host frames with none
 * installed by the test.
 */
using Engine;
using Engine.Audio;
using Testing;

namespace Engine.Tests.Audio;

[Collection("Runtime")]
public sealed class AudioMixingTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Above the floor the result is 20 times the base-10 logarithm of the volume, so 0.5 gives
    /// -6.0206. Zero and negative volumes have no logarithm and 1e-9 would give -180, so these end
    /// at the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, AudioMixer.FloorDecibels)]
    [InlineData(-1f, AudioMixer.FloorDecibels)]
    [InlineData(1e-9f, AudioMixer.FloorDecibels)]
    public void Linear_volumes_map_to_decibels_with_silence_at_the_floor(float volume, float decibels) =>
        Assert.Equal(decibels, AudioMixer.LinearToDecibels(volume), 3);

    [Fact]
    public void A_group_at_the_floor_is_silent_and_the_levels_of_its_parents_multiply()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat(AudioMixer.MusicVolumeParameter, float.NegativeInfinity);
        mixer.Master.VolumeDecibels = -6.0206f;
        mixer.SetFloat(AudioMixer.SfxVolumeParameter, -6.0206f);

        Assert.Equal(0f, mixer.Music.EffectiveGain);
        // Master and Sfx each stand at about half gain, and 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, mixer.Sfx.EffectiveGain, 3);
        Assert.False(mixer.SetFloat("unknown", 0f));
    }

    [Fact]
    public void A_clip_played_once_is_mixed_through_its_group_and_ends_after_its_length()
    {
        var audio = AudioSystem.For(_host.Runtime);
        var device = new CountingDevice();
        audio.InstallDevice(device);
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 100).ToArray(), 100);
        source.OutputAudioMixerGroup = audio.Mixer.Sfx;
        audio.Mixer.SetFloat(AudioMixer.SfxVolumeParameter, -6.0206f);
        source.Play();

        // Two channels of 60 frames at 100 per second. The clip has 100 samples, so the first
        // render leaves 40 and the second runs out of them and ends in silence.
        var buffer = new float[2 * 60];
        audio.Render(buffer);
        Assert.Equal(0.25f, buffer[0], 3);
        Assert.Equal(0.25f, buffer[1], 3);
        Assert.True(source.IsPlaying);
        audio.Render(buffer);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, buffer[^1]);
    }

    [Fact]
    public void On_a_silent_device_playback_moves_on_with_the_frame_time_and_pitch()
    {
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        source.Clip = new AudioClip("second", new float[1000], 1000);
        source.Pitch = 2f;
        source.Play();

        // At pitch 2, 20 frames play 2 × 20/60 = 0.67 s of the one-second clip, and 32 frames play
        // 1.07 s, past its end.
        _host.RunFrames(20, 1.0 / 60.0);
        Assert.True(source.IsPlaying);
        _host.RunFrames(12, 1.0 / 60.0);
        Assert.False(source.IsPlaying);
    }

    private sealed class CountingDevice : IAudioDevice
    {
        public bool IsAvailable => true;

        public string Name => "counting";

        public int SampleRate => 100;

        /// <summary>
        /// Does nothing, so the clip advances through the test's own Render calls.
        /// </summary>
        public void Service(AudioRenderCallback render)
        {
        }

        public void Dispose()
        {
        }
    }
}
