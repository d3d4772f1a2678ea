using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tintora.Board.Blocks.Input;

/// <summary>
/// Polls the primary pointer every frame while board input is enabled, turns its screen position into a board point
/// through the board camera and reports finger down, drag and up to its handler. Runs in the engine's update.
/// </summary>
public sealed class BlockMovementInput : Component
{
    private const float MinimumDragPixels = 2f;

    private IBlockMovementInputHandler? _handler;
    private BlockSystemConfigs? _configs;
    private bool _isDragging;
    private Vector2 _lastMousePosition;
    private Vector2 _lastInputBoardPosition;

    /// <summary>The board camera; set when the scene is built.</summary>
    public Camera? Camera { get; set; }

    public bool IsDragging => _isDragging;

    /// <summary>Stores the handler and starts disabled.</summary>
    public void Initialize(IBlockMovementInputHandler handler, BlockSystemConfigs configs)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        SetEnabled(false);
    }

    /// <summary>Turning input off in the middle of a drag ends it as a lifted finger does.</summary>
    public void SetEnabled(bool isEnabled)
    {
        Enabled = isEnabled;
        if (_isDragging)
        {
            _isDragging = false;
            _handler?.OnFingerUp(false, _lastInputBoardPosition);
        }
    }

    /// <summary>Ends the drag at once; exits pass true.</summary>
    public void EndInput(bool isExitingGate)
    {
        _isDragging = false;
        _handler?.OnFingerUp(isExitingGate, _lastInputBoardPosition);
    }

    protected override void Update()
    {
        if (_handler is null)
        {
            return;
        }
        if (Engine.Input.GetPointerDown() && !_isDragging && !IsPointerOverUi() && TryBoardPoint(Engine.Input.PointerPosition, out var down))
        {
            _lastInputBoardPosition = down;
            _isDragging = _handler.OnFingerDown(down);
        }
        if (Engine.Input.GetPointer() && _isDragging)
        {
            Drag();
        }
        if (Engine.Input.GetPointerUp())
        {
            _isDragging = false;
            _handler.OnFingerUp(false, _lastInputBoardPosition);
        }
    }

    private void Drag()
    {
        var pointer = Engine.Input.PointerPosition;
        if (Vector2.Distance(pointer, _lastMousePosition) < MinimumDragPixels)
        {
            return;
        }
        _lastMousePosition = pointer;
        if (TryBoardPoint(pointer, out var point))
        {
            _lastInputBoardPosition = point;
            _handler!.OnFingerDrag(point);
        }
    }

    /// <summary>
    /// Whether a finger put down at <paramref name="screen"/> now would reach the board: the input is on, no drag is
    /// held, no interface lies over the point and the point maps onto the board plane. Scripted players wait for it.
    /// </summary>
    public bool TakesTouchAt(Vector2 screen) =>
        IsActiveAndEnabled && _handler is not null && !_isDragging
        && UiSystem.Find(Runtime.Current)?.Raycast(screen) is null && TryBoardPoint(screen, out _);

    /// <summary>A touch that lands on a button or panel is the interface's, not the board's; with no interface it is the board's.</summary>
    private static bool IsPointerOverUi() => UiSystem.Find(Runtime.Current) is { IsPointerOverUi: true };

    private bool TryBoardPoint(Vector2 screen, out Vector2 point)
    {
        point = default;
        if (Camera is null || !Camera.TryScreenToBoard(screen, out var hit))
        {
            return false;
        }
        var offset = _configs?.BlockInputPerspectiveOffset ?? Vector2.Zero;
        point = new Vector2(hit.X + offset.X, hit.Z + offset.Y);
        return true;
    }
}
