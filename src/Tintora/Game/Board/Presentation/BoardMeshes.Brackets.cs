using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

public static partial class BoardMeshes
{
    /// <summary>How far a bracket's plate reaches over each of the two blocks it joins, from the shared edge.</summary>
    public const float BracketReach = 0.23f;

    private static readonly SlabStyle _bracketStyle = new(BracketPlateHeight, 0f, 0.035f, 2, 3);

    /// <summary>Height of a bracket's plate above the blocks' top.</summary>
    public const float BracketPlateHeight = 0.06f;

    /// <summary>A plain bracket: a small rounded plate across a shared edge (the edge runs along z through the origin).</summary>
    public static Mesh BracketPlate() => MeshCache.Get("board-bracket-plate", () =>
    {
        var b = new MeshBuilder();
        AddPlate(b, 2f * BracketReach, 0.24f);
        return b.Build("BracketPlate");
    });

    /// <summary>The bracket's two rivets, one over each block, standing on the plate.</summary>
    public static Mesh BracketRivets() => MeshCache.Get("board-bracket-rivets", () =>
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -BracketReach * 0.55f, BracketReach * 0.55f })
        {
            b.AddCylinder(new Vector3(x, BracketPlateHeight, 0f), 0.045f, 0.022f, 16);
        }
        return b.Build("BracketRivets");
    });

    /// <summary>A counter bracket's plate: wider along the edge, to carry the counter disc in its middle.</summary>
    public static Mesh CounterBracketPlate() => MeshCache.Get("board-counter-bracket-plate", () =>
    {
        var b = new MeshBuilder();
        AddPlate(b, 2f * BracketReach, 0.5f);
        return b.Build("CounterBracketPlate");
    });

    /// <summary>The round counter on a counter bracket, standing on its plate.</summary>
    public static Mesh CounterDisc() => MeshCache.Get("board-counter-disc", () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.21f, 0.06f, 32);
        return b.Build("CounterDisc");
    });

    /// <summary>One loose piece of a broken bracket.</summary>
    public static Mesh BracketShard() => MeshCache.Get("board-bracket-shard", () =>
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
