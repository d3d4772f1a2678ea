using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// A scripted clip: tracks that each drive a value over part of the clip with an ease, and named events at chosen
/// times. Built once, played by a <see cref="StateAnimator"/>; the same timeline can serve many animators.
/// </summary>
public sealed class Timeline
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, string Name)> _events = [];

    public Timeline(string name) => Name = name;

    public string Name { get; }

    /// <summary>The end of the last track or event, in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>Plays again from the start when it ends (idle loops).</summary>
    public bool Loop { get; init; }

    public IReadOnlyList<(float Time, string Name)> Events => _events;

    /// <summary>A track that calls <paramref name="apply"/> with the eased progress 0..1 over its span.</summary>
    public Timeline Add(float start, float duration, Action<float> apply, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(apply);
        _tracks.Add(new Track(start, MathF.Max(0f, duration), ease, apply));
        Length = MathF.Max(Length, start + MathF.Max(0f, duration));
        return this;
    }

    public Timeline Float(float start, float duration, Action<float> setter, float from, float to, Ease ease = Ease.Linear) =>
        Add(start, duration, t => setter(from + (to - from) * t), ease);

    public Timeline Vector(float start, float duration, Action<Vector3> setter, Vector3 from, Vector3 to, Ease ease = Ease.Linear) =>
        Add(start, duration, t => setter(Vector3.Lerp(from, to, t)), ease);

    public Timeline Color(float start, float duration, Action<Color> setter, Color from, Color to, Ease ease = Ease.Linear) =>
        Add(start, duration, t => setter(Engine.Color.LerpUnclamped(from, to, t)), ease);

    /// <summary>A named event raised when playback passes <paramref name="time"/>.</summary>
    public Timeline Event(float time, string name)
    {
        var at = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(at, (time, name));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>Applies every track that has started, at time <paramref name="time"/>.</summary>
    internal void Apply(float time, float previous)
    {
        foreach (var track in _tracks)
        {
            // A track is written while inside its span, and once more when the time jumps past its end.
            if (time < track.Start || (previous > track.Start + track.Duration && time > track.Start + track.Duration))
            {
                continue;
            }
            var raw = track.Duration <= 0f ? 1f : Math.Clamp((time - track.Start) / track.Duration, 0f, 1f);
            track.Apply(Easing.Evaluate(track.Ease == Ease.Unset ? Ease.Linear : track.Ease, raw));
        }
    }

    private sealed record Track(float Start, float Duration, Ease Ease, Action<float> Apply);
}
