using Engine.Tweening;
using QVKit.UIView;

namespace QVKit.GameplayHud.Warning;

/// <summary>
/// The low-time warning: a red glow breathing at the screen's edges, opened and closed by the HUD clock. It takes
/// no pointer, so play goes on under it. Main thread.
/// </summary>
public sealed class HudWarningView : BaseFullScreenView<HudWarningViewRefs>
{
    public const float BreathSeconds = 0.5f;

    private Tweener? _breath;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.WarningObj?.SetActive(false);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        ViewRefs.WarningObj?.SetActive(true);
        if (ViewRefs.Glow is { } glow)
        {
            _breath?.Kill();
            glow.Alpha = 1f;
            _breath = Tween.To(() => glow.Alpha, a => glow.Alpha = a, 0.35f, BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void Hide()
    {
        base.Hide();
        _breath?.Kill();
        _breath = null;
        ViewRefs.WarningObj?.SetActive(false);
    }

    protected override void AnimateIn()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeButtons()
    {
    }

    protected override void InitializeTexts()
    {
    }
}
