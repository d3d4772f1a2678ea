using System.Numerics;
using Engine.Effects;
using Engine.UI;

namespace QVKit.RewardAnimation;

/// <summary>
/// A coin flight onto an icon of the calling screen: the icon that swells at each arrival, the layer the coins fly in
/// (they land on its origin), the splash played on each arrival, how many coins arrive and where they start (world).
/// </summary>
public sealed record CurrencyAnimationData(
    RectTransform RewardTransform,
    RectTransform RewardContainerTransform,
    ParticleSystem? SplashParticle,
    int Amount,
    Vector3 StartPosition);
