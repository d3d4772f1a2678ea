using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>Receives the colour picked on the editor's palette.</summary>
public interface IColorSelectionHandler
{
    void SetSelectedColor(GameColors color);
}
