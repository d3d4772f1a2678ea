using Engine.UI;

namespace QVKit.ResourceAssets;

/// <summary>A reference to a sprite; the kind the configuration assets of the screens use.</summary>
public sealed class ResourcesSprite : ResourcesAsset<Sprite>
{
    /// <summary>Loads the sprite and shows it in the image (no sprite when the path names none).</summary>
    public void SetSprite(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        LoadAsset(sprite => image.Sprite = sprite);
    }
}
