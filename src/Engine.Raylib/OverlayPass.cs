/*
 * Turns the runtime's overlay commands into Raylib draws in list order, so a later command covers
 * an earlier one, with text going through DrawText to choose the font and resolve alignment.
 */
using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the runtime's screen-space overlay commands on top of everything.</summary>
public sealed class OverlayPass : IRenderPass
{
    /// <summary>
    /// Passes are sorted by ascending Order, so this one runs after any with a value below 1000.
    /// </summary>
    public int Order => 1000;

    public void Draw(Runtime runtime, RaylibRenderer renderer)
    {
        var overlay = runtime.Overlay;
        overlay.Collect(runtime.Screen.Width, runtime.Screen.Height);
        foreach (var c in overlay.Commands)
        {
            switch (c.Kind)
            {
                case OverlayCommandKind.Rect when c.Radius > 0f:
                    // Raylib wants roundness as a fraction of half the shorter side: radius 10 on
                    // 100x40 gives 2 * 10 / 40 = 0.5, and radius 30 gives 1.5, capped at 1. The
                    // floor of 1 avoids dividing by zero on an empty rectangle.
                    var shortest = MathF.Max(1f, MathF.Min(c.Size.X, c.Size.Y));
                    RL.DrawRectangleRounded(Convert.Rect(c.Position, c.Size), MathF.Min(1f, 2f * c.Radius / shortest), 24, c.Color.ToRaylib());
                    break;
                case OverlayCommandKind.Rect:
                    RL.DrawRectangleRec(Convert.Rect(c.Position, c.Size), c.Color.ToRaylib());
                    break;
                case OverlayCommandKind.VerticalGradient:
                    // This call takes whole pixels: the position is truncated and the size rounded
                    // up, so a height of 10.2 covers 11 rows.
                    RL.DrawRectangleGradientV((int)c.Position.X, (int)c.Position.Y, (int)MathF.Ceiling(c.Size.X),
                        (int)MathF.Ceiling(c.Size.Y), c.Color.ToRaylib(), c.SecondColor.ToRaylib());
                    break;
                case OverlayCommandKind.Circle:
                    RL.DrawCircleV(c.Position, c.Radius, c.Color.ToRaylib());
                    break;
                case OverlayCommandKind.Text when c.Text is not null:
                    DrawText(renderer, c);
                    break;
            }
        }
    }

    private static void DrawText(RaylibRenderer renderer, OverlayCommand c)
    {
        var font = c.Bold ? renderer.Fonts.Bold : renderer.Fonts.Regular;
        var size = c.Size.X;
        var spacing = size * 0.02f;
        var measured = RL.MeasureTextEx(font, c.Text!, size, spacing);
        // Position.X is the left edge, centre or right edge: text 80 wide at X 200 starts at 200,
        // 160 or 120.
        var x = c.Align switch
        {
            TextAlign.Center => c.Position.X - measured.X / 2f,
            TextAlign.Right => c.Position.X - measured.X,
            _ => c.Position.X,
        };
        // Whole-pixel positions keep glyph edges from blurring between pixels.
        RL.DrawTextEx(font, c.Text!, new Vector2(MathF.Round(x), MathF.Round(c.Position.Y)), size, spacing, c.Color.ToRaylib());
    }
}
