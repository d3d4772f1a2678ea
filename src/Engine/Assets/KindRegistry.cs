namespace Engine.Assets;

/// <summary>
/// The closed list of concrete kinds a polymorphic field may hold, registered in code. A field whose declared type
/// is a registered base is written <c>{"$kind": "KindName", ...fields}</c>; type names never come from a file.
/// </summary>
/// <remarks>Register kinds at start-up, before the files that use them are read. Lookups are safe from any thread.</remarks>
public sealed class KindRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, List<(string Name, Type Type)>> _kindsByBase = [];

    /// <summary>Adds <typeparamref name="TConcrete"/> as the kind <paramref name="kind"/> of fields declared as <typeparamref name="TBase"/>.</summary>
    /// <exception cref="InvalidOperationException">The name or the concrete type is already registered for that base.</exception>
    public void Register<TBase, TConcrete>(string kind)
        where TBase : class
        where TConcrete : class, TBase, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(kind);
        lock (_gate)
        {
            if (!_kindsByBase.TryGetValue(typeof(TBase), out var kinds))
            {
                kinds = [];
                _kindsByBase.Add(typeof(TBase), kinds);
            }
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
            kinds.Add((kind, typeof(TConcrete)));
        }
    }

    /// <summary>True when fields declared as <paramref name="baseType"/> must name their kind.</summary>
    public bool IsPolymorphic(Type baseType)
    {
        lock (_gate)
        {
            return _kindsByBase.ContainsKey(baseType);
        }
    }

    /// <summary>The concrete type registered as <paramref name="kind"/> for <paramref name="baseType"/>, or null.</summary>
    public Type? Find(Type baseType, string kind)
    {
        lock (_gate)
        {
            if (_kindsByBase.TryGetValue(baseType, out var kinds))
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
    }

    /// <summary>The kind names of <paramref name="baseType"/>, in registration order.</summary>
    public IReadOnlyList<string> KindsOf(Type baseType)
    {
        lock (_gate)
        {
            return _kindsByBase.TryGetValue(baseType, out var kinds) ? kinds.Select(k => k.Name).ToArray() : [];
        }
    }
}
