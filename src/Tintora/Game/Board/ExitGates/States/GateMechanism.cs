using System.Numerics;
using Engine;
using Tintora.Board.Presentation;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// Where a state's mechanism visual stands on its gate. The templates are built once per width along local x, the
/// outside toward −z, centred on the span; placing one turns it to the gate's side, so the kept cell of a shrunk
/// span is always at local −x.
/// </summary>
public static class GateMechanism
{
    /// <summary>The yaw that carries a template's layout to <paramref name="direction"/>'s side.</summary>
    public static float Yaw(Directions direction) => direction switch
    {
        Directions.Up => 180f,
        Directions.Left => 90f,
        Directions.Right => -90f,
        _ => 0f,
    };

    /// <summary>The middle of the gate frame in the gate's own space, at height <paramref name="height"/>.</summary>
    public static Vector3 SpanCentre(Directions direction, int size, float height)
    {
        var half = size * 0.5f;
        var depth = GateMeshes.Depth * 0.5f;
        return direction switch
        {
            Directions.Up => new Vector3(half, height, 1f + depth),
            Directions.Left => new Vector3(-depth, height, half),
            Directions.Right => new Vector3(1f + depth, height, half),
            _ => new Vector3(half, height, -depth),
        };
    }

    /// <summary>
    /// Makes the template for the gate's width under the gate's model, moves it under the gate object and stands it on
    /// the span at <paramref name="height"/>; nothing when the width has no template.
    /// </summary>
    public static SceneObject? Place(ExitGate gate, string? template, float height)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (template is null)
        {
            return null;
        }
        var obj = SceneObject.Instantiate(template, gate.ModelTransform ?? gate.Transform);
        obj.Transform.SetParent(gate.Transform, worldPositionStays: false);
        obj.Transform.LocalRotation = Rotations.Euler(0f, Yaw(gate.Direction), 0f);
        obj.Transform.LocalPosition = SpanCentre(gate.Direction, gate.ConfiguredSize, height);
        return obj;
    }

    /// <summary>The world point over the middle of the gate's span, on the board plane.</summary>
    public static Vector3 WorldCentre(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return gate.Transform.TransformPoint(SpanCentre(gate.Direction, gate.ConfiguredSize, 0f));
    }
}
