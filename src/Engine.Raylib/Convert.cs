/*
 * Converts engine colours and position-and-size pairs to Raylib's structs, passing each colour
 * channel through Color.ToByte.
 */
using System.Numerics;

namespace Engine.Raylib;

internal static class Convert
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public static Raylib_cs.Rectangle Rect(Vector2 position, Vector2 size) => new(position.X, position.Y, size.X, size.Y);
}
