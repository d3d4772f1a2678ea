/*
 * Maps clip names to recipes that build sounds with ClipSynth, and caches each result. Get finds
 * the recipe, then under a lock returns the cached clip or runs the recipe and stores what it
 * made. Recipes end in Make, which normalises the synth's samples and wraps them in an AudioClip;
 * Arpeggio, Jingle and CalmTrack build the synths of three of them. SoundEffect reaches Get
 * through its Clip name, and SoundSystem fills the cache at start-up through Prewarm.
 */
using Engine.Audio;
using static QVKit.Sound.ClipSynth;

namespace QVKit.Sound;

/// <summary>
/// The game's sounds, synthesised in code when first asked for (the sound system asks for all of them at start-up),
/// so the game ships no audio files. Effect and track records name their clips here.
/// </summary>
public static class SoundClips
{
    /// <summary>
    /// The text is the lookup key, compared ordinally, so changing a value makes Get return null
    /// for a SoundEffect whose Clip still holds the old one. A new name needs a recipe below too.
    /// </summary>
    public const string ButtonClick = "ButtonClick";
    public const string BlockPickUp = "BlockPickUp";
    public const string BlockDrop = "BlockDrop";
    public const string BlockExit = "BlockExit";
    public const string Coin = "Coin";
    public const string Star = "Star";
    public const string LevelWin = "LevelWin";
    public const string LevelFail = "LevelFail";
    public const string CalmLoop = "CalmLoop";

    /// <summary>
    /// Each recipe is a lambda, so nothing is synthesised until Get runs it. It passes its own key
    /// to Make so that the clip's name and key agree. The table is not written after construction,
    /// which is why Get can read it outside the lock.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal)
    {
        [ButtonClick] = () => Make(ButtonClick, new ClipSynth(0.08f)
            .Tone(0f, 0.06f, 1400f, 700f, Wave.Sine, 0.8f, 0.002f)
            .Noise(0f, 0.015f, 6000f, 2000f, 0.25f, 0.1f)),
        [BlockPickUp] = () => Make(BlockPickUp, new ClipSynth(0.14f)
            .Tone(0f, 0.12f, 330f, 660f, Wave.Triangle, 0.7f, 0.01f, 0.3f)),
        [BlockDrop] = () => Make(BlockDrop, new ClipSynth(0.18f, 2)
            .Tone(0f, 0.16f, 190f, 80f, Wave.Sine, 0.9f, 0.003f)
            .Noise(0f, 0.03f, 3000f, 800f, 0.3f, 0.1f)),
        [BlockExit] = () => Make(BlockExit, new ClipSynth(0.42f, 3)
            .Noise(0f, 0.4f, 400f, 4000f, 1f, 0.55f)
            .Tone(0.05f, 0.3f, 300f, 900f, Wave.Sine, 0.15f, 0.1f)),
        [Coin] = () => Make(Coin, new ClipSynth(0.32f)
            .Tone(0f, 0.08f, Note(14), Note(14), Wave.Square, 0.4f, 0.002f)
            .Tone(0.07f, 0.24f, Note(19), Note(19), Wave.Square, 0.45f, 0.002f)),
        [Star] = () => Make(Star, Arpeggio(0.5f, [15, 19, 22, 27], 0.07f, 0.35f, Wave.Sine, 0.6f)),
        [LevelWin] = () => Make(LevelWin, Jingle()),
        [LevelFail] = () => Make(LevelFail, new ClipSynth(1.1f)
            .Tone(0f, 0.26f, Note(-2), Note(-2), Wave.Saw, 0.35f, 0.01f)
            .Tone(0.25f, 0.26f, Note(-3), Note(-3), Wave.Saw, 0.35f, 0.01f)
            .Tone(0.5f, 0.6f, Note(-4), Note(-6), Wave.Saw, 0.4f, 0.01f)
            .Tone(0f, 1.1f, Note(-26), Note(-27), Wave.Sine, 0.3f, 0.02f)),
        [CalmLoop] = () => Make(CalmLoop, CalmTrack(), 0.6f),
    };

    /// <summary>
    /// Read and written only while _gate is held.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    public static IEnumerable<string> Names => _recipes.Keys;

    /// <summary>The clip of that name, made once and shared; null when no recipe has the name.</summary>
    public static AudioClip? Get(string? name)
    {
        // Null is tested first because a dictionary lookup throws on a null key.
        if (name is null || !_recipes.TryGetValue(name, out var recipe))
        {
            return null;
        }
        lock (_gate)
        {
            if (!_made.TryGetValue(name, out var clip))
            {
                // Running the recipe inside the lock keeps two threads from both making one clip.
                // If it throws, nothing is stored and the next call tries again.
                clip = recipe();
                _made[name] = clip;
            }
            return clip;
        }
    }

    /// <summary>Makes every clip now, so the first press does not pay for it.</summary>
    public static void Prewarm()
    {
        foreach (var name in _recipes.Keys)
        {
            Get(name);
        }
    }

    private static AudioClip Make(string name, ClipSynth synth, float peak = 0.9f) =>
        new(name, synth.Normalize(peak).Samples, SampleRate);

    private static ClipSynth Arpeggio(float seconds, int[] notes, float step, float ring, Wave wave, float volume)
    {
        var synth = new ClipSynth(seconds);
        for (var i = 0; i < notes.Length; i++)
        {
            // Star's step of 0.07 starts its four notes at 0, 0.07, 0.14 and 0.21 s; with a ring
            // of 0.35 s they overlap.
            synth.Tone(i * step, ring, Note(notes[i]), Note(notes[i]), wave, volume, 0.003f, 0.2f);
        }
        return synth;
    }

    private static ClipSynth Jingle()
    {
        var synth = new ClipSynth(1.6f);
        int[] run = [3, 7, 10, 15];
        for (var i = 0; i < run.Length; i++)
        {
            synth.Tone(i * 0.12f, 0.3f, Note(run[i]), Note(run[i]), Wave.Triangle, 0.5f, 0.004f, 0.25f);
        }
        foreach (var note in new[] { 15, 19, 22 })
        {
            // The chord starts at 0.5 s, while the last note of the run (0.36 to 0.66 s) still
            // sounds, and ends with the clip at 1.6 s.
            synth.Tone(0.5f, 1.1f, Note(note), Note(note), Wave.Triangle, 0.35f, 0.01f, 0.25f);
        }
        return synth.Tone(0.5f, 1.1f, Note(-9), Note(-9), Wave.Sine, 0.4f, 0.01f);
    }

    /// <summary>
    /// Sixteen seconds at 90 beats a minute: four soft chords with a plucked arpeggio over them; every note ends
    /// inside the clip, so it loops without a seam.
    /// </summary>
    private static ClipSynth CalmTrack()
    {
        const float beat = 60f / 90f;
        var bars = new[]
        {
            new[] { -9, -5, -2, 2 },
            new[] { -12, -9, -5, -2 },
            new[] { -16, -12, -9, -5 },
            new[] { -14, -10, -7, -2 },
        };
        // 24 beats of 2/3 s make 16 s: four bars of 6 beats, starting at 0, 4, 8 and 12 s.
        var synth = new ClipSynth(beat * 24f, 7);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * beat * 6f;
            foreach (var note in bars[bar])
            {
                synth.Tone(at, beat * 5.8f, Note(note), Note(note), Wave.Sine, 0.18f, 0.6f, 0.15f);
            }
            synth.Tone(at, beat * 5.8f, Note(bars[bar][0] - 12), Note(bars[bar][0] - 12), Wave.Sine, 0.22f, 0.3f);
            for (var step = 0; step < 12; step++)
            {
                // step % 4 walks the chord, and the offset is 12 for steps 0-3 and 8-11 but 24 for
                // steps 4-7. In the first bar, step 5 gives -5 + 24 = 19.
                var note = bars[bar][step % 4] + (step % 8 < 4 ? 12 : 24);
                synth.Tone(at + step * beat / 2f, beat * 1.2f, Note(note), Note(note), Wave.Triangle, 0.09f, 0.004f, 0.1f);
            }
        }
        return synth;
    }
}
