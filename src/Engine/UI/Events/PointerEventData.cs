using System.Numerics;
using Engine.Devices;

namespace Engine.UI.Events;

/// <summary>
/// One press of the pointer from down to up: where it went down, where it is now, what it pressed and drags, and
/// whether it may still count as a click. Positions are window pixels (origin top-left, y down).
/// </summary>
public sealed class PointerEventData(UiSystem system) : UiEventData(system)
{
    public PointerButton Button { get; internal set; } = PointerButton.Primary;

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The top-most graphic under the pointer now.</summary>
    public Graphic? CurrentGraphic { get; internal set; }

    /// <summary>The graphic the press went down on.</summary>
    public Graphic? PressGraphic { get; internal set; }

    /// <summary>The object that handles this press's down and up, or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that would take this press's click.</summary>
    public SceneObject? PointerClick { get; internal set; }

    /// <summary>The object that takes this press's drag, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag; released then, it is no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled time of the press, in seconds.</summary>
    public double PressTime { get; internal set; }

    public bool HoldSent { get; internal set; }

    /// <summary>The camera of the canvas the press went down on, for turning positions into local points.</summary>
    public UiCamera? PressCamera { get; internal set; }
}
