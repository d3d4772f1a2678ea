using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Layers;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.Blocks.Types;
using Tintora.Level;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    public const string SimpleBlocksFolder = "SimpleBlocks/";
    public const string StripedBlocksFolder = "StripedBlocks/";
    public const string ConnectedBlocksFolder = "ConnectedBlocks/";

    private static readonly Material _blockMaterial = new("Block") { Smoothness = 0.55f };
    private static readonly Material _stripeMaterial = new("BlockStripes") { Smoothness = 0.3f };
    private static readonly Material _arrowMaterial = new("BlockArrow") { Smoothness = 0.6f };
    // Drawn inside out: the block hides the hull but for the rim that stands out round it.
    private static readonly Material _outlineMaterial = new("BlockOutline") { Smoothness = 0.2f, CullMode = CullMode.Front };

    // Per mask: an outline table and a shape of that mask. A rim depends on the mask alone, so any registration's
    // table and shape serve; hosts side by side share it safely.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, (OutlineMeshes Table, BlockShapeType Shape)> _outlines = new();

    /// <summary>The name a kind's template of a shape is listed under (inside its kind's folder).</summary>
    public static string BlockTemplateName(string kind, BlockShapeType shape) => $"{kind}_{shape}";

    /// <summary>One plain and one striped template per shape with cells, and the connected group's parent.</summary>
    private static void RegisterBlocks(TemplateRegistry registry, BlockSystemConfigs configs)
    {
        FillLayerTextures(configs);
        var outlines = OutlineMeshes.Generate(configs);
        foreach (var (shape, data) in configs.BlockShapes.OrderBy(s => (int)s.Key))
        {
            if (data.ShapeTable is { Count: > 0 } table && table[0].Count > 0)
            {
                _outlines.TryAdd(ShapeMask.FromRows(table).Key, (outlines, shape));
            }
        }
        registry.Register(BuildBadge());
        foreach (var (shape, data) in configs.BlockShapes)
        {
            if (shape == BlockShapeType.ConnectedBlock_1)
            {
                registry.Register(new Template(ConnectedBlocksFolder + BlockTemplateName("Connected", shape), BuildConnectedBlock));
                continue;
            }
            var mask = ShapeMask.FromRows(data.ShapeTable);
            if (mask.CellCount == 0)
            {
                continue;
            }
            registry.Register(new Template(SimpleBlocksFolder + BlockTemplateName("Simple", shape), () => BuildBlock<SimpleBlock, SimpleBlockLayers>("SimpleBlock", mask)));
            registry.Register(new Template(StripedBlocksFolder + BlockTemplateName("Striped", shape), () => BuildStripedBlock(mask)));
            RegisterCostBlocks(registry, mask, shape);
            RegisterMechanicBlocks(registry, mask, shape);
        }
    }

    /// <summary>
    /// A block: the root with its kind, the "Models" node holding the layer component, the two layer slabs (the
    /// lower one shows only while double) and the soft shadow.
    /// </summary>
    private static SceneObject BuildBlock<TBlock, TLayers>(string name, ShapeMask mask)
        where TBlock : BaseBlock, new()
        where TLayers : BaseBlockLayer, new()
    {
        var root = new SceneObject(name);
        var block = root.AddComponent<TBlock>();
        var models = Child(root, "Models");
        var layersObject = Child(models, "Layers");
        var layers = layersObject.AddComponent<TLayers>();
        var slab = BlockMeshes.Slab(mask);
        var first = AddRenderer(Child(layersObject, "FirstLayer"), slab, _blockMaterial);
        var second = AddRenderer(Child(layersObject, "SecondLayer"), slab, _blockMaterial);
        layers.Bind(first, second);
        AddMovementArrows(first.SceneObject, mask);
        AddOutline(models, mask);
        var shadow = Child(root, "Shadow", new Vector3(0.13f, 0f, -0.13f));
        shadow.AddComponent<BlockShadow>();
        var shade = AddRenderer(shadow, MeshCache.Shadow(mask), BoardThemes.Current.TileShadowMaterial);
        shade.Overrides.Texture = TextureFactory.Shadow(mask);
        block.PopulateComponents();
        return root;
    }

    /// <summary>The rim round the block, given its shape's mesh from the outline table and hidden.</summary>
    private static void AddOutline(SceneObject models, ShapeMask mask)
    {
        var holder = Child(models, "Outline");
        var outline = holder.AddComponent<BlockOutline>();
        var drawn = Child(holder, "OutlineMesh");
        drawn.AddComponent<MeshRenderer>().SharedMaterial = _outlineMaterial;
        if (_outlines.TryGetValue(mask.Key, out var entry))
        {
            outline.Bind(entry.Table, drawn);
            outline.Initialize(entry.Shape);
        }
        else
        {
            drawn.SetActive(false);
        }
    }

    /// <summary>The layer textures are made here; the asset lists only which shapes are of the first generation.</summary>
    private static void FillLayerTextures(BlockSystemConfigs configs)
    {
        var textures = configs.BlockBasicTextureConfigs ??= new BlockBasicTextureConfigs();
        textures.FirstLayerOldShapeTexture ??= BoardTextures.BlockLayer(0);
        textures.FirstLayerNewShapeTexture ??= BoardTextures.BlockLayer(0);
        textures.SecondLayerOldShapeTexture ??= BoardTextures.BlockLayer(1);
        textures.SecondLayerNewShapeTexture ??= BoardTextures.BlockLayer(1);
    }

    /// <summary>
    /// The two axis arrows, hidden until the block's movement type shows one, on the first layer's top over the
    /// shape's middle, as long as the run of cells there allows.
    /// </summary>
    private static void AddMovementArrows(SceneObject firstLayer, ShapeMask mask)
    {
        var table = Enumerable.Range(0, mask.Rows)
            .Select(r => (IReadOnlyList<bool>)Enumerable.Range(0, mask.Columns).Select(c => mask[r, c]).ToArray()).ToArray();
        var at = BlockModelData.BadgePoint(table);
        var root = Child(firstLayer, "MovementArrows", new Vector3(at.X, BlockMeshes.Style.Height + 0.004f, at.Z));
        var arrows = root.AddComponent<BlockMovementArrows>();
        var horizontal = Child(root, "HorizontalArrow");
        AddRenderer(horizontal, BoardMeshes.MovementArrow(ArrowLength(mask, at.X, at.Z, alongZ: false), alongZ: false), _arrowMaterial);
        var vertical = Child(root, "VerticalArrow");
        AddRenderer(vertical, BoardMeshes.MovementArrow(ArrowLength(mask, at.Z, at.X, alongZ: true), alongZ: true), _arrowMaterial);
        arrows.Bind(horizontal, vertical);
        arrows.Hide();
    }

    /// <summary>Twice the shorter reach from the point to the ends of its run of filled cells, less a margin.</summary>
    internal static float ArrowLength(ShapeMask mask, float along, float across, bool alongZ)
    {
        var line = (int)MathF.Floor(across - 0.01f);
        bool Filled(int i) => alongZ ? mask[i, line] : mask[line, i];
        var cell = (int)MathF.Floor(along - 0.01f);
        var start = cell;
        while (Filled(start - 1))
        {
            start--;
        }
        var end = cell;
        while (Filled(end + 1))
        {
            end++;
        }
        var reach = MathF.Min(along - start, end + 1 - along);
        return Math.Clamp((2f * reach) - 0.3f, 0.6f, 1.3f);
    }

    private static SceneObject BuildStripedBlock(ShapeMask mask)
    {
        var root = BuildBlock<StripedBlock, StripedBlockLayers>("StripedBlock", mask);
        var layers = root.GetComponentInChildren<StripedBlockLayers>(true)!;
        var first = layers.FirstLayerRenderer!.SceneObject;
        var stripes = AddRenderer(Child(first, "Stripes"), BoardMeshes.BlockStripes(mask, BlockMeshes.Style.Height), _stripeMaterial);
        var stars = AddRenderer(Child(layers.SecondLayerRenderer!.SceneObject, "Stars"), BoardMeshes.BlockStripes(mask, BlockMeshes.Style.Height), _stripeMaterial);
        stars.Overrides.BaseColor = Color.White.WithAlpha(0.7f);
        layers.BindStripes(stripes, stars.SceneObject);
        return root;
    }

    /// <summary>A group's parent: no model of its own; its members draw the group.</summary>
    private static SceneObject BuildConnectedBlock()
    {
        var root = new SceneObject("ConnectedBlock");
        var block = root.AddComponent<ConnectedBlock>();
        Child(root, "Models");
        block.PopulateComponents();
        return root;
    }
}
