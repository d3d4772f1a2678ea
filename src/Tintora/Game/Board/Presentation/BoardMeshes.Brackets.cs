using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

public static partial class BoardMeshes
{
    /// <summary>How far a bracket's plate reaches over each of the two blocks it joins, from the shared edge.</summary>
    public const float BracketReach = 0.2f;

    private static readonly SlabStyle _bracketStyle = new(0.05f, 0f, 0.03f, 2, 3);

    /// <summary>
    /// A plain bracket: a small rounded plate across a shared edge (the edge runs along z through the origin) with a
    /// rivet on each side of it.
    /// </summary>
    public static Mesh BracketPlate() => MeshCache.Get(MeshKind.Prop, "board-bracket-plate", () =>
    {
        var b = new MeshBuilder();
        AddPlate(b, 2f * BracketReach, 0.2f);
        foreach (var x in new[] { -BracketReach * 0.55f, BracketReach * 0.55f })
        {
            b.AddCylinder(new Vector3(x, 0.05f, 0f), 0.038f, 0.025f, 14);
        }
        return b.Build("BracketPlate");
    });

    /// <summary>A counter bracket's plate: wider along the edge, to carry the counter disc in its middle.</summary>
    public static Mesh CounterBracketPlate() => MeshCache.Get(MeshKind.Prop, "board-counter-bracket-plate", () =>
    {
        var b = new MeshBuilder();
        AddPlate(b, 2f * BracketReach, 0.5f);
        return b.Build("CounterBracketPlate");
    });

    /// <summary>The round counter on a counter bracket, standing on its plate.</summary>
    public static Mesh CounterDisc() => MeshCache.Get(MeshKind.Prop, "board-counter-disc", () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.2f, 0.06f, 28);
        return b.Build("CounterDisc");
    });

    /// <summary>One loose piece of a broken bracket.</summary>
    public static Mesh BracketShard() => MeshCache.Get(MeshKind.Prop, "board-bracket-shard", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.08f, 0.03f, 0.05f));
        return b.Build("BracketShard");
    });

    /// <summary>A rounded plate <paramref name="across"/> wide in x and <paramref name="along"/> long in z, centred on the origin, standing on y = 0.</summary>
    private static void AddPlate(MeshBuilder b, float across, float along)
    {
        b.AddSlab(ShapeMask.Rectangle(1, 1), _bracketStyle, new Vector3(-across / 2f, 0f, -along / 2f), new Vector2(across, along));
    }
}
