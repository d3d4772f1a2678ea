using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Gameplay.InGamePanel;
using QVKit.Theme;
using QVKit.UICommon;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The moves mode's HUD widget: the moves left as a row of rolling digits, right-aligned, under a "MOVES" header.
/// A wasted move flashes the counter red. The widget counts by the same steps as the mode's counter. Main thread.
/// </summary>
public sealed class MovesLevelView : BaseLevelView, ILevelMovesView
{
    private readonly List<MovesCounterDigit> _digitColumns = [];
    private readonly List<Label> _digitTexts = [];
    private readonly List<AdaptiveText> _digitAdaptiveTexts = [];
    private int _movesCount;
    private Sequence? _bgWarningSequence;

    public MovesViewConfigs MovesViewConfigs { get; set; } = new();

    public Image? MovesHeaderBG { get; set; }

    public Image? MovesCounterInnerBG { get; set; }

    public Image? MovesCounterBorder1BG { get; set; }

    public Image? MovesCounterBorder2BG { get; set; }

    public Image? MovesCounterWarningBG { get; set; }

    /// <summary>The digit columns, leftmost first.</summary>
    public List<MovesCounterDigit> DigitColumns => _digitColumns;

    /// <summary>Every digit text, both layers of every column.</summary>
    public List<Label> DigitTexts => _digitTexts;

    public List<AdaptiveText> DigitAdaptiveTexts => _digitAdaptiveTexts;

    public int MovesCount => _movesCount;

    /// <summary>What the counter reads, hidden columns left out (a roll shows its incoming digit).</summary>
    public string ShownText => string.Concat(_digitColumns.Where(c => c.SceneObject.ActiveSelf)
        .Select(c => c.IsAnimating ? c.IncomingText : c.ShownText));

    private MovesLevelSystem? MovesSystem => Configs.InstalledSystemConfigs?.LevelSystem.LevelMode as MovesLevelSystem;

    public override void Initialize()
    {
        MovesSystem?.MovesSystem.SetMovesView(this);
        foreach (var column in _digitColumns)
        {
            column.Initialize(MovesViewConfigs);
        }
    }

    public override void Show()
    {
        _movesCount = MovesSystem?.MovesSystem.GetMoves() ?? 0;
        UpdateMovesVisuals(forceImmediate: true);
    }

    public override void Hide()
    {
    }

    public void DeductMove(bool isSuccessful)
    {
        _movesCount--;
        if (!isSuccessful)
        {
            PlayWarningAnimation();
        }
        UpdateMovesVisuals(forceImmediate: false);
    }

    public void AddMoves(int moves)
    {
        _movesCount += moves;
        UpdateMovesVisuals(forceImmediate: false);
    }

    public override void ApplyTheme(ThemeType theme)
    {
        var look = GameplayViewThemeConfigs.For(theme);
        Paint(MovesHeaderBG, look.MovesHeaderBGColor);
        Paint(MovesCounterInnerBG, look.MovesCounterInnerColor);
        Paint(MovesCounterBorder1BG, look.MovesCounterBorder1Color);
        Paint(MovesCounterBorder2BG, look.MovesCounterBorder2Color);
    }

    /// <summary>Right-aligned digits; a count with more digits than columns shows its last ones.</summary>
    public void UpdateMovesVisuals(bool forceImmediate)
    {
        var columns = _digitColumns.Count;
        if (columns == 0)
        {
            return;
        }
        var digits = _movesCount.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < columns; i++)
        {
            var at = digits.Length + i - columns;
            var column = _digitColumns[i];
            column.SetVisible(at >= 0);
            if (at >= 0)
            {
                column.SetDigit(digits[at], forceImmediate);
            }
        }
    }

    /// <summary>The counter flashes to the warning colour and back, its digits stroked and coloured for the warning meanwhile.</summary>
    public void PlayWarningAnimation()
    {
        _bgWarningSequence?.Kill();
        var c = MovesViewConfigs;
        var sequence = Tween.Sequence().SetLink(SceneObject);
        if (MovesCounterWarningBG is { } warning)
        {
            sequence.Append(ColorTo(warning, c.CounterBGWarnColor, c.CounterBGWarnAnimationDuration, c.CounterBGWarnEase));
        }
        else
        {
            sequence.AppendInterval(c.CounterBGWarnAnimationDuration);
        }
        foreach (var text in _digitAdaptiveTexts)
        {
            text.ApplyFont(c.TextWarningStroke);
        }
        foreach (var text in _digitTexts)
        {
            sequence.Join(ColorTo(text, c.TextWarningColor, c.CounterBGWarnAnimationDuration, c.CounterBGWarnEase));
        }
        if (MovesCounterWarningBG is { } back)
        {
            sequence.Append(ColorTo(back, c.CounterBGNormalColor, c.CounterBGWarnAnimationDuration, c.CounterBGWarnEase));
        }
        else
        {
            sequence.AppendInterval(c.CounterBGWarnAnimationDuration);
        }
        foreach (var text in _digitTexts)
        {
            sequence.Join(ColorTo(text, c.TextNormalColor, c.CounterBGWarnAnimationDuration, c.CounterBGWarnEase));
        }
        sequence.OnComplete(() =>
        {
            foreach (var text in _digitAdaptiveTexts)
            {
                text.ApplyFont(c.TextNormalStroke);
            }
        });
        _bgWarningSequence = sequence;
    }

    public bool IsWarningPlaying => _bgWarningSequence is { IsActive: true };

    private static void Paint(Image? image, Engine.Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>Colour only: the layer's alpha, which a roll animates on digit texts, is kept.</summary>
    private static Tweener ColorTo(Graphic graphic, Engine.Color to, float duration, Ease ease) =>
        Tween.To(() => graphic.Color, v => graphic.Color = graphic is Label ? v.WithAlpha(graphic.Color.A) : v, to, duration).SetEase(ease);
}
