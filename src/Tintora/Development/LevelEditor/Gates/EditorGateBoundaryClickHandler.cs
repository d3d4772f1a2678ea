using Engine;
using Engine.Physics;

namespace Tintora.Development.LevelEditor.Gates;

/// <summary>On a boundary bar: a click in the gates draw mode places a gate on the edge or opens the gate it carries.</summary>
public sealed class EditorGateBoundaryClickHandler : Component, IColliderPointerHandler
{
    private EditorGatesMode? _mode;

    public EditorGatesMode.BoundaryElement? Boundary { get; private set; }

    public void Initialize(EditorGatesMode mode, EditorGatesMode.BoundaryElement boundary)
    {
        _mode = mode;
        Boundary = boundary;
    }

    public void OnColliderPointerClick(ColliderPointerEvent e)
    {
        if (_mode is { } mode && Boundary is { } boundary && mode.Editor?.CurrentDrawMode == DrawMode.Gates)
        {
            mode.ToggleGate(boundary);
        }
    }
}
