namespace Engine.Meshes;

/// <summary>What a cached mesh is; with a variant string it names one mesh in the <see cref="MeshCache"/>.</summary>
public enum MeshKind
{
    BlockSlab,
    Tile,
    IceShell,
    Shadow,
    GateFrame,
    GatePosts,
    GateArrow,
    GateGround,
    RimWall,
    RimCorner,
    Prop,
    Quad,
}
