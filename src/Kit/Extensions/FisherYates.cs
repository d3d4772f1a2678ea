namespace QVKit.Extensions;

internal static class FisherYates
{
    /// <summary>Swaps each place with one drawn from itself and the places after it; a single element draws nothing.</summary>
    public static void Shuffle<T>(Span<T> items, Random random)
    {
        for (var i = 0; i < items.Length - 1; i++)
        {
            var j = random.Next(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
