using Engine.Assets;

namespace QVKit.LiveOps;

/// <summary>The closed list of live events the live-event manager's asset may name with <c>"$kind"</c>.</summary>
public static class LiveOpsKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseLiveOpsSystem, JourneyOffer.JourneySystem>(nameof(JourneyOffer.JourneySystem));
        return kinds;
    }
}
