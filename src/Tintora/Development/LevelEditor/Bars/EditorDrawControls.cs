/*
 * Keeps three parallel sets of UI elements in step with the editor's drawing mode. A click goes
 * through OnControlButtonClicked, which updates the visuals with UpdateStates and then passes the
 * mode to the editor. The arrays are indexed by the numeric value of DrawMode, so their order must
 * match the enum.
 */
using Engine;
using Engine.UI;

namespace Tintora.Development.LevelEditor.Bars;

/// <summary>The three mode buttons (grid, blocks, gates): the active one is lit and ticked, and only its control group shows.</summary>
public sealed class EditorDrawControls : Component
{
    public EditorMode? Editor { get; set; }

    public Image?[] Backgrounds { get; } = new Image?[3];

    public SceneObject?[] Ticks { get; } = new SceneObject?[3];

    public SceneObject?[] ControlGroups { get; } = new SceneObject?[3];

    public Color EnabledColor { get; set; } = EditorUi.Accent;

    public Color DisabledColor { get; set; } = EditorUi.Quiet;

    /// <summary>
    /// Reads the editor's current mode without setting it; with no editor attached, the grid
    /// controls are shown.
    /// </summary>
    protected override void Start() => UpdateStates(Editor?.CurrentDrawMode ?? DrawMode.Grid);

    public void OnControlButtonClicked(int mode)
    {
        // Checked before anything changes, so -1 or 3 throws and leaves both the buttons and the
        // editor as they were.
        if (mode is < 0 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a drawing mode");
        }
        UpdateStates((DrawMode)mode);
        switch ((DrawMode)mode)
        {
            case DrawMode.Grid:
                OnClickEditGrid();
                break;
            case DrawMode.Blocks:
                OnClickEditBlocks();
                break;
            default:
                OnClickEditGates();
                break;
        }
    }

    public void SetControlMode(int mode) => OnControlButtonClicked(mode);

    public void UpdateStates(DrawMode mode)
    {
        // Empty slots are skipped, so a partly wired bar still works. For mode 1, entry 1 is
        // switched on and entries 0 and 2 off.
        for (var i = 0; i < 3; i++)
        {
            var on = i == (int)mode;
            ControlGroups[i]?.SetActive(on);
            if (Backgrounds[i] is { } background)
            {
                background.Color = on ? EnabledColor : DisabledColor;
            }
            Ticks[i]?.SetActive(on);
        }
    }

    public void OnClickEditGrid() => Editor?.SetDrawMode(DrawMode.Grid);

    public void OnClickEditBlocks() => Editor?.SetDrawMode(DrawMode.Blocks);

    public void OnClickEditGates() => Editor?.SetDrawMode(DrawMode.Gates);
}
