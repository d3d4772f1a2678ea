using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A small window with one message and a close button, for a game that cannot start: a player who launched it
/// from a desktop sees why instead of nothing. Closes on the button, Enter, Escape or the window's close box.
/// </summary>
public static class MessageWindow
{
    private const int Width = 520;
    private const int Height = 260;
    private const float TextSize = 22f;
    private const float Margin = 32f;

    private static readonly Raylib_cs.Color _background = new(250, 246, 240, 255);
    private static readonly Raylib_cs.Color _ink = new(62, 58, 72, 255);
    private static readonly Raylib_cs.Color _button = new(108, 142, 224, 255);
    private static readonly Raylib_cs.Color _buttonHover = new(90, 124, 208, 255);

    /// <summary>Shows <paramref name="message"/> until closed; false when no window can be opened (no display).</summary>
    /// <param name="options">Frames caps how long it stays (tests); the capture is written of its last frame.</param>
    public static bool Show(string title, string message, HostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (WindowStart.MissingDisplay() is not null || !WindowStart.Open(Width, Height, title, ConfigFlags.Msaa4xHint))
        {
            return false;
        }
        RL.SetTargetFPS(60);
        var fonts = new FontLibrary(Environment.GetEnvironmentVariable("TINTORA_FONT"));
        var lines = Wrap(fonts.Regular, message, Width - 2 * Margin);
        var button = new Rectangle(Width / 2f - 70, Height - 72, 140, 46);
        for (var frame = 1; ; frame++)
        {
            var mouse = RL.GetMousePosition();
            var hover = RL.CheckCollisionPointRec(mouse, button);
            var last = options?.Frames is { } limit && frame >= limit;
            RL.BeginDrawing();
            RL.ClearBackground(_background);
            var y = Margin;
            foreach (var line in lines)
            {
                RL.DrawTextEx(fonts.Regular, line, new Vector2(Margin, y), TextSize, 0.5f, _ink);
                y += TextSize * 1.35f;
            }
            RL.DrawRectangleRounded(button, 0.5f, 12, hover ? _buttonHover : _button);
            var label = RL.MeasureTextEx(fonts.Bold, "Close", TextSize, 0.5f);
            RL.DrawTextEx(fonts.Bold, "Close", new Vector2(button.X + (button.Width - label.X) / 2, button.Y + (button.Height - label.Y) / 2),
                TextSize, 0.5f, Raylib_cs.Color.White);
            if (last && options?.CapturePath is { } capture)
            {
                Rlgl.DrawRenderBatchActive();
                var image = RL.LoadImageFromScreen();
                RL.ExportImage(image, Path.GetFullPath(capture));
                RL.UnloadImage(image);
            }
            RL.EndDrawing();
            var closed = RL.WindowShouldClose() || RL.IsKeyPressed(KeyboardKey.Enter)
                || (hover && RL.IsMouseButtonReleased(MouseButton.Left));
            if (closed || last)
            {
                break;
            }
        }
        // Font textures go before the context that holds them.
        fonts.Dispose();
        RL.CloseWindow();
        return true;
    }

    private static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(w => Pieces(font, w, width)))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && RL.MeasureTextEx(font, candidate, TextSize, 0.5f).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        if (line.Length > 0)
        {
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>A word wider than the window (a long folder path) is cut where it still fits.</summary>
    private static IEnumerable<string> Pieces(Font font, string word, float width)
    {
        var start = 0;
        for (var end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && RL.MeasureTextEx(font, word[start..end], TextSize, 0.5f).X > width)
            {
                yield return word[start..(end - 1)];
                start = end - 1;
            }
        }
        yield return word[start..];
    }
}
