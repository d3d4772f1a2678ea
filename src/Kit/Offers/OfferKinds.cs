/*
 * Ties the names a registry asset may write to the offer system classes they create. Register adds
 * each system under BaseOfferSystem, then hands the same registry on for the card looks and
 * returns that call's result.
 */
using Engine.Assets;

namespace QVKit.Offers;

/// <summary>The closed list of offer systems (and of their entries' card looks) the registry asset may name with <c>"$kind"</c>.</summary>
public static class OfferKinds
{
    /// <summary>
    /// A new offer system needs a line here before an asset can name it. The names come from
    /// nameof, so renaming a class also changes the name that assets must use.
    /// </summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        // Fails before anything is registered when no registry is given.
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseOfferSystem, FreeDailyOfferSystem>(nameof(FreeDailyOfferSystem));
        kinds.Register<BaseOfferSystem, StarterOfferSystem>(nameof(StarterOfferSystem));
        kinds.Register<BaseOfferSystem, ConstantOfferSystem>(nameof(ConstantOfferSystem));
        kinds.Register<BaseOfferSystem, RVOfferSystem>(nameof(RVOfferSystem));
        kinds.Register<BaseOfferSystem, RemoveAdsOfferSystem>(nameof(RemoveAdsOfferSystem));
        kinds.Register<BaseOfferSystem, RotatingOfferSystem>(nameof(RotatingOfferSystem));
        kinds.Register<BaseOfferSystem, LevelFailOfferSystem>(nameof(LevelFailOfferSystem));
        kinds.Register<BaseOfferSystem, BattlePassOfferSystem>(nameof(BattlePassOfferSystem));
        kinds.Register<BaseOfferSystem, PiggyBankOfferSystem>(nameof(PiggyBankOfferSystem));
        kinds.Register<BaseOfferSystem, LivesOfferSystem>(nameof(LivesOfferSystem));
        kinds.Register<BaseOfferSystem, OneTimeOfferSystem>(nameof(OneTimeOfferSystem));
        kinds.Register<BaseOfferSystem, JourneyOfferSystem>(nameof(JourneyOfferSystem));
        // The entries' card looks are polymorphic too.
        return IAP.IAPViewConfigKinds.Register(kinds);
    }
}
