/*
 * Holds one mesh reference and reports the renderer changed when it is replaced.
 */
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            // Compared by reference, so reassigning the same mesh reports nothing, even if its
            // vertices changed.
            if (!ReferenceEquals(_mesh, value))
            {
                _mesh = value;
                MarkChanged();
            }
        }
    }
}
