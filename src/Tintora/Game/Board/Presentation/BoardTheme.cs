using Engine;
using Engine.Rendering;

namespace Tintora.Board.Presentation;

/// <summary>
/// The board's shared materials for one theme: tile faces and the ground beneath them, the rim and its shadow, and
/// the generated parts (highlights, shadows, colour-tile tops, blocker pieces, the vignette). Renderers share them
/// and colour themselves through their overrides.
/// </summary>
public sealed class BoardTheme
{
    public required Material TileMaterial { get; init; }

    public required Material TileGroundMaterial { get; init; }

    public Texture? TileTexture { get; init; }

    public required Material TileHighlightMaterial { get; init; }

    public required Material TileShadowMaterial { get; init; }

    public required Material ColorTileTopMaterial { get; init; }

    public required Material BorderMaterial { get; init; }

    public required Material BorderShadowMaterial { get; init; }

    public required Material BlockerMaterial { get; init; }

    public required Material VignetteMaterial { get; init; }

    /// <summary>The pastel look the board ships with.</summary>
    public static BoardTheme CreateDefault() =>
        Create(Color.White, Color.FromHex("#B9BFE6"), Color.FromHex("#FBFAFF"), new Color(0.16f, 0.12f, 0.36f, 0.4f), DefaultVignette);

    private static (Color Inner, Color Outer) DefaultVignette => (Color.FromHex("#F3EEFF"), Color.FromHex("#7E76C4"));

    /// <summary>
    /// A look from its colours: the tile faces' tint (over the tile texture), the ground in the seams, the curb and the
    /// curb's shadow, and the vignette's middle and edge (the pastel glow when none is given).
    /// </summary>
    public static BoardTheme Create(Color tile, Color ground, Color border, Color borderShadowColor, (Color Inner, Color Outer)? vignetteColors = null)
    {
        var (inner, outer) = vignetteColors ?? DefaultVignette;
        var tileShadow = new Material("TileShadow") { RenderMode = RenderMode.Transparent, Lit = false, CullMode = CullMode.Off, BaseColor = new Color(0.16f, 0.12f, 0.36f, 0.55f) };
        var borderShadow = new Material("BorderShadow") { RenderMode = RenderMode.Transparent, Lit = false, CullMode = CullMode.Off, BaseColor = borderShadowColor };
        var vignette = new Material("Vignette") { RenderMode = RenderMode.Transparent, Lit = false, CullMode = CullMode.Off, Texture = BoardTextures.Vignette(inner, outer) };
        // Shadows and the vignette go down before any other transparent thing, right over the ground.
        vignette.Queue -= 200;
        tileShadow.Queue -= 100;
        borderShadow.Queue -= 100;
        tileShadow.Texture = BoardTextures.SoftStrip();
        borderShadow.Texture = BoardTextures.SoftStrip();
        return new BoardTheme
        {
            TileMaterial = new Material("Tile") { BaseColor = tile, Smoothness = 0.08f },
            TileGroundMaterial = new Material("TileGround") { BaseColor = ground, Smoothness = 0f },
            TileHighlightMaterial = new Material("TileHighlight") { RenderMode = RenderMode.Transparent, Lit = false },
            TileShadowMaterial = tileShadow,
            ColorTileTopMaterial = new Material("ColorTileTop") { Smoothness = 0.45f },
            BorderMaterial = new Material("Border") { BaseColor = border, Smoothness = 0.3f },
            BorderShadowMaterial = borderShadow,
            BlockerMaterial = new Material("Blocker") { BaseColor = Color.FromHex("#8F89B8"), Smoothness = 0.2f },
            VignetteMaterial = vignette,
        };
    }
}
