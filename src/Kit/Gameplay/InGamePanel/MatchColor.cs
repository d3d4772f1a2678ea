using Engine;
using Engine.UI;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>Keeps a second image in the colour of this object's image, so a theme that tints one part tints both.</summary>
public sealed class MatchColor : Component
{
    private Image? _source;

    public Image? Target { get; set; }

    /// <summary>Late update: after the frame's theme changes and tweens.</summary>
    protected override void LateUpdate()
    {
        _source ??= SceneObject.GetComponent<Image>();
        if (_source is { } source && Target is { } target && target.Color != source.Color)
        {
            target.Color = source.Color;
        }
    }
}
