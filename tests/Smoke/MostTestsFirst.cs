using System.Collections;
using System.Reflection;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>
/// Starts the classes with the most test cases first. The classes run side by side and each runs its tests one after
/// another, so a long class started late runs on alone at the end while the other slots stand idle; a class's cases
/// (its facts and its theories' rows) stand for its length, since each case starts a game of its own or plays its part
/// of a longer run its class shares (<see cref="SharedScript"/>).
/// </summary>
public sealed class MostTestsFirst : ITestCollectionOrderer
{
    private const string PerClassPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        [.. testCollections.OrderByDescending(Cases).ThenBy(c => c.DisplayName, StringComparer.Ordinal)];

    /// <summary>The test cases of a class's collection (0 for a named collection, which holds no class of its own).</summary>
    public static int Cases(ITestCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (!collection.DisplayName.StartsWith(PerClassPrefix, StringComparison.Ordinal))
        {
            return 0;
        }
        var type = typeof(MostTestsFirst).Assembly.GetType(collection.DisplayName[PerClassPrefix.Length..]);
        return type is null ? 0 : Cases(type);
    }

    public static int Cases(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m.GetCustomAttribute<FactAttribute>() is not null)
            .Sum(m => m.GetCustomAttribute<FactAttribute>() is TheoryAttribute ? Rows(type, m) : 1);
    }

    private static int Rows(Type type, MethodInfo theory) =>
        Math.Max(1, theory.GetCustomAttributes<InlineDataAttribute>().Count() +
            theory.GetCustomAttributes<MemberDataAttribute>().Sum(d => MemberRows(d.MemberType ?? type, d.MemberName)));

    private static int MemberRows(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        var value = type.GetProperty(name, flags)?.GetValue(null)
            ?? type.GetField(name, flags)?.GetValue(null)
            ?? type.GetMethod(name, flags, Type.EmptyTypes)?.Invoke(null, null);
        return value is IEnumerable rows ? rows.Cast<object>().Count() : 1;
    }
}
