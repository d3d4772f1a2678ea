namespace QVKit.UICommon;

/// <summary>The states a pressed-button animation can be in.</summary>
public enum ButtonAnimationState
{
    None = 0,
    Default = 1,
    Pressed = 2,
    Idle = 3,
    CTA = 4,
    Dead = 5,
}
