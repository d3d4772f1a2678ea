/*
 * Boots a KitHost for each test, drives its music and effect systems, and checks what arrives in
 * the audio layer: mixer decibels, playing sources, clips, pitch and sample positions. A test
 * first sets the volume it depends on, then plays, stops or toggles, and runs frames where a clip
 * or a time window has to pass. Results are partly read through the static AudioSystem.Current, so
 * the checks run while the host is still alive. Source counts are compared with a baseline taken
 * just before the action, because the boot may already have used sources.
 */
using Engine.Audio;
using QVKit.Sound;
using Testing;

namespace Tintora.Tests.Kit.Sound;

[Trait("Category", "Game")]
public sealed class SoundSystemTests
{
    [Fact]
    public void Music_switched_on_at_half_volume_sets_about_minus_six_decibels_starts_the_track_and_survives_a_restart()
    {
        // Both launches share this folder, which is how the second one can find the first one's
        // settings. The GUID keeps it apart from other runs.
        var data = Path.Combine(Path.GetTempPath(), "tintora-sound-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                var music = kit.Registry.SoundSystem.MusicSystem;
                // Volume 0 and a stopped track bring the music into the off state whatever the
                // boot did, so the toggle below is a switch-on. MaxVolume is the level it rises
                // to.
                music.MixerSystem.SetMusicVolume(0f);
                music.StopBackgroundMusicEffect(false, false, 0f);
                music.MaxVolume = 0.5f;
                Assert.False(kit.Registry.SoundSystem.IsMusicEnabled);

                kit.Registry.SoundSystem.ToggleMusic();

                Assert.True(AudioSystem.Current.Mixer.GetFloat(AudioMixer.MusicVolumeParameter, out var db));
                // Half amplitude is 20 * log10(0.5) = -6.0206 dB, compared to three decimals.
                Assert.Equal(-6.0206f, db, 3);
                Assert.Equal(MusicType.Gameplay, music.CurrentMusicType);
                Assert.True(music.CurrentBackgroundSource!.IsPlaying);
                Assert.Equal(SoundClips.CalmLoop, music.CurrentBackgroundSource.Clip!.Name);
                kit.Host.RunFrames(1);
            }
            using (var again = new KitHost(dataDirectory: data))
            {
                again.RunUntilInitialized();
                // This launch sets no volume and starts no track itself: both values have to come
                // from what the first launch stored.
                Assert.Equal(0.5f, again.Registry.SoundSystem.MusicSystem.MixerSystem.MusicVolume);
                Assert.Equal(MusicType.Gameplay, again.Registry.SoundSystem.MusicSystem.CurrentMusicType);
            }
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void Music_switched_off_sits_at_the_mixer_floor_and_stops_without_a_fade()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sound = kit.Registry.SoundSystem;
        // The music may be on or off after the boot. Switching it on only when needed makes the
        // next toggle a switch-off in either case.
        if (!sound.IsMusicEnabled)
        {
            sound.ToggleMusic();
        }
        // Kept before the switch-off, so the same source can still be examined afterwards.
        var source = sound.MusicSystem.CurrentBackgroundSource!;

        sound.ToggleMusic();

        // No frame runs between the toggle and these checks, so a fade would still show a playing
        // source here.
        AudioSystem.Current.Mixer.GetFloat(AudioMixer.MusicVolumeParameter, out var db);
        Assert.Equal(AudioMixer.FloorDecibels, db);
        Assert.Equal(0f, AudioSystem.Current.Mixer.Music.EffectiveGain);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Equal(MusicType.None, sound.MusicSystem.CurrentMusicType);
    }

    [Fact]
    public void Playing_the_track_that_plays_does_nothing_unless_it_is_resumed()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var music = kit.Registry.SoundSystem.MusicSystem;
        music.PlayBackgroundMusicEffect(MusicType.Gameplay, false, false, 0f);
        var source = music.CurrentBackgroundSource!;
        // Thirty frames let the track advance, so that a kept position and a reset to 0 can be
        // told apart.
        kit.Host.RunFrames(30);
        var position = source.SamplePosition;

        music.PlayBackgroundMusicEffect(MusicType.Gameplay, false, false, 0f);
        Assert.Equal(position, source.SamplePosition);
        // Only the second argument differs from the call before: with true the same source starts
        // again from sample 0, without a new source being taken.
        music.PlayBackgroundMusicEffect(MusicType.Gameplay, true, false, 0f);
        Assert.Same(source, music.CurrentBackgroundSource);
        Assert.Equal(0, source.SamplePosition);
    }

    [Fact]
    public void Effects_at_volume_zero_take_no_source_and_play_again_once_switched_on()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sfx = kit.Registry.SoundSystem.SfxSystem;
        sfx.MixerSystem.SetSFXVolume(0f);
        var created = sfx.CreatedSourceCount;

        sfx.PlaySoundEffect(SoundType.ButtonClick, false, false);
        Assert.Equal(created, sfx.CreatedSourceCount);

        kit.Registry.SoundSystem.ToggleSfx();
        // The toggle raises the volume from 0 to full, which is what lets the next click through.
        Assert.Equal(1f, sfx.MixerSystem.SFXVolume);
        sfx.PlaySoundEffect(SoundType.ButtonClick, false, false);
        Assert.True(sfx.CreatedSourceCount + sfx.PooledSourceCount > created);
    }

    [Fact]
    public void Two_clicks_in_one_frame_use_two_sources_and_a_later_click_reuses_one_once_the_clip_has_played()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sfx = kit.Registry.SoundSystem.SfxSystem;
        sfx.MixerSystem.SetSFXVolume(1f);
        // At 60 frames a second this is about 6.7 s, time for sounds started during the boot to
        // end before the baseline is taken.
        kit.Host.RunFrames(400);
        var created = sfx.CreatedSourceCount;
        var pooled = sfx.PooledSourceCount;

        sfx.PlaySoundEffect(SoundType.ButtonClick, false, false);
        sfx.PlaySoundEffect(SoundType.ButtonClick, false, false);
        // The pool serves the clicks first and only the shortfall is created: with 0 pooled two
        // sources are new, with 1 pooled one is, with 2 or more none.
        Assert.Equal(created + Math.Max(0, 2 - pooled), sfx.CreatedSourceCount);
        var afterTwo = sfx.CreatedSourceCount;

        // The click lasts well under half a second: both sources are back long before the 5 s of the unique window.
        kit.Host.RunFrames(30);
        // The pool now holds what it had plus whatever was newly created. With 1 pooled before,
        // one source was created and 2 are back.
        Assert.Equal(pooled + afterTwo - created, sfx.PooledSourceCount);
        sfx.PlaySoundEffect(SoundType.ButtonClick, false, false);
        Assert.Equal(afterTwo, sfx.CreatedSourceCount);
    }

    [Fact]
    public void A_unique_effect_started_twice_within_five_seconds_plays_once()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sfx = kit.Registry.SoundSystem.SfxSystem;
        sfx.MixerSystem.SetSFXVolume(1f);
        var playing = PlayingCount();

        sfx.PlaySoundEffect(SoundType.Coin, true, false);
        // One second later the first coin has ended and the second call is refused, so the count
        // is back at its baseline.
        kit.Host.RunFrames(60);
        sfx.PlaySoundEffect(SoundType.Coin, true, false);
        Assert.Equal(playing, PlayingCount());

        // This is 60 + 250 = 310 frames after the first coin, about 5.2 s, but only about 4.2 s
        // after the refused one. A refused call therefore must not restart the window.
        kit.Host.RunFrames(4 * 60 + 10);
        sfx.PlaySoundEffect(SoundType.Coin, true, false);
        Assert.Equal(playing + 1, PlayingCount());
    }

    [Fact]
    public void A_combo_past_the_last_clip_plays_the_last_clip_with_a_higher_pitch()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sfx = kit.Registry.SoundSystem.SfxSystem;
        sfx.MixerSystem.SetSFXVolume(1f);

        sfx.PlayMultiSoundEffect(SoundType.Coin, 7, true, false, false);

        // Step 7 lies beyond the clips of the Coin sequence, so its last clip, Star, is played,
        // with the pitch raised to 1.7.
        var source = AudioSystem.Current.Sources.Last(s => s.IsPlaying && s.Clip?.Name == SoundClips.Star);
        Assert.Equal(1.7f, source.Pitch, 3);
    }

    [Fact]
    public void An_effect_stopped_by_hand_goes_back_to_the_pool_at_once()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var sfx = kit.Registry.SoundSystem.SfxSystem;
        sfx.MixerSystem.SetSFXVolume(1f);
        sfx.PlaySoundEffect(SoundType.BlockExit, false, true);
        var pooled = sfx.PooledSourceCount;

        // The second stop finds nothing left to stop. If it returned the source again, the pool
        // would grow by two and could hand one source to two effects.
        sfx.StopSoundEffect(SoundType.BlockExit);
        sfx.StopSoundEffect(SoundType.BlockExit);

        Assert.Equal(pooled + 1, sfx.PooledSourceCount);
    }

    /// <summary>
    /// Counts coin clips only, so music and other effects that happen to play do not disturb the
    /// comparison.
    /// </summary>
    private static int PlayingCount() => AudioSystem.Current.Sources.Count(s => s.IsPlaying && s.Clip?.Name == SoundClips.Coin);
}
