namespace Tintora.Level;

/// <summary>Which end a short wall keeps: it hugs the end that is not cut.</summary>
public enum ShortWallAlignment
{
    Edge1 = 0,
    Middle = 1,
    Edge2 = 2,
}
