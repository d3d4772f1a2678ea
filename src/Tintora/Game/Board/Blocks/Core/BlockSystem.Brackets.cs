using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Tintora.Board.Blocks.Connected;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// The brackets of the groups of a placed batch: where two members share an edge, and what holds them.
public sealed partial class BlockSystem
{
    /// <summary>How far an edge's bracket point lies in from the edge's ends.</summary>
    public const float BracketEdgeInset = 0.3f;

    private static readonly Directions[] _tableOrder = [Directions.Up, Directions.Down, Directions.Left, Directions.Right];

    /// <summary>
    /// Brackets for every group of the batch: on each pair of members that share an edge a plain bracket, or, in a
    /// group whose record lists counter keys, a counter bracket on each keyed pair and nothing elsewhere.
    /// </summary>
    public void CreateConnectedBlocksBrackets(BaseBlock[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (var parent in blocks.Where(b => b.ConnectedBlockData.IfParent))
        {
            var hasKeys = CheckForCounterBracket(parent);
            var children = parent.ConnectedBlockData.ChildBlocks;
            for (var i = 0; i < children.Count; i++)
            {
                for (var j = i + 1; j < children.Count; j++)
                {
                    var (a, b) = (children[i], children[j]);
                    var pointsA = GetCollisionPointsWithMargin(a.ShapeTable, BracketEdgeInset, CellOf(a));
                    var pointsB = GetCollisionPointsWithMargin(b.ShapeTable, BracketEdgeInset, CellOf(b));
                    if (hasKeys && KeyOf((ConnectedBlock)parent, a, b) is { } key)
                    {
                        SpawnCounterBracket(pointsA, pointsB, parent, a, b, key.BracketAmount);
                    }
                    else if (!hasKeys)
                    {
                        SpawnNormalBracket(pointsA, pointsB, parent, a, b);
                    }
                }
            }
        }
    }

    /// <summary>The block is a group parent whose record lists counter-bracket keys.</summary>
    public static bool CheckForCounterBracket(BaseBlock parent) => parent is ConnectedBlock { CounterBrackets.Count: > 0 };

    /// <summary>
    /// The edge points of a shape, per side in the order Up, Down, Left, Right: two per exposed cell edge, pulled in
    /// from its ends by <paramref name="margin"/>, in shape space (rows are z, columns x).
    /// </summary>
    public static Dictionary<Directions, List<Vector2>> GetCollisionPointsWithMargin(List<List<bool>> shape, float margin) =>
        GetCollisionPointsWithMargin(shape, margin, default);

    /// <summary>
    /// The edge points shifted to <paramref name="origin"/>. Cell corners are whole numbers and the margin is added
    /// last, so the same edge gives exactly the same points seen from either side.
    /// </summary>
    public static Dictionary<Directions, List<Vector2>> GetCollisionPointsWithMargin(List<List<bool>> shape, float margin, Vector2Int origin)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var table = _tableOrder.ToDictionary(d => d, _ => new List<Vector2>());
        bool Set(int r, int c) => r >= 0 && r < shape.Count && c >= 0 && c < shape[r].Count && shape[r][c];
        for (var r = 0; r < shape.Count; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (!shape[r][c])
                {
                    continue;
                }
                int x = origin.X + c, z = origin.Y + r;
                if (!Set(r - 1, c))
                {
                    table[Directions.Down].AddRange([new(x + margin, z), new((x + 1) - margin, z)]);
                }
                if (!Set(r + 1, c))
                {
                    table[Directions.Up].AddRange([new(x + margin, z + 1), new((x + 1) - margin, z + 1)]);
                }
                if (!Set(r, c - 1))
                {
                    table[Directions.Left].AddRange([new(x, z + margin), new(x, (z + 1) - margin)]);
                }
                if (!Set(r, c + 1))
                {
                    table[Directions.Right].AddRange([new(x + 1, z + margin), new(x + 1, (z + 1) - margin)]);
                }
            }
        }
        return table;
    }

    /// <summary>A plain bracket at the first point the two members' edges share; none when they share no edge.</summary>
    public BracketConnection? SpawnNormalBracket(Dictionary<Directions, List<Vector2>> pointsA, Dictionary<Directions, List<Vector2>> pointsB,
        BaseBlock parent, BaseBlock a, BaseBlock b) =>
        FirstCommonPoint(pointsA, pointsB) is { } first ? SpawnBracketAtPoint(_configs.ConnectedBlockBrackets, first.Point, first.Direction, parent, a, b) : null;

    /// <summary>A counter bracket showing <paramref name="count"/> at the middle of all the points the members share; none when they share no edge.</summary>
    public BracketConnection? SpawnCounterBracket(Dictionary<Directions, List<Vector2>> pointsA, Dictionary<Directions, List<Vector2>> pointsB,
        BaseBlock parent, BaseBlock a, BaseBlock b, int count)
    {
        var common = CommonPoints(pointsA, pointsB).ToList();
        if (common.Count == 0)
        {
            return null;
        }
        var middle = common.Aggregate(Vector2.Zero, (sum, p) => sum + p.Point) / common.Count;
        var bracket = SpawnBracketAtPoint(_configs.ConnectedBlockCounterBrackets, middle, common[0].Direction, parent, a, b);
        bracket.SetCounter(count);
        return bracket;
    }

    /// <summary>
    /// Makes the bracket object at the edge point (shifted by the spawn offsets) on <paramref name="a"/>'s model,
    /// turned a quarter for an edge along x, and records it with the parent. A missing template is logged and the
    /// bracket holds without an object.
    /// </summary>
    public BracketConnection SpawnBracketAtPoint(QVKit.ResourceAssets.ResourcesTemplate? template, Vector2 point, Directions direction,
        BaseBlock parent, BaseBlock a, BaseBlock b)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        SceneObject? obj = null;
        Template? found = null;
        template?.LoadAsset(t => found = t);
        if (found is null)
        {
            Log.Error($"[BlockSystem] No bracket template at '{template?.ResourceFilePath}'.");
        }
        else
        {
            var model = a.GetModelTransform() ?? a.Transform;
            obj = SceneObject.Instantiate(found, model);
            obj.Transform.Position = new Vector3(point.X + _configs.BracketSpawnXOffset, 0f, point.Y + _configs.BracketSpawnZOffset);
            obj.Transform.Rotation = Quaternion.Identity;
            var local = obj.Transform.LocalPosition;
            obj.Transform.LocalPosition = local with { Y = _configs.BracketSpawnYOffset };
            var scale = obj.Transform.LocalScale;
            var height = a.Transform.LocalScale.Y;
            obj.Transform.LocalScale = scale with { Y = height == 0f ? scale.Y : scale.Y / height };
            if (direction is Directions.Up or Directions.Down)
            {
                obj.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
            }
        }
        var bracket = new BracketConnection(a, b, obj, direction, _configs);
        parent.ConnectedBlockData.Brackets.Add(bracket);
        return bracket;
    }

    /// <summary>The common points in A's table order: A's points of each side that are exactly B's points of the opposite side.</summary>
    private static IEnumerable<(Vector2 Point, Directions Direction)> CommonPoints(Dictionary<Directions, List<Vector2>> pointsA, Dictionary<Directions, List<Vector2>> pointsB)
    {
        foreach (var side in _tableOrder)
        {
            if (!pointsA.TryGetValue(side, out var mine) || !pointsB.TryGetValue(Opposite(side), out var theirs))
            {
                continue;
            }
            foreach (var point in mine)
            {
                if (theirs.Contains(point))
                {
                    yield return (point, side);
                }
            }
        }
    }

    internal static (Vector2 Point, Directions Direction)? FirstCommonPoint(Dictionary<Directions, List<Vector2>> pointsA, Dictionary<Directions, List<Vector2>> pointsB)
    {
        foreach (var common in CommonPoints(pointsA, pointsB))
        {
            return common;
        }
        return null;
    }

    private static Directions Opposite(Directions side) => side switch
    {
        Directions.Up => Directions.Down,
        Directions.Down => Directions.Up,
        Directions.Left => Directions.Right,
        _ => Directions.Left,
    };

    private static CounterBracketKey? KeyOf(ConnectedBlock parent, BaseBlock a, BaseBlock b) =>
        parent.CounterBrackets.FirstOrDefault(k =>
            (k.BlockAEditorId == a.EditorId && k.BlockBEditorId == b.EditorId) || (k.BlockAEditorId == b.EditorId && k.BlockBEditorId == a.EditorId));
}
