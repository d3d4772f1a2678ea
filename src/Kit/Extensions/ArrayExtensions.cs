namespace QVKit.Extensions;

public static class ArrayExtensions
{
    /// <summary>The element at the index clamped into the array; the default value when the array is empty.</summary>
    public static T? GetAtIndexClamped<T>(this T[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        return array.Length == 0 ? default : array[Math.Clamp(index, 0, array.Length - 1)];
    }

    /// <summary>The element at a non-negative index taken modulo the length; the default value when the array is empty.</summary>
    /// <exception cref="IndexOutOfRangeException">The index is negative.</exception>
    public static T? GetAtIndexWrapped<T>(this T[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        return array.Length == 0 ? default : array[index % array.Length];
    }

    /// <summary>Shuffles in place, every order equally likely, and returns the same array.</summary>
    /// <param name="random">The generator to draw from; the kit's shared one when not given.</param>
    public static T[] Shuffle<T>(this T[] array, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(array);
        FisherYates.Shuffle(array.AsSpan(), random ?? Random.Shared);
        return array;
    }
}
