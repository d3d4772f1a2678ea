using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>One screw's colour: a dropdown of the game colours and a swatch of the chosen one.</summary>
public sealed class EditorColorDropdown : Component
{
    public Dropdown? Dropdown { get; set; }

    public Image? Swatch { get; set; }

    public GameColors CurrentColor { get; set; }

    public EditorColorDropdownPanel? Panel { get; set; }

    public int Index { get; set; }

    /// <summary>Shows <paramref name="color"/> on the swatch.</summary>
    public void ColorSwatch(GameColors color)
    {
        if (Swatch is not null)
        {
            Swatch.Color = EditorColorUtility.ConvertGameColor(color);
        }
    }
}
