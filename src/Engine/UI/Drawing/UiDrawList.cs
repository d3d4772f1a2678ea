/*
 * Gathers transformed meshes into one vertex and one index buffer, split into batches for drawing.
 * A rebuild starts with Clear, which also bumps Version; AddClip then yields the index that later
 * Append calls pass. Append copies a run's vertices to screen space, tints and perhaps snaps them,
 * then rebases its indices. Call order is draw order.
 */
using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// A canvas's prepared frame: triangles in screen pixels (origin top-left, y down), in draw order, grouped into batches
/// by texture and clip. Rebuilt only when something on the canvas changed.
/// </summary>
public sealed class UiDrawList
{
    private readonly ArrayBuffer<UiVertex> _vertices = new(1024);
    private readonly ArrayBuffer<int> _indices = new(1536);
    private readonly List<UiDrawBatch> _batches = [];
    private readonly List<UiClip> _clips = [];

    public ReadOnlySpan<UiVertex> Vertices => _vertices.Span;

    public ReadOnlySpan<int> Indices => _indices.Span;

    public IReadOnlyList<UiDrawBatch> Batches => _batches;

    public IReadOnlyList<UiClip> Clips => _clips;

    /// <summary>Bumped on every rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>A copy later rebuilds leave alone: the same triangles, to draw again.</summary>
    internal UiDrawList Copy()
    {
        // Keeps the same Version because the content is the same; batches still refer to the same
        // texture objects.
        var copy = new UiDrawList { Version = Version };
        Vertices.CopyTo(copy._vertices.Extend(_vertices.Count));
        Indices.CopyTo(copy._indices.Extend(_indices.Count));
        copy._batches.AddRange(_batches);
        copy._clips.AddRange(_clips);
        return copy;
    }

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        _clips.Clear();
        Version++;
    }

    /// <summary>
    /// The returned index holds only until the next Clear, which empties the clip list.
    /// </summary>
    internal int AddClip(in UiClip clip)
    {
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    /// <summary>Appends a sub-mesh transformed to the screen, with its colours multiplied by <paramref name="tint"/>.</summary>
    internal void Append(UiMesh mesh, in UiSubMesh run, in Matrix3x2 toScreen, Color tint, int clip)
    {
        var baseVertex = _vertices.Count;
        var source = mesh.Vertices;
        var indices = mesh.Indices.Slice(run.IndexStart, run.IndexCount);
        // Finds the span of vertices this run uses, so the mesh's other runs aren't copied.
        // Indices 8,9,10,8,10,11 give min 8, max 11 and four vertices.
        var min = int.MaxValue;
        var max = -1;
        foreach (var i in indices)
        {
            min = Math.Min(min, i);
            max = Math.Max(max, i);
        }
        // An empty run leaves max at -1 and must not add an empty batch.
        if (max < 0)
        {
            return;
        }
        var count = max - min + 1;
        var target = _vertices.Extend(count);
        var identityTint = tint == Color.White;
        for (var k = 0; k < count; k++)
        {
            var v = source[min + k];
            v.Position = Vector2.Transform(v.Position, toScreen);
            if (!identityTint)
            {
                // Adding 0.5 makes the cast round: 255 at tint 0.5 gives 127.5, stored as 128.
                v.R = (byte)(v.R * tint.R + 0.5f);
                v.G = (byte)(v.G * tint.G + 0.5f);
                v.B = (byte)(v.B * tint.B + 0.5f);
                v.A = (byte)(v.A * Math.Clamp(tint.A, 0f, 1f) + 0.5f);
            }
            target[k] = v;
        }
        // Snapping has to follow the transform, since it rounds screen pixels.
        if (run.PixelSnap && IsAxisAligned(toScreen))
        {
            SnapQuads(target, indices, min);
        }
        var indexStart = _indices.Count;
        var outIndices = _indices.Extend(indices.Length);
        // Moves mesh indices to this list's numbering: with min 8 and baseVertex 100, index 8
        // becomes 100.
        var shift = baseVertex - min;
        for (var k = 0; k < indices.Length; k++)
        {
            outIndices[k] = indices[k] + shift;
        }
        if (_batches.Count > 0)
        {
            var last = _batches[^1];
            // Only the last batch may grow; joining an earlier one would change the draw order.
            if (ReferenceEquals(last.Texture, run.Texture) && last.ClipIndex == clip && last.IndexStart + last.IndexCount == indexStart)
            {
                _batches[^1] = last with { IndexCount = last.IndexCount + indices.Length };
                return;
            }
        }
        _batches.Add(new UiDrawBatch(run.Texture, indexStart, indices.Length, clip));
    }

    /// <summary>
    /// Scaling and mirroring pass; a quarter turn does not, as its off-diagonal terms are ±1.
    /// </summary>
    internal static bool IsAxisAligned(in Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    private static void SnapQuads(Span<UiVertex> vertices, ReadOnlySpan<int> indices, int min)
    {
        // Quads are written as (0,1,2, 0,2,3) from lower-left, upper-left, upper-right, lower-right.
        for (var k = 0; k + 5 < indices.Length; k += 6)
        {
            // All four corners take the upper-left's shift, so the quad keeps its size: (10.3,
            // 20.6) moves by (-0.3, 0.4). Quads must not share vertices, or they would shift
            // twice.
            var upperLeft = vertices[indices[k + 1] - min].Position;
            var delta = new Vector2(MathF.Round(upperLeft.X), MathF.Round(upperLeft.Y)) - upperLeft;
            vertices[indices[k] - min].Position += delta;
            vertices[indices[k + 1] - min].Position += delta;
            vertices[indices[k + 2] - min].Position += delta;
            vertices[indices[k + 5] - min].Position += delta;
        }
    }
}
