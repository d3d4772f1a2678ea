using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>A component that changes the geometry of the graphic on its object after the graphic has built it.</summary>
public interface IMeshModifier
{
    /// <summary>Render slot (draw list preparation): adjust the mesh, given in the graphic's local space.</summary>
    void ModifyMesh(UiMesh mesh, UiRect rect);
}
