using QVKit.Subscriptions;

namespace Tintora.Board.Presentation;

/// <summary>
/// The board theme in force and the board parts that follow it. Tiles and rim pieces join when they are placed and
/// leave when they are pooled or removed. Main thread only.
/// </summary>
public static class BoardThemes
{
    private static BoardTheme? _current;

    public static BoardTheme Current => _current ??= BoardTheme.CreateDefault();

    public static StateSubscription<IBoardThemeState> StateSubscription { get; } = new();

    /// <summary>Makes <paramref name="theme"/> current and hands it to every listener.</summary>
    public static void Apply(BoardTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        _current = theme;
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            listener.ApplyTheme(theme);
        }
    }
}
