/*
 * Registers and builds the templates for locked play: glass-boxed blocks opened by a key or by
 * screws, the blocks that carry the key or screwdriver, the loose screws, and a screwed pane for
 * each gate width. RegisterLocks turns each block shape into a ShapeMask and hands it to four
 * builders, which start from BuildBlock and add their parts on top. AddGlassBox is shared by both
 * boxed kinds, AddCarrierParts by both carriers, and BuildScrew by both screws. Screws are
 * referred to by template name, so BoxScrew must be registered before a screwed box is built.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Physics;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.Blocks.Layers;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.Presentation;

// Glass boxes (with a keyhole or screws), the key and screwdriver carriers, and the screw lock over a gate.
public static partial class BoardTemplates
{
    /// <summary>
    /// The folder constants end in a slash because RegisterLocks appends the block's template name
    /// to them directly.
    /// </summary>
    public const string LockedBlocksFolder = "SimpleLockedBlocks/";
    public const string ScrewedLockedBlocksFolder = "SimpleScrewedLockedBlocks/";
    public const string KeyedBlocksFolder = "SimpleKeyedBlocks/";
    public const string ScrewedBlocksFolder = "SimpleScrewedBlocks/";
    public const string BoxScrew = "Board/Blocks/BoxScrew";
    /// <summary>
    /// BuildGateScrewLock places no screws itself; it hands this name to GateScrewLocked along with
    /// the two end points.
    /// </summary>
    public const string GateScrew = "Board/GateStates/GateScrew";

    /// <summary>
    /// Keeps the ring's underside just off the glass top, as two faces at the same height would
    /// flicker.
    /// </summary>
    private const float KeyholeLift = 0.006f;

    /// <summary>
    /// The pane and the boxes share this material with its sweep texture; the shards below use a
    /// plain transparent one.
    /// </summary>
    private static readonly Material _glassMaterial = GlassMaterial("LockGlass", Color.FromHex("#DDF1FF").WithAlpha(0.42f));
    private static readonly Material _glassShardMaterial = TransparentMaterial("LockGlassShard", Color.FromHex("#EAF7FF").WithAlpha(0.6f), 0.95f);
    private static readonly Material _keyholeMaterial = new("Keyhole") { Smoothness = 0.6f };
    private static readonly Material _keyholeSlotMaterial = new("KeyholeSlot") { BaseColor = Color.FromHex("#2B2940"), Smoothness = 0.2f };
    private static readonly Material _carrierMaterial = new("Carrier") { Smoothness = 0.75f };
    /// <summary>
    /// Culling front faces leaves only the far inside of the enlarged copy visible, so it shows as
    /// a rim around the body instead of covering it.
    /// </summary>
    private static readonly Material _carrierOutlineMaterial = new("CarrierOutline") { Smoothness = 0.3f, CullMode = CullMode.Front };
    private static readonly Material _metalMaterial = new("CarrierMetal") { BaseColor = Color.FromHex("#CBD0DE"), Smoothness = 0.85f };
    private static readonly Material _screwMaterial = new("Screw") { Smoothness = 0.7f };

    /// <summary>
    /// Gives the same names as GateStateTemplateName, which RegisterLocks calls itself with the
    /// kind "ScrewLock".
    /// </summary>
    public static string LockTemplateName(string kind, int size) => GateStateTemplateName(kind, size);

    /// <summary>The four kinds per shape with cells, the two screws, and one gate screw lock per gate width.</summary>
    private static void RegisterLocks(TemplateRegistry registry, BlockSystemConfigs configs)
    {
        foreach (var (shape, data) in configs.BlockShapes)
        {
            // This shape is passed over before its table is read, so it gets none of the four
            // kinds.
            if (shape == BlockShapeType.ConnectedBlock_1)
            {
                continue;
            }
            var mask = ShapeMask.FromRows(data.ShapeTable);
            // A shape without cells gives ScrewPoints no corners to choose from, and its MinBy
            // would throw on the empty list.
            if (mask.CellCount == 0)
            {
                continue;
            }
            // The mask is declared inside the loop, so each shape's builders capture their own;
            // the four builders of one shape share it.
            registry.Register(new Template(LockedBlocksFolder + BlockTemplateName("Locked", shape), () => BuildLockedBlock(mask)));
            registry.Register(new Template(ScrewedLockedBlocksFolder + BlockTemplateName("ScrewedLocked", shape), () => BuildScrewedLockedBlock(mask)));
            registry.Register(new Template(KeyedBlocksFolder + BlockTemplateName("Keyed", shape), () => BuildKeyedBlock(mask)));
            registry.Register(new Template(ScrewedBlocksFolder + BlockTemplateName("Screwed", shape), () => BuildScrewedBlock(mask)));
        }
        registry.Register(new Template(BoxScrew, () => BuildScrew<ScrewedLockedBlockScrewHole>("BoxScrew", 0.55f)));
        registry.Register(new Template(GateScrew, () => BuildScrew<LockedGateScrewHole>("GateScrew", 0.5f)));
        for (var size = 1; size <= MaxGateSize; size++)
        {
            // Copied for the same reason as in RegisterGates: the builders would otherwise share
            // the loop's one variable.
            var n = size;
            registry.Register(new Template(GateStateTemplateName("ScrewLock", n), () => BuildGateScrewLock(n)));
        }
    }

    /// <summary>
    /// The sweep texture is shifted through TilingOffset on each renderer, so one material can
    /// serve glass at different stages of a sweep.
    /// </summary>
    private static Material GlassMaterial(string name, Color color)
    {
        var material = TransparentMaterial(name, color, 0.92f);
        material.Texture = TextureFactory.GlassSweep();
        return material;
    }

    /// <summary>
    /// Turns a mask back into a list of rows, each a list of columns, indexed like mask[r, c].
    /// </summary>
    private static List<List<bool>> Table(ShapeMask mask) =>
        [.. Enumerable.Range(0, mask.Rows).Select(r => Enumerable.Range(0, mask.Columns).Select(c => mask[r, c]).ToList())];

    /// <summary>
    /// The point on the shape where its badge belongs. Most callers keep x and z and replace Y with
    /// a height on the glass; the key and the screwdriver use it unchanged.
    /// </summary>
    private static Vector3 BadgeOf(ShapeMask mask) => BlockModelData.BadgePoint([.. Table(mask).Select(r => (IReadOnlyList<bool>)r)]);

    /// <summary>
    /// The glass over a block: the shell (first, so the glass finds its renderer), its sparkle, the count label lying on
    /// top, and loose shards with rigid bodies for the shatter, which waits hidden beside it.
    /// </summary>
    private static (LockedBlockGlass Glass, SceneObject Shell, LockedBlockUnlockEffect Shatter, TextLabel Label) AddGlassBox(SceneObject root, ShapeMask mask, Vector3 labelAt)
    {
        var box = Child(root, "GlassBox");
        var shell = Child(box, "GlassLayer");
        var renderer = AddRenderer(shell, BlockMeshes.Shell(mask), _glassMaterial);
        // Tiling stays at 1 and the texture starts 1.68 widths along u; the gate's pane starts
        // from the same value.
        renderer.Overrides.TilingOffset = new Vector4(1f, 1f, -1.68f, 0f);
        var top = BlockMeshes.ShellStyle.Height;
        var sparkle = Burst(Child(box, "Sparkle", BadgeOf(mask) with { Y = top + 0.05f }), 16, Vector3.UnitY);
        sparkle.Settings.StartSpeed = new FloatRange(0.6f, 1.4f);
        // Raised 0.01 above the glass so the text does not sink into it; the quarter turn about x
        // lays it flat.
        var label = Child(box, "ExitsLeft", labelAt with { Y = top + 0.01f }).AddComponent<TextLabel>();
        label.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        label.Size = 0.36f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#2D4F7A").WithAlpha(0.9f);
        var glass = box.AddComponent<LockedBlockGlass>();
        glass.Bind(label.Transform, sparkle);
        var shatter = Child(root, "GlassShatter");
        // Counts shards across all cells, so piece names stay unique: a shape of three cells has
        // Piece-0 to Piece-11.
        var i = 0;
        for (var r = 0; r < mask.Rows; r++)
        {
            for (var c = 0; c < mask.Columns; c++)
            {
                if (!mask[r, c])
                {
                    continue;
                }
                // One shard for each quarter of the cell, 0.28 in from its edges. Only filled
                // cells get them, so the shards cover the same outline as the shell.
                foreach (var (dx, dz) in new[] { (0.28f, 0.28f), (0.72f, 0.28f), (0.28f, 0.72f), (0.72f, 0.72f) })
                {
                    var piece = Child(shatter, $"Piece-{i}", new Vector3(c + dx, top - 0.03f, r + dz));
                    AddRenderer(piece, MeshCache.Get($"Prop-glass-shard-{i % 3}", () =>
                        Box("GlassShard", Vector3.Zero, new Vector3(0.36f - (0.05f * (i % 3)), 0.05f, 0.3f + (0.04f * (i % 2))))), _glassShardMaterial);
                    piece.AddComponent<RigidBody>();
                    i++;
                }
            }
        }
        Burst(Child(shatter, "Burst", BadgeOf(mask) with { Y = top }), 20, Vector3.UnitY);
        var effect = shatter.AddComponent<LockedBlockUnlockEffect>();
        // Switched off once its shards, burst and effect are in place, so an intact box shows no
        // loose glass.
        shatter.SetActive(false);
        return (glass, shell, effect, label);
    }

    /// <summary>
    /// Builds a block under glass with a keyhole. BuildBlock supplies the block and its layers; the
    /// glass, the keyhole and the shatter are then added and bound to it.
    /// </summary>
    private static SceneObject BuildLockedBlock(ShapeMask mask)
    {
        var root = BuildBlock<LockedBlock, SimpleBlockLayers>("LockedBlock", mask);
        var block = root.GetComponent<LockedBlock>()!;
        var badge = BadgeOf(mask);
        // The keyhole moves 0.08 down in z and the label 0.3 up, which puts their centres 0.38
        // apart. The ring's radius is 0.2, so 0.18 remains between its edge and the label's
        // centre.
        var keyholeAt = badge with { Z = badge.Z - 0.08f };
        var (glass, _, shatter, _) = AddGlassBox(root, mask, badge with { Z = badge.Z + 0.3f });
        // Parented to the glass rather than the block, so the keyhole moves and hides with the
        // box.
        var keyhole = Child(glass.SceneObject, "Keyhole", keyholeAt with { Y = BlockMeshes.ShellStyle.Height + KeyholeLift });
        var ring = AddRenderer(Child(keyhole, "Ring"), MeshCache.Get("Prop-keyhole-ring", () =>
        {
            var b = new MeshBuilder();
            b.AddCylinder(Vector3.Zero, 0.2f, 0.03f, 28);
            return b.Build("KeyholeRing");
        }), _keyholeMaterial);
        AddRenderer(Child(keyhole, "Slot"), MeshCache.Get("Prop-keyhole-slot", () =>
        {
            var b = new MeshBuilder();
            // The ring is 0.03 high, so the slot starts there and rises 0.008 above it. The prism
            // has the same bottom and top, which makes the disc and the flared leg read as one
            // flat keyhole.
            b.AddCylinder(new Vector3(0f, 0.03f, 0.03f), 0.065f, 0.008f, 18);
            b.AddConvexPrism([new(-0.035f, 0.03f), new(0.035f, 0.03f), new(0.06f, -0.1f), new(-0.06f, -0.1f)], 0.03f, 0.038f);
            return b.Build("KeyholeSlot");
        }), _keyholeSlotMaterial);
        var hole = keyhole.AddComponent<LockedBlockKeyHole>();
        hole.Bind(ring);
        block.BindBox(glass, hole, shatter);
        // Comes after BindBox, when the block already has its glass, keyhole and shatter.
        block.PopulateComponents();
        return root;
    }

    /// <summary>
    /// Builds a block under glass held by screws. With no keyhole to avoid, the label sits right on
    /// the badge point.
    /// </summary>
    private static SceneObject BuildScrewedLockedBlock(ShapeMask mask)
    {
        var root = BuildBlock<ScrewedLockedBlock, SimpleBlockLayers>("ScrewedLockedBlock", mask);
        var block = root.GetComponent<ScrewedLockedBlock>()!;
        var (glass, shell, shatter, _) = AddGlassBox(root, mask, BadgeOf(mask));
        var holes = new List<ScrewedLockedBlockScrewHole>();
        foreach (var at in ScrewPoints(mask))
        {
            // Screws are copies of the BoxScrew template under the glass, so they follow the box.
            // The component looked up below is present because that template is built with
            // ScrewedLockedBlockScrewHole on its root.
            var screw = SceneObject.Instantiate(BoxScrew, glass.Transform);
            // ScrewPoints gives only x and z; the height puts the screw's origin 0.02 below the
            // glass top, so the head looks seated.
            screw.Transform.LocalPosition = at with { Y = BlockMeshes.ShellStyle.Height - 0.02f };
            holes.Add(screw.GetComponent<ScrewedLockedBlockScrewHole>()!);
        }
        block.BindBox(glass, shatter);
        block.BindScrews(shell, holes);
        block.PopulateComponents();
        return root;
    }

    /// <summary>
    /// Where a box's screws sit: near the corners of its outermost cells (lower left, upper right, upper left, lower
    /// right), so up to four screws spread over the glass.
    /// </summary>
    internal static Vector3[] ScrewPoints(ShapeMask mask)
    {
        // Collects four points for each filled cell, 0.24 in from its edges, with the column as X
        // and the row as Y.
        var corners = new List<Vector2>();
        for (var r = 0; r < mask.Rows; r++)
        {
            for (var c = 0; c < mask.Columns; c++)
            {
                if (mask[r, c])
                {
                    corners.Add(new Vector2(c + 0.24f, r + 0.24f));
                    corners.Add(new Vector2(c + 0.76f, r + 0.24f));
                    corners.Add(new Vector2(c + 0.24f, r + 0.76f));
                    corners.Add(new Vector2(c + 0.76f, r + 0.76f));
                }
            }
        }
        // The sum X + Y is least at a lower left corner and greatest at an upper right one, and
        // the difference X - Y does the same for upper left and lower right. Each pick is thus a
        // different kind of corner, so the four never coincide, even on one cell: (0.24, 0.24),
        // (0.76, 0.76), (0.24, 0.76), (0.76, 0.24). On a tie the first in row order wins.
        Vector2[] picks =
        [
            corners.MinBy(p => p.X + p.Y),
            corners.MaxBy(p => p.X + p.Y),
            corners.MinBy(p => p.X - p.Y),
            corners.MaxBy(p => p.X - p.Y),
        ];
        return [.. picks.Select(p => new Vector3(p.X, 0f, p.Y))];
    }

    /// <summary>A coloured screw head over its threaded base (hidden until it winds out) and its sparks.</summary>
    private static SceneObject BuildScrew<T>(string name, float scale)
        where T : ScrewVisual, new()
    {
        var root = new SceneObject(name);
        var head = AddRenderer(Child(root, "Head"), PropMeshes.Get(PropKind.Screw), _screwMaterial);
        head.Transform.LocalScale = new Vector3(scale);
        // The mesh is cached once without scale and serves both screws; the scale is set on the
        // transform below.
        var screwBase = AddRenderer(Child(root, "Base"), MeshCache.Get("Prop-screw-thread", () =>
        {
            var b = new MeshBuilder();
            for (var i = 0; i < 4; i++)
            {
                // Four stacked rings, each 0.05 high, fill y from -0.2 to 0, so the thread hangs
                // below the screw's origin. Radii alternate between 0.05 and 0.062 to look like a
                // thread.
                b.AddCylinder(new Vector3(0f, -0.2f + (i * 0.05f), 0f), 0.05f + (0.012f * (i % 2)), 0.05f, 12);
            }
            return b.Build("ScrewThread");
        }), _screwMaterial);
        // The thread is scaled 1.6 times as much as the head: 0.88 for the box screw, which makes
        // it about 0.18 long, and 0.8 for the gate screw.
        screwBase.Transform.LocalScale = new Vector3(scale * 1.6f);
        var sparks = Burst(Child(root, "Sparks", new Vector3(0f, 0.05f, 0f)), 10, Vector3.UnitY);
        sparks.Settings.StartSize = new FloatRange(0.05f, 0.1f);
        root.AddComponent<T>().Bind(head, screwBase, sparks);
        return root;
    }

    /// <summary>The carrier's body, a slightly larger inside-out copy for its outline, and its trail.</summary>
    private static (MeshRenderer Body, SceneObject Outline, SceneObject Trail) AddCarrierParts(SceneObject carrier, Mesh body, Mesh outline, Color trailColor)
    {
        var renderer = AddRenderer(Child(carrier, "Body"), body, _carrierMaterial);
        var shell = Child(carrier, "Outline");
        AddRenderer(shell, outline, _carrierOutlineMaterial);
        // Scaling moves a surface out in proportion to its distance from the origin, so the
        // factors differ by axis; an even scale would leave the rim thinner where the body is
        // thin.
        shell.Transform.LocalScale = new Vector3(1.12f, 1.35f, 1.25f);
        var trailObj = Child(carrier, "Trail");
        var trail = trailObj.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = 0.18f;
        trail.StartColor = trailColor.WithAlpha(0.85f);
        trail.EndColor = trailColor.WithAlpha(0f);
        trail.Blend = ParticleBlend.Additive;
        // The trail starts switched off, and its object is returned so that the carrier's
        // component can be given it.
        trailObj.SetActive(false);
        return (renderer, shell, trailObj);
    }

    /// <summary>
    /// Builds a block carrying a key. The key gets its body, outline and trail before it is bound
    /// to the block.
    /// </summary>
    private static SceneObject BuildKeyedBlock(ShapeMask mask)
    {
        var root = BuildBlock<SimpleKeyedBlock, SimpleBlockLayers>("KeyedBlock", mask);
        var keyObj = Child(root, "Key", BadgeOf(mask));
        var (body, outline, trail) = AddCarrierParts(keyObj, PropMeshes.Get(PropKind.Key), PropMeshes.Get(PropKind.Key), Color.FromHex("#FFE27A"));
        var key = keyObj.AddComponent<Key>();
        key.Bind(body, outline, trail);
        root.GetComponent<SimpleKeyedBlock>()!.BindKey(key);
        return root;
    }

    /// <summary>
    /// Builds a block carrying a screwdriver, along the same lines as the keyed block.
    /// </summary>
    private static SceneObject BuildScrewedBlock(ShapeMask mask)
    {
        var root = BuildBlock<SimpleScrewedBlock, SimpleBlockLayers>("ScrewedBlock", mask);
        var driverObj = Child(root, "ScrewDriver", BadgeOf(mask));
        var (body, outline, trail) = AddCarrierParts(driverObj, PropMeshes.Get(PropKind.ScrewDriverGrip), PropMeshes.Get(PropKind.ScrewDriverGrip), Color.White);
        // The shaft is a separate mesh with its own metal material and is not passed to Bind,
        // which receives only the grip as the body; the outline likewise copies only the grip.
        AddRenderer(Child(driverObj, "Shaft"), PropMeshes.Get(PropKind.ScrewDriverShaft), _metalMaterial);
        var driver = driverObj.AddComponent<ScrewDriver>();
        driver.Bind(body, outline, trail);
        root.GetComponent<SimpleScrewedBlock>()!.BindScrewDriver(driver);
        return root;
    }

    /// <summary>
    /// A glass pane across the gate with its screws spread along a line from one post to the other, and the pane in
    /// loose shards for the burst when the last screw has gone.
    /// </summary>
    private static SceneObject BuildGateScrewLock(int size)
    {
        var root = new SceneObject($"ScrewLock-{size}");
        // Measured from the lock's origin, which is the middle of the gate; the x positions below
        // run from minus to plus half the size, unlike the gate templates, whose cells start at
        // the origin.
        var paneHeight = 0.34f;
        var paneObj = Child(root, "Glass");
        var pane = AddRenderer(Child(paneObj, "Pane"), MeshCache.Get($"Prop-gate-screw-pane-{size}", () =>
        {
            var b = new MeshBuilder();
            // The pane stops 0.05 short of each end, so for size 3 it spans x from -1.45 to 1.45,
            // and it is centred on z by half of MechanismDepth.
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(paneHeight, 0f, 0.07f), new Vector3(-size * 0.5f + 0.05f, -0.02f, -MechanismDepth * 0.5f),
                new Vector2(size - 0.1f, MechanismDepth));
            return b.Build("GateScrewPane");
        }), _glassMaterial);
        pane.Overrides.TilingOffset = new Vector4(1f, 1f, -1.68f, 0f);
        var glass = paneObj.AddComponent<LockedBlockGlass>();
        // The pane has no count label, so null is passed in its place.
        glass.Bind(null, Burst(Child(paneObj, "Sparkle", new Vector3(0f, paneHeight, 0f)), 12, Vector3.UnitY));
        // Both ends of the screw line lie 0.28 in from the gate's ends: x is -0.22 and 0.22 for
        // size 1, -1.72 and 1.72 for size 4.
        var start = Child(root, "StartPoint", new Vector3(-size * 0.5f + 0.28f, paneHeight - 0.15f, 0f));
        var end = Child(root, "EndPoint", new Vector3(size * 0.5f - 0.28f, paneHeight - 0.15f, 0f));
        var shatter = Child(root, "Shatter");
        // Four shards for each cell of width, and never fewer than four.
        var pieces = Math.Max(4, size * 4);
        for (var i = 0; i < pieces; i++)
        {
            // Centres each shard in its equal share of the width. For size 2 there are eight
            // shares of 0.25, so x runs from -0.875 to 0.875.
            var x = -size * 0.5f + (i + 0.5f) * size / pieces;
            var piece = Child(shatter, $"Piece-{i}", new Vector3(x, paneHeight * 0.5f, i % 2 == 0 ? -0.06f : 0.06f));
            // Nine tenths of a share, which leaves a gap between neighbours. The cast keeps the
            // division from dropping its fraction.
            var w = size / (float)pieces * 0.9f;
            // The key holds what the mesh depends on: size for the width, and i % 3 for the height
            // of 0.16, 0.22 or 0.28. Anything new that shapes the shard must go into the key too,
            // or a cached mesh will be reused for it.
            AddRenderer(piece, MeshCache.Get($"Prop-gate-glass-shard-{size}-{i % 3}", () =>
                Box("GateGlassShard", Vector3.Zero, new Vector3(w, 0.16f + (0.06f * (i % 3)), MechanismDepth * 0.4f))), _glassShardMaterial);
            piece.AddComponent<RigidBody>();
        }
        Burst(Child(shatter, "Burst", new Vector3(0f, 0.2f, 0f)), 18, Vector3.UnitY);
        var effect = shatter.AddComponent<LockedBlockUnlockEffect>();
        // Hidden only after the shards, burst and effect are attached, as with the box's shatter.
        shatter.SetActive(false);
        root.AddComponent<GateScrewLocked>().Bind(glass, effect, start.Transform, end.Transform, GateScrew);
        return root;
    }
}
