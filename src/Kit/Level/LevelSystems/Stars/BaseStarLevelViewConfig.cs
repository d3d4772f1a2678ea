using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Icons;

namespace QVKit.Level.LevelSystems;

/// <summary>The look and timing of star pieces; each widget kind decides which background a lost star takes.</summary>
public abstract class BaseStarLevelViewConfig
{
    /// <summary>How long a lost star takes to fall away and a regained one to come back.</summary>
    public float AnimateOutStarDuration { get; set; } = 0.45f;

    /// <summary>The background of a held star: a darker star behind the gold one.</summary>
    public StarBackground StarBG { get; set; } = new(Sprite.FromIcon(IconKind.StarFull), Color.FromHex("#B8860B"));

    public float StarScaleUp { get; set; } = 1.2f;

    public float StarScaleUpDuration { get; set; } = 0.1f;

    public Ease StarScaleUpEase { get; set; } = Ease.OutBack;

    public abstract StarBackground GetStarBG(StarBGType type);

    /// <summary>The empty star socket a lost star leaves, in the current look's colour.</summary>
    protected static StarBackground LostStar() => new(Sprite.FromIcon(IconKind.StarEmpty), Gameplay.InGamePanel.GameplayViewThemeConfigs.Current.StarBg);
}
