using Engine.Tweening;

namespace Tintora.Board.Borders;

/// <summary>How a rim piece that waited for its gate rises.</summary>
public sealed class BorderSystemConfigs
{
    public float BounceUpDuration { get; set; } = 0.35f;

    public Ease BounceUpEase { get; set; } = Ease.OutQuad;
}
