using System.Globalization;
using Engine;
using QVKit.Frame;

namespace QVKit.MainMenu;

/// <summary>
/// The level number as a row of rolling digits: set at once, or rolled from the previous number to the new one with
/// the digits right-aligned, so 99 → 100 adds a third digit that fades in. The row only grows.
/// </summary>
public sealed class LevelNumberDigitAnimationController : Component
{
    private readonly List<CounterDigit> _activeDigits = [];
    private int _levelCount;

    public NoMetaMainMenuViewConfigs NoMetaViewConfigs { get; set; } = new();

    /// <summary>Makes one digit under the container (the digit template).</summary>
    public Func<Transform, CounterDigit>? DigitTemplate { get; set; }

    /// <summary>The layout parent; digits stand in list order.</summary>
    public Transform? DigitsContainer { get; set; }

    public IReadOnlyList<CounterDigit> ActiveDigits => _activeDigits;

    public int LevelCount => _levelCount;

    public void Show() => Show(Configs.SystemConfigs.LevelSystem.ActiveLevelForView);

    public void Show(int level)
    {
        _levelCount = level;
        var text = Text(level);
        EnsureDigits(text.Length, 1f);
        for (var i = 0; i < text.Length; i++)
        {
            _activeDigits[i].SetDigit(text[i], forceImmediate: true);
        }
    }

    public void UpdateLevelNumber() => UpdateLevelNumber(Configs.SystemConfigs.LevelSystem.ActiveLevelForView);

    public void UpdateLevelNumber(int level)
    {
        _levelCount = level;
        var text = Text(level);
        EnsureDigits(text.Length, 0f);
        var previous = Text(level - 1);
        var n = _activeDigits.Count;
        for (var i = 0; i < n; i++)
        {
            var at = i + previous.Length - n;
            if (at >= 0)
            {
                _activeDigits[i].SetDigitValueBeforeAnimation(previous[at]);
            }
        }
        for (var i = 0; i < text.Length && i < n; i++)
        {
            _activeDigits[i].SetDigit(text[i], forceImmediate: false);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void EnsureDigits(int count, float alpha)
    {
        while (_activeDigits.Count < count && DigitTemplate is { } make && DigitsContainer is { } container)
        {
            var digit = make(container);
            digit.Initialize(NoMetaViewConfigs);
            digit.SetFade(alpha);
            _activeDigits.Add(digit);
        }
    }
}
