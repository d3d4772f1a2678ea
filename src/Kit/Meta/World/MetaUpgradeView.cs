/*
 * Runs the hold-to-build loop and the timed transitions around it. A press starts HoldRoutine,
 * which calls the meta's update step and refreshes the currency display until _isHolding or
 * _canUpgrade turns false. The world meta answers through the IMetaUpgradeView methods:
 * PlayConfetti pauses the hold, EnableMetaUpdate resumes it, UnlockNextWorld plays the change of
 * world and the one-argument SetCloseButtonState closes the screen. Initialize must run before
 * Show, because the slides start from and return to the positions it records.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>
/// The building screen: the player holds its button to pour the meta currency into the world, one step after another,
/// each flying a few pieces into the object being built. A built object ends the hold; the next one spawns 0.7 s
/// later and the building goes on only while the finger is still down. With the currency spent or the worlds built
/// the screen closes by itself. Main thread.
/// </summary>
public sealed class MetaUpgradeView : BaseFullScreenView<MetaUpgradeViewRefs>, IMetaUpgradeView
{
    /// <summary>
    /// The model given to Show, or null when that is not an IMetaWorldView; the panel calls are
    /// then skipped.
    /// </summary>
    private IMetaWorldView? _metaViewHandler;
    private Vector2 _defaultButtonPosition;
    private Vector2 _defaultHeaderPosition;
    private bool _isHolding;
    private IMetaUpgrade? _metaUpgradeSystem;
    private ICurrencySystem? _currencySystem;
    /// <summary>
    /// The currency held when the screen opened, the full mark of the button's fill: with 40 at
    /// opening and 10 left, the fill is 0.25.
    /// </summary>
    private int _upgradeButtonTotalAmount;
    /// <summary>
    /// Gates both new presses and the running hold loop; false while worlds change and once the
    /// screen starts closing.
    /// </summary>
    private bool _canUpgrade;
    /// <summary>
    /// Tracks the finger itself, apart from _isHolding: PlayConfetti ends the hold while the finger
    /// may still be down, and EnableMetaUpdate reads this flag to decide whether to resume.
    /// </summary>
    private bool _isUpdateButtonReleased = true;
    private IMetaSystem? _metaSystem;
    private Routine? _hold;
    /// <summary>
    /// One slot shared by the world change and the closing, so starting either kills what is left
    /// of the other.
    /// </summary>
    private TweenHandle? _sequence;

    public bool IsHolding => _isHolding;

    public bool CanUpgrade => _canUpgrade;

    public bool IsUpdateButtonReleased => _isUpdateButtonReleased;

    /// <summary>Building steps taken since the screen was made.</summary>
    public int Steps { get; private set; }

    private IMetaSystem Meta => _metaSystem ??= Configs.SystemConfigs.MetaSystem;

    private ICurrencySystem Wallet => _currencySystem ??= Configs.SystemConfigs.CurrencySystem;

    public override void Initialize()
    {
        base.Initialize();
        _defaultButtonPosition = ViewRefs.Footer?.AnchoredPosition ?? Vector2.Zero;
        _defaultHeaderPosition = ViewRefs.Header?.AnchoredPosition ?? Vector2.Zero;
        _metaSystem = Configs.SystemConfigs.MetaSystem;
        _currencySystem = Configs.SystemConfigs.CurrencySystem;
        _metaUpgradeSystem = Meta.GetMetaUpgradeSystem(this);
        // The bursts fly in the world, so they live on the world stage.
        var stage = WorldStage.Of().WorldRoot;
        // Effects already set in ViewRefs are kept; only missing ones are built.
        ViewRefs.ConfettiParticles ??= WorldLook.Confetti(stage, "Confetti", 40);
        ViewRefs.WorldParticles ??= WorldLook.Confetti(stage, "WorldSparkles", 60);
        ViewRefs.WorldCompleteParticles ??= WorldLook.Confetti(stage, "WorldComplete", 90);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Set before MoveIn, which tells this handler to move its panel out.
        _metaViewHandler = model as IMetaWorldView;
        _metaUpgradeSystem = Meta.GetMetaUpgradeSystem(this);
        MoveIn();
        // The two-argument overload only hides the button; the one-argument overload would start
        // closing the screen.
        SetCloseButtonState(false, own: true);
        _canUpgrade = true;
        _isUpdateButtonReleased = true;
        _upgradeButtonTotalAmount = Wallet.GetCurrency(CurrencyType.MetaCurrency);
        SetFill(ViewRefs.UpgradeButtonFill, 1f);
        SetText(ViewRefs.MetaCurrencyText, _upgradeButtonTotalAmount.ToString(CultureInfo.InvariantCulture));
        TintGround();
        if (ViewRefs.WorldCompleteAnimator is { } banner)
        {
            // Zero width and height hide the ribbon until Ribbon(true) scales it up.
            banner.LocalScale = new Vector3(0f, 0f, 1f);
        }
    }

    public override void Hide()
    {
        StopHold();
        base.Hide();
    }

    /// <summary>The finger goes down on the upgrade button.</summary>
    public void OnButtonPress()
    {
        if (!_canUpgrade)
        {
            return;
        }
        _isUpdateButtonReleased = false;
        Meta.StartMetaUpdate();
        // Must be true before the routine starts, since the loop tests it ahead of its first step.
        _isHolding = true;
        RestartHold();
    }

    /// <summary>The finger comes up.</summary>
    public void OnButtonRelease()
    {
        _isUpdateButtonReleased = true;
        Meta.EndMetaUpdate();
        // The loop is not stopped here; it ends by itself at its next check, after the current
        // wait.
        _isHolding = false;
    }

    public void PlayConfetti(Vector3 position)
    {
        // Ends the hold but leaves _isUpdateButtonReleased alone, so a finger still down can carry
        // on with the next object.
        _isHolding = false;
        if (ViewRefs.ConfettiParticles is { } confetti)
        {
            confetti.Transform.Position = position;
            confetti.Play();
        }
    }

    public void PlayWorldCompleteParticles()
    {
        if (ViewRefs.WorldParticles is { } sparkles)
        {
            sparkles.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
            sparkles.Play();
        }
    }

    public void SetMetaProgress(float progress)
    {
        // Progress is a fraction: 0.456 reads "46%". Only the bar is clamped to 0 to 1, not the
        // text.
        SetText(ViewRefs.ProgressText, string.Format(CultureInfo.InvariantCulture, "{0:0}%", progress * 100f));
        SetFill(ViewRefs.FillBar, progress);
    }

    public void SetMetaName(string name) => SetText(ViewRefs.MetaName, name);

    /// <summary>From the world meta: the currency is spent or all is built, so the screen closes.</summary>
    public void SetCloseButtonState(bool state) => ShowMetaView();

    /// <summary>
    /// The second argument's value is ignored; it only selects this overload, which toggles the
    /// button without closing the screen.
    /// </summary>
    public void SetCloseButtonState(bool state, bool own)
    {
        _ = own;
        ViewRefs.CloseButton?.SceneObject.SetActive(state);
    }

    public void SetButtonState(bool state) => _isHolding = state;

    /// <summary>The next object has spawned: the building goes on only if the finger never came up.</summary>
    public void EnableMetaUpdate()
    {
        if (_isUpdateButtonReleased)
        {
            return;
        }
        // If _canUpgrade is false by now, the restarted routine ends without taking a step.
        Meta.StartMetaUpdate();
        _isHolding = true;
        RestartHold();
    }

    /// <summary>The world is built: the ribbon comes in, the built world slides away and the next one slides in.</summary>
    public void UnlockNextWorld()
    {
        // Callbacks fall at about 0.1 s (header and footer leave), 0.6 s (ribbon in), 2.1 s (old
        // world leaves), 2.6 s (next world enters) and 3.1 s (controls return, presses count
        // again).
        _canUpgrade = false;
        SetButtonEnabled(false);
        _sequence?.Kill();
        var banner = ViewRefs.MetaBanner;
        var sequence = Tween.Sequence();
        sequence.AppendInterval(0.1f);
        sequence.AppendCallback(() =>
        {
            ViewRefs.WorldCompleteParticles?.Play();
            MoveOut();
            banner?.TweenScale(new Vector3(0f, 0f, 1f), 0.25f).SetEase(Ease.InBack).SetLink(SceneObject);
        });
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => Ribbon(true));
        sequence.AppendInterval(1.5f);
        // Read once at 2.1 s, before the next world is spawned, and shared by the later callbacks
        // so that they all follow the same branch. When true, the old world does not slide off,
        // the ribbon stays and the header and footer do not return.
        var allUnlocked = false;
        sequence.AppendCallback(() =>
        {
            allUnlocked = Meta.AllWorldsUnlocked;
            if (!allUnlocked && _metaUpgradeSystem?.GetMetaWorld() is { } old)
            {
                old.Transform.TweenLocalMoveX(-50f, 0.5f).SetEase(Ease.InBack).SetLink(SceneObject);
                // The 1 s delay brings the banner back at about 3.1 s, together with the header
                // and footer.
                banner?.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetDelay(1f).SetLink(SceneObject);
                Ribbon(false);
            }
        });
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            // Spawning comes first, because the progress, name and colours read below must be
            // those of the new world.
            _metaUpgradeSystem?.SpawnNextMetaWorld();
            var world = _metaUpgradeSystem?.GetMetaWorld();
            SetMetaProgress(_metaUpgradeSystem?.GetMetaProgress() ?? 0f);
            if (world is not null)
            {
                SetMetaName(world.WorldData.MetaWorldName);
            }
            _metaViewHandler?.UpdateBgColor();
            TintGround();
            _metaUpgradeSystem?.ResetTransform(world?.Transform, true);
            _metaUpgradeSystem?.SetWorldState(true);
            // The button looks active from here, but presses are still ignored until _canUpgrade
            // is set half a second later.
            SetButtonEnabled(true);
            if (!allUnlocked && world is not null)
            {
                var t = world.Transform;
                // Shifts the world 50 to the right of its reset position, then slides it back: a
                // rest X of 0 starts at 50 and ends at 0. The old world left towards -50, so both
                // move left.
                t.LocalPosition += new Vector3(50f, 0f, 0f);
                t.TweenLocalMoveX(t.LocalPosition.X - 50f, 0.5f).SetEase(Ease.OutBack).SetLink(SceneObject);
                PlayWorldCompleteParticles();
            }
        });
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            if (!allUnlocked)
            {
                MoveIn();
            }
            _canUpgrade = true;
        });
        sequence.SetLink(SceneObject);
        _sequence = sequence;
    }

    /// <summary>The header and footer come in from off screen.</summary>
    public void MoveIn()
    {
        _metaViewHandler?.MoveOut();
        // Puts both parts 600 units beyond their rest positions, so the slide starts from the same
        // place whatever ran before.
        ForceMoveOut();
        SceneObject.SetActive(true);
        SlideY(ViewRefs.Header, _defaultHeaderPosition.Y, 1f)?.SetEase(Ease.OutBack).SetLink(SceneObject);
        SlideY(ViewRefs.Footer, _defaultButtonPosition.Y, 1f)?.SetEase(Ease.OutBack).SetLink(SceneObject);
    }

    public void MoveOut()
    {
        // Snaps both parts to rest first, so an unfinished slide in does not change where the exit
        // starts.
        ForceMoveIn();
        SlideY(ViewRefs.Header, 1800f, 0.5f)?.SetEase(Ease.InBack).SetLink(SceneObject);
        SlideY(ViewRefs.Footer, -1800f, 0.5f)?.SetEase(Ease.InBack).SetLink(SceneObject);
    }

    public void CloseButtonClicked()
    {
        MoveOut();
        // The delay equals the 0.5 s slide of MoveOut, so the panel returns once the header and
        // footer have gone.
        Tween.DelayedCall(0.5f, () =>
        {
            _metaViewHandler?.MoveIn();
            Configs.SystemConfigs.UISystem.HideView(Views.MetaUpgradeView);
        }, ignoreTimeScale: true).SetLink(SceneObject);
        PlayButtonImpact();
    }

    /// <summary>
    /// Left empty because Show calls MoveIn for the entrance.
    /// </summary>
    protected override void AnimateIn()
    {
    }

    protected override void RegisterEvents()
    {
        // The component check keeps a second registration from adding another HoldButton, which
        // would report each press twice; UnregisterEvents leaves the first one in place.
        if (ViewRefs.UpgradeButton is { } button && button.SceneObject.GetComponent<HoldButton>() is null)
        {
            var hold = button.SceneObject.AddComponent<HoldButton>();
            hold.PointerDown = OnButtonPress;
            hold.PointerUp = OnButtonRelease;
        }
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(CloseButtonClicked);

    /// <summary>Everything is spent or built: the hold ends and the screen goes.</summary>
    private void ShowMetaView()
    {
        _canUpgrade = false;
        Meta.EndMetaUpdate();
        _isHolding = false;
        // Drops a pending world change, whose last step would otherwise set _canUpgrade back to
        // true. The new sequence slides out at 0.5 s, brings the panel in at 1 s and hides the
        // view at 2 s.
        _sequence?.Kill();
        var sequence = Tween.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(MoveOut);
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => _metaViewHandler?.MoveIn());
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => Configs.SystemConfigs.UISystem.HideView(Views.MetaUpgradeView));
        sequence.SetLink(SceneObject);
        _sequence = sequence;
    }

    private void RestartHold()
    {
        // A quick release and press can fall within one wait, with the old loop still alive;
        // without this stop two loops would run and double the building rate.
        StopRoutine(_hold);
        _hold = StartRoutine(HoldRoutine());
    }

    private void StopHold()
    {
        StopRoutine(_hold);
        _hold = null;
        _isHolding = false;
    }

    /// <summary>One step at once, then one every <c>MetaUpgradeSpeed</c> seconds (read once) while the hold lasts.</summary>
    private System.Collections.IEnumerator HoldRoutine()
    {
        // Used as a wait, so a smaller value builds faster: 0.1 gives about ten steps a second.
        var wait = Meta.MetaUpgradeSpeed;
        while (_isHolding && _canUpgrade)
        {
            UpdateMetaButtonClicked();
            yield return new WaitForSeconds(wait);
        }
    }

    private void UpdateMetaButtonClicked()
    {
        Steps++;
        Meta.UpdateMeta();
        // Read after UpdateMeta, so that the label and fill show what is left after this step.
        var left = Wallet.GetCurrency(CurrencyType.MetaCurrency);
        SetText(ViewRefs.MetaCurrencyText, left.ToString(CultureInfo.InvariantCulture));
        // A zero total gives an empty fill instead of a division by zero; the cast avoids integer
        // division, which would turn 10 / 40 into 0.
        SetFill(ViewRefs.UpgradeButtonFill, _upgradeButtonTotalAmount <= 0 ? 0f : (float)left / _upgradeButtonTotalAmount);
    }

    private void TintGround()
    {
        if (ViewRefs.GroundFade is { } fade && _metaUpgradeSystem?.GetMetaWorld()?.WorldData is { } data)
        {
            // The same colour at zero alpha, so the ground fades out at the top without changing
            // hue.
            fade.Top = data.BgBottomColor.WithAlpha(0f);
            fade.Bottom = data.BgBottomColor;
        }
    }

    private void ForceMoveOut()
    {
        if (ViewRefs.Header is { } header)
        {
            header.AnchoredPosition = _defaultHeaderPosition + new Vector2(0f, 600f);
        }
        if (ViewRefs.Footer is { } footer)
        {
            footer.AnchoredPosition = _defaultButtonPosition - new Vector2(0f, 600f);
        }
    }

    private void ForceMoveIn()
    {
        if (ViewRefs.Header is { } header)
        {
            header.AnchoredPosition = _defaultHeaderPosition;
        }
        if (ViewRefs.Footer is { } footer)
        {
            footer.AnchoredPosition = _defaultButtonPosition;
        }
    }

    private void Ribbon(bool shown)
    {
        if (ViewRefs.WorldCompleteAnimator is not { } ribbon)
        {
            return;
        }
        // Ends a scale tween still running, so that showing and hiding do not pull against each
        // other.
        ribbon.KillTweens();
        ribbon.TweenScale(shown ? Vector3.One : new Vector3(0f, 0f, 1f), shown ? 0.45f : 0.3f)
            .SetEase(shown ? Ease.OutBack : Ease.InBack).SetLink(SceneObject);
    }

    private void SetButtonEnabled(bool state)
    {
        // Changes only the CanvasGroup, and does nothing without one; what makes OnButtonPress
        // refuse a press is _canUpgrade.
        if (ViewRefs.UpgradeButton?.SceneObject.GetComponent<Engine.UI.CanvasGroup>() is { } group)
        {
            group.Interactable = state;
            group.Alpha = state ? 1f : 0.6f;
        }
    }

    /// <summary>
    /// Returns null for a missing rect, hence the ?. in the callers. The setter reads X afresh each
    /// time, so only Y is driven.
    /// </summary>
    private static Tweener? SlideY(Engine.UI.RectTransform? rect, float y, float duration) =>
        rect is null ? null : Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, duration).SetTarget(rect);

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetFill(Engine.UI.Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }
}
