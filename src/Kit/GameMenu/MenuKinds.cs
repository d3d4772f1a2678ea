/*
 * Gives the asset reader the BaseMenuViewSystem types a home strip may contain, by adding them to
 * the passed registry and returning that same registry for chaining.
 */
using Engine.Assets;

namespace QVKit.GameMenu;

/// <summary>The closed list of home-strip panels the game menu asset may name with <c>"$kind"</c>.</summary>
public static class MenuKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        // The key is the bare class name, so renaming a class also changes the name assets must
        // use.
        kinds.Register<BaseMenuViewSystem, QVKit.Market.MarketMainMenuSystem>(nameof(QVKit.Market.MarketMainMenuSystem));
        kinds.Register<BaseMenuViewSystem, QVKit.MainMenu.SagaMainMenuSystem>(nameof(QVKit.MainMenu.SagaMainMenuSystem));
        kinds.Register<BaseMenuViewSystem, QVKit.MainMenu.NoMetaMainMenuSystem>(nameof(QVKit.MainMenu.NoMetaMainMenuSystem));
        kinds.Register<BaseMenuViewSystem, QVKit.MainMenu.WorldMainMenuSystem>(nameof(QVKit.MainMenu.WorldMainMenuSystem));
        return kinds;
    }
}
