/*
 * Paints the title screen straight onto the runtime's overlay, which holds this component as a
 * painter only while it is enabled. Paint works out the whole picture afresh from the given size
 * and the unscaled clock, so no layout or animation state is carried between calls.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tintora.Boot;

/// <summary>The first screen: the game's name over a soft gradient, with a gently pulsing line beneath.</summary>
public sealed class StartScreen : Component, IOverlayPainter
{
    private static readonly Color _top = Color.FromHex("#8EC5FF");
    private static readonly Color _bottom = Color.FromHex("#F7B7E6");
    private static readonly Color[] _tiles =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"),
    ];

    public int Order => 0;

    public string Subtitle { get; set; } = "Slide the blocks home";

    protected override void OnEnable() => Runtime.Current.Overlay.AddPainter(this);

    protected override void OnDisable() => Runtime.Current.Overlay.RemovePainter(this);

    public void Paint(Overlay2D overlay, int width, int height)
    {
        // The smaller ratio keeps the 540 by 960 layout within both dimensions: 1080 by 1200 gives
        // 2 and 1.25, so 1.25 is used.
        var scale = MathF.Min(width / 540f, height / 960f);
        overlay.VerticalGradient(Vector2.Zero, new Vector2(width, height), _top, _bottom);

        // Four coloured tiles as the logo mark.
        var tile = 56f * scale;
        var gap = 12f * scale;
        // Four tiles and three gaps make 260 units at scale 1, so a width of 540 starts the row at
        // 140.
        var rowWidth = _tiles.Length * tile + (_tiles.Length - 1) * gap;
        var x0 = (width - rowWidth) / 2f;
        var y0 = height * 0.30f;
        var t = (float)Time.UnscaledTime;
        for (var i = 0; i < _tiles.Length; i++)
        {
            // The 0.9 radian step per tile turns the bobbing into a wave along the row, 6 units
            // either way.
            var bob = MathF.Sin(t * 2.2f + i * 0.9f) * 6f * scale;
            var pos = new Vector2(x0 + i * (tile + gap), y0 + bob);
            // Shadow, tile and highlight overlap, so their order matters.
            overlay.FillRect(pos + new Vector2(0f, 5f * scale), new Vector2(tile), new Color(0f, 0f, 0f, 0.12f), 14f * scale);
            overlay.FillRect(pos, new Vector2(tile), _tiles[i], 14f * scale);
            overlay.FillRect(pos + new Vector2(8f, 8f) * scale, new Vector2(tile - 16f * scale, tile * 0.28f), new Color(1f, 1f, 1f, 0.35f), 8f * scale);
        }

        var titleSize = 104f * scale;
        var titleY = height * 0.42f;
        overlay.Text("Tintora", new Vector2(width / 2f, titleY + 5f * scale), titleSize, new Color(0.2f, 0.15f, 0.45f, 0.25f), TextAlign.Center, bold: true);
        overlay.Text("Tintora", new Vector2(width / 2f, titleY), titleSize, Color.White, TextAlign.Center, bold: true);

        // Opacity swings between 0.5 and 1, so the line never vanishes.
        var pulse = 0.75f + 0.25f * MathF.Sin(t * 3f);
        overlay.Text(Subtitle, new Vector2(width / 2f, titleY + titleSize * 1.25f), 34f * scale,
            new Color(0.25f, 0.2f, 0.5f, pulse), TextAlign.Center, bold: false);
    }
}
