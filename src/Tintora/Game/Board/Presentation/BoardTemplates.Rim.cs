/*
 * Registers and builds the pieces of the board's rim: full walls, short walls, and outer and inner
 * corners. RegisterRim walks the sides and corner combinations and files a factory under the name
 * given by WallName, ShortWallName or CornerName, so look-ups should use the same methods.
 * BuildWall and BuildCorner assemble curb and ground meshes with the current theme's materials,
 * then hand a Border component its two end caps. The theme is read inside the factories, so a
 * piece takes the theme in force when it is built.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Meshes;
using Tintora.Board.Borders;
using Tintora.Level;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    /// <summary>
    /// How far outside the cell's edge the end caps sit. RimMeshes cannot see this private value,
    /// so a change here moves the caps but not the curb.
    /// </summary>
    private const float CurbMiddle = 0.16f;

    public static string WallName(Directions direction) => $"Board/Borders/Wall-{direction}";

    /// <summary>
    /// For example, Board/Borders/ShortWallGatePerp-Left-Edge1. The gatePerp flag changes only the
    /// name.
    /// </summary>
    public static string ShortWallName(Directions direction, ShortWallAlignment alignment, bool gatePerp) =>
        $"Board/Borders/{(gatePerp ? "ShortWallGatePerp" : "ShortWall")}-{direction}-{alignment}";

    public static string CornerName(Directions horizontal, Directions vertical, bool inside) =>
        $"Board/Borders/{(inside ? "InnerCorner" : "Corner")}-{horizontal}-{vertical}";

    private static readonly Directions[] _sides = [Directions.Left, Directions.Right, Directions.Up, Directions.Down];

    private static void RegisterRim(TemplateRegistry registry)
    {
        foreach (var side in _sides)
        {
            // The alignment is ignored for a full wall, because both cuts require isShort.
            registry.Register(new Template(WallName(side), () => BuildWall(side, ShortWallAlignment.Edge1, isShort: false)));
            foreach (var alignment in Enum.GetValues<ShortWallAlignment>())
            {
                // Both names build the same short wall. The loop variables are fresh on each pass,
                // so each lambda keeps its own side and alignment.
                registry.Register(new Template(ShortWallName(side, alignment, false), () => BuildWall(side, alignment, isShort: true)));
                registry.Register(new Template(ShortWallName(side, alignment, true), () => BuildWall(side, alignment, isShort: true)));
            }
        }
        foreach (var horizontal in new[] { Directions.Left, Directions.Right })
        {
            foreach (var vertical in new[] { Directions.Up, Directions.Down })
            {
                registry.Register(new Template(CornerName(horizontal, vertical, false), () => BuildCorner(horizontal, vertical, inside: false)));
                registry.Register(new Template(CornerName(horizontal, vertical, true), () => BuildCorner(horizontal, vertical, inside: true)));
            }
        }
    }

    /// <summary>
    /// A wall along one side of its cell. A short wall hugs the end it keeps: alignment Edge1 keeps the lower end
    /// (cut at the upper), Edge2 the upper, Middle is cut at both.
    /// </summary>
    private static SceneObject BuildWall(Directions side, ShortWallAlignment alignment, bool isShort)
    {
        var theme = BoardThemes.Current;
        // The cast goes by number, so Directions and RimSide must give matching sides the same
        // values.
        var rim = (RimSide)(int)side;
        var root = new SceneObject($"Wall-{side}");
        var piece = root.AddComponent<Border>();
        // The "or" belongs to the pattern, so isShort governs both alignments. Edge2 cuts only the
        // start, Edge1 only the end, and Middle both.
        var cutStart = isShort && alignment is ShortWallAlignment.Edge2 or ShortWallAlignment.Middle;
        var cutEnd = isShort && alignment is ShortWallAlignment.Edge1 or ShortWallAlignment.Middle;
        AddRenderer(Child(root, "Border"), RimMeshes.Wall(rim, cutStart, cutEnd), theme.BorderMaterial);
        AddRenderer(Child(root, "Ground"), BoardMeshes.RimGround(rim), theme.TileGroundMaterial);
        var shadow = AddRenderer(Child(root, "Shadow"), BoardMeshes.RimShadow(rim), theme.BorderShadowMaterial);
        // Set through this renderer's overrides, leaving the shared shadow material untouched.
        shadow.Overrides.Texture = BoardTextures.SoftStrip();
        // These are the ends of the whole cell side, whatever the cuts. WallEnds treats any side
        // other than Down, Up or Left as Right.
        var (edge1, edge2) = WallEnds(side);
        piece.PopulateComponents(Cap(root, "Edge1", edge1), Cap(root, "Edge2", edge2));
        return root;
    }

    private static SceneObject BuildCorner(Directions horizontal, Directions vertical, bool inside)
    {
        var theme = BoardThemes.Current;
        var root = new SceneObject($"{(inside ? "InnerCorner" : "Corner")}-{horizontal}-{vertical}");
        var piece = root.AddComponent<Border>();
        AddRenderer(Child(root, "Corner"), RimMeshes.Corner((RimSide)(int)horizontal, (RimSide)(int)vertical, inside), theme.BorderMaterial);
        AddRenderer(Child(root, "Ground"), BoardMeshes.CornerGround(horizontal, vertical, inside), theme.TileGroundMaterial);
        // An inner corner has no end caps, so its Border receives null for both.
        if (inside)
        {
            piece.PopulateComponents(null, null);
            return root;
        }
        // Edge 1 meets a gate on the vertical side for right corners and on the left side for left corners.
        var corner = new Vector3(horizontal == Directions.Left ? 0f : 1f, 0f, vertical == Directions.Down ? 0f : 1f);
        // Starts at the cell corner where the two sides meet and steps outward across each of
        // them.
        var towardHorizontal = corner + Outward(horizontal) * CurbMiddle;
        var towardVertical = corner + Outward(vertical) * CurbMiddle;
        // For a right, down corner the cell corner is (1, 0, 0). With unit outward vectors, edge 1
        // lands at (1, 0, -0.16), the Down wall's second end, and edge 2 at (1.16, 0, 0), the
        // Right wall's first end.
        var (edge1, edge2) = horizontal == Directions.Left ? (towardHorizontal, towardVertical) : (towardVertical, towardHorizontal);
        piece.PopulateComponents(Cap(root, "Edge1", edge1), Cap(root, "Edge2", edge2));
        return root;
    }

    /// <summary>The curb's middle at the wall's two ends: edge 1 toward lower column or row, edge 2 toward higher.</summary>
    private static (Vector3 Edge1, Vector3 Edge2) WallEnds(Directions side) => side switch
    {
        Directions.Down => (new Vector3(0f, 0f, -CurbMiddle), new Vector3(1f, 0f, -CurbMiddle)),
        Directions.Up => (new Vector3(0f, 0f, 1f + CurbMiddle), new Vector3(1f, 0f, 1f + CurbMiddle)),
        Directions.Left => (new Vector3(-CurbMiddle, 0f, 0f), new Vector3(-CurbMiddle, 0f, 1f)),
        _ => (new Vector3(1f + CurbMiddle, 0f, 0f), new Vector3(1f + CurbMiddle, 0f, 1f)),
    };

    private static Vector3 Outward(Directions side) => RimSpace.Outward((RimSide)(int)side);

    /// <summary>
    /// The cap starts inactive and stays hidden until something holding the Border's caps switches
    /// it on. It uses the curb's material so that it blends with the piece it closes.
    /// </summary>
    private static SceneObject Cap(SceneObject root, string name, Vector3 position)
    {
        var cap = Child(root, name, position);
        AddRenderer(cap, BoardMeshes.EdgeCap(), BoardThemes.Current.BorderMaterial);
        cap.SetActive(false);
        return cap;
    }
}
