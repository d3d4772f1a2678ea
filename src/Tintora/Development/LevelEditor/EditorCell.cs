/*
 * Keeps a cell's state, its slot record and its visuals in step, with UpdateState as the hub that
 * rewrites all three from one state value. Pointer handlers track press and drag, pass drags and
 * clicks to Editor, and fade the highlight separately from the state's look. Editor, Parts,
 * BlockSystemConfigs and SlotData are assigned from outside. While Parts is null the visual steps
 * are skipped but the slot data is still written.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// One cell of the editor's grid: its state, cost and colour, the slot record it edits in place, its look, and the
/// pointer events of its collider, which it hands to the editor.
/// </summary>
public sealed class EditorCell : Component, IEditorCellSlot, IColliderPointerHandler
{
    public const float HighlightFadeSeconds = 0.05f;

    /// <summary>
    /// The latest highlight fade, killed before another starts so that two tweens do not write
    /// _highlight together.
    /// </summary>
    private TweenHandle? _fade;
    private float _highlight;

    public EditorMode? Editor { get; set; }

    public EditorCellState CellState { get; private set; } = EditorCellState.Dead;

    public BlockSystemConfigs? BlockSystemConfigs { get; set; }

    /// <summary>
    /// Mirrored into SlotData.UnlockingScore only by UpdateUnlockCost; SetUnlockCost leaves the
    /// record alone.
    /// </summary>
    public int Cost { get; private set; }

    /// <summary>The cell's slot id.</summary>
    public int Index { get; set; }

    public GameColors Color { get; private set; }

    public EditorSlotData SlotData { get; set; } = new();

    public bool IsPointerDown { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The visuals, set by the scene: the board mesh, the markers and the highlight.</summary>
    public EditorCellParts? Parts { get; set; }

    /// <summary>Highlight opacity, 0 to 1.</summary>
    public float HighlightAlpha => _highlight;

    public int GetEditorSlotId() => SlotData.EditorSlotID;

    /// <summary>
    /// Resets to the plain look first, then lets the case add its own marker or material, so
    /// nothing of the previous state stays visible. CellState must be set before the switch because
    /// SetCostText reads it.
    /// </summary>
    public void UpdateState(EditorCellState state, bool unused = false)
    {
        CellState = state;
        HideMarkers();
        if (Parts is { } parts)
        {
            parts.Mesh.SceneObject.SetActive(true);
            parts.Mesh.SharedMaterial = parts.Look.Normal;
            parts.CostText.Text = string.Empty;
        }
        // Leaving Grinder drops the extenders, while redrawing a cell that is still Grinder keeps
        // them.
        if (state != EditorCellState.Grinder)
        {
            SlotData.GrinderExtenders = null;
            SlotData.HasGrinder = false;
        }
        switch (state)
        {
            case EditorCellState.Vacant:
                SetSlot(SlotType.Normal, SlotState.Vacant);
                SetUnlockCost(0);
                break;
            case EditorCellState.RV:
                SetSlot(SlotType.RvLocked, SlotState.Locked);
                SetUnlockCost(0);
                Show(Parts?.RvLock);
                break;
            // Cost is not reset here, so a cell holding 50 shows "50" again after each redraw.
            case EditorCellState.Cost:
                SetSlot(SlotType.ScoreLocked, SlotState.Locked);
                Show(Parts?.Lock);
                SetCostText();
                break;
            // Only the slot's state changes; its type stays what the earlier state made it.
            case EditorCellState.Occupied:
                SlotData.State = SlotState.Occupied;
                break;
            case EditorCellState.Blocker:
                SetSlot(SlotType.Blocker, SlotState.Disabled);
                Show(Parts?.BlockerMarker);
                SetMaterial(Parts?.Look.Blocker);
                break;
            case EditorCellState.Disabled:
                SetSlot(SlotType.Disabled, SlotState.Disabled);
                SetMaterial(Parts?.Look.Disabled);
                break;
            // The record takes the cell's own Color, so a redraw overwrites a colour written to
            // SlotData alone.
            case EditorCellState.ColorTile:
                SetSlot(SlotType.ColorLocked, SlotState.Vacant);
                SlotData.Color = Color;
                Show(Parts?.ColorMarker);
                break;
            case EditorCellState.Grinder:
                SetSlot(SlotType.Normal, SlotState.Vacant);
                SlotData.HasGrinder = true;
                SetUnlockCost(0);
                break;
            // The slot's type and state keep their earlier values. The mesh shows only while the
            // editor's grid is on, or when no editor is set.
            case EditorCellState.Dead:
                SetUnlockCost(0);
                SetMaterial(Parts?.Look.Dead);
                Parts?.Mesh.SceneObject.SetActive(Editor?.IsGridOn ?? true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "not a cell state");
        }
    }

    /// <summary>The cost, its text and the slot's unlocking score take <paramref name="cost"/>.</summary>
    public void UpdateUnlockCost(int cost)
    {
        SetUnlockCost(cost);
        SlotData.UnlockingScore = cost;
    }

    public void SetUnlockCost(int cost)
    {
        Cost = cost;
        SetCostText();
    }

    public void UpdateColor(GameColors color)
    {
        SetColor(color);
        SlotData.Color = color;
    }

    /// <summary>
    /// Tints the marker only when both Parts and BlockSystemConfigs are set; the colour is stored
    /// either way, but not in SlotData.
    /// </summary>
    public void SetColor(GameColors color)
    {
        Color = color;
        if (Parts?.ColorMarker is { } marker && BlockSystemConfigs is { } configs)
        {
            marker.Overrides.BaseColor = configs.GetColorData(color).BaseColor;
        }
    }

    public bool IsCellDisabled() => CellState is EditorCellState.Disabled or EditorCellState.Dead;

    public void Select() => FadeHighlight(1f);

    public void UnSelect()
    {
        FadeHighlight(0f);
        UpdateState(CellState);
    }

    /// <summary>Redraws the cell from its state (the grid toggle shows or hides Dead cells' meshes).</summary>
    public void Redraw() => UpdateState(CellState);

    public void OnColliderPointerDown(ColliderPointerEvent e) => IsPointerDown = true;

    public void OnColliderPointerUp(ColliderPointerEvent e)
    {
        IsPointerDown = false;
        IsDragging = false;
    }

    /// <summary>
    /// The first move after a press reports the drag; IsDragging then blocks repeats until release,
    /// click or re-enabling.
    /// </summary>
    public void OnColliderPointerMove(ColliderPointerEvent e)
    {
        if (IsPointerDown && !IsDragging)
        {
            IsDragging = true;
            Editor?.CellDragged(this);
        }
    }

    /// <summary>
    /// The editor goes first because it may change this cell; the redraw then shows whatever state
    /// it left.
    /// </summary>
    public void OnColliderPointerClick(ColliderPointerEvent e)
    {
        Editor?.CellSelected(this);
        Redraw();
        IsPointerDown = false;
        IsDragging = false;
    }

    public void OnColliderPointerEnter(ColliderPointerEvent e) => FadeHighlight(1f);

    /// <summary>
    /// The highlight fades even on the selected cell, but that cell is not redrawn.
    /// </summary>
    public void OnColliderPointerExit(ColliderPointerEvent e)
    {
        FadeHighlight(0f);
        if (!ReferenceEquals(Editor?.SelectedCell, this))
        {
            Redraw();
        }
    }

    /// <summary>
    /// Clears a press left from before the cell was disabled, so a later move is not taken for a
    /// drag.
    /// </summary>
    protected override void OnEnable()
    {
        IsPointerDown = false;
        IsDragging = false;
    }

    protected override void OnDestroy() => _fade?.Kill();

    /// <summary>
    /// Starts from the current opacity, so reversing a fade at 0.6 continues from 0.6 without a
    /// jump.
    /// </summary>
    private void FadeHighlight(float target)
    {
        _fade?.Kill();
        _fade = Tween.To(() => _highlight, SetHighlight, target, HighlightFadeSeconds).SetLink(SceneObject);
    }

    /// <summary>
    /// Scales opacity so that a full highlight draws at 0.45 and a half one at 0.225; at 0.001 or
    /// less the object is switched off.
    /// </summary>
    private void SetHighlight(float alpha)
    {
        _highlight = alpha;
        if (Parts?.Highlight is { } highlight)
        {
            highlight.SceneObject.SetActive(alpha > 0.001f);
            highlight.Overrides.Alpha = alpha * 0.45f;
        }
    }

    private void SetSlot(SlotType type, SlotState state)
    {
        SlotData.Type = type;
        SlotData.State = state;
    }

    private void SetCostText()
    {
        if (Parts is { } parts)
        {
            parts.CostText.Text = CellState == EditorCellState.Cost ? Cost.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    /// <summary>
    /// A null material leaves the Normal one that UpdateState has already applied.
    /// </summary>
    private void SetMaterial(Material? material)
    {
        if (Parts is { } parts && material is not null)
        {
            parts.Mesh.SharedMaterial = material;
        }
    }

    /// <summary>
    /// Highlight is left out of the list, so redrawing a cell does not interrupt its fade.
    /// </summary>
    private void HideMarkers()
    {
        if (Parts is not { } parts)
        {
            return;
        }
        foreach (var marker in new Renderer?[] { parts.Lock, parts.RvLock, parts.BlockerMarker, parts.ColorMarker })
        {
            marker?.SceneObject.SetActive(false);
        }
    }

    private static void Show(Renderer? marker) => marker?.SceneObject.SetActive(true);

    /// <summary>Where the cell's centre is in the world, for the modes that place things on it.</summary>
    public Vector3 WorldCentre => Transform.Position;
}
