/*
 * Caches the GPU copies of engine meshes and textures by object identity. Both Get overloads
 * upload a source they have not seen, rewrite the existing GPU object when the source's version
 * differs, and stamp the entry with Frame. Sweep compares those stamps with Frame to find idle
 * entries and passes them to Free. The owner must therefore advance Frame, call Sweep after
 * drawing, and call Dispose while the window's GL context still exists.
 */
using Engine.Logging;
using Raylib_cs;
using EngineMesh = Engine.Meshes.Mesh;
using EngineTexture = Engine.Rendering.Texture;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Scene3D;

/// <summary>
/// The GPU copies of meshes and textures, uploaded on first use, uploaded again when their version moves, and freed
/// when nothing drew them for a while (a destroyed morph, a level's shapes that are gone).
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>
    /// Counted in frames, not time: 600 is ten seconds at 60 frames a second.
    /// </summary>
    private const long UnusedFramesBeforeFree = 600;

    /// <summary>
    /// Reference comparison gives two meshes with equal contents separate buffers, and lets a
    /// mesh's contents change without losing its entry.
    /// </summary>
    private readonly Dictionary<EngineMesh, MeshEntry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Reused by each sweep; it holds the keys to free, so that neither dictionary is changed while
    /// it is being enumerated.
    /// </summary>
    private readonly List<object> _stale = [];

    public long Frame { get; set; }

    public int MeshCount => _meshes.Count;

    /// <summary>
    /// The result is a struct copy holding raw pointers and GL ids. Use it for the current frame's
    /// drawing and ask again next frame, since Sweep may free what it refers to.
    /// </summary>
    public Mesh Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = Frame;
            // Any difference counts, not only a higher number, so a version that moves back also
            // triggers a rewrite.
            if (entry.Version != mesh.Version)
            {
                Refresh(entry, mesh);
            }
            return entry.Native;
        }
        entry = new MeshEntry { Native = Upload(mesh), Version = mesh.Version, LastUsed = Frame };
        _meshes[mesh] = entry;
        return entry.Native;
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = Frame;
            if (entry.Version != texture.Version)
            {
                // The array is pinned only for the call. UpdateTexture writes the whole image at
                // the size and format recorded at upload, so Pixels must still hold four bytes per
                // pixel for that same size.
                fixed (byte* pixels = texture.Pixels)
                {
                    RL.UpdateTexture(entry.Native, pixels);
                }
                entry.Version = texture.Version;
            }
            return entry.Native;
        }
        entry = new TextureEntry { Native = Upload(texture), Version = texture.Version, LastUsed = Frame };
        _textures[texture] = entry;
        Log.Debug($"[GpuResources] Uploaded a {texture.Width}x{texture.Height} texture: {_textures.Count} textures, {_meshes.Count} meshes.");
        return entry.Native;
    }

    /// <summary>Frees what was not used for a while; run once a frame after drawing.</summary>
    public void Sweep()
    {
        // The scan runs on every 120th frame only, so an entry outlives the limit a little: one
        // last used at frame 1 has an age of 599 at frame 600 and stays, then 719 at frame 720 and
        // is freed.
        if (Frame % 120 != 0)
        {
            return;
        }
        _stale.Clear();
        foreach (var (mesh, entry) in _meshes)
        {
            if (Frame - entry.LastUsed > UnusedFramesBeforeFree)
            {
                _stale.Add(mesh);
            }
        }
        foreach (var (texture, entry) in _textures)
        {
            if (Frame - entry.LastUsed > UnusedFramesBeforeFree)
            {
                _stale.Add(texture);
            }
        }
        foreach (var key in _stale)
        {
            Free(key);
        }
    }

    /// <summary>
    /// Clearing the dictionaries after unloading means a second call finds nothing to free twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
        {
            RL.UnloadMesh(entry.Native);
        }
        foreach (var entry in _textures.Values)
        {
            RL.UnloadTexture(entry.Native);
        }
        _meshes.Clear();
        _textures.Clear();
    }

    private void Free(object key)
    {
        // Remove hands back the entry only if the key was still present, so each GPU object is
        // unloaded once.
        if (key is EngineMesh mesh && _meshes.Remove(mesh, out var m))
        {
            RL.UnloadMesh(m.Native);
        }
        else if (key is EngineTexture texture && _textures.Remove(texture, out var t))
        {
            RL.UnloadTexture(t.Native);
        }
    }

    private static Mesh Upload(EngineMesh source)
    {
        // Sizes are in elements: a quad with 4 vertices and 6 indices needs 12 floats each for
        // positions and normals, 8 for texture coordinates, 16 colour bytes and 6 ushorts.
        // Sixteen-bit indices cannot address a vertex beyond 65535.
        var mesh = new Mesh
        {
            VertexCount = source.VertexCount,
            TriangleCount = source.TriangleCount,
            Vertices = Alloc<float>(source.VertexCount * 3),
            Normals = Alloc<float>(source.VertexCount * 3),
            TexCoords = Alloc<float>(source.VertexCount * 2),
            Colors = Alloc<byte>(source.VertexCount * 4),
            Indices = Alloc<ushort>(source.Indices.Length),
        };
        CopyGeometry(source, ref mesh);
        CopyAttributes(source, ref mesh);
        // A mesh that has already changed once will change again: keep its buffers writable.
        RL.UploadMesh(ref mesh, source.Version > 0 || source.BlendShapes.Count > 0);
        return mesh;
    }

    /// <summary>
    /// Rewrites the CPU arrays and then the GPU buffers in place, keeping the same handles. The
    /// arrays were sized by Upload, so the source must have the vertex and index counts it had
    /// then.
    /// </summary>
    private static void Refresh(MeshEntry entry, EngineMesh source)
    {
        // Copying the struct copies its pointers, so writes through it land in the entry's own
        // arrays and nothing needs storing back.
        var native = entry.Native;
        CopyGeometry(source, ref native);
        CopyAttributes(source, ref native);
        // The second argument is Raylib's buffer slot: 0 positions, 1 texture coordinates, 2
        // normals, 3 colours, 6 indices. Sizes are in bytes, so 4 vertices send 48, 32, 48 and 16
        // bytes for the first four.
        RL.UpdateMeshBuffer(native, 0, native.Vertices, source.VertexCount * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(native, 1, native.TexCoords, source.VertexCount * 2 * sizeof(float), 0);
        RL.UpdateMeshBuffer(native, 2, native.Normals, source.VertexCount * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(native, 3, native.Colors, source.VertexCount * 4, 0);
        RL.UpdateMeshBuffer(native, 6, native.Indices, source.Indices.Length * sizeof(ushort), 0);
        entry.Version = source.Version;
    }

    private static void CopyAttributes(EngineMesh source, ref Mesh mesh)
    {
        // Uvs and Colors must each have an entry for every vertex, as must Positions and Normals
        // in CopyGeometry.
        for (var i = 0; i < source.VertexCount; i++)
        {
            mesh.TexCoords[i * 2] = source.Uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = source.Uvs[i].Y;
            var c = source.Colors[i];
            mesh.Colors[i * 4] = Color.ToByte(c.R);
            mesh.Colors[i * 4 + 1] = Color.ToByte(c.G);
            mesh.Colors[i * 4 + 2] = Color.ToByte(c.B);
            mesh.Colors[i * 4 + 3] = Color.ToByte(c.A);
        }
        for (var i = 0; i < source.Indices.Length; i++)
        {
            mesh.Indices[i] = source.Indices[i];
        }
    }

    private static void CopyGeometry(EngineMesh source, ref Mesh mesh)
    {
        for (var i = 0; i < source.VertexCount; i++)
        {
            var p = source.Positions[i];
            var n = source.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
        }
    }

    private static Texture2D Upload(EngineTexture source)
    {
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            // This image only borrows the pinned managed pixels while they are copied to the GPU.
            // It must not go to UnloadImage, which would try to free memory Raylib did not
            // allocate.
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }
        // Trilinear filtering blends between mip levels, so the chain has to exist before that
        // filter is set.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    // Raylib frees mesh arrays with its own allocator, so they come from it too.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)RL.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));

    /// <summary>
    /// Being a class lets Get and Refresh change LastUsed and Version through the looked-up
    /// reference, without writing the entry back to the dictionary.
    /// </summary>
    private sealed class MeshEntry
    {
        public Mesh Native;
        public int Version;
        public long LastUsed;
    }

    private sealed class TextureEntry
    {
        public Texture2D Native;
        public int Version;
        public long LastUsed;
    }
}
