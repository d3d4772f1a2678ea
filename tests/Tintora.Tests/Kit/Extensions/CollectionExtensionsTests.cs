/*
 * Exercises the array and list helpers: index access that clamps or wraps, and an in-place shuffle
 * for both arrays and lists. The shuffle tests pass in their own Random, seeded for repeatable
 * results or counting its draws.
 */
using QVKit.Extensions;

namespace Tintora.Tests.Kit.Extensions;

public sealed class CollectionExtensionsTests
{
    private static readonly string[] _three = ["a", "b", "c"];

    [Theory]
    [InlineData(-5, "a")]
    [InlineData(1, "b")]
    [InlineData(99, "c")]
    public void Clamped_access_stays_inside_the_array(int index, string expected) =>
        Assert.Equal(expected, _three.GetAtIndexClamped(index));

    /// <summary>
    /// With three elements, 7 % 3 = 1 gives "b" and 3 % 3 = 0 gives "a".
    /// </summary>
    [Theory]
    [InlineData(7, "b")]
    [InlineData(3, "a")]
    [InlineData(2, "c")]
    public void Wrapped_access_takes_the_index_modulo_the_length(int index, string expected) =>
        Assert.Equal(expected, _three.GetAtIndexWrapped(index));

    [Fact]
    public void Empty_arrays_give_the_default_and_negative_wrapped_indices_fail()
    {
        Assert.Null(Array.Empty<string>().GetAtIndexClamped(0));
        Assert.Null(Array.Empty<string>().GetAtIndexWrapped(4));
        // The C# remainder keeps the sign of the dividend, so -1 % 3 is -1 and the array access
        // throws. Clamped access accepts negatives, wrapped access does not.
        Assert.Throws<IndexOutOfRangeException>(() => _three.GetAtIndexWrapped(-1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_order_of_three_is_equally_likely(bool asArray)
    {
        const int Runs = 60_000;
        var random = new Random(1234);
        var counts = new Dictionary<string, int>();
        for (var run = 0; run < Runs; run++)
        {
            string order;
            if (asArray)
            {
                order = string.Concat(new[] { 'a', 'b', 'c' }.Shuffle(random));
            }
            else
            {
                var list = new List<char> { 'a', 'b', 'c' };
                // The list is shuffled in place and read afterwards, whereas the array form is
                // read through its return value.
                list.Shuffle(random);
                order = string.Concat(list);
            }
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Three elements have 3! = 6 orders. An order that never came up would have no entry to
        // fail the range check, so the count is asserted first. The range is 9,500 to 10,500,
        // while the biased shares would give about 8,889 and 11,111.
        Assert.Equal(6, counts.Count);
        // A draw of every partner from the whole array is biased (4/27 against 5/27 of the runs); an even shuffle is
        // within a few percent of 1/6 over this many runs.
        Assert.All(counts.Values, c => Assert.InRange(c, Runs / 6 * 0.95, Runs / 6 * 1.05));
    }

    [Fact]
    public void Shuffling_one_element_draws_no_number()
    {
        var random = new CountingRandom();

        new List<int> { 1 }.Shuffle(random);
        var array = new[] { 1 }.Shuffle(random);

        Assert.Equal(0, random.Draws);
        Assert.Equal([1], array);
    }

    [Fact]
    public void The_array_shuffle_returns_the_same_array()
    {
        var array = new[] { 1, 2, 3, 4 };

        Assert.Same(array, array.Shuffle(new Random(7)));
        // Sorting a copy back to 1..4 proves that no element was lost or duplicated.
        Assert.Equal([1, 2, 3, 4], array.Order());
    }

    /// <summary>
    /// Counts only calls to the two-argument Next, so a shuffle drawing through another overload
    /// needs that one overridden here too.
    /// </summary>
    private sealed class CountingRandom : Random
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
