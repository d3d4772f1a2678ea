using Engine;

namespace Tintora.DevScenes.RenderTest;

/// <summary>
/// The eleven block paint sets, one per game colour in the order of the game's colour values (Orange 0 … Grey 10):
/// saturated bodies with a faint glow, a lighter stripe, a clear glass tint, a bright outline and a pastel tile
/// highlight. The block configuration of the game reuses this table.
/// </summary>
public static class BlockPaintSets
{
    public static readonly IReadOnlyList<BlockPaintSet> All =
    [
        Make("Orange", "#FF8A24"),
        Make("Blue", "#2F7BFF"),
        Make("Green", "#56C93A"),
        Make("Purple", "#9A5BFF"),
        Make("Red", "#FF4B5C"),
        Make("Aqua", "#26CFE3"),
        Make("Yellow", "#FFCD2E"),
        Make("DarkGreen", "#1E9A58"),
        Make("Pink", "#FF6DB6"),
        Make("SeaGreen", "#2BC39E"),
        Make("Grey", "#98A2B6"),
    ];

    public static BlockPaintSet Get(string name) =>
        All.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"No paint set for colour '{name}'.");

    private static BlockPaintSet Make(string name, string hex)
    {
        var b = Color.FromHex(hex);
        var white = Color.White;
        return new BlockPaintSet(
            name,
            b,
            (b * 0.14f) with { A = 1f },
            Color.Lerp(b, white, 0.45f),
            (b * 0.2f) with { A = 1f },
            Color.Lerp(b, white, 0.65f).WithAlpha(0.42f),
            Color.Lerp(b, white, 0.75f),
            Color.Lerp(b, white, 0.55f));
    }
}
