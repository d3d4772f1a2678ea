using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.Loading;

/// <summary>The loading screen's parts the controller drives.</summary>
public sealed class LoadingRefs
{
    /// <summary>The screen's own canvas, which outlives the boot scene until the first scene is drawn under it.</summary>
    public required Canvas Canvas { get; init; }

    public required Image LoadingBar { get; init; }

    public required Image BgImg { get; init; }

    public required Image GlowImg { get; init; }

    public required Button AttributionIdCopyButton { get; init; }

    public required Label AttributionIdLabel { get; init; }
}
