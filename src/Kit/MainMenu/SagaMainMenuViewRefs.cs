using Engine.Animation;

namespace QVKit.MainMenu;

/// <summary>The saga flavour's extra references: the zone-completed banner and the stars counter.</summary>
public sealed class SagaMainMenuViewRefs : BaseMainMenuViewRefs
{
    /// <summary>The zone-completed banner's animation, with "Show" and "Hide" states.</summary>
    public StateAnimator? ZoneCompleted { get; set; }

    public BaseLevelCurrencyView? LevelSystemCurrencyView { get; set; }
}
