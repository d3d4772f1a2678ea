using System.Numerics;

namespace Engine.Rendering;

public enum OverlayCommandKind
{
    Rect,
    VerticalGradient,
    Circle,
    Text,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>One screen-space drawing command, in window pixels (origin top-left, y down).</summary>
public readonly record struct OverlayCommand(
    OverlayCommandKind Kind,
    Vector2 Position,
    Vector2 Size,
    Color Color,
    Color SecondColor,
    float Radius,
    string? Text,
    TextAlign Align,
    bool Bold);
