using Engine.Meshes;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>One bar mesh of a toggle mechanism and the span it is made for.</summary>
public sealed class ToggleBlockBarMeshData
{
    public BarSize Size { get; set; }

    public Mesh? Mesh { get; set; }
}
