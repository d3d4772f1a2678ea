namespace QVKit.RewardAnimation;

/// <summary>
/// How a count is carried by flying copies: how many fly, what each adds on arrival, and when the whole request is
/// over. The last share is cut to what remains, so the total is exact even when the step overshoots.
/// </summary>
public readonly record struct RewardFlyPlan(int Count, int Objects, int Step)
{
    /// <summary>Extra time after the last flight before the request counts as landed.</summary>
    public const float CompletionSlack = 0.4f;

    public static RewardFlyPlan For(int count, int maxObjects)
    {
        var objects = count <= 0 ? 0 : Math.Min(count, Math.Max(0, maxObjects));
        var step = objects > 0 && count > objects ? (int)Math.Ceiling(count / (double)objects) : 1;
        return new RewardFlyPlan(Math.Max(0, count), objects, step);
    }

    /// <summary>What arrival <paramref name="index"/> (from 0) adds, given everything before it arrived.</summary>
    public int ShareOf(int index) => Math.Clamp(Count - index * Step, 0, Step);

    public IEnumerable<int> Shares()
    {
        for (var i = 0; i < Objects; i++)
        {
            yield return ShareOf(i);
        }
    }

    /// <summary>The flight's length: the configured flight plus one start delay per copy.</summary>
    public float Length(float duration, float inBetweenDelay) => duration + inBetweenDelay * Objects;

    /// <summary>When the completion callback comes, after the request starts.</summary>
    public float CompletionTime(float duration, float inBetweenDelay) => Length(duration, inBetweenDelay) + CompletionSlack;
}
