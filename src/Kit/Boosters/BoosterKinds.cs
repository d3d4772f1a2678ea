using Engine.Assets;

namespace QVKit.Boosters;

/// <summary>The closed list of booster kinds the boosters asset may name with <c>"$kind"</c>.</summary>
public static class BoosterKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseBooster, FreezeTime>(nameof(FreezeTime));
        kinds.Register<BaseBooster, Punch>(nameof(Punch));
        kinds.Register<BaseBooster, Magnet>(nameof(Magnet));
        return kinds;
    }
}
