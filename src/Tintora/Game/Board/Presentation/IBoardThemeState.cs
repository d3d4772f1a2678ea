using QVKit.Subscriptions;

namespace Tintora.Board.Presentation;

/// <summary>A board part that follows theme changes.</summary>
public interface IBoardThemeState : IStateSubscription
{
    void ApplyTheme(BoardTheme theme);
}
