namespace Engine.Assets;

/// <summary>
/// The closed list of concrete kinds a polymorphic field may hold, registered in code. A field whose declared type
/// is a registered base is written <c>{"$kind": "KindName", ...fields}</c>; type names never come from a file.
/// </summary>
/// <remarks>
/// Register kinds at start-up, before the files that use them are read. Lookups are safe from any thread and take
/// no lock (every read of a data file asks, many times): a registration publishes a new snapshot.
/// </remarks>
public sealed class KindRegistry
{
    private readonly Lock _sync = new();
    private Dictionary<Type, (string Name, Type Type)[]> _kindsByBase = [];

    /// <summary>Adds <typeparamref name="TConcrete"/> as the kind <paramref name="kind"/> of fields declared as <typeparamref name="TBase"/>.</summary>
    /// <exception cref="InvalidOperationException">The name or the concrete type is already registered for that base.</exception>
    public void Register<TBase, TConcrete>(string kind)
        where TBase : class
        where TConcrete : class, TBase, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(kind);
        lock (_sync)
        {
            var kinds = _kindsByBase.GetValueOrDefault(typeof(TBase)) ?? [];
            foreach (var (name, type) in kinds)
            {
                if (name == kind && type == typeof(TConcrete))
                {
                    return;
                }
                if (name == kind)
                {
                    throw new InvalidOperationException($"Kind '{kind}' of {typeof(TBase).Name} is already {type.Name}; it cannot also be {typeof(TConcrete).Name}.");
                }
                if (type == typeof(TConcrete))
                {
                    throw new InvalidOperationException($"{type.Name} is already the kind '{name}' of {typeof(TBase).Name}; it cannot also be '{kind}'.");
                }
            }
            Volatile.Write(ref _kindsByBase, new Dictionary<Type, (string Name, Type Type)[]>(_kindsByBase)
            {
                [typeof(TBase)] = [.. kinds, (kind, typeof(TConcrete))],
            });
        }
    }

    private Dictionary<Type, (string Name, Type Type)[]> Snapshot => Volatile.Read(ref _kindsByBase);

    /// <summary>True when fields declared as <paramref name="baseType"/> must name their kind.</summary>
    public bool IsPolymorphic(Type baseType) => Snapshot.ContainsKey(baseType);

    /// <summary>The concrete type registered as <paramref name="kind"/> for <paramref name="baseType"/>, or null.</summary>
    public Type? Find(Type baseType, string kind)
    {
        if (Snapshot.TryGetValue(baseType, out var kinds))
        {
            foreach (var (name, type) in kinds)
            {
                if (name == kind)
                {
                    return type;
                }
            }
        }
        return null;
    }

    /// <summary>The kind names of <paramref name="baseType"/>, in registration order.</summary>
    public IReadOnlyList<string> KindsOf(Type baseType) =>
        Snapshot.TryGetValue(baseType, out var kinds) ? kinds.Select(k => k.Name).ToArray() : [];

    /// <summary>The concrete types registered for <paramref name="baseType"/>, in registration order.</summary>
    public IReadOnlyList<Type> TypesOf(Type baseType) =>
        Snapshot.TryGetValue(baseType, out var kinds) ? kinds.Select(k => k.Type).ToArray() : [];
}
