using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Tiles;

namespace Tintora.Board.Presentation;

/// <summary>
/// The templates of the board's static parts, built in code from generated meshes and registered by name: tiles, rim
/// pieces, blocker pieces and the block shadow. The configuration assets name them.
/// </summary>
public static partial class BoardTemplates
{
    public const string OpenTile = "Board/Tiles/OpenTile";
    public const string ColorRestrictedTile = "Board/Tiles/ColorRestrictedTile";

    /// <summary>Where a colour tile's top sits raised (free) and lowered (making room for a held block of its colour).</summary>
    public static readonly Vector3 ColorTopRaised = new(-0.5f, -0.02f, -0.5f);
    public static readonly Vector3 ColorTopLowered = new(-0.5f, -0.045f, -0.5f);

    /// <summary>Registers every board template; registering again replaces them. Block templates need the shapes of <paramref name="blockConfigs"/>.</summary>
    public static void Register(TemplateRegistry registry, BlockSystemConfigs? blockConfigs = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        if (blockConfigs is not null)
        {
            RegisterBlocks(registry, blockConfigs);
            ExitGates.UI.RVBlockPopup.RVBlockPopupTemplate.Register(registry);
            RegisterLocks(registry, blockConfigs);
        }
        RegisterGates(registry);
        registry.Register(new Template(OpenTile, () => BuildTile<OpenTile>("OpenTile")));
        registry.Register(new Template(ColorRestrictedTile, BuildColorTile));
        registry.Register(new Template(BlockModelData.DefaultShadowTemplate, BuildBlockShadow));
        RegisterRim(registry);
        RegisterBlockers(registry);
        RegisterBrackets(registry);
        RegisterGrinders(registry);
    }

    internal static MeshRenderer AddRenderer(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3? localPosition = null)
    {
        var child = new SceneObject(name, parent: parent.Transform);
        child.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return child;
    }

    /// <summary>
    /// A tile: the inner part at the cell's centre (so the highlight shrinks it toward the middle) holding the face and
    /// the overlay, the ground, and the shadow toward the next row.
    /// </summary>
    private static SceneObject BuildTile<T>(string name)
        where T : BaseTile, new()
    {
        var theme = BoardThemes.Current;
        var root = new SceneObject(name);
        var tile = root.AddComponent<T>();
        var inner = Child(root, "Inner", new Vector3(0.5f, 0f, 0.5f));
        var face = AddRenderer(Child(inner, "Face", new Vector3(-0.5f, BoardMeshes.TileBottom, -0.5f)), BoardMeshes.Tile(), theme.TileMaterial);
        var overlay = Child(inner, "Highlight");
        var highlight = AddRenderer(overlay, BoardMeshes.TileHighlight(), theme.TileHighlightMaterial);
        overlay.SetActive(false);
        var ground = AddRenderer(Child(root, "Ground"), BoardMeshes.CellGround(), theme.TileGroundMaterial);
        // One shadow object; the tile shows the variant toward the next row by its texture (BoardTextures.TileShadow).
        var shadowObj = Child(root, "Shadow");
        var shadow = AddRenderer(shadowObj, BoardMeshes.TileShadow(), theme.TileShadowMaterial);
        shadowObj.SetActive(false);
        tile.Bind(face, inner.Transform, ground, highlight, shadow);
        return root;
    }

    private static SceneObject BuildColorTile()
    {
        var root = BuildTile<ColorRestrictedTile>("ColorRestrictedTile");
        var tile = root.GetComponent<ColorRestrictedTile>()!;
        var inner = root.Transform.Find("Inner")!.SceneObject;
        var top = AddRenderer(Child(inner, "LiftedTile", ColorTopRaised), BoardMeshes.ColorTileTop(), BoardThemes.Current.ColorTileTopMaterial);
        tile.BindTop(top, ColorTopLowered, ColorTopRaised);
        return root;
    }

    /// <summary>The soft shadow under a block; the block factory gives it the shape's shadow mesh and texture.</summary>
    private static SceneObject BuildBlockShadow()
    {
        var root = new SceneObject("BlockShadow");
        root.AddComponent<BlockShadow>();
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = BoardThemes.Current.TileShadowMaterial;
        return root;
    }
}
