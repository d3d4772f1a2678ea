using System.Runtime.InteropServices;

namespace QVKit.Extensions;

public static class ListExtensions
{
    /// <summary>Shuffles in place, every order equally likely.</summary>
    /// <param name="random">The generator to draw from; the kit's shared one when not given.</param>
    public static void Shuffle<T>(this List<T> list, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        FisherYates.Shuffle(CollectionsMarshal.AsSpan(list), random ?? Random.Shared);
    }
}
