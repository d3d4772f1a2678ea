namespace QVKit.UICommon;

/// <summary>A round pressed-button whose active look fires without any state test and whose animator speed can be set.</summary>
public sealed class CircleButtonPressed : ButtonPressed
{
    private const string ButtonActiveKey = ButtonCTAKey;

    public bool IsActive { get; private set; }

    public void PlayActiveAnimation()
    {
        if (!CanPlay)
        {
            return;
        }
        IsActive = true;
        Fire(ButtonActiveKey);
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (ButtonAnimator is not null)
        {
            ButtonAnimator.Speed = speed;
        }
    }
}
