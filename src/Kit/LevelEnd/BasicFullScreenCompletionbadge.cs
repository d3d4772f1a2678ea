using Engine.UI;
using QVKit.UICommon.Icons;

namespace QVKit.LevelEnd;

/// <summary>
/// The full-screen panel's badge without stars: every image of <see cref="ImagesToReplace"/> takes one icon drawn at
/// random from <see cref="LevelCompleteIconSprites"/>, then the badge plays its "NoStarAnim" entry.
/// </summary>
public sealed class BasicFullScreenCompletionbadge : BaseLevelCompletionBadge
{
    public const string NoStarAnim = "NoStarAnim";

    public List<Image> ImagesToReplace { get; } = [];

    public List<IconKind> LevelCompleteIconSprites { get; } = [];

    /// <summary>The badge's entry animation; it plays <see cref="NoStarAnim"/>.</summary>
    public Engine.Animation.StateAnimator? Animator { get; set; }

    /// <summary>Where the icon is drawn from; tests fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The icon the last show put up.</summary>
    public IconKind? ShownIcon { get; private set; }

    public override void Show(string affirmationText)
    {
        if (LevelCompleteIconSprites.Count > 0)
        {
            var icon = LevelCompleteIconSprites[Random.Next(LevelCompleteIconSprites.Count)];
            ShownIcon = icon;
            foreach (var image in ImagesToReplace)
            {
                // Drawn icons have no size of their own: each image keeps the size its template gave it.
                image.Sprite = Sprite.FromIcon(icon);
            }
        }
        Animator?.SetTrigger(NoStarAnim);
    }
}
