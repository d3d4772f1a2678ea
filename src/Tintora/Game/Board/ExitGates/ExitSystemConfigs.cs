using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Tweening;
using Newtonsoft.Json;

namespace Tintora.Board.ExitGates;

/// <summary>
/// The tuning of exit gates, shared by the whole game: crusher and nudge exits, revive delays, moving blockers,
/// call-to-action, fades, adjacent-gate walls and suction. Durations in seconds, lengths in cells. Values without a
/// constructor default come from the asset; the debug options may change some while a level runs, so readers take
/// the value at the moment they run.
/// </summary>
public sealed partial class ExitSystemConfigs
{
    [Serialized]
    private Color _defaultColor = default;

    [Serialized]
    private Color _selectedColor = default;

    /// <summary>The shared block-shadow material whose colour marks a booster's selection mode.</summary>
    [JsonIgnore]
    public Material? ShadowMaterial { get; set; }

    public Color DefaultShadowColor => _defaultColor;

    public Color SelectedShadowColor => _selectedColor;

    public float CrusherRotateDuration { get; set; }

    /// <summary>Degrees.</summary>
    public float CrusherTargetXRotation { get; set; }

    public Ease CrusherRotationEaseType { get; set; }

    public float GateLockerCloseDelay { get; set; }

    /// <summary>Delay before most revive offers, and before the stuck checker's.</summary>
    public float OutOfExitsReviveUIDelay { get; set; }

    public float GateLockerPlacementYOffset { get; set; } = 0.21f;

    public float MovingBlockerJumpHeight { get; set; } = 10f;

    public float MovingBlockerTravelDuration { get; set; } = 0.5f;

    public Ease MovingBlockerTravelEaseType { get; set; } = Ease.Linear;

    public float MovingBlockerPlacementYOffset { get; set; } = 0.2f;

    public float MovingBlockerScaleDownTime { get; set; } = 0.1f;

    public float ExitsBlockedUIDelay { get; set; }

    public Vector3 IceBreakMinForce { get; set; } = new(-1f, 3f, -1f);

    public Vector3 IceBreakMaxForce { get; set; } = new(1f, 5f, 1f);

    public Vector3 IceBreakMinTorque { get; set; } = new(-0.1f, -0.1f, -0.1f);

    public Vector3 IceBreakMaxTorque { get; set; } = new(0.1f, 0.1f, 0.1f);

    public float FrozenYPosOffset { get; set; } = 0.3f;

    public float SizeSwitchingGateSliderMoveDuration { get; set; } = 0.2f;

    public float ArrowMoveOffsetForSizeTwoGate { get; set; } = 0.5f;

    public float ArrowMoveOffsetForSizeThreeGate { get; set; } = -1f;

    public float GateSliderCloseDelay { get; set; } = 0.5f;

    public float SliderAnimationSpeed { get; set; } = 3f;

    public float GateCTAZScaleMultiplier { get; set; } = 2f;

    /// <summary>Indexed by gate size − 1.</summary>
    public float[] GateCTAMaxXMultipliersForDiffSizes { get; set; } = [];

    public Ease GateCTAScaleEase { get; set; } = Ease.Linear;

    public float GateCTAScaleTime { get; set; } = 0.8f;

    public float GateCTAArrowMaxYPos { get; set; }

    /// <summary>True: a leaving block nudges its gate; false: the gate's crusher turns.</summary>
    public bool ShouldNudge { get; set; }

    /// <summary>Puts the default colour on the shared shadow material.</summary>
    public void SetDefaultShadowColor() => SetShadowColor(_defaultColor);

    /// <summary>Puts the selected colour on the shared shadow material (every renderer using it changes at once).</summary>
    public void SetSelectedShadowColor() => SetShadowColor(_selectedColor);

    private void SetShadowColor(Color color)
    {
        if (ShadowMaterial is not null)
        {
            ShadowMaterial.BaseColor = color;
        }
    }
}
