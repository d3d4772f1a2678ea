/*
 * Joins gates into groups and shows each join with a short pulse. Placing a gate leads to
 * CheckForMerge, which searches _boundaryGates for neighbours of the same colour; MergeGates
 * instead joins two given gates, whatever their colours or distance. Both go through MergeGroups
 * or GateGroup.AddGate, which keep a gate in one group at a time, then UpdateGroupAppearance
 * repaints the run before Pulse starts its routine. _gateGroups must follow each step: a new group
 * is added to it and an emptied one removed.
 */
using System.Collections;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Development.LevelEditor.Gates;

public sealed partial class EditorGatesMode
{
    public const float PulseSeconds = 0.5f;

    /// <summary>Same orientation, on one grid line, one step apart along it.</summary>
    public static bool AreGatesAdjacent(Gate gate1, Gate gate2)
    {
        ArgumentNullException.ThrowIfNull(gate1);
        ArgumentNullException.ThrowIfNull(gate2);
        var (a, b) = (gate1.Boundary, gate2.Boundary);
        if (a.IsHorizontal != b.IsHorizontal)
        {
            return false;
        }
        // Horizontal edges run along X, vertical ones along Y: horizontal (3,2) and (4,2) are
        // adjacent, horizontal (3,2) and (3,3) are not, while vertical (3,2) and (3,3) are.
        return a.IsHorizontal
            ? a.Position.Y == b.Position.Y && Math.Abs(a.Position.X - b.Position.X) == 1
            : a.Position.X == b.Position.X && Math.Abs(a.Position.Y - b.Position.Y) == 1;
    }

    /// <summary>Moves every gate of <paramref name="source"/> into <paramref name="target"/>; the target keeps its settings.</summary>
    public void MergeGroups(GateGroup target, GateGroup source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(target, source))
        {
            return;
        }
        if (target.IsHorizontal != source.IsHorizontal)
        {
            Log.Warning("[EditorGatesMode] Cannot merge groups with different orientations");
            return;
        }
        // Loops over a copy, since RemoveGate shrinks the list behind source.Gates during the
        // loop.
        foreach (var gate in source.Gates.ToList())
        {
            source.RemoveGate(gate);
            target.AddGate(gate);
        }
        _gateGroups.Remove(source);
    }

    /// <summary>
    /// The surviving group's settings win: gate1's group if both have one, else the only group
    /// there is, else a new one made from gate1.
    /// </summary>
    public void MergeGates(Gate gate1, Gate gate2)
    {
        ArgumentNullException.ThrowIfNull(gate1);
        ArgumentNullException.ThrowIfNull(gate2);
        if (gate1.Boundary.IsHorizontal != gate2.Boundary.IsHorizontal)
        {
            Log.Warning("[EditorGatesMode] Cannot merge gates with different orientations");
            return;
        }
        // Without the null test, two ungrouped gates would compare equal (null with null) and
        // never be joined.
        if (gate1.Group is not null && ReferenceEquals(gate1.Group, gate2.Group))
        {
            return;
        }
        GateGroup group;
        if (gate1.Group is { } first && gate2.Group is { } second)
        {
            MergeGroups(first, second);
            group = first;
        }
        else if ((gate1.Group ?? gate2.Group) is { } only)
        {
            // AddGate does nothing for the gate already in the group, so both can be passed
            // without asking which one is new.
            group = only;
            group.AddGate(gate1);
            group.AddGate(gate2);
        }
        else
        {
            group = new GateGroup(gate1, gate1.Boundary.IsHorizontal);
            _gateGroups.Add(group);
            group.AddGate(gate1);
            group.AddGate(gate2);
        }
        UpdateGroupAppearance(group);
        Pulse(gate1, gate2);
    }

    /// <summary>Every gate of the group shows and takes the group's colour.</summary>
    public static void UpdateGroupAppearance(GateGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var color = EditorColorUtility.ConvertGameColor(group.GroupColor);
        foreach (var gate in group.Gates)
        {
            if (gate.GateObject is { IsDestroyed: false } obj)
            {
                Paint(obj, color);
            }
            // Set even when the scene object is gone, because CheckForMerge compares GateColor,
            // not the painted colour.
            gate.GateColor = group.GroupColor;
        }
    }

    /// <summary>Joins a gate the designer placed to the adjacent gates of its colour on its line.</summary>
    private void CheckForMerge(Gate gate)
    {
        var adjacent = new List<Gate>();
        var groups = new List<GateGroup>();
        foreach (var other in _boundaryGates.Values)
        {
            // The gate is already in _boundaryGates when CreateGate calls this, so it has to skip
            // itself.
            if (ReferenceEquals(other, gate) || other.GateColor != gate.GateColor || !AreGatesAdjacent(gate, other))
            {
                continue;
            }
            adjacent.Add(other);
            if (other.Group is { } group && !groups.Contains(group))
            {
                groups.Add(group);
            }
        }
        if (adjacent.Count == 0)
        {
            NewGroupOf(gate);
            return;
        }
        GateGroup target;
        if (groups.Count == 0)
        {
            target = NewGroupOf(gate);
            foreach (var other in adjacent)
            {
                target.AddGate(other);
            }
        }
        else
        {
            // A gate at horizontal (3,2) between separate runs ending at (2,2) and starting at
            // (4,2) bridges them: it joins the first group found, then the other group is merged
            // into that one, leaving a single group.
            target = groups[0];
            if (gate.Group is { } own && !ReferenceEquals(own, target))
            {
                MergeGroups(target, own);
            }
            else
            {
                target.AddGate(gate);
            }
            foreach (var group in groups.Skip(1))
            {
                MergeGroups(target, group);
            }
            foreach (var other in adjacent.Where(o => o.Group is null))
            {
                target.AddGate(other);
            }
        }
        UpdateGroupAppearance(target);
        foreach (var other in adjacent)
        {
            Pulse(gate, other);
        }
    }

    /// <summary>
    /// The GateGroup constructor only copies the gate's settings; AddGate is what makes it a member
    /// and sets its Group.
    /// </summary>
    private GateGroup NewGroupOf(Gate gate)
    {
        var group = new GateGroup(gate, gate.Boundary.IsHorizontal);
        _gateGroups.Add(group);
        group.AddGate(gate);
        return group;
    }

    private void Pulse(Gate gate1, Gate gate2)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(PulseRoutine(gate1, gate2));
        }
    }

    // A brief brightening of two gates that just joined, fading back to their colour.
    private static IEnumerator PulseRoutine(Gate gate1, Gate gate2)
    {
        var a = gate1.GateObject?.GetComponentInChildren<Renderer>(includeInactive: true);
        var b = gate2.GateObject?.GetComponentInChildren<Renderer>(includeInactive: true);
        if (a is null || b is null)
        {
            yield break;
        }
        var elapsed = 0f;
        Color normal;
        while (elapsed < PulseSeconds)
        {
            // Checked each frame, as a gate can be removed between two yields.
            if (a.IsDestroyed || b.IsDestroyed)
            {
                yield break;
            }
            // Read each frame, so a colour edited during the pulse is the one it settles on.
            normal = EditorColorUtility.ConvertGameColor(gate1.Group?.GroupColor ?? gate1.GateColor);
            // A channel of 0.6 brightens to 0.9, while 0.8 would reach 1.2 and is held at 1.
            var bright = new Color(Math.Clamp(normal.R * 1.5f, 0f, 1f), Math.Clamp(normal.G * 1.5f, 0f, 1f), Math.Clamp(normal.B * 1.5f, 0f, 1f), 1f);
            var shown = Color.Lerp(bright, normal, Math.Clamp(elapsed / PulseSeconds, 0f, 1f));
            a.Overrides.BaseColor = shown;
            b.Overrides.BaseColor = shown;
            // Unscaled time keeps the fade running when the game's time scale is zero.
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        // The loop ends once elapsed reaches PulseSeconds, so its last frame is still slightly
        // bright; this writes the exact colour.
        normal = EditorColorUtility.ConvertGameColor(gate1.Group?.GroupColor ?? gate1.GateColor);
        if (!a.IsDestroyed && !b.IsDestroyed)
        {
            a.Overrides.BaseColor = normal;
            b.Overrides.BaseColor = normal;
        }
    }
}
