/*
 * Supplies the four operations through which generic code can blend, offset and repeat a value
 * without knowing its type. The interface members are static abstract, so a caller names one of
 * the structs as a type argument and needs no instance; the structs hold no state. Scalars,
 * vectors and colours work component by component, while rotations compose by multiplication,
 * where order matters.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs; one struct per value type keeps the driver generic and allocation-free.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// No implementation clamps t, so an ease that overshoots carries the value past its end:
    /// floats 0 to 10 at t = 1.1 give 11.
    /// </summary>
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T a, T b);

    /// <summary>
    /// Undoes Add in this order: Add(b, Subtract(a, b)) gives a again, up to rounding.
    /// </summary>
    static abstract T Subtract(T a, T b);

    static abstract T Scale(T a, int times);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float a, int times) => a * times;
}

/// <summary>Interpolates in double precision and rounds half to even.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Widening b before the subtraction keeps a span larger than int from overflowing. Halves go
    /// to the even neighbour: 0 to 5 at t = 0.5 is 2.5 and gives 2.
    /// </summary>
    public static int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t);

    public static int Add(int a, int b) => a + b;

    public static int Subtract(int a, int b) => a - b;

    public static int Scale(int a, int times) => a * times;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 a, int times) => a * times;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 a, int times) => a * times;
}

internal readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public static Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public static Vector4 Scale(Vector4 a, int times) => a * times;
}

/// <summary>
/// Rotations: interpolation is spherical along the shorter arc; "adding" applies a rotation after another, so a
/// relative end is the start turned further by the given rotation.
/// </summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>
    /// The right-hand factor acts first, so b * a turns by a, then by b.
    /// </summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);

    public static Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

    public static Quaternion Scale(Quaternion a, int times)
    {
        var q = Quaternion.Normalize(a);
        // Rounding can leave W just outside -1..1, which would make the square root below NaN.
        var w = Math.Clamp(q.W, -1f, 1f);
        var sin = MathF.Sqrt(1f - w * w);
        // With almost no turn the axis is undefined, and dividing by sin would blow up.
        if (sin < 1e-6f)
        {
            return Quaternion.Identity;
        }
        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        // W is the cosine of half the angle, hence the doubling: a 90 degree turn has acos(W) = 45
        // degrees, and times 3 gives 270.
        return Quaternion.CreateFromAxisAngle(axis, 2f * MathF.Acos(w) * times);
    }
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    /// <summary>
    /// Alpha adds like the other channels, so an offset that should keep opacity needs alpha 0.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color Scale(Color a, int times) => a * times;
}
