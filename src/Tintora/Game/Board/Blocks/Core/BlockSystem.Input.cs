using System.Numerics;

namespace Tintora.Board.Blocks;

// Finger input: choosing the block under the finger, handing it the drag and dropping it.
public sealed partial class BlockSystem : IBlockMovementInputHandler
{
    private BaseBlock? _selectedBlock;
    private BlockMovementInput? _movementInput;

    /// <summary>The block being dragged; none between drags.</summary>
    public BaseBlock? SelectedBlock => _selectedBlock;

    /// <summary>Connects the drag input; it starts disabled.</summary>
    public void BindInput(BlockMovementInput input)
    {
        _movementInput = input ?? throw new ArgumentNullException(nameof(input));
        input.Initialize(this, _configs);
    }

    public void SetInputEnabled(bool enabled) => _movementInput?.SetEnabled(enabled);

    /// <summary>Ends a drag in progress at once (an exit passes true).</summary>
    public void EndInput(bool isExitingGate)
    {
        if (_movementInput is not null)
        {
            _movementInput.EndInput(isExitingGate);
        }
        else
        {
            OnFingerUp(isExitingGate, default);
        }
    }

    public bool OnFingerDown(Vector2 point)
    {
        var chosen = _blocksOnBoard.FirstOrDefault(b => !b.IsDestroyed && b.CanGrab(point));
        if (chosen is null)
        {
            if (_selectedBlock is not null)
            {
                return false;
            }
            var best = float.MaxValue;
            foreach (var block in _blocksOnBoard)
            {
                // Strictly nearer only, so on a tie the earlier block wins.
                if (!block.IsDestroyed && block.CanMove && block.IsPositionInsideWithTolerance(point, _configs.BlockInputTolerance, out var distance) && distance < best)
                {
                    best = distance;
                    chosen = block;
                }
            }
        }
        if (chosen is null)
        {
            return false;
        }
        Select(chosen, point);
        return true;
    }

    public void OnFingerDrag(Vector2 point) => _selectedBlock?.Move(point);

    public void OnFingerUp(bool isExitingGate, Vector2 point)
    {
        var block = _selectedBlock;
        _selectedBlock = null;
        if (block is null || block.IsDestroyed || !block.CanMove)
        {
            return;
        }
        block.Snap(isExitingGate);
    }

    private void Select(BaseBlock block, Vector2 point)
    {
        _selectedBlock = block;
        if (block.IsAlreadyTargeted)
        {
            return;
        }
        block.ResetBlock();
        block.OnMoveStart(point);
    }
}
