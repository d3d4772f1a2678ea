namespace Engine.Meshes;

/// <summary>
/// The profile of a slab: its height, the gap kept free along its outline, and the radius of the rounded top edge
/// (also the radius of its rounded corners seen from above).
/// </summary>
public sealed record SlabStyle(float Height, float Gap, float BevelRadius, int BevelSteps = 4, int CornerSteps = 4)
{
    /// <summary>A block: a chunky slab with a soft top edge and a thin seam to its neighbours.</summary>
    public static readonly SlabStyle Block = new(0.42f, 0.045f, 0.13f, 3, 3);

    /// <summary>A board tile: a thin plate with a small bevel.</summary>
    public static readonly SlabStyle Tile = new(0.08f, 0.035f, 0.035f, 1, 1);

    /// <summary>An ice or glass shell: a little larger and taller than the block it covers.</summary>
    public static readonly SlabStyle Shell = new(0.56f, 0.02f, 0.16f);
}
