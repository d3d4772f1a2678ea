using Engine.Animation;

namespace QVKit.Boosters.Effects;

/// <summary>
/// The booster models' clips as animator timelines: the impact raises "AboutToComplete", the end "Complete", which
/// the model's <see cref="AnimationEvents"/> hands to its production object.
/// </summary>
public static class BoosterClips
{
    public const string AboutToComplete = "AboutToComplete";
    public const string Complete = "Complete";
    public const string Play = "Play";
    public const string End = "End";
}

/// <summary>Forwards a model's clip keyframes to one handler.</summary>
public sealed class AnimationEvents : Engine.Component
{
    private IAnimationEventHandler? _handler;

    public void Initialize(IAnimationEventHandler handler) => _handler = handler;

    /// <summary>The events of <paramref name="model"/>'s clips, handed to <paramref name="handler"/>.</summary>
    public static AnimationEvents On(Engine.SceneObject model, StateAnimator animator, IAnimationEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(model);
        var events = model.AddComponent<AnimationEvents>();
        events.Attach(animator);
        events.Initialize(handler);
        return events;
    }

    /// <summary>Listens to the model's animator.</summary>
    public void Attach(StateAnimator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.EventRaised += name =>
        {
            if (name == BoosterClips.AboutToComplete)
            {
                OnAnimationAboutToComplete();
            }
            else if (name == BoosterClips.Complete)
            {
                OnAnimationComplete();
            }
        };
    }

    public void OnAnimationAboutToComplete() => _handler?.OnAnimationAboutToComplete();

    public void OnAnimationComplete() => _handler?.OnAnimationComplete();
}
