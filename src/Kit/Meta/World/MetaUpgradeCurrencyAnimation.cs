/*
 * Sends small hexagonal pieces from a fixed start point along a curve to a target, and reuses them
 * afterwards. Animate turns an amount into one to three Spawn calls. Spawn takes a piece from the
 * pool or has one built, gives it a random colour, starts its path, spin and scale tweens, and
 * returns it to the pool once the path completes. The container, mesh and materials are built on
 * first use and shared by the pieces.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>
/// The pieces of meta currency that fly from below the building screen into the object being built: small hexagonal
/// tiles in a few colours, pooled, each on a curved path that spins and shrinks away as it lands. Main thread.
/// </summary>
public sealed class MetaUpgradeCurrencyAnimation
{
    [Serialized]
    private float _metaCurrencySpeed = 30f;

    [Serialized]
    private float _yOffset = 3f;

    [Serialized]
    private float _endScale = 0.65f;

    [Serialized]
    private Ease _animEase = Ease.OutQuint;

    /// <summary>
    /// Added to the piece's current angles: 540 degrees is one and a half turns about Y, 180 a half
    /// turn about Z.
    /// </summary>
    [Serialized]
    private Vector3 _endRotation = new(0f, 540f, 180f);

    [Serialized]
    private float _scaleMin = 0.8f;

    [Serialized]
    private float _scaleMax = 1.2f;

    [Serialized]
    private float _controlPointOffsetX = 2f;

    /// <summary>Where the pieces start, under the world stage: low in front of the camera, below the world.</summary>
    [Serialized]
    private Vector3 _startPosition = new(0.28f, -2.5f, -8f);

    [Serialized]
    private List<Color> _hexMaterials = [Color.FromHex("#FFC93C"), Color.FromHex("#FF8FB1"), Color.FromHex("#7ED8FF"), Color.FromHex("#9B8CFF")];

    private readonly List<MetaUpgradeCurrencyAnimationItem> _hexList = [];
    private readonly List<Material> _materials = [];
    private SceneObject? _blocksContainer;
    private Mesh? _mesh;

    public IReadOnlyList<Color> HexMaterials => _hexMaterials;

    public Random Random { get; set; } = Random.Shared;

    /// <summary>Pieces in flight or waiting in the pool.</summary>
    public int SpawnedCount { get; private set; }

    public int PooledCount => _hexList.Count;

    public float MetaCurrencySpeed => _metaCurrencySpeed;

    /// <summary>Nothing for no count, else up to three pieces.</summary>
    public int Animate(int count, Vector3 target, Action? onComplete)
    {
        if (count <= 0)
        {
            return 0;
        }
        // The callback goes to each piece, so a count of 5 sends three pieces and onComplete can
        // run three times, not once.
        var spawned = Math.Min(count, 3);
        for (var i = 0; i < spawned; i++)
        {
            Spawn(target, onComplete);
        }
        return spawned;
    }

    /// <summary>One piece flies to <paramref name="target"/>; <paramref name="onComplete"/> runs as it lands.</summary>
    public void Spawn(Vector3 target, Action? onComplete)
    {
        var item = GetItemFromPool();
        item.Initialize(GetRandomMat());
        var t = item.Transform;
        var right = t.Parent?.Right ?? Vector3.UnitX;
        var p0 = t.Position + (right * RandomRange(-0.2f, 0.2f));
        t.Position = p0;
        // Aims one unit above the target; p2 below ends the path at 90% of that way, a little
        // short of the point.
        var d = new Vector3(target.X - p0.X, target.Y + 1f - p0.Y, target.Z - p0.Z);
        var p1 = p0 + (0.4f * d) + new Vector3(RandomRange(-_controlPointOffsetX, _controlPointOffsetX), _yOffset, 0f);
        var p2 = p0 + (0.9f * d);
        // Next leaves out its upper bound, so the default 30 becomes 26 to 31 units per second;
        // the floor of 1 keeps the divisor above zero. A straight distance of 13 at speed 26 takes
        // 0.5 s.
        var speed = Math.Max(_metaCurrencySpeed + Random.Next(-4, 2), 1f);
        var duration = Vector3.Distance(p0, p2) / speed;
        t.LocalScale = new Vector3(RandomRange(_scaleMin, _scaleMax));
        SpawnedCount++;
        t.TweenPath([p0, p1, p2], duration, PathType.CatmullRom).SetEase(_animEase).SetLink(item.SceneObject).OnComplete(() =>
        {
            // The callback runs before the piece is pooled, so a Spawn made inside it cannot pick
            // up this same piece.
            onComplete?.Invoke();
            AddToPool(item);
        });
        t.TweenLocalRotate(t.LocalEulerAngles + _endRotation, duration, RotateMode.FastBeyond360).SetEase(_animEase).SetLink(item.SceneObject);
        t.TweenScale(new Vector3(_endScale), duration / 2f).SetEase(_animEase).SetLink(item.SceneObject);
        // Starts at half time and lasts 0.4 of the duration, so the piece has shrunk to nothing at
        // 0.9 of the flight, just before the path ends.
        t.TweenScale(Vector3.Zero, 0.4f * duration).SetDelay(duration / 2f).SetEase(_animEase).SetLink(item.SceneObject);
    }

    public MetaUpgradeCurrencyAnimationItem GetItemFromPool()
    {
        // Destroyed pieces are dropped first, so that a dead one is not handed out.
        _hexList.RemoveAll(i => i.IsDestroyed);
        if (_hexList.Count > 0)
        {
            var item = _hexList[0];
            _hexList.RemoveAt(0);
            return item;
        }
        var container = Container();
        var node = WorldLook.Node("Piece", container.Transform, Vector3.Zero);
        var renderer = WorldLook.Draw(node, PieceMesh(), GetRandomMat());
        var created = node.AddComponent<MetaUpgradeCurrencyAnimationItem>();
        created.Renderer = renderer;
        node.SetActive(false);
        return created;
    }

    public void AddToPool(MetaUpgradeCurrencyAnimationItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Hide();
        if (!_hexList.Contains(item))
        {
            _hexList.Add(item);
        }
    }

    public Material GetRandomMat()
    {
        // One material per colour, made once and then shared; the colour list needs at least one
        // entry for the index below.
        if (_materials.Count == 0)
        {
            foreach (var colour in _hexMaterials)
            {
                _materials.Add(new Material("CurrencyPiece") { BaseColor = colour, Smoothness = 0.6f, EmissionColor = colour * 0.18f });
            }
        }
        return _materials[Random.Next(_materials.Count)];
    }

    private SceneObject Container()
    {
        if (_blocksContainer is { IsDestroyed: false } container)
        {
            return container;
        }
        // The old container is gone, so the pieces pooled under it are forgotten too.
        _hexList.Clear();
        _blocksContainer = WorldLook.Node("BlocksContainer", WorldStage.Of().WorldRoot, _startPosition);
        return _blocksContainer;
    }

    private Mesh PieceMesh()
    {
        if (_mesh is not null)
        {
            return _mesh;
        }
        Span<Vector2> hexagon = stackalloc Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Corners stand 60 degrees apart at radius 0.32: (0.32, 0), then about (0.16, 0.28).
            var a = i * MathF.Tau / 6f;
            hexagon[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.32f;
        }
        var b = new MeshBuilder();
        b.AddConvexPrism(hexagon, -0.1f, 0.1f);
        _mesh = b.Build("CurrencyHex");
        return _mesh;
    }

    private float RandomRange(float min, float max) => min + ((float)Random.NextDouble() * (max - min));
}
