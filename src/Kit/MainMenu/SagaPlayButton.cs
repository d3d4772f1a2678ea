/*
 * Turns a level's difficulty, state and colour into the button's look, and moves its texts between
 * two poses: a large level number alone, and the label over a small number. Show sets the look
 * without posing the texts; ForceUpdate also snaps them to the pose that fits the state. For the
 * animated route, RepositionTexts sets the large pose and AnimateLevelText rolls it back to rest;
 * ScaleDownDifficulty then readies the badge that AnimateDifficulty pops. Parts are nullable, and
 * steps for an unset part are skipped.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Level;
using QVKit.Localization;
using QVKit.UICommon;

namespace QVKit.MainMenu;

/// <summary>
/// The saga play button: the big Play or Replay label over the level line, green for the next level and orange for a
/// replay that still owes stars, the Completed mark for a level already done. After a won level it shows the finished
/// level large and then rolls back to rest with a bop; a Hard or Super Hard badge pops once the text settles.
/// </summary>
public sealed class SagaPlayButton : BasePlayButton
{
    /// <summary>
    /// The latest text roll, kept so that a new roll or a return to the large pose can stop it.
    /// </summary>
    private Sequence? _playButtonSeq;
    /// <summary>
    /// Kept apart from the text roll, so starting a badge pop does not stop the texts.
    /// </summary>
    private Sequence? _difficultySeq;
    private bool _isReplay;

    public SceneObject? CompletedObj { get; set; }

    public Label? DifficultyText { get; set; }

    /// <summary>The big label: the play or the replay word.</summary>
    public Transform? ButtonText { get; set; }

    public AdaptiveText? PlayAdaptiveTxt { get; set; }

    public SceneObject? SubTextObj { get; set; }

    public SceneObject? Glow { get; set; }

    /// <summary>The level-number line.</summary>
    public Transform? SubTextChild { get; set; }

    public BaseButton? BaseButton { get; set; }

    public ButtonPressed? ButtonPressed { get; set; }

    /// <summary>
    /// Read when a pose is set or a sequence is built, so changed numbers apply from the next call
    /// and not to a running roll.
    /// </summary>
    public SagaPlayButtonConfigs ViewConfigs { get; set; } = new();

    public BaseButtonConfigs? ButtonConfigs { get; set; }

    public bool IsReplay => _isReplay;

    public SagaPlayButtonState State { get; private set; }

    public UIColor Color { get; private set; }

    public void Show(LevelDifficultyType difficulty, SagaPlayButtonState state, UIColor color)
    {
        State = state;
        Color = color;
        var completed = state == SagaPlayButtonState.Completed;
        CompletedObj?.SetActive(completed);
        Show(difficulty);
        // Must follow the difficulty call: whatever that call did to the badges, a completed level
        // ends up with neither.
        if (completed)
        {
            HardObj?.SetActive(false);
            SuperHardObj?.SetActive(false);
        }
        Glow?.SetActive(!completed);
        _isReplay = state == SagaPlayButtonState.Replay;
        BaseButton?.SetColor(color);
        if (DifficultyText is not null && ButtonConfigs is not null)
        {
            DifficultyText.Color = ButtonConfigs[color].SubTextColor;
        }
        // Completed also takes the Play word here; its large-number pose hides the label.
        PlayAdaptiveTxt?.SetKey(_isReplay ? LocalizedTextKeys.Common_Replay : LocalizedTextKeys.Common_Play);
    }

    /// <summary>
    /// Completed keeps the large number (scale 1.9 at y 6 by default) with the label hidden and the
    /// button idle. The other states go straight to the resting pose and start the call-to-action
    /// animation.
    /// </summary>
    public void ForceUpdate(LevelDifficultyType difficulty, SagaPlayButtonState state, UIColor color)
    {
        Show(difficulty, state, color);
        if (state == SagaPlayButtonState.Completed)
        {
            ButtonPressed?.PlayIdleAnimation();
            RepositionTexts();
        }
        else
        {
            SnapLevelText();
            ButtonPressed?.PlayCTAAnimation();
        }
    }

    /// <summary>From the large-number pose back to rest: the number shrinks into its line, the label bops in.</summary>
    public void AnimateLevelText(Action? onStart, Action? onComplete)
    {
        _playButtonSeq?.Kill();
        var c = ViewConfigs;
        var sequence = Tween.Sequence().SetLink(SceneObject);
        // The replay flag is read when this step runs, not when the sequence is built, so a Show
        // in between counts.
        sequence.AppendCallback(() =>
        {
            onStart?.Invoke();
            if (!_isReplay)
            {
                ButtonPressed?.PlayDefaultAnimation();
            }
        });
        // With the default timings and both texts set, onComplete comes after 0.35 + 0.35 + 0.12 +
        // 0.12 = 0.94 s. Without a level line the shrink step drops out.
        sequence.AppendInterval(c.PreAnimationDelay);
        if (SubTextChild is { } line)
        {
            sequence.Append(line.TweenScale(c.SubTextMinScale, c.SubTextScaleDownDuration).SetEase(Ease.Linear));
            // Joined, so the line drops from 6 to -44 while it shrinks from 1.9 to 1; both must
            // share one duration to land together.
            sequence.Join(line.TweenLocalMoveY(c.SubTextYDefaultPosition, c.SubTextScaleDownDuration).SetEase(c.SubTextScaleDownEase));
        }
        // The label stays hidden until the number has shrunk, as the large number takes its space.
        sequence.AppendCallback(() => ButtonText?.SceneObject.SetActive(true));
        if (ButtonText is { } label)
        {
            sequence.Append(label.TweenScale(c.MaxBopScale, c.BopDuration).SetEase(c.BopEase));
            sequence.Append(label.TweenScale(c.DefaultBopScale, c.BopDuration).SetEase(c.BopEase));
        }
        sequence.AppendCallback(() => onComplete?.Invoke());
        _playButtonSeq = sequence;
    }

    /// <summary>The large-number pose shown right after a won level.</summary>
    public void RepositionTexts()
    {
        // A roll still running would pull the texts out of the pose set below.
        _playButtonSeq?.Kill();
        var c = ViewConfigs;
        ButtonText?.SceneObject.SetActive(false);
        if (SubTextChild is { } line)
        {
            line.KillTweens();
            line.LocalPosition = new Vector3(0f, c.SubTextYAnimationPosition, 0f);
            line.LocalScale = new Vector3(c.SubTextMaxScale);
        }
        if (ButtonText is { } label)
        {
            label.LocalScale = new Vector3(c.DefaultBopScale);
        }
        // Brings back full size in case a badge was left scaled down; whether it is active is not
        // touched.
        SetBadgeScale(HardObj, c.DifficultyBGMinScale);
        SetBadgeScale(SuperHardObj, c.DifficultyBGMinScale);
    }

    /// <summary>The resting pose: the label over a small level line.</summary>
    public void SnapLevelText()
    {
        var c = ViewConfigs;
        if (SubTextChild is { } line)
        {
            line.KillTweens();
            line.LocalScale = new Vector3(c.SubTextMinScale);
            // Only the height changes here, whereas the large pose also sets x and z to 0.
            line.LocalPosition = line.LocalPosition with { Y = c.SubTextYDefaultPosition };
        }
        if (ButtonText is { } label)
        {
            label.LocalScale = new Vector3(c.DefaultBopScale);
            label.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Prepares the pop: the badge is hidden at the start scale, 0 by default. Does nothing for
    /// Normal or when the badge is not set.
    /// </summary>
    public void ScaleDownDifficulty(LevelDifficultyType difficulty)
    {
        if (Badge(difficulty) is not { } badge)
        {
            return;
        }
        badge.Transform.LocalScale = new Vector3(ViewConfigs.DifficultyStartScale);
        badge.SetActive(false);
    }

    /// <summary>
    /// Grows the badge from its present scale, so ScaleDownDifficulty should come first: 0 to 1.25
    /// to 1, 0.18 s each way. Without it the pop starts from the resting scale of 1.
    /// </summary>
    public void AnimateDifficulty(LevelDifficultyType difficulty)
    {
        if (Badge(difficulty) is not { } badge)
        {
            return;
        }
        _difficultySeq?.Kill();
        var c = ViewConfigs;
        badge.SetActive(true);
        _difficultySeq = Tween.Sequence().SetLink(SceneObject)
            .Append(badge.Transform.TweenScale(c.DifficultyBGMaxScale, c.DifficultyBopDuration).SetEase(c.DifficultyBopEase))
            .Append(badge.Transform.TweenScale(c.DifficultyBGMinScale, c.DifficultyBopDuration).SetEase(c.DifficultyBopEase));
    }

    /// <summary>
    /// Any value besides Normal and Hard gets the Super Hard badge, so a new difficulty needs its
    /// own arm here.
    /// </summary>
    private SceneObject? Badge(LevelDifficultyType difficulty) => difficulty switch
    {
        LevelDifficultyType.Normal => null,
        LevelDifficultyType.Hard => HardObj,
        _ => SuperHardObj,
    };

    private static void SetBadgeScale(SceneObject? badge, float scale)
    {
        if (badge is not null)
        {
            badge.Transform.LocalScale = new Vector3(scale);
        }
    }
}
