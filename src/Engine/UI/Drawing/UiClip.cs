using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// How a batch is clipped: a scissor rectangle in screen pixels (y down) and, for soft-edged or turned masks, a
/// rectangle in the mask's own space that the pixel shader fades against.
/// </summary>
public readonly record struct UiClip(
    int ScissorX,
    int ScissorY,
    int ScissorWidth,
    int ScissorHeight,
    bool HasSoftMask,
    Matrix3x2 ScreenToMask,
    UiRect MaskRect,
    Vector2 Softness);
