/*
 * Connects the engine's clipboard to Raylib's, turning null into an empty string both ways.
 */
using Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => RL.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => RL.SetClipboardText(text ?? string.Empty);
}
