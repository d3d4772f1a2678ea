using System.Numerics;

namespace Engine.Tweening;

/// <summary>A transform property that punch and shake push away from its start by an offset, then return to it.</summary>
internal abstract class OffsetTarget
{
    public abstract void Capture();

    public abstract void Apply(Vector3 offset);

    public static OffsetTarget LocalPosition(Transform transform) => new PositionTarget(transform);

    public static OffsetTarget LocalScale(Transform transform) => new ScaleTarget(transform);

    /// <summary>The offset is Euler degrees turned on top of the start rotation; offset zero gives the start back exactly.</summary>
    public static OffsetTarget LocalRotation(Transform transform) => new RotationTarget(transform);

    private sealed class PositionTarget(Transform transform) : OffsetTarget
    {
        private Vector3 _start;

        public override void Capture() => _start = transform.LocalPosition;

        public override void Apply(Vector3 offset) => transform.LocalPosition = _start + offset;
    }

    private sealed class ScaleTarget(Transform transform) : OffsetTarget
    {
        private Vector3 _start;

        public override void Capture() => _start = transform.LocalScale;

        public override void Apply(Vector3 offset) => transform.LocalScale = _start + offset;
    }

    private sealed class RotationTarget(Transform transform) : OffsetTarget
    {
        private Quaternion _start;

        public override void Capture() => _start = transform.LocalRotation;

        public override void Apply(Vector3 offset) =>
            transform.LocalRotation = offset == Vector3.Zero ? _start : _start * Rotations.Euler(offset);
    }
}
