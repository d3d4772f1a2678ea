/*
 * Covers Utility's helpers for lists, sequences and dictionaries, many of which resemble LINQ
 * operators. The tests pin the details callers may rely on: what comes back without a match, how
 * far a sequence is read, which errors are thrown, and whether a result is a copy or the changed
 * input. CountingSequence supports this by counting the items pulled from it.
 */
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

public sealed class UtilityCollectionTests
{
    /// <summary>
    /// Being a struct, its default is Id 0 with a null Name, so a search without a match returns
    /// that value and not null.
    /// </summary>
    private readonly record struct Entry(int Id, string Name);

    [Fact]
    public void First_or_default_gives_the_zero_record_or_null_when_nothing_matches()
    {
        Assert.Equal(default, Utility.FirstOrDefaultWithForLoop(new List<Entry>(), _ => true));
        Assert.Null(Utility.FirstOrDefaultWithForLoop(new List<string>(), _ => true));
        Assert.Equal(new Entry(2, "b"), Utility.FirstOrDefaultWithForLoop([new Entry(1, "a"), new Entry(2, "b")], e => e.Id > 1));
    }

    [Fact]
    public void First_without_a_match_fails_with_the_no_match_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Utility.FirstWithForLoop(["a"], s => s == "z"));

        Assert.Equal("No matching element found.", error.Message);
    }

    [Fact]
    public void Searches_stop_at_the_first_match()
    {
        // Records the values the predicate sees, so 3 and 4 would show up if the search went on
        // after the match.
        var tested = new List<int>();

        Assert.True(Utility.AnyWithForLoop([1, 2, 3, 4], v =>
        {
            tested.Add(v);
            return v == 2;
        }));
        Assert.Equal([1, 2], tested);
        // An empty source gives false even though the predicate accepts everything.
        Assert.False(Utility.AnyWithForLoop(Array.Empty<int>(), _ => true));
    }

    [Fact]
    public void Element_at_refuses_a_negative_index_before_enumerating_and_a_too_large_one_after()
    {
        var source = new CountingSequence([10, 20, 30]);

        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => Utility.ElementAtWithForLoop(source, -1));
        // Still 0, so the negative index was refused without reading the source.
        Assert.Equal(0, source.Enumerated);
        // Index 3 is one past the end, which shows once all three items have been read. The count
        // is checked before the later lookup adds to it.
        var past = Assert.Throws<ArgumentOutOfRangeException>(() => Utility.ElementAtWithForLoop(source, 3));
        Assert.Equal(3, source.Enumerated);

        Assert.Equal("index", negative.ParamName);
        Assert.Equal("index", past.ParamName);
        Assert.Equal(20, Utility.ElementAtWithForLoop(source, 1));
        Assert.Equal("collection", Assert.Throws<ArgumentNullException>(() => Utility.ElementAtWithForLoop<int>(null!, 0)).ParamName);
    }

    [Fact]
    public void Built_lists_are_filled_at_once_and_do_not_follow_the_source()
    {
        var source = new List<int> { 1, 2, 3 };

        var evens = Utility.WhereWithForLoop(source, v => v % 2 == 0);
        var doubled = Utility.SelectWithForLoop(source, v => v * 2);
        var copy = Utility.ToListWithForLoop(source);
        // Added after the lists were built. A lazy query would pick it up and also yield 4, 8 and
        // 4.
        source.Add(4);

        Assert.Equal([2], evens);
        Assert.Equal([2, 4, 6], doubled);
        Assert.Equal([1, 2, 3], copy);
    }

    [Fact]
    public void The_integer_sum_wraps_around_without_an_error()
    {
        // The sum overflows to int.MinValue, whereas LINQ's Sum would throw an OverflowException.
        Assert.Equal(int.MinValue, Utility.SumWithForLoop([int.MaxValue, 1], v => v));
        Assert.Equal(0, Utility.SumWithForLoop(Array.Empty<string>(), s => s.Length));
        Assert.Equal(1.5f, Utility.SumWithForLoop([0.5f, 1f], v => v));
    }

    [Fact]
    public void Searches_report_a_missing_argument_without_a_name()
    {
        // The parameter name is null here, unlike in ElementAtWithForLoop, which reports
        // "collection".
        var error = Assert.Throws<ArgumentNullException>(() => Utility.AnyWithForLoop<int>(null!, _ => true));

        Assert.Null(error.ParamName);
        Assert.Throws<ArgumentNullException>(() => Utility.WhereWithForLoop([1], null!));
    }

    [Fact]
    public void Adding_maps_keeps_the_first_registration_of_a_key()
    {
        var defaults = new Dictionary<string, object> { ["Level"] = "mine" };

        // The target already has "Level", so its value stays and just "Ads" is added. Whichever
        // map registers a key first wins.
        Utility.AddDictionaryElementInDictionary(defaults, new Dictionary<string, object> { ["Level"] = "theirs", ["Ads"] = 2 });
        // A null source is accepted and adds nothing.
        Utility.AddDictionaryElementInDictionary(defaults, null);

        Assert.Equal("mine", defaults["Level"]);
        Assert.Equal(2, defaults["Ads"]);
        Assert.Equal(2, defaults.Count);
    }

    [Fact]
    public void Map_values_come_out_in_the_maps_order_and_missing_keys_give_the_default()
    {
        // The keys are deliberately out of order, so a helper that sorted by key would return a
        // before c.
        var map = new Dictionary<int, string> { [3] = "c", [1] = "a" };

        Assert.Equal(["c", "a"], Utility.ToValueList(map));
        Assert.Equal(["c", "a"], Utility.DictionaryValuesToArray(map));
        // An unknown key gives null here, where the dictionary's indexer would throw.
        Assert.Null(Utility.GetValue(map, 9));
        Assert.Equal("a", Utility.GetValue(map, 1));
    }

    [Fact]
    public void Order_by_sorts_in_place_by_the_key()
    {
        var offers = new List<Entry> { new(3, "c"), new(1, "a"), new(2, "b") };

        // The list itself is reordered, unlike with LINQ's OrderBy, which leaves its source alone.
        Utility.OrderBy(offers, o => o.Id);

        Assert.Equal(["a", "b", "c"], offers.Select(o => o.Name));
    }

    private sealed class CountingSequence(int[] items) : IEnumerable<int>
    {
        public int Enumerated { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            foreach (var item in items)
            {
                // Counted as an item is pulled and before it is handed over. The total runs on
                // over repeated enumerations, as nothing resets it.
                Enumerated++;
                yield return item;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
