namespace Engine.Tweening;

/// <summary>
/// Easing curves by name. <see cref="Unset"/> (the default of an ease field nobody filled in) means the handle's
/// default: <see cref="OutQuad"/> for tweeners, <see cref="Linear"/> for sequences.
/// </summary>
public enum Ease
{
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}
