namespace QVKit.Utils;

/// <remarks>
/// The collection helpers do the work of the common query operators in one straight loop that runs when called: no
/// deferred iterators, and every helper that returns a sequence returns a list already filled, so later changes of
/// the source do not show in it. Errors of predicates and selectors pass to the caller unchanged.
/// </remarks>
public static partial class Utility
{
    private const string NoMatch = "No matching element found.";

    public static bool AnyWithForLoop<T>(IEnumerable<T> collection, Func<T, bool> predicate)
    {
        ThrowIfNull(collection, predicate);
        foreach (var item in collection)
        {
            if (predicate(item))
            {
                return true;
            }
        }
        return false;
    }

    /// <exception cref="InvalidOperationException">"No matching element found." when nothing matches.</exception>
    public static T FirstWithForLoop<T>(IEnumerable<T> collection, Func<T, bool> predicate)
    {
        ThrowIfNull(collection, predicate);
        foreach (var item in collection)
        {
            if (predicate(item))
            {
                return item;
            }
        }
        throw new InvalidOperationException(NoMatch);
    }

    /// <summary>The first match, or T's default (null, or the all-zero record) when nothing matches.</summary>
    public static T? FirstOrDefaultWithForLoop<T>(IEnumerable<T> collection, Func<T, bool> predicate)
    {
        ThrowIfNull(collection, predicate);
        foreach (var item in collection)
        {
            if (predicate(item))
            {
                return item;
            }
        }
        return default;
    }

    /// <summary>The element at a zero-based position in enumeration order; no indexed shortcut is taken.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative (before enumerating) or past the end.</exception>
    public static T ElementAtWithForLoop<T>(IEnumerable<T> collection, int index)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var position = 0;
        foreach (var item in collection)
        {
            if (position == index)
            {
                return item;
            }
            position++;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    public static List<TResult> SelectWithForLoop<T, TResult>(IEnumerable<T> collection, Func<T, TResult> selector)
    {
        ThrowIfNull(collection, selector);
        var results = new List<TResult>();
        foreach (var item in collection)
        {
            results.Add(selector(item));
        }
        return results;
    }

    public static List<T> WhereWithForLoop<T>(IEnumerable<T> collection, Func<T, bool> predicate)
    {
        ThrowIfNull(collection, predicate);
        var results = new List<T>();
        foreach (var item in collection)
        {
            if (predicate(item))
            {
                results.Add(item);
            }
        }
        return results;
    }

    public static List<T> ToListWithForLoop<T>(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        var results = new List<T>();
        foreach (var item in collection)
        {
            results.Add(item);
        }
        return results;
    }

    /// <summary>The sum in enumeration order; wraps around on overflow, with no error.</summary>
    public static int SumWithForLoop<T>(IEnumerable<T> collection, Func<T, int> selector)
    {
        ThrowIfNull(collection, selector);
        var sum = 0;
        foreach (var item in collection)
        {
            sum = unchecked(sum + selector(item));
        }
        return sum;
    }

    /// <summary>The sum in enumeration order, accumulated in 32-bit floats.</summary>
    public static float SumWithForLoop<T>(IEnumerable<T> collection, Func<T, float> selector)
    {
        ThrowIfNull(collection, selector);
        var sum = 0f;
        foreach (var item in collection)
        {
            sum += selector(item);
        }
        return sum;
    }

    public static List<TValue> ToValueList<TKey, TValue>(Dictionary<TKey, TValue> dict)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dict);
        var values = new List<TValue>(dict.Count);
        foreach (var value in dict.Values)
        {
            values.Add(value);
        }
        return values;
    }

    public static TValue[] DictionaryValuesToArray<TKey, TValue>(Dictionary<TKey, TValue> dict)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dict);
        var values = new TValue[dict.Count];
        dict.Values.CopyTo(values, 0);
        return values;
    }

    /// <summary>Copies into <paramref name="source"/> every entry of <paramref name="collection"/> whose key it lacks: the first registration of a key wins.</summary>
    public static void AddDictionaryElementInDictionary<TKey, TValue>(Dictionary<TKey, TValue> source,
        Dictionary<TKey, TValue>? collection)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(source);
        if (collection is null)
        {
            return;
        }
        foreach (var (key, value) in collection)
        {
            source.TryAdd(key, value);
        }
    }

    /// <summary>The value under the key, or the default when the key is missing.</summary>
    public static TValue? GetValue<TKey, TValue>(Dictionary<TKey, TValue> data, TKey key)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.GetValueOrDefault(key);
    }

    /// <summary>Sorts the list in place by the keys' natural order, ascending; not stable.</summary>
    public static void OrderBy<T, TKey>(List<T> list, Func<T, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(keySelector);
        var keys = Comparer<TKey>.Default;
        list.Sort((a, b) => keys.Compare(keySelector(a), keySelector(b)));
    }

    // The search and projection helpers report a missing argument without naming it.
    private static void ThrowIfNull(object? collection, object? function)
    {
        if (collection is null || function is null)
        {
            throw new ArgumentNullException();
        }
    }
}
