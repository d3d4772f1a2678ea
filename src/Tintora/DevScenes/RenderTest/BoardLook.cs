using Engine;
using Engine.Rendering;

namespace Tintora.DevScenes.RenderTest;

/// <summary>The shared materials of the test boards: one per look, coloured per renderer through overrides.</summary>
internal sealed class BoardLook
{
    public Material Block { get; } = new("Block") { Smoothness = 0.5f };

    public Material Tile { get; } = new("Tile") { Smoothness = 0.08f };

    public Material Plate { get; } = new("Plate") { BaseColor = Color.FromHex("#C6CCEE"), Smoothness = 0f };

    public Material Rim { get; } = new("Rim") { BaseColor = Color.FromHex("#FBFAFF"), Smoothness = 0.3f };

    public Material Gate { get; } = new("Gate") { Smoothness = 0.55f };

    public Material Arrow { get; } = new("Arrow") { BaseColor = Color.White, EmissionColor = new Color(0.12f, 0.12f, 0.12f), Smoothness = 0.2f };

    public Material Prop { get; } = new("Prop") { Smoothness = 0.6f };

    public Material Shadow { get; } = new("Shadow") { RenderMode = RenderMode.Transparent, Lit = false, CullMode = CullMode.Off };

    public Material Glass { get; } = new("Glass")
    {
        RenderMode = RenderMode.Transparent,
        Texture = TextureFactory.GlassSweep(),
        Smoothness = 0.9f,
    };

    public static Color TileLight { get; } = Color.FromHex("#ECEEFF");

    public static Color TileDark { get; } = Color.FromHex("#D9DDF8");

    public BoardLook()
    {
        // Shadows go down before any other transparent thing, right over the tiles.
        Shadow.Queue -= 100;
        // The plate shows only between tiles: drawn after them, the depth test skips the rest of it.
        Plate.Queue += 10;
    }
}
