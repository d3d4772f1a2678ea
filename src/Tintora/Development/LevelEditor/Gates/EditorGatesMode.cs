using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Level;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Development.LevelEditor.Gates;

/// <summary>
/// The editor's gates draw mode: every grid edge between the painted board and the outside is a clickable bar; a
/// click puts a gate of the current colour on it, and adjacent gates of one colour the designer places join into one
/// wide gate (a group), edited together in <see cref="EditorGatePropertiesPanel"/>. Writes the gates as the level's
/// exit-gate data in editor form (boundary positions) and places them again from it. Main thread.
/// </summary>
public sealed partial class EditorGatesMode : Component, IEditorGatesMode
{
    private const int Cell = EditorGrid.GridCellSize;

    // Edges are indexed by position and orientation, so each edge has one element and a gated edge is found again.
    private readonly Dictionary<(int X, int Y, bool Horizontal), BoundaryElement> _boundaries = [];
    private readonly Dictionary<BoundaryElement, Gate> _boundaryGates = [];
    private readonly List<GateGroup> _gateGroups = [];

    // Gates of loaded records that stand on an edge another record's gate already holds: kept so the records write back as loaded.
    private readonly List<Gate> _overlapping = [];
    private EditorMode? _editor;
    private bool _rebuildBoundaries;
    private bool _boundariesShown;

    public float BoundaryThickness { get; set; } = 0.2f;

    public Color BoundaryColor { get; set; } = new(0f, 0f, 0f, 1f);

    public float BoundaryScaleFactor { get; set; } = 1f;

    /// <summary>World width across the edge that takes the pointer; at or below the thickness, the bar itself.</summary>
    public float BoundaryHitWidth { get; set; }

    public float GateScaleMultiplier { get; set; } = 1.05f;

    public float GateExtension { get; set; } = 0.05f;

    public float GateScaleFactor { get; set; } = 1f;

    public Transform? BoundaryContainer { get; set; }

    /// <summary>Builds one boundary bar under the given parent; without it no boundary is made.</summary>
    public Func<Transform, SceneObject>? BoundaryTemplate { get; set; }

    public Transform? GateContainer { get; set; }

    /// <summary>Builds one gate object under the given parent; without it no gate is made.</summary>
    public Func<Transform, SceneObject>? GateTemplate { get; set; }

    public EditorGatePropertiesPanel? PropertiesPanel { get; set; }

    /// <summary>Level-wide way moving gate blockers travel.</summary>
    public BlockerMovementDirection BlockerMovementDirection { get; set; }

    public EditorMode? Editor => _editor;

    /// <summary>The placed gates, in placement order.</summary>
    public IReadOnlyCollection<Gate> Gates => _boundaryGates.Values;

    /// <summary>The groups, in creation order.</summary>
    public IReadOnlyList<GateGroup> GateGroups => _gateGroups;

    /// <summary>Every boundary element the mode holds (the valid edges, and any edge a loaded gate stands on).</summary>
    public IReadOnlyCollection<BoundaryElement> Boundaries => _boundaries.Values;

    public bool IsOpen => _boundariesShown;

    /// <summary>The painted grid changed since the bars were built: entering the mode redraws.</summary>
    public bool NeedsRedraw => _rebuildBoundaries;

    public void Initialize(EditorMode editor)
    {
        _editor = editor;
        CreateBoundaries();
        ShowBoundaries(false);
    }

    public void Open()
    {
        if (_rebuildBoundaries)
        {
            ResetAndRedraw();
        }
        ShowBoundaries(true);
    }

    public void Close()
    {
        PropertiesPanel?.Close();
        ShowBoundaries(false);
    }

    public void OnGridWasModified() => _rebuildBoundaries = true;

    public void OnCellSelected(EditorCell cell) => PropertiesPanel?.Close();

    public void OnColorSelected(GameColors color)
    {
    }

    public void SetMovingBlockerDirection(BlockerMovementDirection direction) => BlockerMovementDirection = direction;

    /// <summary>The edge at (x, y) of that orientation, if the mode holds one.</summary>
    public BoundaryElement? FindBoundary(int x, int y, bool isHorizontal) => _boundaries.GetValueOrDefault((x, y, isHorizontal));

    public Gate? GateOn(BoundaryElement boundary) => _boundaryGates.GetValueOrDefault(boundary);

    /// <summary>A click on a boundary: opens the gate it carries, else places a gate of the current colour on a valid edge.</summary>
    public void ToggleGate(BoundaryElement boundary)
    {
        ArgumentNullException.ThrowIfNull(boundary);
        PropertiesPanel?.Close();
        if (_boundaryGates.TryGetValue(boundary, out var gate))
        {
            PropertiesPanel?.Open(gate);
            return;
        }
        if (!IsValidGateBoundary(boundary.Position.X, boundary.Position.Y, boundary.IsHorizontal))
        {
            return;
        }
        CreateGate(boundary, false, _editor?.CurrentColor ?? GameColors.Orange, 0, ExitGateOpeningType.AlwaysOpen, BlockerType.None,
            BlockTextureType.None, null, null);
    }

    /// <summary>Places a gate on <paramref name="boundary"/> and joins it to the adjacent gates of its colour.</summary>
    public Gate? CreateGate(BoundaryElement boundary, bool isInitiallyOpen, GameColors color, int count, ExitGateOpeningType openingType,
        BlockerType blockerType, BlockTextureType textureType, GameColors[]? colorChangingColors, GameColors[]? screwColors)
    {
        var gate = PlaceGate(boundary, isInitiallyOpen, color, count, openingType, blockerType, textureType, colorChangingColors, screwColors);
        if (gate is not null)
        {
            CheckForMerge(gate);
        }
        return gate;
    }

    /// <summary>Removes the gate on <paramref name="boundary"/> with its whole group.</summary>
    public void RemoveGate(BoundaryElement boundary)
    {
        ArgumentNullException.ThrowIfNull(boundary);
        if (!boundary.HasGate || !_boundaryGates.TryGetValue(boundary, out var gate))
        {
            return;
        }
        if (gate.Group is { } group)
        {
            foreach (var member in group.Gates.ToList())
            {
                DestroyGate(member);
            }
            _gateGroups.Remove(group);
        }
        else
        {
            DestroyGate(gate);
        }
        boundary.HasGate = false;
    }

    public void OnRemoveGate(Gate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        RemoveGate(gate.Boundary);
    }

    /// <summary>The gate's settings become its whole run's.</summary>
    public void ApplyGateProperties(Gate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (gate.Group is not { } group)
        {
            return;
        }
        group.IsInitiallyOpen = gate.IsInitiallyOpen;
        group.ColorChangingGates = gate.ColorChangingGates;
        group.GroupColor = gate.GateColor;
        group.OpeningType = gate.OpeningType;
        group.BlockerType = gate.BlockerType;
        group.TextureType = gate.TextureType;
        group.Count = gate.Count;
        group.ScrewGateColors = gate.ScrewGateColors;
        group.PushSettingsToGates();
        UpdateGroupAppearance(group);
    }

    private Gate? PlaceGate(BoundaryElement boundary, bool isInitiallyOpen, GameColors color, int count, ExitGateOpeningType openingType,
        BlockerType blockerType, BlockTextureType textureType, GameColors[]? colorChangingColors, GameColors[]? screwColors, bool overlap = false)
    {
        ArgumentNullException.ThrowIfNull(boundary);
        var taken = boundary.HasGate || _boundaryGates.ContainsKey(boundary);
        if (GateTemplate is null || (taken && !overlap))
        {
            return null;
        }
        var parent = GateContainer ?? Transform;
        var obj = GateTemplate(parent);
        var source = boundary.BoundaryObject;
        obj.Name = "Gate_" + (source?.Name ?? BoundaryName(boundary.Position.X, boundary.Position.Y, boundary.IsHorizontal));
        var scale = source?.Transform.LocalScale ?? BarScale(boundary.IsHorizontal);
        obj.Transform.LocalPosition = source?.Transform.LocalPosition ?? BarPosition(boundary.Position.X, boundary.Position.Y, boundary.IsHorizontal);
        obj.Transform.LocalRotation = source?.Transform.LocalRotation ?? Quaternion.Identity;
        float m = GateScaleMultiplier, e = GateExtension, g = GateScaleFactor;
        obj.Transform.LocalScale = boundary.IsHorizontal
            ? new Vector3((scale.X + e) * g, scale.Y * m * g, scale.Z * m * g)
            : new Vector3(scale.X * m * g, scale.Y * m * g, (scale.Z + e) * g);
        Paint(obj, EditorColorUtility.ConvertGameColor(color));
        var gate = new Gate
        {
            IsInitiallyOpen = isInitiallyOpen,
            GateObject = obj,
            GateColor = color,
            OpeningType = openingType,
            TextureType = textureType,
            BlockerType = blockerType,
            Boundary = boundary,
            Count = count,
            ColorChangingGates = colorChangingColors,
            ScrewGateColors = screwColors,
        };
        if (taken)
        {
            _overlapping.Add(gate);
            return gate;
        }
        _boundaryGates[boundary] = gate;
        boundary.HasGate = true;
        return gate;
    }

    private void DestroyGate(Gate gate)
    {
        gate.Group?.RemoveGate(gate);
        if (gate.GateObject is { IsDestroyed: false } obj)
        {
            SceneObject.Destroy(obj);
        }
        if (_overlapping.Remove(gate))
        {
            return;
        }
        _boundaryGates.Remove(gate.Boundary);
        gate.Boundary.HasGate = false;
    }

    private static void Paint(SceneObject obj, Color color)
    {
        if (obj.GetComponentInChildren<Renderer>(includeInactive: true) is { } renderer)
        {
            renderer.Overrides.BaseColor = color;
        }
    }
}
