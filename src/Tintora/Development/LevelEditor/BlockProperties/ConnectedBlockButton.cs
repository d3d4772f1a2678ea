using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>A row of the children list: the child's shape name; a click opens the panel on that child.</summary>
public sealed class ConnectedBlockButton : Component
{
    public Label? BlockName { get; set; }

    public Button? Button { get; set; }
}
