namespace Engine;

/// <summary>
/// A static facade's value kept per runtime: each <see cref="Runtime"/> sees its own, made from the initial value the
/// first time that runtime asks, and dropped with it. So runtimes side by side in one process (the tests) share
/// nothing, and a restarted runtime starts clean without anyone resetting the facade.
/// </summary>
/// <remarks>
/// Outside any runtime (tools, pure logic tests) the slot holds one value for the process, as a plain static would.
/// Reading is safe from any thread that sees the runtime (<see cref="Runtime.Current"/> flows with async work).
///
/// What stays process-wide, and why (every other static of the engine, the platform layer and the game is a
/// <see cref="RuntimeLocal{T}"/>, a constant or read-only data):
/// <list type="bullet">
/// <item><c>Runtime</c>'s current runtime (an async-local, so it is per flow, not shared) and its slot counter.</item>
/// <item><c>Log</c>'s sinks: one console and the log files of the process; <c>LogCapture</c> in the tests keeps to
/// its own thread.</item>
/// <item>Caches of data that never changes once made, keyed by what makes them: parsed configuration trees by file
/// and stamp (<c>JsonDataReader</c>, cloned for each read), data contracts by type (<c>DataContractResolver</c>),
/// meshes, textures, sound clips and the system fonts (<c>MeshCache</c>, <c>TextureFactory</c>,
/// the game's texture caches, <c>SoundClips</c>, <c>FontSet</c>); per-runtime copies would only cost time and memory.</item>
/// <item>Per-runtime systems found by their runtime (<c>AudioSystem</c>, <c>UiSystem</c>, <c>RenderWorld</c>: weak
/// tables keyed by the runtime).</item>
/// <item><c>RectTransform</c>'s hierarchy version: it only counts up, so a change anywhere makes every runtime
/// recheck its layout once, which costs a check and never gives a wrong layout.</item>
/// <item>Scratch buffers of the rasterizers, text layout and image meshes: thread-static, one per drawing thread.</item>
/// <item>The board's shared materials (<c>BoardTemplates</c>): set up once and only read.</item>
/// </list>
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
