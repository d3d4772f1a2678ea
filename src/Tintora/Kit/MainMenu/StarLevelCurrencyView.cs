/*
 * Shows the star mode's total as a counter. The parameterless Show reads the total and passes it
 * to Show(int), which activates the object and writes the text; PlayAnimation scales the counter
 * up and back, then reads the total again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Level.LevelSystems;

namespace QVKit.MainMenu;

/// <summary>The stars counter of the home header: the star mode's total in the current zone, with a bop on change.</summary>
public sealed class StarLevelCurrencyView : BaseLevelCurrencyView
{
    private Sequence? _bop;

    public Label? AmountText { get; set; }

    public string ShownText => AmountText?.Text ?? string.Empty;

    public override void Initialize()
    {
    }

    public override void Show()
    {
        // A level mode without stars gives null here and the counter shows 0.
        var stars = Configs.SystemConfigs.LevelSystem.LevelMode as IStarLevelSystem;
        Show(stars?.TotalStars ?? 0);
    }

    public override void Show(int value)
    {
        SceneObject.SetActive(true);
        if (AmountText is not null)
        {
            AmountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void Hide()
    {
        _bop?.Kill();
        Transform.LocalScale = Vector3.One;
    }

    public override void PlayAnimation()
    {
        // Stopping the old bop and resetting the scale lets quick repeats start from 1 instead of
        // a half-grown size. The text refreshes only after both steps, 0.15 + 0.2 = 0.35 seconds
        // in.
        _bop?.Kill();
        Transform.LocalScale = Vector3.One;
        _bop = Tween.Sequence().SetLink(SceneObject)
            .Append(Transform.TweenScale(1.2f, 0.15f).SetEase(Ease.OutQuad))
            .Append(Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack))
            .AppendCallback(Show);
    }
}
