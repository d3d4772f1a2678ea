using Engine.Assets;

namespace QVKit.Lives;

/// <summary>The closed list of lives variants the lives asset may name with <c>"$kind"</c>.</summary>
public static class LivesKinds
{
    /// <summary>Registers both variants under their class names; call before the registry's assets are read.</summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseLivesSystem, BasicLivesSystem>(nameof(BasicLivesSystem));
        kinds.Register<BaseLivesSystem, StarTimerLivesSystem>(nameof(StarTimerLivesSystem));
        return kinds;
    }
}
