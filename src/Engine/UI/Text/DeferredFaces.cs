using System.Collections;

namespace Engine.UI.Text;

/// <summary>
/// Fallback faces read on first use: the CJK and Hangul faces are several MiB each and a player whose texts the main
/// faces cover never needs them, so they are read only once a character the main faces lack is looked up.
/// </summary>
public sealed class DeferredFaces : IReadOnlyList<FontFace>
{
    private readonly Lazy<IReadOnlyList<FontFace>> _faces;

    public DeferredFaces(Func<IReadOnlyList<FontFace>> load)
    {
        _faces = new Lazy<IReadOnlyList<FontFace>>(load, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether the faces have been read (a look-up has needed them).</summary>
    public bool IsLoaded => _faces.IsValueCreated;

    public int Count => _faces.Value.Count;

    public FontFace this[int index] => _faces.Value[index];

    public IEnumerator<FontFace> GetEnumerator() => _faces.Value.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
