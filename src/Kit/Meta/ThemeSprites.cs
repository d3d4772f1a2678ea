using Engine.UI;
using QVKit.ResourceAssets;

namespace QVKit.Meta;

/// <summary>A theme sprite replaces the drawn look only when the theme names one.</summary>
internal static class ThemeSprites
{
    public static void Apply(ResourcesSprite? sprite, Image? image)
    {
        if (sprite is not null && image is not null && !string.IsNullOrEmpty(sprite.ResourceFilePath))
        {
            sprite.SetSprite(image);
        }
    }
}
