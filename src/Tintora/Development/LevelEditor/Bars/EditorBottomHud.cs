using Engine;
using Engine.UI;

namespace Tintora.Development.LevelEditor.Bars;

/// <summary>The bottom bar: the grid visibility toggle and the grid painting mode (None, Add, Remove).</summary>
public sealed class EditorBottomHud : Component
{
    public EditorMode? Editor { get; set; }

    public Label? GridButtonLabel { get; set; }

    /// <summary>The three painting-mode buttons' faces, indexed by <see cref="DrawGridMode"/>.</summary>
    public Image?[] ModeFaces { get; set; } = new Image?[3];

    protected override void Awake() => RefreshGridLabel();

    public void ChangeGridMode()
    {
        Editor?.ToggleGrid();
        RefreshGridLabel();
    }

    public void SetDrawMode(int mode)
    {
        if (Editor is null)
        {
            return;
        }
        Editor.DrawGridMode = (DrawGridMode)mode;
        for (var i = 0; i < ModeFaces.Length; i++)
        {
            if (ModeFaces[i] is { } face)
            {
                face.Color = i == mode ? EditorUi.Accent : EditorUi.Quiet;
            }
        }
    }

    private void RefreshGridLabel()
    {
        if (GridButtonLabel is not null)
        {
            GridButtonLabel.Text = "Grid " + (Editor?.IsGridOn ?? true ? "On" : "Off");
        }
    }
}
