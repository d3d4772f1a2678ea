/*
 * Keeps the numbers for framing the board and shaking the camera, and hands the framing numbers
 * out in checked form. The private fields hold whatever was written to them; each framing getter
 * tests its field when read and returns the default if the value is unusable. ToFramingSettings
 * copies through those getters, so the settings it builds have passed the same checks. The shakes
 * take a separate path: ShakeFor picks one of three by strength and returns it unchecked.
 */
using Engine.Assets;
using Engine.Rendering;

namespace QVKit.GameCamera;

/// <summary>
/// Camera tuning: the board framing search and margins, and the three shake strengths. Values that would break the
/// search (a step or iteration count that is not positive, a margin outside 0..0.5) fall back to their defaults.
/// </summary>
public sealed class CameraSystemConfigs
{
    /// <summary>
    /// A new BoardFramingSettings is the one source of defaults: it seeds the fields below and is
    /// also the fallback in the getters. Changing a default there changes both uses here.
    /// </summary>
    private static readonly BoardFramingSettings Defaults = new();

    [Serialized] private float _initialDistance = Defaults.InitialDistance;
    [Serialized] private float _iterationDistanceDelta = Defaults.IterationDistanceDelta;
    [Serialized] private int _maxIterations = Defaults.MaxIterations;
    [Serialized] private float _tiltAngle = Defaults.TiltAngle;
    [Serialized] private float _maxOrthoSize = Defaults.MaxOrthoSize;
    [Serialized] private float _boardMarginBottom = Defaults.BoardMarginBottom;
    [Serialized] private float _boardMarginTop = Defaults.BoardMarginTop;
    [Serialized] private float _boardMarginMinX = Defaults.BoardMarginMinX;
    [Serialized] private float _boardMarginMaxX = Defaults.BoardMarginMaxX;
    /// <summary>
    /// These two distances are tested only for being finite, so zero and negative values reach the
    /// search, and nothing here keeps the minimum below the maximum.
    /// </summary>
    [Serialized] private float _boardMinMarginDistance = Defaults.BoardMinMarginDistance;
    [Serialized] private float _boardMaxMarginDistance = Defaults.BoardMaxMarginDistance;
    [Serialized] private CameraShake _shakeLight = CameraShake.Default;
    [Serialized] private CameraShake _shakeMedium = CameraShake.Default;
    [Serialized] private CameraShake _shakeHard = CameraShake.Default;

    /// <summary>
    /// The setter stores the raw value and the check runs on reading, so a value that reaches the
    /// field without passing through the setter is covered too. Setting -5 therefore keeps -5 in
    /// the field, while reading gives the default.
    /// </summary>
    public float InitialDistance { get => Positive(_initialDistance, Defaults.InitialDistance); set => _initialDistance = value; }

    public float IterationDistanceDelta { get => Positive(_iterationDistanceDelta, Defaults.IterationDistanceDelta); set => _iterationDistanceDelta = value; }

    public int MaxIterations { get => _maxIterations > 0 ? _maxIterations : Defaults.MaxIterations; set => _maxIterations = value; }

    /// <summary>Elevation above the board plane, in degrees; outside (0, 90] it is the default.</summary>
    public float TiltAngle { get => float.IsFinite(_tiltAngle) && _tiltAngle > 0f && _tiltAngle <= 90f ? _tiltAngle : Defaults.TiltAngle; set => _tiltAngle = value; }

    public float MaxOrthoSize { get => Positive(_maxOrthoSize, Defaults.MaxOrthoSize); set => _maxOrthoSize = value; }

    public float BoardMarginBottom { get => Margin(_boardMarginBottom, Defaults.BoardMarginBottom); set => _boardMarginBottom = value; }

    public float BoardMarginTop { get => Margin(_boardMarginTop, Defaults.BoardMarginTop); set => _boardMarginTop = value; }

    public float BoardMarginMinX { get => Margin(_boardMarginMinX, Defaults.BoardMarginMinX); set => _boardMarginMinX = value; }

    public float BoardMarginMaxX { get => Margin(_boardMarginMaxX, Defaults.BoardMarginMaxX); set => _boardMarginMaxX = value; }

    public float BoardMinMarginDistance { get => Finite(_boardMinMarginDistance, Defaults.BoardMinMarginDistance); set => _boardMinMarginDistance = value; }

    public float BoardMaxMarginDistance { get => Finite(_boardMaxMarginDistance, Defaults.BoardMaxMarginDistance); set => _boardMaxMarginDistance = value; }

    public CameraShake ShakeLight { get => _shakeLight; set => _shakeLight = value; }

    public CameraShake ShakeMedium { get => _shakeMedium; set => _shakeMedium = value; }

    public CameraShake ShakeHard { get => _shakeHard; set => _shakeHard = value; }

    /// <summary>The shake of a strength; an unknown strength does not shake.</summary>
    public CameraShake ShakeFor(CameraShakeType type) => type switch
    {
        CameraShakeType.Light => _shakeLight,
        CameraShakeType.Medium => _shakeMedium,
        CameraShakeType.Hard => _shakeHard,
        _ => CameraShake.None,
    };

    /// <summary>The framing search these values describe.</summary>
    public BoardFramingSettings ToFramingSettings() => new()
    {
        InitialDistance = InitialDistance,
        IterationDistanceDelta = IterationDistanceDelta,
        MaxIterations = MaxIterations,
        TiltAngle = TiltAngle,
        MaxOrthoSize = MaxOrthoSize,
        BoardMarginBottom = BoardMarginBottom,
        BoardMarginTop = BoardMarginTop,
        BoardMarginMinX = BoardMarginMinX,
        BoardMarginMaxX = BoardMarginMaxX,
        BoardMinMarginDistance = BoardMinMarginDistance,
        BoardMaxMarginDistance = BoardMaxMarginDistance,
    };

    /// <summary>
    /// The finite test is needed beside the comparison because positive infinity is greater than 0.
    /// NaN, zero and negative values give the fallback as well.
    /// </summary>
    private static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>
    /// The upper bound is exclusive: 0.49 is kept and 0.5 gives the fallback. Two opposite margins
    /// therefore add up to less than 1, and 0 is a valid margin.
    /// </summary>
    private static float Margin(float value, float fallback) => float.IsFinite(value) && value >= 0f && value < 0.5f ? value : fallback;
}
