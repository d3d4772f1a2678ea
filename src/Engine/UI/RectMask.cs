using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle, for drawing and for the pointer alike. A non-zero
/// <see cref="Softness"/> fades the content out over that many canvas units inside each edge.
/// </summary>
public sealed class RectMask : Component
{
    private Vector2 _softness;

    /// <summary>Width of the fade inside the left/right and bottom/top edges, in canvas units.</summary>
    public Vector2 Softness
    {
        get => _softness;
        set
        {
            _softness = Vector2.Max(value, Vector2.Zero);
            MarkDirty();
        }
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void MarkDirty() => (Transform as RectTransform)?.Canvas?.MarkDirty();
}
