/*
 * Draws and animates one level button of the map. Show stores the level and state, stops running
 * tweens, rewires the tap and puts the button in its resting look. ActivateLevelButton and
 * DeactivateLevelButton then move it between selected and resting by redrawing the stored state,
 * scaling the button and swapping the two bases. UpdateButtonsView paints the state it is handed
 * without storing it, so a level can look locked during an animation and regain its real look on
 * the next activation. Visual parts that are null are skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.MainMenu;

namespace QVKit.Meta;

/// <summary>
/// The level part of a map cell: a round button with the level number, the look of its state, a golden base while it
/// is the selected level, and the fill bar that links it to the level below. Main thread.
/// </summary>
public abstract class BaseSagaLevelButtonView : BaseSagaFillBarView
{
    private int _level;
    private MetaSagaButtonState _buttonState;
    private MainMenuViewThemeConfigs? _theme;
    private TweenHandle? _scaleTween;
    private TweenHandle? _ctaTween;
    /// <summary>
    /// Set when a scale change is requested, not when its tween ends, so it gives the direction the
    /// button is heading.
    /// </summary>
    private bool _isScaledUp;

    public Button? Button { get; set; }

    public Image? FillBarBg { get; set; }

    public VerticalGradient? ButtonGradient { get; set; }

    public Image? ButtonTopShine { get; set; }

    public Image? ButtonBottomShine { get; set; }

    public Image? ButtonBottomShadow { get; set; }

    public Image? ButtonShadowImage { get; set; }

    public SceneObject? ParticlesParent { get; set; }

    public SceneObject? GoldenBase { get; set; }

    public SceneObject? WhiteBase { get; set; }

    public Label? LevelText { get; set; }

    /// <summary>The transform that scales up and down; the button's when not set.</summary>
    public Transform? ScaleTarget { get; set; }

    public BaseSagaLevelViewConfigs ViewConfigs { get; set; } = new();

    public int Level => _level;

    public MetaSagaButtonState ButtonState => _buttonState;

    public bool IsScaledUp => _isScaledUp;

    protected override (float Duration, Ease Ease, float Delay) FillBarTiming =>
        (ViewConfigs.FillBarDuration, ViewConfigs.FillBarEase, ViewConfigs.FillBarDelay);

    /// <summary>
    /// Falls back from the explicit target to the button and then to this view, so scaling has a
    /// transform even when neither is set.
    /// </summary>
    private Transform Scaled => ScaleTarget ?? Button?.Transform ?? Transform;

    public virtual void Show(int level, MetaSagaButtonState buttonState)
    {
        // Level and state are stored first because ForceSetButtonState below draws from both.
        _level = level;
        _buttonState = buttonState;
        ResetState();
        if (Button is not null)
        {
            // Show can run again on the same button; without clearing, one tap would call
            // OnButtonClick once per earlier Show. This also drops listeners added elsewhere.
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(OnButtonClick);
        }
        ForceSetButtonState();
    }

    public virtual void SetLevelForAnimation(bool canHaveFillBar)
    {
        // A fill still running would overwrite the zero set on the next line.
        KillFill();
        SetFill(0f);
        if (FillBarParent is not null)
        {
            FillBarParent.Alpha = canHaveFillBar ? 1f : 0f;
        }
        // Paints the locked look but leaves _buttonState alone, so ActivateLevelButton can bring
        // back the real one.
        UpdateButtonsView(MetaSagaButtonState.Locked);
    }

    /// <summary>The theme's fill-bar sprites, when it has them; the drawn bar stays otherwise.</summary>
    public virtual void ApplyTheme(MainMenuViewThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _theme = configs;
        ThemeSprites.Apply(configs.GateFillBarImg, FillBar);
        ThemeSprites.Apply(configs.GateFillBarBgImg, FillBarBg);
        // The theme's colours affect the locked look alone, so other states need no repaint here.
        if (_buttonState == MetaSagaButtonState.Locked)
        {
            UpdateButtonsView(_buttonState);
        }
    }

    /// <summary>
    /// Stops motion and hides the glow but leaves scale and bases as they are; Show resets those
    /// through ForceSetButtonState.
    /// </summary>
    public virtual void ResetState()
    {
        KillFill();
        _scaleTween?.Kill();
        _scaleTween = null;
        StopCta();
        ParticlesParent?.SetActive(false);
        Button?.SceneObject.SetActive(true);
    }

    public abstract void OnButtonClick();

    public void ActivateLevelButton(bool canAnimate)
    {
        // Has to precede the pulse: for a locked state this call stops the pulse, so running it
        // later would cancel the one started below.
        UpdateButtonsView(_buttonState);
        ParticlesParent?.SetActive(true);
        // A completed level gets the glow and the golden base but no pulse inviting a tap.
        if (_buttonState != MetaSagaButtonState.Completed)
        {
            PlayButtonCTA();
        }
        SetButtonScale(true, canAnimate);
        GoldenBase?.SetActive(true);
        WhiteBase?.SetActive(false);
    }

    public void DeactivateLevelButton(bool canAnimate)
    {
        UpdateButtonsView(_buttonState);
        ParticlesParent?.SetActive(false);
        StopCta();
        SetButtonScale(false, canAnimate);
        GoldenBase?.SetActive(false);
        WhiteBase?.SetActive(true);
    }

    public void TryActivateLevelButton(bool canAnimate)
    {
        // Lets a scroll handler call this repeatedly while the level stays in view without
        // restarting the scale and pulse.
        if (!_isScaledUp)
        {
            ActivateLevelButton(canAnimate);
        }
    }

    /// <summary>A soft pulse of the selected button's glow that invites a tap.</summary>
    public void PlayButtonCTA()
    {
        StopCta();
        if (ParticlesParent is null)
        {
            return;
        }
        var glow = ParticlesParent.Transform;
        // The pulse starts from 1, grows to 1.12 in 0.8 seconds and returns in the same time,
        // looping until StopCta or the end of the linked scene object.
        glow.LocalScale = Vector3.One;
        _ctaTween = glow.TweenScale(1.12f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
    }

    public void SetButtonScale(bool up, bool canAnimate)
    {
        // The earlier tween is killed so that two tweens don't pull the same transform towards
        // different sizes.
        _scaleTween?.Kill();
        _scaleTween = null;
        var configs = ViewConfigs;
        // With the default configs a completed level grows to 1.1, another state to 1.18, and
        // scaling down returns to 1.
        var target = up ? (_buttonState == MetaSagaButtonState.Completed ? configs.ScaleUp3StarValue : configs.ScaleUpValue) : configs.ScaleDownValue;
        _isScaledUp = up;
        if (!canAnimate)
        {
            Scaled.LocalScale = new Vector3(target, target, 1f);
            return;
        }
        _scaleTween = Scaled.TweenScale(new Vector3(target, target, 1f), up ? configs.ScaleUpDuration : configs.ScaleDownDuration)
            .SetEase(up ? configs.ScaleUpEase : configs.ScaleDownEase)
            .SetLink(SceneObject);
    }

    /// <summary>The look of a state: gradient, shines, shadows and the number's outline; a locked level takes the theme's colours.</summary>
    public void UpdateButtonsView(MetaSagaButtonState state)
    {
        var look = ViewConfigs.Look(state);
        if (state == MetaSagaButtonState.Locked && _theme is { } theme)
        {
            // Builds a separate look because the one from ViewConfigs is the stored instance;
            // writing theme colours into it would change the configs for other readers. The edge
            // colour serves both the bottom shadow and the number's outline.
            look = new BaseSagaLevelViewData
            {
                ButtonState = state,
                TopGradient = theme.LockedLevelColors,
                ShineTop = look.ShineTop,
                ShineBottom = look.ShineBottom,
                ShadowBottom = theme.LockedLevelEdgeColor,
                ShadowColor = look.ShadowColor,
                RippleColor = look.RippleColor,
                FontStroke = look.FontStroke,
                TextOutline = theme.LockedLevelEdgeColor,
            };
        }
        if (ButtonShadowImage is not null)
        {
            ButtonShadowImage.Color = look.ShadowColor;
        }
        if (LevelText is not null)
        {
            LevelText.Effect = TextEffect.Outline(look.TextOutline, 5f).WithShadow(new Color(0f, 0f, 0f, 0.18f), new Vector2(0f, -4f));
        }
        if (ButtonGradient is not null)
        {
            ButtonGradient.Top = look.TopGradient.Top;
            ButtonGradient.Bottom = look.TopGradient.Bottom;
        }
        if (ButtonTopShine is not null)
        {
            ButtonTopShine.Color = look.ShineTop;
        }
        if (ButtonBottomShine is not null)
        {
            ButtonBottomShine.Color = look.ShineBottom;
        }
        if (ButtonBottomShadow is not null)
        {
            ButtonBottomShadow.Color = look.ShadowBottom;
        }
        if (state is MetaSagaButtonState.Completed or MetaSagaButtonState.Locked)
        {
            StopCta();
        }
    }

    protected void ForceSetButtonState()
    {
        Button?.SceneObject.SetActive(true);
        GoldenBase?.SetActive(false);
        WhiteBase?.SetActive(true);
        if (LevelText is not null)
        {
            // Levels count from zero here, so level 0 is labelled "1".
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _level + 1);
        }
        // Applied at once, so a reused button doesn't visibly shrink from its previous selected
        // size.
        SetButtonScale(false, canAnimate: false);
        UpdateButtonsView(_buttonState);
    }

    private void StopCta()
    {
        _ctaTween?.Kill();
        _ctaTween = null;
        if (ParticlesParent is not null)
        {
            // Killing the tween can leave the glow mid-pulse, so its scale is put back to 1.
            ParticlesParent.Transform.LocalScale = Vector3.One;
        }
    }
}
