using Engine;
using QVKit.Subscriptions;

namespace Tintora.Board.Presentation;

/// <summary>
/// The board theme in force and the board parts that follow it. Tiles and rim pieces join when they are placed and
/// leave when they are pooled or removed. Main thread only.
/// </summary>
public static class BoardThemes
{
    private static readonly RuntimeLocal<BoardTheme?> _current = new();

    public static BoardTheme Current => _current.Value ??= BoardTheme.CreateDefault();

    private static readonly RuntimeLocal<StateSubscription<IBoardThemeState>> _stateSubscription = new(() => new());

    public static StateSubscription<IBoardThemeState> StateSubscription => _stateSubscription.Value;

    /// <summary>Makes <paramref name="theme"/> current and hands it to every listener.</summary>
    public static void Apply(BoardTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        _current.Value = theme;
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            listener.ApplyTheme(theme);
        }
    }
}
