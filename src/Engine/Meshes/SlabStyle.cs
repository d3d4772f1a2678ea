namespace Engine.Meshes;

/// <summary>
/// The profile of a slab: its height, the gap kept free along its outline, and the radius of the rounded top edge
/// (also the radius of its rounded corners seen from above).
/// </summary>
public sealed record SlabStyle(float Height, float Gap, float BevelRadius, int BevelSteps = 4, int CornerSteps = 4);
