using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.LiveOps.Buttons;

/// <summary>
/// The main menu's live-event buttons: one per event of the manager, in the left or right column; shown and hidden
/// with the menu; a looping attention sequence over the buttons with something to show; and, after a won level, each
/// event's collection animation one after the other. Delays run on real time. Main thread.
/// </summary>
public sealed class LiveOpsButtonsController : Component
{
    private readonly List<BaseLiveOpsButton> _liveOpsButtons = [];
    private Transform? _leftContainer;
    private Transform? _rightContainer;
    private Sequence? _notificationSequence;
    private DelayedCall? _postCollectionSequence;

    public LiveOpsButtonsControllerViewConfigs ViewConfigs { get; set; } = new();

    public IReadOnlyList<BaseLiveOpsButton> Buttons => _liveOpsButtons;

    /// <summary>Whether the attention loop runs.</summary>
    public bool IsLooping => _notificationSequence is { IsActive: true };

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>One button per event from its settings' template, in the manager's order.</summary>
    public void Initialize(Transform rightContainer, Transform leftContainer)
    {
        _rightContainer = rightContainer;
        _leftContainer = leftContainer;
        foreach (var button in _liveOpsButtons)
        {
            if (!button.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(button.SceneObject);
            }
        }
        _liveOpsButtons.Clear();
        var templates = Runtime.Current.Resources.Templates;
        foreach (var liveOps in ((LiveOpsSystem)Registry.LiveOpsSystem).LiveOpsSystems)
        {
            var name = liveOps.LiveOpsConfigs.LiveOpsMainMenuButton;
            if (name.Length == 0)
            {
                continue;
            }
            if (templates.Get(name) is not { } template)
            {
                Log.Warning($"[LiveOps] {liveOps.LiveOpsType}: no button template \"{name}\" is registered; the event has no button.");
                continue;
            }
            var built = SceneObject.Instantiate(template, rightContainer);
            if (built.GetComponent<BaseLiveOpsButton>() is not { } button)
            {
                Log.Warning($"[LiveOps] {liveOps.LiveOpsType}: the template \"{name}\" builds no live-event button.");
                SceneObject.Destroy(built);
                continue;
            }
            button.LiveOpsSystem = liveOps;
            if (button.MainMenuDirection == ButtonDirectionEnums.Left)
            {
                built.Transform.SetParent(leftContainer, false);
            }
            button.Initialize();
            _liveOpsButtons.Add(button);
        }
    }

    /// <summary>Locked buttons go to the front of their column; each shows; the attention loop restarts.</summary>
    public void Show(LoadHomeContextType context)
    {
        foreach (var button in _liveOpsButtons)
        {
            if (!button.IsUnlocked)
            {
                button.SceneObject.Transform.SetAsFirstSibling();
            }
            button.Show(context);
        }
        SequenceNotificationsAndButtons();
    }

    public void Hide()
    {
        _postCollectionSequence?.Kill();
        _postCollectionSequence = null;
        StopLoop();
        foreach (var button in _liveOpsButtons)
        {
            button.Hide();
        }
    }

    /// <summary>
    /// Each animating button's collection, <see cref="LiveOpsButtonsControllerViewConfigs.DelayPerBtnAnimations"/> apart;
    /// the attention loop restarts after the last one plus <see cref="LiveOpsButtonsControllerViewConfigs.PostCollectionSequenceDelay"/>.
    /// The popup queue goes on at once.
    /// </summary>
    public void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        var delay = 0f;
        var scheduled = 0;
        foreach (var button in _liveOpsButtons)
        {
            if (button is not BaseLiveOpsAnimationButton animated || !animated.CanPlayAnimation)
            {
                continue;
            }
            Tween.DelayedCall(delay, () => animated.PlayButtonCollectionAnimation(context), ignoreTimeScale: true).SetLink(animated.SceneObject);
            delay += ViewConfigs.DelayPerBtnAnimations;
            scheduled++;
        }
        if (scheduled > 0)
        {
            _postCollectionSequence?.Kill();
            _postCollectionSequence = Tween.DelayedCall(delay + ViewConfigs.PostCollectionSequenceDelay, SequenceNotificationsAndButtons,
                ignoreTimeScale: true).SetLink(SceneObject);
        }
        MainMenu.MainMenuButtonsController.ContinueQueue();
    }

    /// <summary>The looping attention sequence: top to bottom, left to right, one intro after another.</summary>
    public void SequenceNotificationsAndButtons()
    {
        StopLoop();
        var playing = _liveOpsButtons.Where(static b => b.CanPlaySequentialIntro()).ToList();
        if (playing.Count == 0)
        {
            return;
        }
        playing.Sort(static (a, b) =>
        {
            var (pa, pb) = (a.SceneObject.Transform.Position, b.SceneObject.Transform.Position);
            var byHeight = pb.Y.CompareTo(pa.Y);
            return byHeight != 0 ? byHeight : pa.X.CompareTo(pb.X);
        });
        var sequence = Tween.Sequence();
        for (var i = 0; i < playing.Count; i++)
        {
            var button = playing[i];
            button.StopSequentialIntro();
            sequence.AppendCallback(button.PlaySequentialIntro);
            sequence.AppendInterval(i < playing.Count - 1 ? ViewConfigs.DelayPerNotificationBadge : ViewConfigs.LoopResetDelay);
        }
        _notificationSequence = sequence.SetLoops(-1).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
    }

    private void StopLoop()
    {
        _notificationSequence?.Kill();
        _notificationSequence = null;
    }
}
