using Engine;
using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>
/// The cells a gate borders and the three questions asked of them: may a block leave now, is it near enough for the
/// suction effect, does it touch the gate. Colour and texture are tested here; the direction's geometry in the
/// subclasses, written once in gate-relative terms (<see cref="GateFrame"/>).
/// </summary>
public abstract class BaseExitDetector : Component, IExitGateExitDetector
{
    private IExitDetectorHandler? _handler;
    private Vector2Int[] _tilePositions = [];
    private Vector2Int[] _originalTilePositions = [];
    private bool _isResizedToSizeOne;

    public IReadOnlyList<Vector2Int> CurrentTilePositions => _tilePositions;

    protected IExitDetectorHandler Handler => _handler ?? throw new InvalidOperationException("The exit detector has not been initialised.");

    /// <summary>The rim side the detector's gate stands on.</summary>
    protected abstract Directions Side { get; }

    /// <summary>The cell a one-cell span keeps: the last for Left and Up, the first for Right and Down.</summary>
    protected abstract bool KeepsLastCellWhenShrunk { get; }

    /// <summary>Stores the owner and the cells, in increasing order along the span; called once by the factory.</summary>
    public void Initialize(IExitDetectorHandler handler, Vector2Int[] tilePositions)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(tilePositions);
        _handler = handler;
        _tilePositions = tilePositions;
        _originalTilePositions = tilePositions;
        _isResizedToSizeOne = false;
    }

    public virtual void ForceSizeToOne(ExitGate gate)
    {
        _isResizedToSizeOne = true;
        _tilePositions = OneCellSpan();
    }

    public virtual void ShiftSize(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (_isResizedToSizeOne)
        {
            _tilePositions = _originalTilePositions;
            _isResizedToSizeOne = false;
        }
        else
        {
            ForceSizeToOne(gate);
        }
        gate.Size = _tilePositions.Length;
    }

    public virtual bool CanExit(IExitGateBlock block) => Matches(block) && CheckExit(block);

    public virtual bool CanStartSuction(IExitGateBlock block, float range) => Matches(block) && CheckSuction(block, range);

    public virtual bool CheckIfBlockTouchingGate(IExitGateBlock block) => Geometry(block).IsTouching();

    /// <summary>The exit geometry of the side, without the colour test.</summary>
    protected virtual bool CheckExit(IExitGateBlock block) => Geometry(block).CanExit(cells => IsObstructed(cells, block.Id));

    /// <summary>The suction geometry of the side, without the colour test.</summary>
    protected virtual bool CheckSuction(IExitGateBlock block, float range) =>
        Geometry(block).CanStartSuction(range, cells => IsObstructed(cells, block.Id));

    /// <summary>An empty list is never obstructed.</summary>
    protected bool IsObstructed(List<Vector2Int> cells, int blockId) => cells.Count > 0 && Handler.HaveObstruction([.. cells], blockId);

    /// <summary>A block's cell: its position rounded to the nearest integer, halves to even.</summary>
    protected static Vector2Int RoundedPosition(IExitGateBlock block)
    {
        var position = block.GetPositionXZ();
        return new Vector2Int((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Y, MidpointRounding.ToEven));
    }

    private GateGeometry Geometry(IExitGateBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return new GateGeometry(Side, _tilePositions, block.GetShapeTable(), RoundedPosition(block));
    }

    private bool Matches(IExitGateBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var texture = block.GetTextureType();
        return block.GetColor() == Handler.Color && (texture == BlockTextureType.None || texture == Handler.TextureType);
    }

    private Vector2Int[] OneCellSpan() =>
        _originalTilePositions.Length == 0 ? [] : [KeepsLastCellWhenShrunk ? _originalTilePositions[^1] : _originalTilePositions[0]];
}
