using System.Numerics;

namespace Tintora.Level.Solutions;

/// <summary>
/// One drag: the finger goes down at <see cref="From"/>, passes through every <see cref="Via"/> point in order and
/// lifts at the last one. Points are board points: X is world x, Y is world z.
/// </summary>
public sealed class SolutionDrag
{
    public SolutionDrag(Vector2 from, IReadOnlyList<Vector2> via)
    {
        ArgumentNullException.ThrowIfNull(via);
        if (via.Count == 0)
        {
            throw new ArgumentException("A drag goes through at least one point.", nameof(via));
        }
        From = from;
        Via = via;
    }

    public Vector2 From { get; }

    public IReadOnlyList<Vector2> Via { get; }
}
