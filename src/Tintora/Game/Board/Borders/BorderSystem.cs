using System.Numerics;
using Engine;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>
/// Draws a level's rim from its border list; the pieces live until the next level is built. Where a gate with no
/// piece of its own fades out, the rim closes over its cells, so no stretch of the rim is left open.
/// </summary>
public sealed class BorderSystem(Transform parent, BorderPrefabsSo prefabs)
{
    // How far from a faded gate's end an end cap may stand and still be that gate's.
    private const float CapTolerance = 0.3f;

    private readonly BorderFactory _factory = new(parent, prefabs);
    private readonly List<(IBorderGate Gate, Action Close)> _closers = [];
    private readonly List<Border> _closingWalls = [];
    private Border[]? _borders;
    private IReadOnlyList<IBorderGate> _gates = [];

    /// <summary>The current level's pieces; null when it has none and before the first level.</summary>
    public IReadOnlyList<Border>? Borders => _borders;

    /// <summary>The walls raised over faded gates since the level was built.</summary>
    public IReadOnlyList<Border> ClosingWalls => _closingWalls;

    /// <summary>Removes the last level's pieces and makes this one's; gate-bound pieces wait for their gates from <paramref name="gates"/>.</summary>
    public void CreateBorders(BordersFactoryData data, IReadOnlyList<IBorderGate> gates)
    {
        ArgumentNullException.ThrowIfNull(gates);
        CleanUp();
        _borders = _factory.Create(data, gates);
        _gates = [.. gates];
        if (_borders is null)
        {
            return;
        }
        foreach (var gate in gates)
        {
            if (_borders.Any(b => ReferenceEquals(b.Gate, gate)))
            {
                continue;
            }
            void Close() => CloseOver(gate);
            gate.OnFadeComplete += Close;
            _closers.Add((gate, Close));
        }
    }

    public void CleanUp()
    {
        foreach (var (gate, close) in _closers)
        {
            gate.OnFadeComplete -= close;
        }
        _closers.Clear();
        foreach (var piece in (_borders ?? []).Concat(_closingWalls))
        {
            piece.UnsubFromAll();
            SceneObject.Destroy(piece.SceneObject);
        }
        _closingWalls.Clear();
        _borders = null;
        _gates = [];
    }

    /// <summary>A wall rises on every cell of the faded gate, and the caps that marked its ends go.</summary>
    private void CloseOver(IBorderGate gate)
    {
        var (alongRow, alongColumn) = gate.Direction is Directions.Left or Directions.Right ? (1, 0) : (0, 1);
        for (var k = 0; k < gate.Size; k++)
        {
            var wall = _factory.CreateClosingWall(new Vector2Int(gate.TilePosition.X + alongColumn * k, gate.TilePosition.Y + alongRow * k), gate.Direction);
            wall.SetEdgesActive(false, false);
            wall.OnGateFadeComplete();
            _closingWalls.Add(wall);
        }
        var ends = Ends(gate).Where(end => !_gates.Any(g => !ReferenceEquals(g, gate) && g is not { IsFaded: true } && Ends(g).Any(e => Near(e, end)))).ToArray();
        foreach (var piece in _borders ?? [])
        {
            foreach (var end in ends)
            {
                piece.HideEdgesNear(end, CapTolerance);
            }
        }
    }

    /// <summary>The two points on the board plane where the gate's span meets the rest of the rim (cell (c, r) covers [c, c + 1] × [r, r + 1]).</summary>
    private static Vector3[] Ends(IBorderGate gate)
    {
        var (dRow, dColumn) = gate.Direction.Delta();
        var along = gate.Direction is Directions.Left or Directions.Right ? Vector3.UnitZ : Vector3.UnitX;
        var start = new Vector3(gate.TilePosition.X + 0.5f + 0.5f * dColumn, 0f, gate.TilePosition.Y + 0.5f + 0.5f * dRow) - 0.5f * along;
        return [start, start + gate.Size * along];
    }

    private static bool Near(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= CapTolerance && MathF.Abs(a.Z - b.Z) <= CapTolerance;
}
