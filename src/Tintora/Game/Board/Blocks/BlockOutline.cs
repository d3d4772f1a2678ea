using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// The rim drawn round a block, one mesh per shape from the outline table. The block hides it when it is initialised;
/// nothing in play shows it again.
/// </summary>
public sealed class BlockOutline : Component
{
    private OutlineMeshes? _outlineMeshes;
    private SceneObject? _outlineObject;
    private MeshRenderer? _outlineMeshFilter;

    public SceneObject? OutlineObject => _outlineObject;

    public MeshRenderer? OutlineRenderer => _outlineMeshFilter;

    /// <summary>Template set-up: the table, and the object whose renderer draws the shape's mesh.</summary>
    public void Bind(OutlineMeshes outlineMeshes, SceneObject outlineObject)
    {
        _outlineMeshes = outlineMeshes ?? throw new ArgumentNullException(nameof(outlineMeshes));
        _outlineObject = outlineObject ?? throw new ArgumentNullException(nameof(outlineObject));
        _outlineMeshFilter = outlineObject.GetComponent<MeshRenderer>();
    }

    /// <summary>The table's mesh for the shape, placed as the table says, and hidden.</summary>
    public void Initialize(BlockShapeType shapeType)
    {
        if (_outlineMeshes is null || _outlineObject is null)
        {
            return;
        }
        var data = _outlineMeshes.GetOutlineMeshData(shapeType);
        if (_outlineMeshFilter is not null)
        {
            _outlineMeshFilter.Mesh = data.Mesh;
        }
        var node = _outlineObject.Transform;
        node.LocalPosition = data.Position;
        node.LocalRotation = Rotations.Euler(data.Rotation);
        node.LocalScale = data.Scale;
        _outlineObject.SetActive(false);
    }

    /// <summary>The rim in the outline and emission colours of the block's paint set.</summary>
    public void Paint(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (_outlineMeshFilter is { } renderer)
        {
            renderer.Overrides.BaseColor = colorData.OutlineColor;
            renderer.Overrides.EmissionColor = colorData.EmissionColor;
        }
    }

    public void SetEnabled(bool enabled) => _outlineObject?.SetActive(enabled);
}
