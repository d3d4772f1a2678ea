using Engine.Tweening;

namespace QVKit.UIView;

/// <summary>The popup opening's tunables.</summary>
public sealed class PopUpViewConfigs
{
    /// <summary>Backdrop alpha at the end of the opening.</summary>
    public float BasePopupOverlayFade { get; set; } = 0.99f;

    public float BasePopupOverlayFadeDuration { get; set; } = 0.3f;

    /// <summary>Backdrop alpha at the start of the opening.</summary>
    public float BasePopupOverlayInitialFade { get; set; } = 0.5f;

    public float BasePopupAnimationDuration { get; set; } = 0.4f;

    public float BasePopupScale { get; set; } = 1f;

    public float BasePopupInitialScale { get; set; } = 0.5f;

    public Ease BasePopupEaseOut { get; set; } = Ease.OutBack;

    /// <summary>Held for a closing animation; the opening does not read it.</summary>
    public Ease BasePopupEaseIn { get; set; } = Ease.InBack;
}
