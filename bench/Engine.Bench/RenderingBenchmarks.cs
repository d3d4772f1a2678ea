/*
 * Measures how long it takes to turn a populated scene into draw lists, without running frames or
 * drawing. Setup installs a runtime, lays out the board and builds repeatedly with the batching
 * builder before timing starts. The benchmarks then read the same render world: two share that
 * warmed builder, with and without a moving block, and the third uses a second builder with
 * batching off. Each returns a count from the first list, so the work has a used result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Effects;
using Engine.Hosting;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>
/// The model side of one frame on a game-sized board: 12 × 14 tiles, 40 blocks with shadows, 12 gates of three parts,
/// the rim and two live particle bursts. The draw lists are built as the render pass builds them, without a GPU.
/// </summary>
[MemoryDiagnoser]
public class RenderingBenchmarks
{
    private const int Columns = 12;
    private const int Rows = 14;

    private Runtime _runtime = null!;
    private string _data = null!;
    private RenderWorld _world = null!;
    private DrawListBuilder _builder = null!;
    private DrawListBuilder _unbatched = null!;
    /// <summary>
    /// Only the block's body; its shadow is a separate, unparented object and stays put when the
    /// body moves.
    /// </summary>
    private MeshRenderer _dragged = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tintora-bench", Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions { DataDirectory = _data, WriteLogFile = false });
        // Scene objects are created without naming a runtime, so this one has to be installed
        // before BuildBoard makes them.
        _runtime.Install();
        BuildBoard();
        _world = RenderWorld.Of(_runtime);
        _builder = new DrawListBuilder();
        // A builder of its own, so that switching batching off leaves the settled batches of the
        // other one alone.
        _unbatched = new DrawListBuilder { Batching = false };
        // Settle the batches as a running game has them.
        for (var i = 0; i < 40; i++)
        {
            _builder.Build(_world, 540, 960);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>A resting board: the batches are reused.</summary>
    [Benchmark(Baseline = true)]
    public int PrepareFrame() => _builder.Build(_world, 540, 960)[0].Opaque.Count;

    /// <summary>One block is dragged every frame: it draws on its own and no batch is rebuilt.</summary>
    [Benchmark]
    public int PrepareFrameWhileDragging()
    {
        var p = _dragged.Transform.Position;
        // The position must differ on each call, or this would measure a resting board. X climbs
        // by 0.05 and returns to 1 once past 9, about 160 calls per sweep, so the block stays
        // within the 12 columns.
        _dragged.Transform.Position = p with { X = p.X > 9f ? 1f : p.X + 0.05f };
        return _builder.Build(_world, 540, 960)[0].Opaque.Count;
    }

    /// <summary>Every renderer as its own draw, for comparison.</summary>
    [Benchmark]
    public int PrepareFrameWithoutBatching() => _unbatched.Build(_world, 540, 960)[0].Opaque.Count;

    // Plain slabs and plates of about the vertex counts a board's pieces have.
    private static readonly SlabStyle _blockStyle = new(0.42f, 0.045f, 0.13f, 3, 3);
    private static readonly SlabStyle _frameStyle = new(0.16f, 0f, 0.07f);
    private static readonly SlabStyle _postStyle = new(0.3f, 0f, 0.07f);
    private static readonly Mesh _wallMesh = MeshCache.Slab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.3f, 0f, 0.14f, 6, 1));
    private static readonly Mesh _tileMesh = MeshCache.Get("bench:tile", () =>
    {
        var b = new MeshBuilder();
        // The plate is inset by 0.035 on each side, which leaves a gap of 0.07 between
        // neighbouring tiles one unit apart.
        b.AddPlate(new Vector3(0.035f, 0f, 0.035f), new Vector3(0.965f, 0.08f, 0.965f));
        return b.Build("Tile");
    });

    private enum Side
    {
        Left,
        Right,
        Up,
        Down,
    }

    private void BuildBoard()
    {
        var tile = new Material("Tile");
        var block = new Material("Block");
        var shadow = new Material("Shadow") { RenderMode = RenderMode.Transparent, Lit = false };
        var gate = new Material("Gate");
        var rim = new Material("Rim");
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Tiles share one mesh and one material; the checkerboard colour goes into the
                // renderer's overrides, so no second material is needed. The parity of r + c picks
                // it: (0, 0) is white, (0, 1) grey. At y -0.075 the 0.08 high plate ends just
                // above zero.
                Add("Tile", _tileMesh, tile, new Vector3(c, -0.075f, r)).Overrides.BaseColor = (r + c) % 2 == 0 ? Color.White : Color.Grey;
            }
        }
        // One to three cells each and at most two cells wide or deep, so a shape fits the two-cell
        // spacing used below.
        ShapeMask[] shapes = [ShapeMask.Rectangle(1, 2), ShapeMask.FromRows([[true, true], [true, false]]), ShapeMask.Rectangle(2, 1), ShapeMask.Rectangle(1, 1)];
        for (var i = 0; i < 40; i++)
        {
            var shape = shapes[i % shapes.Length];
            // Six blocks to a row, two cells apart. Block 7 lands at x 2, z 2 and the last, 39, at
            // x 6, z 12, still inside the 14 rows.
            var at = new Vector3(i % 6 * 2, 0, i / 6 * 2);
            var body = Add("Block", MeshCache.Slab(shape, _blockStyle), block, at);
            body.Overrides.BaseColor = Color.FromHex(i % 2 == 0 ? "#FF8A24" : "#2F7BFF");
            // Mesh and texture are both requested for the block's own shape, so they must be given
            // the same mask. The shadow is shifted by 0.1 in x and -0.1 in z to show beside the
            // block.
            Add("Shadow", MeshCache.Shadow(shape), shadow, at + new Vector3(0.1f, 0, -0.1f)).Overrides.Texture = TextureFactory.Shadow(shape);
            if (i == 0)
            {
                _dragged = body;
            }
        }
        var sides = new[] { Side.Left, Side.Right, Side.Up, Side.Down };
        for (var g = 0; g < 12; g++)
        {
            var side = sides[g % 4];
            // Sides repeat every four gates and sizes every three, so the 12 gates pair each side
            // with each size once. Gate 5, for example, is on the right, three cells long, at x
            // 11, z 5.
            var size = g % 3 + 1;
            var at = side switch
            {
                Side.Left => new Vector3(0, 0, g),
                Side.Right => new Vector3(Columns - 1, 0, g),
                Side.Up => new Vector3(g, 0, Rows - 1),
                _ => new Vector3(g, 0, 0),
            };
            Add("GateModel", MeshCache.Slab(ShapeMask.Rectangle(1, size), _frameStyle), gate, at).Overrides.BaseColor = Color.Red;
            Add("GateModel (1)", MeshCache.Slab(ShapeMask.Rectangle(1, 1), _postStyle), gate, at);
            Add("Arrow", MeshCache.Quad(), gate, at);
        }
        // The two loops place 24 and 28 walls, 52 in all, sharing one mesh and one material.
        for (var c = 0; c < Columns; c++)
        {
            Add("Wall", _wallMesh, rim, new Vector3(c, 0, 0));
            Add("Wall", _wallMesh, rim, new Vector3(c, 0, Rows - 1));
        }
        for (var r = 0; r < Rows; r++)
        {
            Add("Wall", _wallMesh, rim, new Vector3(0, 0, r));
            Add("Wall", _wallMesh, rim, new Vector3(Columns - 1, 0, r));
        }
        for (var b = 0; b < 2; b++)
        {
            var burst = new SceneObject("Burst").AddComponent<ParticleSystem>();
            burst.Transform.Position = new Vector3(b * 6, 0.3f, 0);
            burst.Settings.Bursts.Add(new ParticleBurst(0f, 40));
            // A lifetime this long keeps the particles from expiring while the benchmark runs.
            burst.Settings.StartLifetime = 100f;
            burst.Play();
        }
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Rotation = new BoardFramingSettings().CameraRotation;
        BoardFraming.FrameCamera(camera, Columns, Rows);
    }

    /// <summary>
    /// Makes an unparented object with one renderer and returns the renderer, so callers can set
    /// colour or texture overrides. The material is the caller's own instance, shared by the pieces
    /// that were given it.
    /// </summary>
    private static MeshRenderer Add(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
