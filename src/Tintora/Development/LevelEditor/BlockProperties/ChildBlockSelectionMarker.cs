using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>The red cube over the child the panel edits; one at a time, and never in the way of a click.</summary>
public static class ChildBlockSelectionMarker
{
    public static readonly Vector3 LocalPosition = new(0.5f, 0.6f, 0.5f);

    public const float Scale = 0.3f;

    // One marker per running game: test hosts run side by side.
    private static readonly RuntimeLocal<Holder> _holder = new(static () => new Holder());

    public static SceneObject? Current => _holder.Value.Marker is { IsDestroyed: false } m ? m : null;

    public static void Select(SceneObject? view)
    {
        ClearCurrent();
        if (view is not { IsDestroyed: false })
        {
            return;
        }
        var marker = Primitives.CreateCube("ChildMarker", view.Transform, new Material("ChildMarker") { BaseColor = new Color(1f, 0f, 0f, 1f) });
        var collider = marker.GetComponent<Collider>()!;
        collider.Enabled = false;
        SceneObject.Destroy(collider);
        marker.Layer = RenderLayers.LevelEditor;
        marker.Transform.LocalPosition = LocalPosition;
        marker.Transform.LocalScale = new Vector3(Scale);
        _holder.Value.Marker = marker;
    }

    public static void ClearCurrent()
    {
        SceneObject.Destroy(Current);
        _holder.Value.Marker = null;
    }

    private sealed class Holder
    {
        public SceneObject? Marker { get; set; }
    }
}
