using Engine;
using QVKit.Theme;

namespace QVKit.Level.LevelSystems;

/// <summary>A level mode's HUD widget under the gameplay top bar (timer, stars, moves). Main thread.</summary>
public abstract class BaseLevelView : Component
{
    /// <summary>Once, when the top bar is initialised: the widget builds its parts and registers with its mode.</summary>
    public abstract void Initialize();

    public abstract void Show();

    public abstract void Hide();

    public abstract void ApplyTheme(ThemeType theme);
}
