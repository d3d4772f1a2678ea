using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Meshes;

/// <summary>
/// Generated meshes, each built once under its key and shared by every renderer that shows it; a game registers its
/// own meshes by asking for them under keys of its own. Safe from any thread; the meshes it returns must never be
/// changed.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    private static readonly ConcurrentDictionary<SlabStyle, string> _styleKeys = new();

    public static int Count => _meshes.Count;

    /// <summary>The mesh cached under <paramref name="key"/>, built by <paramref name="build"/> on first use.</summary>
    public static Mesh Get(string key, Func<Mesh> build)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(build);
        // A look-up first: a scene asks for the same few meshes once per object that shows one.
        return _meshes.TryGetValue(key, out var mesh) ? mesh : _meshes.GetOrAdd(key, static (_, b) => b(), build);
    }

    /// <summary>The mesh cached under <paramref name="key"/>, built from <paramref name="state"/> on first use, with no closure to make per call.</summary>
    public static Mesh Get<TState>(string key, TState state, Func<TState, Mesh> build)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(build);
        return _meshes.TryGetValue(key, out var mesh) ? mesh : _meshes.GetOrAdd(key, static (_, s) => s.Build(s.State), (Build: build, State: state));
    }

    /// <summary>A slab of that shape and profile; its base is at y = 0 and cell [0][0] at the origin.</summary>
    public static Mesh Slab(ShapeMask shape, SlabStyle style)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(style);
        return Get(string.Concat("engine:slab:", StyleKey(style), ":", shape.Key), (shape, style), static s =>
        {
            var b = new MeshBuilder();
            b.AddSlab(s.shape, s.style, Vector3.Zero);
            return b.Build($"Slab-{s.shape.Key}");
        });
    }

    /// <summary>A flat quad, just above the ground, that carries a shape's soft shadow texture.</summary>
    public static Mesh Shadow(ShapeMask shape) =>
        Get("engine:shadow:" + shape.Key, shape, static shape =>
        {
            var m = ShadowLayout.Margin;
            var b = new MeshBuilder();
            b.AddFlatQuad(new Vector3(-m, ShadowLayout.Height, -m), new Vector3(shape.Columns + m, ShadowLayout.Height, -m),
                new Vector3(shape.Columns + m, ShadowLayout.Height, shape.Rows + m), new Vector3(-m, ShadowLayout.Height, shape.Rows + m),
                Vector3.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
            return b.Build($"Shadow-{shape.Key}");
        });

    // A style's text (a record's, every member formatted) made once per style, not once per slab asked for.
    private static string StyleKey(SlabStyle style) => _styleKeys.GetOrAdd(style, static s => s.ToString());

    /// <summary>A unit quad in the x-y plane centred on the origin, facing −z (toward a camera looking along +z).</summary>
    public static Mesh Quad() =>
        Get("engine:quad", () =>
        {
            var b = new MeshBuilder();
            b.AddFlatQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0),
                new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
            return b.Build("Quad");
        });
}
