/*
 * Turns a game colour into a fixed RGB value through a single switch, with channels from 0 to 1.
 * It reads no block configuration, and the slot panel's colour swatch takes its colour from here.
 */
using Engine;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>The fixed colour the editor's widgets show for each game colour (swatches, gates).</summary>
public static class EditorColorUtility
{
    /// <summary>
    /// A value without an arm throws, so a colour added to the enum needs one here too.
    /// </summary>
    public static Color ConvertGameColor(GameColors gameColor) => gameColor switch
    {
        GameColors.Orange => new Color(1f, 0.5f, 0f),
        GameColors.Blue => new Color(0f, 0f, 1f),
        GameColors.Green => new Color(0f, 1f, 0f),
        GameColors.Purple => new Color(0.5f, 0f, 0.5f),
        GameColors.Red => new Color(1f, 0f, 0f),
        GameColors.Aqua => new Color(0f, 1f, 1f),
        GameColors.Yellow => new Color(1f, 235f / 255f, 4f / 255f),
        GameColors.DarkGreen => new Color(0f, 0.5f, 0f),
        GameColors.Pink => new Color(1f, 0.5f, 0.5f),
        GameColors.SeaGreen => new Color(0.5f, 1f, 0.5f),
        GameColors.Grey => new Color(0.7f, 0.7f, 0.7f),
        _ => throw new ArgumentOutOfRangeException(nameof(gameColor), gameColor, "not a game colour"),
    };
}
