using Tintora.Level;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>The bar meshes of toggle mechanisms by block colour, for authoring mechanisms; play never reads it.</summary>
public sealed class ToggleBlockBarMeshDataDB
{
    public Dictionary<GameColors, List<ToggleBlockBarMeshData>> MeshData { get; set; } = [];
}
