using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    public const string SimpleBlocksFolder = "SimpleBlocks/";
    public const string StripedBlocksFolder = "StripedBlocks/";
    public const string ConnectedBlocksFolder = "ConnectedBlocks/";

    private static readonly Material _blockMaterial = new("Block") { Smoothness = 0.55f };
    private static readonly Material _stripeMaterial = new("BlockStripes") { Smoothness = 0.3f };

    /// <summary>The name a kind's template of a shape is listed under (inside its kind's folder).</summary>
    public static string BlockTemplateName(string kind, BlockShapeType shape) => $"{kind}_{shape}";

    /// <summary>One plain and one striped template per shape with cells, and the connected group's parent.</summary>
    private static void RegisterBlocks(TemplateRegistry registry, BlockSystemConfigs configs)
    {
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
        var slab = MeshCache.BlockSlab(mask);
        var first = AddRenderer(Child(layersObject, "FirstLayer"), slab, _blockMaterial);
        var second = AddRenderer(Child(layersObject, "SecondLayer"), slab, _blockMaterial);
        layers.Bind(first, second);
        var shadow = Child(root, "Shadow", new Vector3(0.13f, 0f, -0.13f));
        shadow.AddComponent<BlockShadow>();
        var shade = AddRenderer(shadow, MeshCache.Shadow(mask), BoardThemes.Current.TileShadowMaterial);
        shade.Overrides.Texture = TextureFactory.Shadow(mask);
        block.PopulateComponents();
        return root;
    }

    private static SceneObject BuildStripedBlock(ShapeMask mask)
    {
        var root = BuildBlock<StripedBlock, StripedBlockLayers>("StripedBlock", mask);
        var layers = root.GetComponentInChildren<StripedBlockLayers>(true)!;
        var first = layers.FirstLayerRenderer!.SceneObject;
        var stripes = AddRenderer(Child(first, "Stripes"), BoardMeshes.BlockStripes(mask, SlabStyle.Block.Height), _stripeMaterial);
        var stars = AddRenderer(Child(layers.SecondLayerRenderer!.SceneObject, "Stars"), BoardMeshes.BlockStripes(mask, SlabStyle.Block.Height), _stripeMaterial);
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
