using Engine;
using Engine.UI;
using QVKit.LiveOps.PirateQuest.View;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The quest screen's sea: the shaded water of the map's world and the flat fills round it (the viewport behind the
/// world's ends, the screen's own backdrop), all tinted from one season's gradient.
/// </summary>
public sealed class PirateQuestBackdrop : Component
{
    /// <summary>The shaded water, top to bottom.</summary>
    public List<VerticalGradient> Shades { get; } = [];

    /// <summary>Flat fills that take the gradient's bottom colour, so no seam shows past the water's ends.</summary>
    public List<Image> Fills { get; } = [];

    public void Apply(PirateQuestGradient gradient)
    {
        foreach (var shade in Shades)
        {
            shade.Top = gradient.Top;
            shade.Bottom = gradient.Bottom;
        }
        foreach (var fill in Fills)
        {
            // A fill's own alpha is its owner's (the screen fades its backdrop in).
            fill.Color = gradient.Bottom.WithAlpha(fill.Color.A);
        }
    }
}
