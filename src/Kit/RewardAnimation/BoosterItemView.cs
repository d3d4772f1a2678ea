using Engine;
using Engine.UI;
using QVKit.Rewards;

namespace QVKit.RewardAnimation;

/// <summary>The flying icon of one booster or power-up kind; it fans out from where it starts, then dives into the end point.</summary>
public sealed class BoosterItemView : Component
{
    public RewardType RewardType { get; set; }

    /// <summary>The moved rectangle.</summary>
    public RectTransform? Body { get; set; }

    /// <summary>The icon that shrinks as it lands.</summary>
    public RectTransform? IconRect { get; set; }

    public RectTransform GetObjectTransform() => Body ?? (RectTransform)Transform;

    public RectTransform GetObjectIconRect() => IconRect ?? GetObjectTransform();
}
