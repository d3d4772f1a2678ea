using QVKit.ResourceAssets;

namespace QVKit.Theme;

/// <summary>One sprite for one look; features keep lists of these to pick an image by theme.</summary>
public sealed class ThemeSpriteData
{
    public ThemeType ThemeType { get; set; }

    public ResourcesSprite Sprite { get; set; } = new();
}
