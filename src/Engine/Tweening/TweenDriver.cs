namespace Engine.Tweening;

/// <summary>What a <see cref="Tweener"/> animates: captures its start and writes the value for a progress fraction.</summary>
internal abstract class TweenDriver
{
    /// <summary>Called once, when the tween first advances past its delay.</summary>
    public abstract void Capture(bool relative);

    /// <summary>Writes the value at eased progress <paramref name="progress"/>, offset by whole loops for incremental loops.</summary>
    public abstract void Apply(float progress, int increments);

    public virtual void SetFrom(bool relative) =>
        throw new InvalidOperationException("This kind of tween cannot be played in reverse with From.");
}
