using System.Numerics;
using Engine.Tweening;
using QVKit.UIView;

namespace QVKit.StateSaving;

/// <summary>Covers the game while a cloud call runs: the screen dims, a ring turns and "Processing..." shows; it takes every touch.</summary>
public sealed class ProcessingView : BaseResourceView<ProcessingViewRefs>
{
    /// <summary>One loop of the ring: a full turn clockwise (−360° about the view axis) in this many seconds, eased out.</summary>
    public const float TurnSeconds = 1f;

    private Tweener? _rotation;

    /// <summary>The ring turns without end, each loop adding its turn to the last, whatever the game's time scale.</summary>
    public override void Show(object? model)
    {
        base.Show(model);
        StopRotation();
        if (ViewRefs.Spinner is not { } spinner)
        {
            return;
        }
        spinner.LocalRotation = Quaternion.Identity;
        _rotation = spinner.TweenLocalRotate(new Vector3(0f, 0f, -360f), TurnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.OutQuad)
            .SetLoops(-1, LoopType.Incremental)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
    }

    public override void Hide()
    {
        StopRotation();
        base.Hide();
    }

    private void StopRotation()
    {
        _rotation?.Kill();
        _rotation = null;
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
