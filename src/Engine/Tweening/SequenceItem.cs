namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: an owned tween over [Start, Start + Length], or a callback at Start.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(float start, TweenHandle tween)
    {
        Start = start;
        Length = tween.TimelineLength;
        Tween = tween;
    }

    public SequenceItem(float start, Action callback)
    {
        Start = start;
        Callback = callback;
    }

    public float Start { get; set; }

    public float Length { get; }

    public TweenHandle? Tween { get; }

    public Action? Callback { get; }

    /// <summary>The sequence pass in which the callback last fired; it fires at most once per pass.</summary>
    public int FiredInPass { get; set; } = -1;
}
