/*
 * Holds the vertex that UiMesh stores and UiDrawList copies, moves and tints, with its colour
 * packed into four bytes.
 */
using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>One vertex of UI geometry: position, texture coordinate and an 8-bit straight-alpha colour.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        R = Color.ToByte(color.R);
        G = Color.ToByte(color.G);
        B = Color.ToByte(color.B);
        A = Color.ToByte(color.A);
    }

    public readonly Color Color => Color.FromRgba(R, G, B, A);

    /// <summary>
    /// Changes this instance only; calling it on a copy taken from a buffer leaves the buffer's
    /// vertex as it was.
    /// </summary>
    public void SetColor(Color color)
    {
        R = Color.ToByte(color.R);
        G = Color.ToByte(color.G);
        B = Color.ToByte(color.B);
        A = Color.ToByte(color.A);
    }
}
