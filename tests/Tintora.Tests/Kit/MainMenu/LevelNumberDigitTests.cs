/*
 * Drives the rolling level counter frame by frame inside a TestHost. The constructor builds a
 * canvas, a digit row and the counter afresh for each test, because xUnit creates a new instance
 * per test, and Dispose then tears the host down. Each test first sets a number at once with Show,
 * then starts a roll and compares the digits during it and after enough frames for it to end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.MainMenu;
using Testing;

namespace Tintora.Tests.Kit.MainMenu;

public sealed class LevelNumberDigitTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists before the first
    /// scene object is created.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly LevelNumberDigitAnimationController _counter;

    public LevelNumberDigitTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var row = RectTransform.Create("Digits", canvas);
        _counter = row.SceneObject.AddComponent<LevelNumberDigitAnimationController>();
        _counter.DigitsContainer = row;
        _counter.DigitTemplate = MakeDigit;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private static CounterDigit MakeDigit(Transform parent)
    {
        var rect = RectTransform.Create("Digit", parent);
        var digit = rect.SceneObject.AddComponent<CounterDigit>();
        digit.TextActive = Layer(rect, "A");
        digit.TextHidden = Layer(rect, "B");
        return digit;
    }

    private static Label Layer(RectTransform parent, string name)
    {
        var label = RectTransform.Create(name, parent).SceneObject.AddComponent<Label>();
        label.Text = string.Empty;
        return label;
    }

    private string Shown() => string.Concat(_counter.ActiveDigits.Select(d => d.ShownText));

    [Fact]
    public void Ninety_nine_to_a_hundred_adds_a_hidden_third_digit_and_rolls_all_three_from_the_old_number()
    {
        _counter.Show(99);
        Assert.Equal("99", Shown());

        _counter.UpdateLevelNumber(100);

        var digits = _counter.ActiveDigits;
        Assert.Equal(3, digits.Count);
        // The two old digits pre-show the nines; the third, new one is still invisible.
        Assert.Equal(["9", "9"], digits.Take(2).Select(d => d.ShownText));
        Assert.All(digits.Take(2), d => Assert.Equal(1f, d.TextActive!.Color.A, 3));
        Assert.Equal(0f, digits[2].TextActive!.Color.A, 3);
        // During the roll ShownText still reads 9, 9 while IncomingText already holds 1, 0, 0, so
        // old and new number can be checked side by side.
        Assert.Equal(["1", "0", "0"], digits.Select(d => d.IncomingText));
        Assert.All(digits, d => Assert.True(d.IsAnimating));
        _host.RunFrames(40);
        Assert.Equal("100", Shown());
        Assert.All(digits, d => Assert.False(d.IsAnimating));
        Assert.All(digits, d => Assert.Equal(1f, d.TextActive!.Color.A, 3));
    }

    [Fact]
    public void A_digit_asked_for_during_a_roll_does_not_restart_it_and_the_roll_ends_on_it()
    {
        _counter.Show(4);
        var digit = _counter.ActiveDigits[0];
        digit.AnimateDigit('5');
        _host.RunFrames(10);
        // The height reached after ten frames is the yardstick: had the request for 6 restarted
        // the roll, the next step would put the label below it.
        var risen = digit.TextActive!.RectTransform.AnchoredPosition.Y;

        digit.AnimateDigit('6');
        _host.Step();

        Assert.True(digit.TextActive!.RectTransform.AnchoredPosition.Y >= risen);
        _host.RunFrames(30);
        Assert.Equal("6", digit.ShownText);
        Assert.Equal(Vector2.Zero, digit.TextActive!.RectTransform.AnchoredPosition);
    }
}
