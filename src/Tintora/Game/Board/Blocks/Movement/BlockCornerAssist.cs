using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.Blocks.Movement;

/// <summary>
/// Slides a two-axis block past a corner it almost clears: a block stopped on one axis while lying between two rows
/// (or columns) is moved onto the nearer boundary from which the stopped move is free, at most the tolerance away.
/// Pure functions over a collision test, so a follow step stays allocation-free.
/// </summary>
public static class BlockCornerAssist
{
    /// <summary>A slide toward a goal farther than this from the finger target happens at once.</summary>
    public const float InstantSlideDistance = 2f;

    /// <summary>A last report smaller than this on the stopped axis counts as not having moved along it.</summary>
    public const float StillVelocity = 0.01f;

    /// <summary>
    /// The slide goal for a follow step that ended at <paramref name="final"/> with the last sub-step's flags, or null.
    /// <paramref name="delta"/> is the finger target minus the step's start (x, z), <paramref name="velocity"/> the last
    /// report (x, z).
    /// </summary>
    public static Vector2? FindGoal(Vector2 final, Vector2 delta, bool canX, bool canZ, Vector2 velocity, float tolerance, BlockFollowStep.CanMove canMove)
    {
        ArgumentNullException.ThrowIfNull(canMove);
        var h = delta.X > 0 ? Directions.Right : Directions.Left;
        var v = delta.Y > 0 ? Directions.Up : Directions.Down;
        if (!canX && canZ && MathF.Abs(delta.X) > tolerance && MathF.Abs(velocity.X) < StillVelocity)
        {
            // Blocked sideways: onto a row boundary from which the sideways move is free.
            return Boundary(final, alongZ: true, v == Directions.Up, tolerance, h, canMove) is { } z ? final with { Y = z } : null;
        }
        if (canX && !canZ && MathF.Abs(delta.Y) > tolerance && MathF.Abs(velocity.Y) < StillVelocity)
        {
            return Boundary(final, alongZ: false, h == Directions.Right, tolerance, v, canMove) is { } x ? final with { X = x } : null;
        }
        return null;
    }

    /// <summary>Seconds a slide to <paramref name="goal"/> takes: none when the finger target is far beyond it.</summary>
    public static float SlideDuration(Vector2 fingerTarget, Vector2 goal, float moveAroundDuration) =>
        Vector2.Distance(fingerTarget, goal) > InstantSlideDistance ? 0f : moveAroundDuration;

    /// <summary>The boundary on the finger's side first, then the other one, each tested at most the tolerance away.</summary>
    private static float? Boundary(Vector2 final, bool alongZ, bool upFirst, float tolerance, Directions blocked, BlockFollowStep.CanMove canMove)
    {
        var c = alongZ ? final.Y : final.X;
        var up = MathF.Ceiling(c);
        var down = MathF.Floor(c);
        var upProbe = c + MathF.Min(up - c, tolerance);
        var downProbe = c - MathF.Min(c - down, tolerance);
        var (first, second) = upFirst ? (up, down) : (down, up);
        var (firstProbe, secondProbe) = upFirst ? (upProbe, downProbe) : (downProbe, upProbe);
        return Free(firstProbe) ? first : Free(secondProbe) ? second : null;

        bool Free(float probe) => canMove(blocked, alongZ ? final with { Y = probe } : final with { X = probe });
    }
}
