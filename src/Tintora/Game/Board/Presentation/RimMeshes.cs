using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

/// <summary>
/// The board's rim: a low rounded curb just outside the edge cells. Walls run one cell along a side; outer corners
/// sweep the same profile round the corner so the curb is seamless; inner corners fill the crossing of two walls.
/// </summary>
public static class RimMeshes
{
    private const float Inner = 0.02f;
    private const float Outer = 0.3f;
    private const float Height = 0.3f;
    private const int ArcSteps = 8;

    /// <summary>
    /// A wall along one side of the cell whose lower-left corner is the object's position. A wall that meets an
    /// inner corner is cut short at that end (<paramref name="cutStart"/> at the end of lower x or z,
    /// <paramref name="cutEnd"/> at the other), so the corner piece continues it.
    /// </summary>
    public static Mesh Wall(RimSide side, bool cutStart = false, bool cutEnd = false)
    {
        var name = $"RimWall-{side}{(cutStart ? "-cut0" : "")}{(cutEnd ? "-cut1" : "")}";
        return MeshCache.Get(name, () => GateMeshes.Build(name, side, b =>
        {
            var from = cutStart ? Outer : 0f;
            var to = cutEnd ? 1f - Outer : 1f;
            Sweep(b, u => new Vector3(from + (to - from) * u, 0, 0), _ => -Vector3.UnitZ);
        }));
    }

    /// <summary>
    /// A corner joining a left or right side with an up or down side. An outer corner rounds the corner of the cell
    /// at the object's position on sides (<paramref name="horizontal"/>, <paramref name="vertical"/>); an inner corner
    /// stands in a hole cell, in its corner toward those sides, where two board edges meet.
    /// </summary>
    public static Mesh Corner(RimSide horizontal, RimSide vertical, bool inside)
    {
        if (horizontal is not (RimSide.Left or RimSide.Right) || vertical is not (RimSide.Up or RimSide.Down))
        {
            throw new ArgumentException("A corner joins a left or right side with an up or down side.");
        }
        var name = $"RimCorner-{horizontal}-{vertical}{(inside ? "-inside" : "")}";
        return MeshCache.Get(name, () => BuildCorner(horizontal, vertical, inside, name));
    }

    private static Mesh BuildCorner(RimSide horizontal, RimSide vertical, bool inside, string name)
    {
        var corner = new Vector3(horizontal == RimSide.Left ? 0f : 1f, 0, vertical == RimSide.Down ? 0f : 1f);
        var h = RimSpace.Outward(horizontal);
        var v = RimSpace.Outward(vertical);
        Vector3 Direction(float u) => v * MathF.Cos(u * MathF.PI / 2f) + h * MathF.Sin(u * MathF.PI / 2f);
        var builder = new MeshBuilder();
        if (inside)
        {
            // The curb bends round a pivot inside the hole; its outside faces the board cells.
            var pivot = corner - (h + v) * Outer;
            Sweep(builder, u => pivot + Direction(u) * Outer, u => -Direction(u), ArcSteps);
        }
        else
        {
            Sweep(builder, _ => corner, Direction, ArcSteps);
        }
        return builder.Build(name);
    }

    /// <summary>Sweeps the curb profile along a path: at parameter u the profile stands at path(u), facing out(u).</summary>
    private static void Sweep(MeshBuilder b, Func<float, Vector3> path, Func<float, Vector3> outward, int steps = 1)
    {
        const int arc = 6;
        var radius = (Outer - Inner) * 0.5f;
        var profile = new List<(float V, float Y, float Nv, float Ny)> { (Inner, 0, -1, 0), (Inner, Height - radius, -1, 0) };
        for (var k = 0; k <= arc; k++)
        {
            var t = MathF.PI * k / arc;
            profile.Add((Inner + radius - radius * MathF.Cos(t), Height - radius + radius * MathF.Sin(t), -MathF.Cos(t), MathF.Sin(t)));
        }
        profile.Add((Outer, Height - radius, 1, 0));
        profile.Add((Outer, 0, 1, 0));
        var first = b.VertexCount;
        for (var s = 0; s <= steps; s++)
        {
            var u = (float)s / steps;
            var origin = path(u);
            var o = outward(u);
            foreach (var (pv, py, nv, ny) in profile)
            {
                b.AddVertex(origin + o * pv + Vector3.UnitY * py, o * nv + Vector3.UnitY * ny, new Vector2(u, py / Height));
            }
        }
        var stride = profile.Count;
        for (var s = 0; s < steps; s++)
        {
            for (var k = 0; k + 1 < stride; k++)
            {
                var a = first + s * stride + k;
                var mid = (profile[k].Nv + profile[k + 1].Nv) * 0.5f;
                var facing = outward((s + 0.5f) / steps) * mid + Vector3.UnitY * (profile[k].Ny + profile[k + 1].Ny) * 0.5f;
                if (facing.LengthSquared() < 1e-6f)
                {
                    facing = Vector3.UnitY;
                }
                b.AddQuad(a, a + 1, a + stride + 1, a + stride, facing);
            }
        }
    }
}
