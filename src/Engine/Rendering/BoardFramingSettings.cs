namespace Engine.Rendering;

/// <summary>
/// How a board is fitted into the view: the first distance (or orthographic size) tried, the step, the tilt and the
/// free margins of the viewport. The defaults are the game's camera defaults.
/// </summary>
public sealed record BoardFramingSettings
{
    public float InitialDistance { get; init; } = 10f;

    public float IterationDistanceDelta { get; init; } = 1f;

    public int MaxIterations { get; init; } = 2000;

    /// <summary>Elevation of the camera above the board plane, in degrees.</summary>
    public float TiltAngle { get; init; } = 75f;

    public float MaxOrthoSize { get; init; } = 42f;

    public float BoardMarginBottom { get; init; } = 0.25f;

    public float BoardMarginTop { get; init; } = 0.15f;

    public float BoardMarginMinX { get; init; } = 0.07f;

    public float BoardMarginMaxX { get; init; } = 0.12f;

    public float BoardMinMarginDistance { get; init; } = 19.5f;

    public float BoardMaxMarginDistance { get; init; } = 40.2f;

    /// <summary>The camera rotation the framing expects: looking along +z, tilted down by <see cref="TiltAngle"/>.</summary>
    public System.Numerics.Quaternion CameraRotation => Rotations.Euler(TiltAngle, 0f, 0f);

    /// <summary>The horizontal margin at a distance (or orthographic size): wide up close, narrower far away.</summary>
    public float HorizontalMargin(float distance)
    {
        var span = BoardMaxMarginDistance - BoardMinMarginDistance;
        var t = span <= 0f ? 1f : Math.Clamp(MathF.Max(0f, distance - BoardMinMarginDistance) / span, 0f, 1f);
        return BoardMarginMaxX + (BoardMarginMinX - BoardMarginMaxX) * t;
    }
}
