using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Level.LevelSystems;

namespace QVKit.LevelEnd;

/// <summary>
/// The star badge: three star slots, of which the level's stars light up one after another with a pop. The count
/// comes from the star mode; a mode without stars is refused at initialisation. Tween engine, normal update.
/// </summary>
public sealed class StarsCompletionBadge : BaseLevelCompletionBadge
{
    public const float FirstStarDelay = 0.35f;
    public const float StarInterval = 0.3f;

    private IStarLevelSystem? _levelSystem;

    /// <summary>The lit star of each slot, left to right; the empty slot lies under it.</summary>
    public List<RectTransform> Stars { get; } = [];

    /// <summary>How many stars the last show lit.</summary>
    public int ShownStars { get; private set; }

    /// <summary>Where the count comes from; the active level mode unless a test sets it.</summary>
    public Func<int>? StarSource { get; set; }

    public override void Initialize()
    {
        if (StarSource is null)
        {
            _levelSystem = (IStarLevelSystem)Configs.SystemConfigs.LevelSystem.LevelMode;
        }
    }

    public override void Show(string affirmationText)
    {
        var stars = StarSource?.Invoke() ?? _levelSystem?.CalculateStars() ?? 0;
        ShownStars = stars switch
        {
            1 => 1,
            2 => 2,
            _ => 3,
        };
        for (var i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            star.KillTweens();
            star.LocalScale = Vector3.Zero;
            star.SceneObject.SetActive(i < ShownStars);
            if (i < ShownStars)
            {
                star.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutBack, 2.2f).SetDelay(FirstStarDelay + StarInterval * i);
            }
        }
    }

    public override void Hide()
    {
        foreach (var star in Stars)
        {
            star.KillTweens();
        }
    }
}
