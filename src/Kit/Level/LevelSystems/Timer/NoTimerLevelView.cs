using QVKit.Theme;

namespace QVKit.Level.LevelSystems;

/// <summary>The widget of a mode without a timer: nothing to show.</summary>
public sealed class NoTimerLevelView : BaseLevelView
{
    public override void Initialize()
    {
    }

    public override void Show()
    {
    }

    public override void Hide()
    {
    }

    public override void ApplyTheme(ThemeType theme)
    {
    }
}
