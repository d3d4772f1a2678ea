using Engine;
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Board.Blocks.Movement;

/// <summary>
/// The arrows on top of a block that may move along one axis only: one along x, one along z, at most one shown.
/// A free block shows neither.
/// </summary>
public sealed class BlockMovementArrows : Component
{
    private SceneObject? _horizontalArrowObj;
    private SceneObject? _verticalArrowObj;
    private MeshRenderer? _horObjRenderer;
    private MeshRenderer? _vertObjRenderer;

    public Transform? HorizontalArrowTransform => _horizontalArrowObj?.Transform;

    public Transform? VerticalArrowTransform => _verticalArrowObj?.Transform;

    /// <summary>Template set-up: the two arrow objects, each with its renderer.</summary>
    public void Bind(SceneObject horizontalArrow, SceneObject verticalArrow)
    {
        _horizontalArrowObj = horizontalArrow ?? throw new ArgumentNullException(nameof(horizontalArrow));
        _verticalArrowObj = verticalArrow ?? throw new ArgumentNullException(nameof(verticalArrow));
        _horObjRenderer = horizontalArrow.GetComponent<MeshRenderer>();
        _vertObjRenderer = verticalArrow.GetComponent<MeshRenderer>();
    }

    /// <summary>The horizontal arrow only for <see cref="BlockMovementType.HorizontalOnly"/>, the vertical one only for <see cref="BlockMovementType.VerticalOnly"/>.</summary>
    public void SetType(BlockMovementType type)
    {
        _horizontalArrowObj?.SetActive(type == BlockMovementType.HorizontalOnly);
        _verticalArrowObj?.SetActive(type == BlockMovementType.VerticalOnly);
    }

    /// <summary>Both arrows in the outline and emission colours of the block's first paint set.</summary>
    public void Paint(BlockColorData[] paintColors)
    {
        ArgumentNullException.ThrowIfNull(paintColors);
        if (paintColors.Length == 0)
        {
            return;
        }
        var set = paintColors[0];
        foreach (var renderer in new[] { _horObjRenderer, _vertObjRenderer })
        {
            if (renderer is not null)
            {
                renderer.Overrides.BaseColor = set.OutlineColor;
                renderer.Overrides.EmissionColor = set.EmissionColor;
            }
        }
    }

    public void Hide()
    {
        _horizontalArrowObj?.SetActive(false);
        _verticalArrowObj?.SetActive(false);
    }
}
