using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Gameplay.Tutorial;

/// <summary>
/// The drag tutorial over the board: the tip banner slides down from the top and one hand stands over the block
/// of the current step. It takes no pointer, so the board under it stays playable. The banner follows the look
/// until the tip slides out. Real time, main thread.
/// </summary>
public sealed class GameplayTutorialView : BaseFullScreenView<GameplayTutorialViewRefs>, IThemeState
{
    private float _tipMoveDuration = 0.5f;
    private float _tipHidePosY = 400f;
    private float _tipOriginalPositionY;
    private TweenHandle? _tipAnimationSequence;
    private int _handStep = -1;

    /// <summary>The tip's anchored height while it is hidden above the screen.</summary>
    public float TipHidePosY => _tipHidePosY;

    /// <summary>The tip's anchored height in the layout, where it comes to rest.</summary>
    public float TipShownPosY => _tipOriginalPositionY;

    /// <summary>The block whose screen point a hand follows; the shipped board's blocks by default.</summary>
    public Func<int, Vector2?> BlockScreenPoint { get; set; } = BoardBlockScreenPoint;

    public override void Initialize()
    {
        base.Initialize();
        _tipOriginalPositionY = ViewRefs.TutorialTipTransform?.AnchoredPosition.Y ?? 0f;
        foreach (var hand in ViewRefs.Hands)
        {
            hand.SetActive(false);
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var themes = Configs.SystemConfigs.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
        _handStep = -1;
        foreach (var hand in ViewRefs.Hands)
        {
            hand.SetActive(false);
        }
        if (ViewRefs.TutorialTipTransform is not { } tip)
        {
            return;
        }
        SetTipY(tip, _tipHidePosY);
        _tipAnimationSequence?.Kill();
        _tipAnimationSequence = Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(TipTo(tip, _tipOriginalPositionY, Ease.OutBack))
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
    }

    public override void Hide()
    {
        _tipAnimationSequence?.Kill();
        _tipAnimationSequence = null;
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
        foreach (var hand in ViewRefs.Hands)
        {
            hand.SetActive(false);
        }
        base.Hide();
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (ViewRefs.TutorialBanner is { } banner)
        {
            banner.Color = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).GameProperties.TutorialTipBannerColor;
        }
    }

    /// <summary>Shows the hand of <paramref name="step"/> over its block and hides the others; no hand beyond the list.</summary>
    public void ShowHand(int step)
    {
        _handStep = step;
        var hands = ViewRefs.Hands;
        for (var i = 0; i < hands.Length; i++)
        {
            if (i == step)
            {
                PlaceHand(hands[i], i);
                hands[i].Show();
            }
            else
            {
                hands[i].Hide();
            }
        }
    }

    public void HideHands()
    {
        _handStep = -1;
        foreach (var hand in ViewRefs.Hands)
        {
            hand.Hide();
        }
    }

    /// <summary>Slides the tip back up; from now on the banner no longer follows the look.</summary>
    public void HideTip()
    {
        if (ViewRefs.TutorialTipTransform is { } tip)
        {
            _tipAnimationSequence?.Kill();
            _tipAnimationSequence = TipTo(tip, _tipHidePosY, Ease.InBack).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        }
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    protected override void LateUpdate()
    {
        // The camera settles after the level loads and may slide with the next level: the hand keeps to its block.
        var hands = ViewRefs.Hands;
        if (_handStep >= 0 && _handStep < hands.Length)
        {
            PlaceHand(hands[_handStep], _handStep);
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }

    private Tweener TipTo(RectTransform tip, float y, Ease ease) =>
        Tween.To(() => tip.AnchoredPosition.Y, v => SetTipY(tip, v), y, _tipMoveDuration).SetEase(ease);

    private static void SetTipY(RectTransform tip, float y) => tip.AnchoredPosition = new Vector2(tip.AnchoredPosition.X, y);

    private void PlaceHand(GameplayTutorialHand hand, int blockId)
    {
        if (BlockScreenPoint(blockId) is not { } screen || hand.Transform is not RectTransform rect
            || Configs.SystemConfigs.UISystem.GetUICamera() is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(screen);
        var parent = rect.Parent ?? rect;
        var local = Vector3.Transform(world, parent.WorldToLocalMatrix);
        var parentRect = rect.ParentRect?.Rect ?? default;
        var anchorReference = parentRect.Min + parentRect.Size * (rect.AnchorMin + (rect.AnchorMax - rect.AnchorMin) * rect.Pivot);
        rect.AnchoredPosition = new Vector2(local.X, local.Y) - anchorReference;
    }

    /// <summary>The window point over the centre of the board's block with <paramref name="id"/>, as the game in play says.</summary>
    private static Vector2? BoardBlockScreenPoint(int id) =>
        Configs.IsInstalled && Configs.SystemConfigs.GameStateSystem.CurrentGameController is IBlockScreenPoints points
            ? points.BlockScreenPoint(id)
            : null;
}
