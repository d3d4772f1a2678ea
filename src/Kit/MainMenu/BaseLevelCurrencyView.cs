using Engine;

namespace QVKit.MainMenu;

/// <summary>The level mode's counter on the home screen (the stars of the current zone).</summary>
public abstract class BaseLevelCurrencyView : Component
{
    public abstract void Initialize();

    /// <summary>Shows the mode's own count.</summary>
    public abstract void Show();

    /// <summary>Shows the given count.</summary>
    public abstract void Show(int value);

    public abstract void Hide();

    /// <summary>The counter's change animation.</summary>
    public abstract void PlayAnimation();
}
