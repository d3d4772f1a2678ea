using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

public abstract partial class BaseBlock
{
    private static readonly Directions[] _sides = [Directions.Left, Directions.Right, Directions.Up, Directions.Down];
    private readonly Dictionary<Directions, Vector2[]> _collisionPointsCache = [];
    private readonly Dictionary<Directions, Vector2[]> _collisionCheckPoints = [];

    /// <summary>The cached collision points of a side, in block space.</summary>
    public IReadOnlyList<Vector2> CollisionPoints(Directions side) => _collisionPointsCache.TryGetValue(side, out var points) ? points : [];

    /// <summary>
    /// Two points per exposed cell edge on each side, pulled in from the corners by the collision margin; the test
    /// arrays are made here once so a movement test allocates nothing.
    /// </summary>
    public void CreateCollisionDetectionData()
    {
        var m = BlockConfigs.BlockCollisionMargin;
        var points = _sides.ToDictionary(side => side, _ => new List<Vector2>());
        for (var i = 0; i < ShapeTable.Count; i++)
        {
            var row = ShapeTable[i];
            for (var j = 0; j < row.Count; j++)
            {
                if (!row[j])
                {
                    continue;
                }
                if (!IsSet(i, j - 1))
                {
                    points[Directions.Left].AddRange([new(j, i + m), new(j, i + 1 - m)]);
                }
                if (!IsSet(i, j + 1))
                {
                    points[Directions.Right].AddRange([new(j + 1, i + m), new(j + 1, i + 1 - m)]);
                }
                if (!IsSet(i + 1, j))
                {
                    points[Directions.Up].AddRange([new(j + m, i + 1), new(j + 1 - m, i + 1)]);
                }
                if (!IsSet(i - 1, j))
                {
                    points[Directions.Down].AddRange([new(j + m, i), new(j + 1 - m, i)]);
                }
            }
        }
        foreach (var side in _sides)
        {
            _collisionPointsCache[side] = [.. points[side]];
            _collisionCheckPoints[side] = new Vector2[points[side].Count];
        }
    }

    public void RecreateCollisionData() => CreateCollisionDetectionData();

    /// <summary>May the block's side move to <paramref name="position"/>: every collision point of the side lands on a free cell.</summary>
    public bool CanIMove(Directions direction, Vector2 position)
    {
        var cached = _collisionPointsCache[direction];
        var test = _collisionCheckPoints[direction];
        for (var k = 0; k < cached.Length; k++)
        {
            test[k] = position + cached[k];
        }
        return Handler.CanMoveToTiles(this, test);
    }

    public Dictionary<Directions, Vector2[]> GetCollisionPointsInWorld()
    {
        var at = GetPosition();
        return _collisionPointsCache.ToDictionary(p => p.Key, p => p.Value.Select(v => v + at).ToArray());
    }

    /// <summary>The way is blocked: the model leans a little toward the obstacle, more for a harder push.</summary>
    public void UpdateOverlap(Directions direction, float force)
    {
        if (_modelTransform is not { } model)
        {
            return;
        }
        var o = BlockConfigs.BlockOverlap;
        var f = BlockConfigs.BlockOverlapForceMultiplier * force;
        var offset = o * MathF.Min(MathF.Abs(f) / o, o) * (f < 0f ? -1f : 1f);
        var p = model.LocalPosition;
        model.LocalPosition = direction is Directions.Left or Directions.Right ? p with { X = offset } : p with { Z = offset };
    }

    /// <summary>
    /// The smallest distance from <paramref name="point"/> (x, z) to a cell of the block (0 inside or on an edge), the
    /// largest float for a shape without cells; true when within <paramref name="tolerance"/>.
    /// </summary>
    public bool IsPositionInsideWithTolerance(Vector2 point, float tolerance, out float distance)
    {
        var origin = GetPosition();
        var x0 = MathF.Floor(origin.X);
        var z0 = MathF.Floor(origin.Y);
        distance = float.MaxValue;
        for (var i = 0; i < ShapeTable.Count; i++)
        {
            for (var j = 0; j < ShapeTable[i].Count; j++)
            {
                if (!ShapeTable[i][j])
                {
                    continue;
                }
                var dx = MathF.Max(MathF.Max(x0 + j - point.X, 0f), point.X - (x0 + j + 1));
                var dz = MathF.Max(MathF.Max(z0 + i - point.Y, 0f), point.Y - (z0 + i + 1));
                distance = MathF.Min(distance, MathF.Sqrt(dx * dx + dz * dz));
            }
        }
        return distance <= tolerance;
    }

    public bool CanGrab(Vector2 point) => IsPositionInsideWithTolerance(point, 0f, out _);

    private bool IsSet(int i, int j) => i >= 0 && i < ShapeTable.Count && j >= 0 && j < ShapeTable[i].Count && ShapeTable[i][j];
}
