using Engine;
using Engine.Tweening;

namespace Tintora.Board.Tiles;

/// <summary>The tiles' checkerboard tint and highlight timings; durations in seconds.</summary>
public sealed class TileSystemConfigs
{
    /// <summary>Rest colour of the highlight overlay.</summary>
    public Color NormalColor { get; set; }

    public float HighlightScaleDownMultiplier { get; set; } = 0.8f;

    public float HighlightScaleDownDuration { get; set; } = 0.2f;

    public Ease HighlightScaleDownEase { get; set; } = Ease.Linear;

    /// <summary>Delay before the light-up colour fade.</summary>
    public float InitialDelay { get; set; } = 0.1f;

    /// <summary>Not read: restoring always returns to scale 1.</summary>
    public float HighlightScaleUpMultiplier { get; set; } = 1f;

    public float HighlightScaleUpDuration { get; set; } = 0.2f;

    public Ease HighlightScaleUpEase { get; set; } = Ease.Linear;

    public float LightUpDuration { get; set; } = 0.1f;

    public float NormalizeColorDuration { get; set; } = 0.1f;

    public bool CheckerboardTintEnabled { get; set; } = true;

    public TileCheckerboardAxis CheckerboardAxis { get; set; } = TileCheckerboardAxis.FullCheckerboard;

    public Color CheckerboardLightTint { get; set; } = new(1f, 1f, 1f, 1f);

    public Color CheckerboardDarkTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    /// <summary>The tint of cell (<paramref name="row"/>, <paramref name="column"/>): dark where the axis index is odd.</summary>
    public Color CheckerboardTint(int row, int column)
    {
        var index = CheckerboardAxis switch
        {
            TileCheckerboardAxis.Columns => column,
            TileCheckerboardAxis.Rows => row,
            _ => row + column,
        };
        return index % 2 != 0 ? CheckerboardDarkTint : CheckerboardLightTint;
    }
}
