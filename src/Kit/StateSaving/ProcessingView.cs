using System.Numerics;
using Engine;
using QVKit.UIView;

namespace QVKit.StateSaving;

/// <summary>Covers the game while a cloud call runs: the screen dims, a ring turns and "Processing..." shows; it takes every touch.</summary>
public sealed class ProcessingView : BaseResourceView<ProcessingViewRefs>
{
    /// <summary>Turns of the ring a second.</summary>
    public const float TurnsPerSecond = 0.9f;

    private float _angle;

    protected override void Update()
    {
        if (ViewRefs?.Spinner is { } spinner)
        {
            _angle = (_angle + Time.UnscaledDeltaTime * TurnsPerSecond * MathF.Tau) % MathF.Tau;
            spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_angle);
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }
}
