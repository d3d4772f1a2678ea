namespace Engine;

/// <summary>
/// A static facade's value kept per runtime: each <see cref="Runtime"/> sees its own, made from the initial value the
/// first time that runtime asks, and dropped with it. So runtimes side by side in one process (the tests) share
/// nothing, and a restarted runtime starts clean without anyone resetting the facade.
/// </summary>
/// <remarks>
/// Outside any runtime (tools, pure logic tests) the slot holds one value for the process, as a plain static would.
/// Reading is safe from any thread that sees the runtime (<see cref="Runtime.Current"/> flows with async work).
/// </remarks>
public sealed class RuntimeLocal<T>
{
    private static readonly Lock _detachedLock = new();

    private readonly Func<T> _initial;
    private readonly int _slot;
    private Box? _detached;

    public RuntimeLocal(Func<T>? initial = null)
    {
        _initial = initial ?? (static () => default!);
        _slot = Runtime.AllocateLocalSlot();
    }

    public T Value
    {
        get => BoxOf().Value;
        set => BoxOf().Value = value;
    }

    /// <summary>The value <paramref name="runtime"/> sees, whether or not it is the current one.</summary>
    public T Of(Runtime runtime) => BoxOf(runtime).Value;

    /// <summary>Sets the value <paramref name="runtime"/> sees.</summary>
    public void Set(Runtime runtime, T value) => BoxOf(runtime).Value = value;

    private Box BoxOf(Runtime? runtime = null)
    {
        if ((runtime ?? Runtime.TryCurrent) is { } owner)
        {
            return (Box)owner.LocalSlot(_slot, this, static self => new Box(self._initial()));
        }
        lock (_detachedLock)
        {
            return _detached ??= new Box(_initial());
        }
    }

    private sealed class Box(T value)
    {
        public T Value = value;
    }
}
