using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>How a map scrolls smoothly to a level.</summary>
public class BaseSagaMetaViewConfigs
{
    public float ScrollDuration { get; set; } = 0.6f;

    public Ease EaseType { get; set; } = Ease.InOutCubic;
}
