namespace Tintora.Level.Solutions;

/// <summary>The drags that finish a level, in the order they are played.</summary>
public sealed class LevelSolution
{
    public LevelSolution(IReadOnlyList<SolutionDrag> drags)
    {
        ArgumentNullException.ThrowIfNull(drags);
        Drags = drags;
    }

    public IReadOnlyList<SolutionDrag> Drags { get; }
}
