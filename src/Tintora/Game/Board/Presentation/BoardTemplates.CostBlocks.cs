/*
 * Registers and builds the block templates that carry a cover: an ice shell, a plank crate or a
 * padlock with a price badge. RegisterCostBlocks is called with one shape at a time and stores
 * factories, so nothing is built until a template's factory runs. The three block builders follow
 * the same path: BuildBlock makes the plain block, the cover is hung under its "Models" child, and
 * PopulateComponents is called once the tree is complete. Ice and crates also get a broken twin
 * beside the cover, filled by AddShards and left switched off. FacePoint gives them a common spot
 * on top for labels and bursts.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Meshes;
using Engine.Physics;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.Blocks.Layers;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;

namespace Tintora.Board.Presentation;

// The blocks that wait for exits or a payment: ice (tinted by the block, or neutral under a question mark), crates
// of planks, the grey locked block and the paid-unlock badge. Each is a plain block with its cover on "Models".
public static partial class BoardTemplates
{
    /// <summary>
    /// The folder names end in a slash because the block's template name is appended to them
    /// directly.
    /// </summary>
    public const string FrozenBlocksFolder = "SimpleFrozenBlocks/";
    public const string QuestionMarkBlocksFolder = "SimpleQuestionMarkBlocks/";
    public const string WoodenBlocksFolder = "SimpleWoodenBlocks/";
    public const string MoveableWoodenBlocksFolder = "SimpleMoveableWoodenBlocks/";

    /// <summary>The question-mark crates sit in the moveable crates' folder; no name list points at them.</summary>
    public static string QuestionMarkContainerTemplate(BlockShapeType shape) => MoveableWoodenBlocksFolder + BlockTemplateName("QuestionMarkContainer", shape);
    public const string RVLockedBlocksFolder = "RvLockedBlocks/";
    public const string RVLockedBadge = "Board/Blocks/RVLockedObject";

    private static readonly Material _blockIceMaterial = TransparentMaterial("BlockIce", Color.FromHex("#BFE6FF").WithAlpha(0.88f), 0.95f);
    private static readonly Material _blockIceShardMaterial = TransparentMaterial("BlockIceShard", Color.FromHex("#E8F6FF").WithAlpha(0.9f), 0.95f);
    private static readonly Material _woodMaterial = new("Wood") { BaseColor = Color.FromHex("#B7794A"), Smoothness = 0.25f };
    private static readonly Material _lightWoodMaterial = new("LightWood") { BaseColor = Color.FromHex("#D9A56B"), Smoothness = 0.25f };
    private static readonly Material _woodPlankMaterial = new("WoodPlank") { BaseColor = Color.FromHex("#7E4B2A"), Smoothness = 0.2f };
    private static readonly Material _badgeMaterial = new("Badge") { BaseColor = Color.FromHex("#3E3A5C"), Smoothness = 0.5f };
    private static readonly Material _badgeAdMaterial = new("BadgeAd") { BaseColor = Color.FromHex("#5AD67D"), Smoothness = 0.5f };
    private static readonly Material _badgeCoinMaterial = new("BadgeCoin") { BaseColor = Color.FromHex("#FFC93C"), Smoothness = 0.7f };

    /// <summary>
    /// Tints the crack, splinter and dust bursts of both kinds of crate, whichever wood the crate
    /// itself wears.
    /// </summary>
    private static readonly Color WoodCrack = Color.FromHex("#8A5A34");

    /// <summary>
    /// The shape goes only into the template names and the mask only into the geometry, so the
    /// caller must pass a pair that belongs together; a mismatch would register one shape's blocks
    /// under another's name. The type arguments choose the behaviour: the question-mark variants
    /// run through the same two builders as ice and crates, which the generic constraints allow
    /// because their types derive from FrozenBlock, StaticIce, WoodenBlock and WoodBreakEffect.
    /// </summary>
    private static void RegisterCostBlocks(TemplateRegistry registry, ShapeMask mask, BlockShapeType shape)
    {
        registry.Register(new Template(FrozenBlocksFolder + BlockTemplateName("Frozen", shape), () => BuildFrozenBlock<FrozenBlock, StaticIce>("FrozenBlock", mask)));
        registry.Register(new Template(QuestionMarkBlocksFolder + BlockTemplateName("QuestionMark", shape), () => BuildFrozenBlock<QuestionMarkBlock, StaticQuestionMark>("QuestionMarkBlock", mask)));
        registry.Register(new Template(WoodenBlocksFolder + BlockTemplateName("Wooden", shape), () => BuildCrate<WoodenBlock, WoodBreakEffect>("WoodenBlock", mask, _woodMaterial)));
        registry.Register(new Template(MoveableWoodenBlocksFolder + BlockTemplateName("MoveableWooden", shape), () => BuildCrate<MoveableWoodenBlock, WoodBreakEffect>("MoveableWoodenBlock", mask, _lightWoodMaterial)));
        registry.Register(new Template(QuestionMarkContainerTemplate(shape), () => BuildCrate<QuestionMarkBlockContainer, QuestionMarkDisappearEffect>("QuestionMarkBlockContainer", mask, _lightWoodMaterial)));
        registry.Register(new Template(RVLockedBlocksFolder + BlockTemplateName("RVLocked", shape), () => BuildRVLockedBlock(mask)));
    }

    /// <summary>
    /// Finds where a label or burst sits on the block: x and z come from BadgePoint, while y is
    /// replaced by the height the caller asks for.
    /// </summary>
    private static Vector3 FacePoint(ShapeMask mask, float height)
    {
        // BadgePoint takes a table of rows, so the mask is copied out row by row; table[1][2]
        // holds mask[1, 2].
        var table = Enumerable.Range(0, mask.Rows)
            .Select(r => (IReadOnlyList<bool>)Enumerable.Range(0, mask.Columns).Select(c => mask[r, c]).ToArray()).ToArray();
        var at = BlockModelData.BadgePoint(table);
        return new Vector3(at.X, height, at.Z);
    }

    private static void QuestionMark(SceneObject parent, Vector3 at, Color outline)
    {
        var mark = Child(parent, "Mark", at).AddComponent<TextLabel>();
        mark.Text = "?";
        mark.Size = 0.62f;
        mark.Color = Color.White;
        mark.OutlineColor = outline;
        mark.FaceCamera = true;
        mark.QueueOffset = 2;
    }

    /// <summary>
    /// Leaves the text empty of any count: the builders pass the label's transform on to the cover
    /// piece through Bind.
    /// </summary>
    private static TextLabel CountLabel(SceneObject parent, Vector3 at, float size, Color outline)
    {
        var label = Child(parent, "ExitsLeft", at).AddComponent<TextLabel>();
        label.Size = size;
        label.Color = Color.White;
        label.OutlineColor = outline;
        label.FaceCamera = true;
        label.QueueOffset = 2;
        return label;
    }

    /// <summary>The block under a clear shell with its count; the shell breaks into a shard per half cell.</summary>
    private static SceneObject BuildFrozenBlock<TBlock, TIce>(string name, ShapeMask mask)
        where TBlock : FrozenBlock, new()
        where TIce : StaticIce, new()
    {
        var root = BuildBlock<TBlock, SimpleBlockLayers>(name, mask);
        // Relies on BuildBlock having made a child with exactly this name; renaming it there makes
        // this line throw.
        var models = root.Transform.Find("Models")!.SceneObject;
        var shellTop = BlockMeshes.ShellStyle.Height;
        // The whole cover is lowered by 0.02, and the shell, labels and crack burst under it move
        // along, so the count still lies 0.01 above the shell's top.
        var ice = Child(models, "Ice", new Vector3(0f, -0.02f, 0f));
        AddRenderer(Child(ice, "Shell"), BlockMeshes.Shell(mask), _blockIceMaterial);
        var face = FacePoint(mask, shellTop + 0.01f);
        // An exact type test: a class derived from QuestionMarkBlock would be built as plain ice,
        // without the mark.
        var question = typeof(TBlock) == typeof(QuestionMarkBlock);
        if (question)
        {
            QuestionMark(ice, face + new Vector3(0f, 0f, -0.08f), Color.FromHex("#5B4E9A").WithAlpha(0.9f));
        }
        // Without a question mark the count takes the middle of the face at size 0.46. With one it
        // shrinks to 0.3 and moves aside: the mark sits at z -0.08 and the count at x +0.28, z
        // +0.26, so the two don't overlap at the centre.
        var label = CountLabel(ice, question ? face + new Vector3(0.28f, 0f, 0.26f) : face, question ? 0.3f : 0.46f, Color.FromHex("#2D5C8A").WithAlpha(0.9f));
        var crack = Burst(Child(ice, "Crack", face), 10, Vector3.UnitY);
        var shell = ice.AddComponent<TIce>();
        shell.Bind(label.Transform, crack);
        // A sibling of the ice and not its child, so the ice can be switched off while the shards
        // show.
        var broken = Child(models, "IceBroken");
        AddShards(broken, mask, _blockIceShardMaterial, 0.34f);
        Burst(Child(broken, "Burst", face), 16, Vector3.UnitY);
        broken.AddComponent<IceBreakEffect>();
        // Switched off only after its shards, burst and effect are attached, so the whole branch
        // starts hidden as one.
        broken.SetActive(false);
        // Has to follow everything above, since the cover, its label and the broken twin are only
        // now all in the tree. The component itself was put on the root by BuildBlock.
        root.GetComponent<TBlock>()!.PopulateComponents();
        return root;
    }

    /// <summary>A crate of planks with its count; the break throws the planks apart.</summary>
    private static SceneObject BuildCrate<TBlock, TBreak>(string name, ShapeMask mask, Material wood)
        where TBlock : WoodenBlock, new()
        where TBreak : WoodBreakEffect, new()
    {
        var root = BuildBlock<TBlock, SimpleBlockLayers>(name, mask);
        var models = root.Transform.Find("Models")!.SceneObject;
        var crate = Child(models, "Wood");
        // Used for the loose planks only; the standing crate takes its height from the shell mesh
        // and the 0.9 scale below.
        var height = BlockMeshes.Style.Height + 0.04f;
        // The lid stays under the count, which the crate lifts to 0.55.
        var body = AddRenderer(Child(crate, "Body"), BlockMeshes.Shell(mask), wood);
        // The same 0.9 is applied to the height the planks are laid at. Change both together, or
        // the planks sink into the lid or float over it.
        body.Transform.LocalScale = new Vector3(1f, 0.9f, 1f);
        AddRenderer(Child(crate, "Planks"), BoardMeshes.BlockStripes(mask, BlockMeshes.ShellStyle.Height * 0.9f), _woodPlankMaterial);
        var face = FacePoint(mask, 0.55f);
        var question = typeof(TBreak) == typeof(QuestionMarkDisappearEffect);
        if (question)
        {
            QuestionMark(crate, face + new Vector3(0f, 0f, -0.08f), Color.FromHex("#4A2B16").WithAlpha(0.9f));
        }
        var label = CountLabel(crate, question ? face + new Vector3(0.28f, 0f, 0.26f) : face, question ? 0.3f : 0.46f, Color.FromHex("#4A2B16").WithAlpha(0.9f));
        var crack = Burst(Child(crate, "WoodCrack", face), 8, Vector3.UnitY);
        crack.Settings.StartColor = WoodCrack;
        // Same x and z as the crack burst but down at 0.2, so these bits leave from the crate's
        // side height and not from its lid.
        var splinters = Burst(Child(crate, "WoodCrackSplinters", face with { Y = 0.2f }), 6, Vector3.UnitY);
        splinters.Settings.StartColor = WoodCrack;
        var piece = crate.AddComponent<StaticWood>();
        piece.Bind(label.Transform, crack);
        var broken = Child(models, "WoodBroken");
        AddShards(broken, mask, wood, height);
        var dust = Burst(Child(broken, "Burst", face), 16, Vector3.UnitY);
        dust.Settings.StartColor = WoodCrack;
        broken.AddComponent<TBreak>();
        broken.SetActive(false);
        root.GetComponent<TBlock>()!.PopulateComponents();
        return root;
    }

    /// <summary>Two loose pieces per cell, each with a body for the burst to throw.</summary>
    private static void AddShards(SceneObject parent, ShapeMask mask, Material material, float height)
    {
        // Runs on over the whole mask and isn't reset per cell, so shard names stay unique and the
        // three widths keep alternating across cells.
        var i = 0;
        for (var r = 0; r < mask.Rows; r++)
        {
            for (var c = 0; c < mask.Columns; c++)
            {
                if (!mask[r, c])
                {
                    continue;
                }
                // The pieces are 0.4 deep, so centred at 0.27 and 0.73 they cover 0.07 to 0.47 and
                // 0.53 to 0.93 of the cell and start without touching.
                foreach (var dz in new[] { 0.27f, 0.73f })
                {
                    // The variant uses the index before the increment and the name the one after:
                    // Shard-1 gets variant 0, Shard-3 variant 2 and Shard-4 variant 0 again.
                    var variant = i++ % 3;
                    // Columns run along x and rows along z. The box is centred on its origin, so
                    // half the height puts its underside at y = 0.
                    var shard = Child(parent, $"Shard-{i}", new Vector3(c + 0.5f, height * 0.5f, r + dz));
                    // Widths are 0.78, 0.70 and 0.62 for the three variants. The key holds the
                    // material name and the variant but not the height, which works while each
                    // material is used with a single height; a second height for the same material
                    // needs its own key.
                    AddRenderer(shard, MeshCache.Get($"Prop-block-shard-{material.Name}-{variant}", () =>
                        Box("BlockShard", Vector3.Zero, new Vector3(0.78f - (0.08f * variant), height, 0.4f))), material);
                    shard.AddComponent<RigidBody>();
                }
            }
        }
    }

    /// <summary>A grey block with a padlock, its badge and the burst it leaves with.</summary>
    private static SceneObject BuildRVLockedBlock(ShapeMask mask)
    {
        var root = BuildBlock<RVLockedBlock, SimpleBlockLayers>("RVLockedBlock", mask);
        var models = root.Transform.Find("Models")!.SceneObject;
        // There is no shell here, so the face is the top of the block itself.
        var face = FacePoint(mask, BlockMeshes.Style.Height);
        var padlock = AddRenderer(Child(models, "Padlock", face + new Vector3(0f, 0.02f, 0f)), PropMeshes.Get(PropKind.Lock), _lockMaterial);
        padlock.Transform.LocalScale = new Vector3(1.6f);
        // The template is made on the spot, so building this block doesn't depend on the badge
        // being registered first.
        var badge = SceneObject.Instantiate(BuildBadge(), models.Transform);
        badge.Transform.LocalPosition = face + new Vector3(0f, 0.12f, -0.3f);
        // Hangs on the root and not under "Models", so hiding the models leaves the burst able to
        // play.
        Burst(Child(root, "UnlockParticles", face), 24, Vector3.UnitY);
        root.GetComponent<RVLockedBlock>()!.PopulateComponents();
        return root;
    }

    /// <summary>A dark tag with a green play sign (advertisement) or a gold coin, and the price.</summary>
    private static Template BuildBadge() => new(RVLockedBadge, () =>
    {
        var root = new SceneObject("RVLockedObject");
        AddRenderer(Child(root, "Plate"), MeshCache.Get("Prop-badge-plate", () =>
        {
            var b = new MeshBuilder();
            // The plate runs from -0.42 to 0.42 in x and -0.17 to 0.17 in z and is 0.06 high,
            // which is why the two icons sit at y = 0.06.
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.06f, 0f, 0.08f), new Vector3(-0.42f, 0f, -0.17f), new Vector2(0.84f, 0.34f));
            return b.Build("BadgePlate");
        }), _badgeMaterial);
        // The coin below takes this same position. Both are left switched on here and handed to
        // RVLockedObject through Bind.
        var ad = Child(root, "Ad", new Vector3(-0.22f, 0.06f, 0f));
        AddRenderer(ad, MeshCache.Get("Prop-badge-ad", () =>
        {
            var b = new MeshBuilder();
            b.AddConvexPrism([new(-0.07f, -0.1f), new(0.11f, 0f), new(-0.07f, 0.1f)], 0f, 0.03f);
            return b.Build("BadgeAd");
        }), _badgeAdMaterial);
        var coin = Child(root, "Coin", new Vector3(-0.22f, 0.06f, 0f));
        AddRenderer(coin, MeshCache.Get("Prop-badge-coin", () =>
        {
            var b = new MeshBuilder();
            // Twelve corners at steps of 30 degrees on a circle of radius 0.1; k = 3, for example,
            // lands at (0, 0.1).
            b.AddConvexPrism([.. Enumerable.Range(0, 12).Select(k => new Vector2(0.1f * MathF.Cos(k * MathF.PI / 6f), 0.1f * MathF.Sin(k * MathF.PI / 6f)))], 0f, 0.03f);
            return b.Build("BadgeCoin");
        }), _badgeCoinMaterial);
        var price = Child(root, "Price", new Vector3(0.1f, 0.07f, 0f)).AddComponent<TextLabel>();
        price.Size = 0.22f;
        price.Color = Color.White;
        price.FaceCamera = true;
        price.QueueOffset = 3;
        root.AddComponent<RVLockedObject>().Bind(ad, coin, price);
        return root;
    });
}
