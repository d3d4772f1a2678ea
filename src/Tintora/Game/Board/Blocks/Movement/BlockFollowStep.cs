using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.Blocks.Movement;

/// <summary>
/// One frame of a dragged block following its finger target: the speed grows with the distance, and the block
/// advances in sub-steps of <see cref="SubStep"/>, asking before each whether the way is free, so an obstructed axis
/// stops while the other goes on (a block pulled diagonally into a wall slides along it). Allocates nothing.
/// </summary>
public static class BlockFollowStep
{
    public const float SubStep = 0.05f;

    /// <summary>May the block, placed at the point, move in the direction.</summary>
    public delegate bool CanMove(Directions direction, Vector2 position);

    /// <summary>The way in the direction is blocked; the force is the signed finger offset on that axis.</summary>
    public delegate void Blocked(Directions direction, float force);

    /// <summary>Units per second for a finger target <paramref name="distance"/> away.</summary>
    public static float Speed(float distance, BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var k = Math.Clamp(MathF.Min(distance, configs.BlockDistanceForMaxSpeed) / configs.BlockDistanceForMaxSpeed, 0f, 1f);
        return configs.BlockFollowSpeedMin + ((configs.BlockFollowSpeedMax - configs.BlockFollowSpeedMin) * k);
    }

    /// <summary>The two-axis step: the major axis first (vertical on a tie). Returns the new position and the last sub-step's flags.</summary>
    public static (Vector2 Position, bool CanX, bool CanZ) BothAxes(Vector2 pos, Vector2 target, float deltaTime, BlockSystemConfigs configs, CanMove canMove, Blocked? blocked = null)
    {
        var d = target - pos;
        var dist = d.Length();
        var limit = deltaTime * Speed(dist, configs);
        var goal = pos == target || (limit >= 0 && dist <= limit) ? target : pos + (d / dist * limit);
        var h = d.X > 0 ? Directions.Right : Directions.Left;
        var v = d.Y > 0 ? Directions.Up : Directions.Down;
        var n = (int)MathF.Ceiling(dist / SubStep);
        var cur = pos;
        bool canX = false, canZ = false;
        for (var i = 0; i < n; i++)
        {
            if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            {
                canX = canMove(h, cur);
                var newX = canX ? AxisStep(cur.X, goal.X) : Hold(cur.X, h, d.X, blocked);
                canZ = canMove(v, new Vector2(newX, cur.Y));
                if (canZ)
                {
                    cur.Y = AxisStep(cur.Y, goal.Y);
                }
                else
                {
                    blocked?.Invoke(v, d.Y);
                    if (!canX)
                    {
                        break;
                    }
                }
                cur.X = newX;
            }
            else
            {
                canZ = canMove(v, cur);
                var newZ = canZ ? AxisStep(cur.Y, goal.Y) : Hold(cur.Y, v, d.Y, blocked);
                canX = canMove(h, new Vector2(cur.X, newZ));
                if (canX)
                {
                    cur.X = AxisStep(cur.X, goal.X);
                }
                else
                {
                    blocked?.Invoke(h, d.X);
                    if (!canZ)
                    {
                        break;
                    }
                }
                cur.Y = newZ;
            }
        }
        return (cur, canX, canZ);
    }

    /// <summary>
    /// The one-axis step along x (<paramref name="horizontal"/>) or z: the speed follows the offset along the axis,
    /// and a blocked sub-step is tried again in the next one.
    /// </summary>
    public static Vector2 OneAxis(Vector2 pos, Vector2 target, float deltaTime, bool horizontal, BlockSystemConfigs configs, CanMove canMove, Blocked? blocked = null)
    {
        var f = horizontal ? target.X - pos.X : target.Y - pos.Y;
        var along = horizontal ? pos.X : pos.Y;
        var distance = (target - pos).Length();
        var limit = deltaTime * Speed(MathF.Abs(f), configs);
        var goal = distance == 0 ? along : limit >= 0 && distance <= limit ? along + f : along + (f / distance * limit);
        var direction = horizontal ? (f > 0 ? Directions.Right : Directions.Left) : (f > 0 ? Directions.Up : Directions.Down);
        var n = (int)MathF.Ceiling(distance / SubStep);
        var cur = along;
        for (var i = 0; i < n; i++)
        {
            var at = horizontal ? new Vector2(cur, pos.Y) : new Vector2(pos.X, cur);
            if (canMove(direction, at))
            {
                cur = AxisStep(cur, goal);
            }
            else
            {
                blocked?.Invoke(direction, f);
            }
        }
        return horizontal ? new Vector2(cur, pos.Y) : new Vector2(pos.X, cur);
    }

    /// <summary>The cell a block position belongs to: nearest integers, halves to the even neighbour.</summary>
    public static Vector2Int ToCell(Vector2 position) =>
        new((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Y, MidpointRounding.ToEven));

    private static float AxisStep(float c, float g) => MathF.Abs(g - c) <= SubStep ? g : g - c >= 0 ? c + SubStep : c - SubStep;

    private static float Hold(float c, Directions direction, float force, Blocked? blocked)
    {
        blocked?.Invoke(direction, force);
        return c;
    }
}
