/*
 * Builds the scene objects for toggle blocks, colour-swapping blocks and the two kinds of bomb
 * block. RegisterMechanicBlocks registers one template per kind for a shape, and each template
 * holds a factory that closes over that shape's mask. A factory starts from BuildBlock, the toggle
 * and bomb ones then hang extra parts on the block's layer, and PopulateComponents is called
 * through Repopulated once the hierarchy is finished. Meshes come from MeshCache under string keys
 * and materials are static fields, so blocks built here share both.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Rendering;
using QVKit.Utils;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Layers;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Level;

namespace Tintora.Board.Presentation;

// The state-altering and urgency kinds: toggle blocks under bars and buckles, colour-swapping blocks, and blocks
// carrying a time bomb or an exit bomb.
public static partial class BoardTemplates
{
    /// <summary>
    /// The prefixes end in a slash because RegisterMechanicBlocks joins them directly to the
    /// block's template name.
    /// </summary>
    public const string ToggleBlocksFolder = "ToggleBlocks/";
    public const string ColorSwappingBlocksFolder = "ColorSwappingBlocks/";
    public const string ExitBombBlocksFolder = "ExitBombBlocks/";
    public const string TimeBombBlocksFolder = "TimeBombBlocks/";

    /// <summary>
    /// The height also places the shackle over the bar, so changing it moves both.
    /// </summary>
    private const float BarHeight = 0.3f;
    private const float BarWidth = 0.2f;

    /// <summary>
    /// One instance of each material serves every block built here, so changing a property at run
    /// time would show on all of them.
    /// </summary>
    private static readonly Material _toggleBarMaterial = new("ToggleBar") { BaseColor = Color.FromHex("#8D97AD"), Smoothness = 0.8f };
    private static readonly Material _buckleMaterial = new("ToggleBuckle") { BaseColor = Color.FromHex("#F2C14E"), Smoothness = 0.75f };
    private static readonly Material _bombBodyMaterial = new("BombBody") { BaseColor = Color.FromHex("#2B2F3D"), Smoothness = 0.7f };
    /// <summary>
    /// Has no base colour of its own, unlike its neighbours; the band's renderer is handed to
    /// Bomb.Bind.
    /// </summary>
    private static readonly Material _bombBandMaterial = new("BombBand") { Smoothness = 0.5f };
    private static readonly Material _wickMaterial = new("BombWick") { BaseColor = Color.FromHex("#C9A57A"), Smoothness = 0.2f };

    /// <summary>
    /// Nothing is built here: the lambdas run when a template is asked to build. The
    /// colour-swapping block adds no parts of its own, so it is wrapped in Repopulated on the spot,
    /// while the other builders call it as their last step.
    /// </summary>
    private static void RegisterMechanicBlocks(TemplateRegistry registry, ShapeMask mask, BlockShapeType shape)
    {
        registry.Register(new Template(ToggleBlocksFolder + BlockTemplateName("Toggle", shape), () => BuildToggleBlock(mask)));
        registry.Register(new Template(ColorSwappingBlocksFolder + BlockTemplateName("ColorSwapping", shape),
            () => Repopulated(BuildBlock<ColorSwappingBlock, ColorSwappingLayers>("ColorSwappingBlock", mask))));
        registry.Register(new Template(ExitBombBlocksFolder + BlockTemplateName("ExitBomb", shape), () => BuildBombBlock<ExitBombBlock>("ExitBombBlock", mask, timeBomb: false)));
        registry.Register(new Template(TimeBombBlocksFolder + BlockTemplateName("TimeBomb", shape), () => BuildBombBlock<BombBlock>("BombBlock", mask, timeBomb: true)));
    }

    /// <summary>
    /// Call this after the last child has been added, since PopulateComponents runs on the
    /// hierarchy as it stands. The root itself must carry a BaseBlock, or the call throws. It
    /// returns the same root so that it can close a builder's expression.
    /// </summary>
    private static SceneObject Repopulated(SceneObject root)
    {
        root.GetComponent<Blocks.Core.BaseBlock>()!.PopulateComponents();
        return root;
    }

    /// <summary>
    /// A rail across every run of cells of each row, standing on the block, with a gold shackle over its middle that
    /// springs up and aside as the bars flatten.
    /// </summary>
    private static SceneObject BuildToggleBlock(ShapeMask mask)
    {
        var root = BuildBlock<ToggleBlock, SimpleBlockLayers>("ToggleBlock", mask);
        var layers = root.GetComponentInChildren<BaseBlockLayer>(true)!;
        var top = BlockMeshes.Style.Height;
        // Set 0.01 below the block's top so the rails overlap the surface slightly instead of just
        // touching it.
        var mechanism = Child(layers.FirstLayerObject!, "ToggleMechanism", new Vector3(0f, top - 0.01f, 0f));
        mechanism.AddComponent<ToggleBlockCenter>();
        var pipes = Child(mechanism, "Pipes");
        pipes.AddComponent<TogglePipesParent>();
        var bar = 0;
        for (var r = 0; r < mask.Rows; r++)
        {
            for (var c = 0; c < mask.Columns; c++)
            {
                // Only the first cell of a run gets past this test: a filled cell whose left
                // neighbour is empty or off the shape. A row filled at columns 0, 1 and 3 starts
                // runs at 0 and 3, giving two bars.
                if (!mask[r, c] || (c > 0 && mask[r, c - 1]))
                {
                    continue;
                }
                var end = c;
                while (end + 1 < mask.Columns && mask[r, end + 1])
                {
                    end++;
                }
                // The 0.22 leaves 0.11 free at each end of the run. For columns 0 to 1 the length
                // is 1.78 and the centre lies at x = 1, the border between the two cells.
                var length = end - c + 1 - 0.22f;
                var centre = new Vector3((c + end + 1) * 0.5f, 0f, r + 0.5f);
                var barObject = Child(pipes, $"ToggleBar_{bar}", centre);
                AddRenderer(barObject, ToggleBarMesh(length), _toggleBarMaterial);
                // The buckle hangs on the mechanism, not under Pipes with its bar; the shared
                // index in their names pairs them. It sits at 0.26, just under the bar's top at
                // 0.3.
                var buckle = Child(mechanism, $"Buckle_{bar}", centre + new Vector3(0f, BarHeight - 0.04f, 0f));
                var morph = Child(buckle, "Shackle").AddComponent<MorphRenderer>();
                morph.SourceMesh = ShackleMesh();
                morph.SharedMaterial = _buckleMaterial;
                bar++;
            }
        }
        // Added and cached last, when all bars and buckles are already in the hierarchy.
        var container = mechanism.AddComponent<ToggleMechanismContainer>();
        container.CacheComponents();
        return Repopulated(root);
    }

    /// <summary>
    /// The length is part of the cache key, to two decimals. Bar lengths differ by whole cells, so
    /// two different bars cannot share a key. The slab is shifted back by half its size to centre
    /// it on the object's origin in x and z.
    /// </summary>
    private static Mesh ToggleBarMesh(float length) => MeshCache.Get($"Prop-toggle-bar-{length:0.00}", () =>
    {
        var b = new MeshBuilder();
        b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(BarHeight, 0f, 0.05f, 3, 3), new Vector3(-length / 2f, 0f, -BarWidth / 2f), new Vector2(length, BarWidth));
        return b.Build("ToggleBar");
    });

    /// <summary>An arch clasped over a rail; its blend shape "Open" lifts it and swings it back, like a sprung latch.</summary>
    private static Mesh ShackleMesh() => MeshCache.Get("Prop-toggle-shackle", () =>
    {
        const float length = 0.34f;
        var b = new MeshBuilder();
        // Twelve narrow cells make up the full 0.34, to give the bend below points between the two
        // ends; a single cell would leave little to curve.
        b.AddSlab(ShapeMask.Rectangle(1, 12), new SlabStyle(0.06f, 0f, 0.025f, 2, 2), new Vector3(-length / 2f, 0f, -0.09f), new Vector2(length / 12f, 0.18f));
        var flat = b.Build("ToggleShackle");
        var positions = flat.Positions.ToArray();
        var deltas = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            // Runs from -1 at one end to 1 at the other, so the arch is 1 in the middle and 0 at
            // both ends.
            var x = positions[i].X / (length / 2f);
            var arch = MathF.Cos(Math.Clamp(x, -1f, 1f) * MathF.PI / 2f);
            // The middle stays where it is and the ends drop by 0.1, which turns the flat strip
            // into an arch.
            positions[i] += new Vector3(0f, 0.1f * arch - 0.1f, 0f);
            // Fully open, the middle rises 0.3 and the ends 0.22. The sideways shift grows from 0
            // at the low x end to 0.22 at the high x end, so the arch pivots about one end.
            deltas[i] = new Vector3(0f, 0.22f + 0.08f * arch, 0.22f * (0.5f + 0.5f * x));
        }
        return new Mesh(flat.Name, positions, flat.Normals, flat.Uvs, flat.Colors, flat.Indices)
        {
            BlendShapes = [new BlendShape("Open", deltas, new Vector3[deltas.Length])],
        };
    });

    /// <summary>
    /// A block with a bomb over its middle. The bomb's children keep a fixed order (two ice particle slots, the
    /// explosion, the model, the static ice) that the block reads them by.
    /// </summary>
    private static SceneObject BuildBombBlock<TBlock>(string name, ShapeMask mask, bool timeBomb)
        where TBlock : Blocks.Core.BaseBlock, new()
    {
        var root = BuildBlock<TBlock, SimpleBlockLayers>(name, mask);
        var layers = root.GetComponentInChildren<BaseBlockLayer>(true)!;
        // BadgePoint takes rows of booleans, so the mask is copied out row by row, indexed by row
        // and then column.
        var table = Enumerable.Range(0, mask.Rows)
            .Select(r => (IReadOnlyList<bool>)Enumerable.Range(0, mask.Columns).Select(c => mask[r, c]).ToArray()).ToArray();
        var at = BlockModelData.BadgePoint(table);
        var bombObject = Child(layers.SceneObject, "Bomb", new Vector3(at.X, BlockMeshes.Style.Height + 0.02f, at.Z));
        var crack = Child(bombObject, "StaticIceCrackParticles").AddComponent<ParticleSystem>();
        crack.Settings.Duration = 0.1f;
        var iceBreak = Child(bombObject, "IceBreakParticles").AddComponent<ParticleSystem>();
        iceBreak.Settings.Duration = 0.1f;
        var explosion = Explosion(Child(bombObject, "Explosion", new Vector3(0f, 0.25f, 0f)));
        var model = Child(bombObject, "BombModel");
        AddRenderer(Child(model, "Body"), MeshCache.Get("Prop-bomb-body", () =>
        {
            var b = new MeshBuilder();
            // Flattened to 0.92 in height, the sphere's lowest point is 0.28 - 0.3 × 0.92 = 0.004,
            // so the bomb rests almost exactly on its origin.
            b.AddSphere(new Vector3(0f, 0.28f, 0f), 0.3f, 14, 22, new Vector3(1f, 0.92f, 1f));
            b.AddCylinder(new Vector3(0f, 0.52f, 0f), 0.085f, 0.09f, 14);
            return b.Build("BombBody");
        }), _bombBodyMaterial);
        var band = AddRenderer(Child(model, "Band"), MeshCache.Get("Prop-bomb-band", () =>
        {
            var b = new MeshBuilder();
            b.AddTorus(new Vector3(0f, 0.28f, 0f), Vector3.UnitX, Vector3.UnitZ, 0.3f, 0.045f, 28, 8);
            return b.Build("BombBand");
        }), _bombBandMaterial);
        // The 0.6 offset is subtracted again in WickMesh; change both together or the wick's tip
        // will part from the flame.
        var wick = Child(model, "Wick", new Vector3(0f, 0.6f, 0f)).AddComponent<MorphRenderer>();
        wick.SourceMesh = WickMesh();
        wick.SharedMaterial = _wickMaterial;
        var flame = Child(model, "WickFlame", WickTip);
        var flameSystem = flame.AddComponent<ParticleSystem>();
        var fs = flameSystem.Settings;
        fs.Looping = true;
        fs.Duration = 1f;
        fs.RateOverTime = 45f;
        fs.StartLifetime = new FloatRange(0.18f, 0.32f);
        fs.StartSpeed = new FloatRange(0.3f, 0.7f);
        fs.StartSize = new FloatRange(0.07f, 0.13f);
        fs.StartColor = Color.FromHex("#FFD34D");
        fs.StartColorAlternative = Color.FromHex("#FF7A2E");
        fs.Shape = EmitterShape.Sphere;
        fs.ShapeRadius = 0.03f;
        fs.GravityModifier = -0.4f;
        fs.EndSizeMultiplier = 0.2f;
        // Turns the emitter's forward axis upward. The up hint is Z because Y would be parallel to
        // the new forward direction.
        flame.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        // Close to the top of the fully burnt wick, which keeps a tenth of its height: 0.6 + 0.022
        // = 0.622.
        var wickEnd = Child(model, "WickEnd", new Vector3(0f, 0.62f, 0f));
        var staticIce = Child(bombObject, "StaticIce");
        staticIce.SetActive(false);
        // Created after the static ice so that the children read by position keep their places.
        var labelHolder = Child(bombObject, "Label", new Vector3(0f, 0.62f, -0.05f));
        var label = labelHolder.AddComponent<TextLabel>();
        label.Size = 0.46f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#1B1E29").WithAlpha(0.95f);
        label.QueueOffset = 3;
        label.FaceCamera = true;
        var bomb = bombObject.AddComponent<Bomb>();
        bomb.Bind(flameSystem, label, wickEnd.Transform, wick, band);
        // Shrinks the bomb a little on a single-cell block and enlarges it on any bigger shape.
        // The scale covers the label and particle objects too, but not the bomb's own position.
        bombObject.Transform.LocalScale = new Vector3(mask.Rows == 1 && mask.Columns == 1 ? 0.95f : 1.1f);
        _ = timeBomb;
        _ = explosion;
        _ = staticIce;
        _ = crack;
        _ = iceBreak;
        return Repopulated(root);
    }

    /// <summary>
    /// Given in the model's space, where the flame is placed directly.
    /// </summary>
    private static readonly Vector3 WickTip = new(0.12f, 0.82f, 0.02f);

    /// <summary>A curled fuse from the bomb's neck to <see cref="WickTip"/>; its blend shape "Burn" draws it back into the neck.</summary>
    private static Mesh WickMesh() => MeshCache.Get("Prop-bomb-wick", () =>
    {
        var b = new MeshBuilder();
        const int steps = 10;
        // Moves the tip into the wick object's own space, giving (0.12, 0.22, 0.02).
        var tip = WickTip - new Vector3(0f, 0.6f, 0f);
        for (var i = 0; i < steps; i++)
        {
            var t = (i + 0.5f) / steps;
            // Height rises fast and levels off while x starts slowly and speeds up, which makes
            // the curl. Sampling at step middles puts the last box at t = 0.95, just short of the
            // tip.
            var p = new Vector3(tip.X * t * t, tip.Y * MathF.Sin(t * MathF.PI / 2f), tip.Z * t);
            b.AddBox(p, new Vector3(0.05f, 0.06f, 0.05f));
        }
        var mesh = b.Build("BombWick");
        // At full weight each vertex keeps 5% of its x and z and 10% of its height, so the wick
        // shrinks toward its origin at the neck.
        var deltas = mesh.Positions.Select(p => new Vector3(-p.X * 0.95f, -p.Y * 0.9f, -p.Z * 0.95f)).ToArray();
        return new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices)
        {
            BlendShapes = [new BlendShape("Burn", deltas, new Vector3[deltas.Length])],
        };
    });

    /// <summary>The bomb's blast: more fire, slower, and a dark smoke puff after it.</summary>
    private static readonly ExplosionLook BombBlast = new()
    {
        FireDuration = 0.2f,
        FireLifetime = new FloatRange(0.35f, 0.7f),
        FireSpeed = new FloatRange(2.2f, 4.2f),
        FireSize = new FloatRange(0.16f, 0.32f),
        FireGravity = 0.8f,
        FireEndSize = 0.3f,
        Sparks = 46,
        SmokeDuration = 0.2f,
        SmokeLifetime = new FloatRange(0.6f, 1.1f),
        SmokeSpeed = new FloatRange(0.4f, 1.1f),
        SmokeSize = new FloatRange(0.35f, 0.6f),
        SmokeColor = Color.FromHex("#3A3D48").WithAlpha(0.7f),
        SmokeGravity = -0.15f,
        SmokeEndSize = 2f,
        SmokeDelay = 0.05f,
        SmokePuffs = 12,
    };

    /// <summary>
    /// Every bomb block shares the one BombBlast look.
    /// </summary>
    private static ParticleSystem Explosion(SceneObject obj) => ExplosionParticles.Add(obj, BombBlast);
}
