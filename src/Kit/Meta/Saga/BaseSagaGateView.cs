/*
 * Runs a saga gate from closed to open and back to closed for reuse. Show binds the cell as
 * handler, resets the gate and sets the bar; a tap then wobbles the lock, tells the handler and
 * blocks further taps until a timer ends. PlayGateUnlockAnimation goes from reset through lock
 * shake, jump and delay to FinishUnlock, which opens the doors and calls back later. The first
 * reset records the doors' and lock's resting places, so it has to come before any opening.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.MainMenu;

namespace QVKit.Meta;

/// <summary>
/// The gate part of a map cell: two doors with a lock across the path, a fill bar from the zone's last level, and the
/// gate's moves (wobble, start of the opening, opening). Taps are debounced while its info shows. Main thread.
/// </summary>
public class BaseSagaGateView : BaseSagaFillBarView
{
    public const string Wobble = "Wobble";
    public const string Unlock = "Unlock";
    public const string StartUnlock = "StartUnlock";

    private readonly List<string> _firedTriggers = [];
    private ISagaGateButton? _buttonHandler;
    /// <summary>
    /// False from an accepted tap until the timer in ShowGateInfo ends; Show and
    /// PlayLockWobbleAndShowInfo also set it to true.
    /// </summary>
    private bool _canClickGate;
    private TweenHandle? _gateClickSequence;
    private TweenHandle? _gateJumpSequence;
    private Vector2 _leftRest;
    private Vector2 _rightRest;
    private Vector3 _lockRest;
    private Color _doorColor = Color.White;
    /// <summary>
    /// True once ResetDoors has recorded the resting positions and the door colour, which are then
    /// kept.
    /// </summary>
    private bool _restKnown;

    public Image? GateImgLeft { get; set; }

    public Image? GateImgRight { get; set; }

    public Image? GateBlurImg { get; set; }

    /// <summary>The shades of the doors' faces and the edges under them, coloured by the theme.</summary>
    public List<VerticalGradient> DoorShades { get; } = [];

    public List<Image> DoorEdges { get; } = [];

    public Button? GateButton { get; set; }

    /// <summary>The lock on the doors; it wobbles and flies off when the gate opens.</summary>
    public Transform? Lock { get; set; }

    public SceneObject? GateObject { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public RectTransform? LevelButtonBase { get; set; }

    public SagaGatedMetaAnimationConfig AnimationConfig { get; set; } = new();

    public SceneObject? Blur { get; set; }

    /// <summary>Every move the gate made, oldest first.</summary>
    public IReadOnlyList<string> FiredTriggers => _firedTriggers;

    public bool CanClickGate => _canClickGate;

    protected ISagaGateButton? ButtonHandler => _buttonHandler;

    protected TweenHandle? GateJumpSequence
    {
        get => _gateJumpSequence;
        set => _gateJumpSequence = value;
    }

    protected static ISagaMainMenu? SagaMainMenu => MetaHome.SagaMainMenu;

    protected override (float Duration, Ease Ease, float Delay) FillBarTiming =>
        (AnimationConfig.FillBarDuration, AnimationConfig.FillBarEase, AnimationConfig.FillBarDelay);

    public virtual void Show(bool isGateFillBarActive, ISagaGateButton handler)
    {
        _buttonHandler = handler;
        _canClickGate = true;
        if (GateButton is not null)
        {
            // Show can run again on the same gate; clearing first keeps one subscription, and also
            // drops listeners added to this button elsewhere.
            GateButton.OnClick.RemoveAllListeners();
            GateButton.OnClick.AddListener(OnGateClicked);
        }
        ResetGate();
        SceneObject.SetActive(true);
        // Set after ResetGate, which kills a running fill tween that would otherwise overwrite
        // this value.
        SetFill(isGateFillBarActive ? 1f : 0f);
    }

    public virtual void ApplyTheme(MainMenuViewThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (GateBlurImg is not null)
        {
            GateBlurImg.Color = configs.GateBlurColor;
        }
        foreach (var shade in DoorShades)
        {
            shade.Top = configs.GateDoorColors.Top;
            shade.Bottom = configs.GateDoorColors.Bottom;
        }
        foreach (var edge in DoorEdges)
        {
            edge.Color = configs.GateDoorEdgeColor;
        }
        ThemeSprites.Apply(configs.GateImg, GateImgLeft);
        ThemeSprites.Apply(configs.GateImg, GateImgRight);
    }

    /// <summary>The plain opening: it starts at once and opens after the stars delay.</summary>
    public virtual void PlayGateUnlockAnimation(Action? onAnimationFinished)
    {
        // Starts from closed doors even after an earlier opening, because OpenDoors measures its
        // moves from the current positions.
        ResetGate();
        SceneObject.SetActive(true);
        Fire(StartUnlock);
        GateJump(() => Tween.DelayedCall(AnimationConfig.PreStarBarAnimationDelay, () => FinishUnlock(onAnimationFinished)).SetLink(SceneObject));
    }

    public virtual void ResetGate()
    {
        KillFill();
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 1f;
        }
        // GateJump leaves the gate at GateDownScale, so the scale has to be put back here.
        Transform.LocalScale = Vector3.One;
        Blur?.SetActive(true);
        if (FillBarParent is not null)
        {
            FillBarParent.Alpha = 1f;
        }
        ResetDoors();
    }

    public void SetGateForAnimation() => SetFill(0f);

    public void PlayLockWobble() => Fire(Wobble);

    /// <summary>Wobbles and tells the cell; taps count again <paramref name="delay"/> seconds later.</summary>
    public void ShowGateInfo(float delay, bool gateClicked)
    {
        PlayLockWobble();
        // Only the newest timer may free the taps: infos of 1 second started at 0 and 0.5 free
        // them at 1.5, not at 1.
        _gateClickSequence?.Kill();
        if (gateClicked)
        {
            _buttonHandler?.OnGateClicked(delay);
        }
        else
        {
            _buttonHandler?.OnGateFtue(delay);
        }
        _gateClickSequence = Tween.DelayedCall(delay, () => _canClickGate = true).SetLink(SceneObject);
    }

    public void PlayLockWobbleAndShowInfo()
    {
        // Unlike after a tap, the gate stays clickable during this info; a tap then replaces the
        // timer with its own.
        _canClickGate = true;
        ShowGateInfo(1f, false);
    }

    public void SetBlurState(bool state) => Blur?.SetActive(state);

    protected void OnGateClicked()
    {
        if (!_canClickGate)
        {
            return;
        }
        // Cleared before the handler is told, so a tap 0.4 seconds later is ignored and one after
        // the full second counts.
        _canClickGate = false;
        ShowGateInfo(1f, true);
    }

    /// <summary>Up, joined with the main menu's zone-completed state, then down.</summary>
    protected void GateJump(Action? then)
    {
        // A jump still running would drive the same scale and could call its own continuation as
        // well.
        _gateJumpSequence?.Kill();
        var config = AnimationConfig;
        var sequence = Tween.Sequence();
        sequence.Append(Transform.TweenScale(new Vector3(config.GateUpScale, config.GateUpScale, 1f), config.GateUpScaleDuration).SetEase(config.GateScaleUpJump));
        // Inserted at time 0, so it runs as the upward scaling starts although it is added after
        // it; the menu is looked up at that moment and may be missing.
        sequence.InsertCallback(0f, () => SagaMainMenu?.ShowZoneCompleted());
        sequence.Append(Transform.TweenScale(new Vector3(config.GateDownScale, config.GateDownScale, 1f), config.GateDownScaleDuration).SetEase(config.GateScaleDownJump));
        sequence.AppendCallback(() => then?.Invoke());
        sequence.SetLink(SceneObject);
        _gateJumpSequence = sequence;
    }

    /// <summary>The doors open, the cell hides its level and the blur goes; the main menu's zone state ends a moment later.</summary>
    protected void FinishUnlock(Action? onAnimationFinished)
    {
        Fire(Unlock);
        _buttonHandler?.HideLevelButtonView();
        _buttonHandler?.GateAnimationPlayed();
        Blur?.SetActive(false);
        // This wait is independent of the door tweens, whose fades end after 0.8 seconds; a
        // shorter delay calls back while the doors are still fading.
        Tween.DelayedCall(AnimationConfig.PreGateUnlockDelay, () =>
        {
            SagaMainMenu?.HideZoneCompleted();
            onAnimationFinished?.Invoke();
        }).SetLink(SceneObject);
    }

    /// <summary>Plays a move of the gate.</summary>
    protected void Fire(string trigger)
    {
        // The move is recorded before it plays, so it is listed even when there is no lock or door
        // to animate.
        _firedTriggers.Add(trigger);
        switch (trigger)
        {
            case Wobble:
                WobbleLock();
                break;
            case StartUnlock:
                ShakeLock();
                break;
            case Unlock:
                OpenDoors();
                break;
        }
    }

    private void WobbleLock()
    {
        if (Lock is null)
        {
            return;
        }
        // Stops earlier lock tweens and sets the lock upright, so that repeated wobbles don't
        // build on a half-finished swing.
        Lock.KillTweens();
        Lock.LocalRotation = Quaternion.Identity;
        var sequence = Tween.Sequence();
        // Five swings of 0.08 seconds take 0.4 in all, and the closing 0 leaves the lock upright.
        foreach (var angle in new[] { 14f, -12f, 8f, -5f, 0f })
        {
            sequence.Append(Lock.TweenLocalRotate(new Vector3(0f, 0f, angle), 0.08f).SetEase(Ease.InOutSine));
        }
        sequence.SetLink(SceneObject);
    }

    private void ShakeLock()
    {
        if (Lock is null)
        {
            return;
        }
        Lock.KillTweens();
        // The lock stays enlarged until OpenDoors shrinks it away or ResetDoors restores its
        // scale.
        Lock.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).SetEase(Ease.OutBack).SetLink(SceneObject);
    }

    private void OpenDoors()
    {
        // Both doors slide by 90% of the left door's SizeDelta.X: 300 gives 270, and without a
        // left door the fallback gives 180.
        var slide = (GateImgLeft?.RectTransform.SizeDelta.X ?? 200f) * 0.9f;
        if (GateImgLeft is { } left)
        {
            var rect = left.RectTransform;
            // The explicit target is the door's image, which lets ResetDoors stop this tween with
            // Tween.Kill(door).
            Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rect.AnchoredPosition - new Vector2(slide, 0f), 0.6f)
                .SetEase(Ease.InOutCubic).SetTarget(left).SetLink(SceneObject);
            // The fade waits 0.2 seconds, so the door is seen sliding first and vanishes 0.2
            // seconds after the slide ends.
            Tween.To(() => left.Color, c => left.Color = c, left.Color with { A = 0f }, 0.6f).SetDelay(0.2f).SetTarget(left).SetLink(SceneObject);
        }
        if (GateImgRight is { } right)
        {
            var rect = right.RectTransform;
            Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rect.AnchoredPosition + new Vector2(slide, 0f), 0.6f)
                .SetEase(Ease.InOutCubic).SetTarget(right).SetLink(SceneObject);
            Tween.To(() => right.Color, c => right.Color = c, right.Color with { A = 0f }, 0.6f).SetDelay(0.2f).SetTarget(right).SetLink(SceneObject);
        }
        if (Lock is { } padlock)
        {
            // Ends the shake's scaling, which would compete with the shrink to zero below.
            padlock.KillTweens();
            padlock.TweenLocalMoveY(padlock.LocalPosition.Y + 160f, 0.5f).SetEase(Ease.OutCubic).SetLink(SceneObject);
            padlock.TweenScale(new Vector3(0f, 0f, 1f), 0.5f).SetEase(Ease.InBack).SetLink(SceneObject);
        }
    }

    /// <summary>Puts the doors and the lock back where the template placed them.</summary>
    private void ResetDoors()
    {
        // Recorded once only: on a later reset the doors may be slid apart and transparent, and
        // those values would become the resting state.
        if (!_restKnown)
        {
            _restKnown = true;
            _leftRest = GateImgLeft?.RectTransform.AnchoredPosition ?? Vector2.Zero;
            _rightRest = GateImgRight?.RectTransform.AnchoredPosition ?? Vector2.Zero;
            // The left door's colour is restored on both doors; without a left door that colour is
            // white.
            _doorColor = GateImgLeft?.Color ?? Color.White;
            _lockRest = Lock?.LocalPosition ?? Vector3.Zero;
        }
        foreach (var (door, rest) in new[] { (GateImgLeft, _leftRest), (GateImgRight, _rightRest) })
        {
            if (door is null)
            {
                continue;
            }
            // Killed before the values are written, or a slide or fade still running would move
            // the door away again.
            Tween.Kill(door);
            door.RectTransform.AnchoredPosition = rest;
            door.Color = _doorColor;
        }
        if (Lock is not null)
        {
            Lock.KillTweens();
            Lock.LocalRotation = Quaternion.Identity;
            Lock.LocalScale = Vector3.One;
            Lock.LocalPosition = _lockRest;
        }
    }
}
