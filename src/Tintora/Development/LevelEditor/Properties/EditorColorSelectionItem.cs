using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>One swatch of the palette: its colour, the outline shown while it is the picked one, and its button.</summary>
public sealed class EditorColorSelectionItem : Component
{
    public Image? ColorImage { get; set; }

    public Image? OutlineImage { get; set; }

    public Button? Button { get; set; }

    public bool IsOutlined => OutlineImage is { } outline && outline.SceneObject.ActiveSelf;

    public void SetOutlined(bool on) => OutlineImage?.SceneObject.SetActive(on);
}
