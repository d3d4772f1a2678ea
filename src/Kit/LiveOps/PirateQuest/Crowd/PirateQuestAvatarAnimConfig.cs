using System.Numerics;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The timings and shapes of an avatar's hop and fall.</summary>
public sealed class PirateQuestAvatarAnimConfig
{
    /// <summary>Squash before a jump.</summary>
    public Vector3 InitialScaleDown { get; set; } = new(1f, 0.95f, 1f);

    public float InitialScaleDownDuration { get; set; } = 0.05f;

    /// <summary>Lean in degrees during a jump to the right; negated to the left.</summary>
    public Vector3 InitialRotaion { get; set; } = new(0f, 10f, -15f);

    public float InitialRotaionDuration { get; set; } = 0.25f;

    public float DefaultRotaionDuration { get; set; } = 0.25f;

    /// <summary>Stretch during a jump or a fall.</summary>
    public Vector3 ScaleUp { get; set; } = new(1f, 1.3f, 1f);

    public float ScaleUpDuration { get; set; } = 0.25f;

    public float DefaultScaleDuration { get; set; } = 0.25f;

    /// <summary>Height of a jump arc.</summary>
    public float JumpPower { get; set; } = 0.4f;

    /// <summary>Landing wobble in degrees.</summary>
    public Vector3 ShakeStrength { get; set; } = new(0f, 0f, 7f);

    public float ShakeDurationDuration { get; set; } = 0.4f;

    /// <summary>Random tilt of a falling avatar.</summary>
    public ValueRange FallGuysRotationX { get; set; } = new(-10f, 10f);
}
