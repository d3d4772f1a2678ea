/*
 * Plays the follow animation of a card as one tween sequence, with at most one tracked sequence
 * per network, so cards of different networks can animate side by side. Play notes the card's
 * resting pose, builds the stages and stores the sequence; its closing callback puts the pose
 * back, drops the entry and reports completion. An entry in the shared dictionary is what entitles
 * a sequence to report, so code that cuts one short removes the entry before killing it.
 */
using System.Numerics;
using Engine.Tweening;

namespace QVKit.Community.UI;

/// <summary>
/// Turns a card into its followed state: the follow face fades while icon and name glide to their followed places,
/// the followed face fades in, and a tick slams down, rebounds and settles while the card dips and bumps.
/// </summary>
public sealed class CommunityFollowAnimationController(CommunityViewAnimationConfigs configs)
{
    private readonly CommunityViewAnimationConfigs _configs = configs ?? throw new ArgumentNullException(nameof(configs));
    private readonly Dictionary<SocialType, Sequence> _sequences = [];

    public bool IsPlaying => _sequences.Count > 0;

    public bool IsPlayingFor(SocialType type) => _sequences.ContainsKey(type);

    public void Play(CommunityViewSocialButtonData card, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(card);
        var type = card.ButtonData.SocialType;
        // The entry goes before the kill, so a closing callback run by that kill finds nothing and
        // the replaced onComplete stays silent. This must also precede the pose reads below, or a
        // half-moved icon would be taken as the resting pose.
        if (_sequences.Remove(type, out var running))
        {
            running.Kill(complete: true);
        }
        var c = _configs;
        var icon = card.ActiveIcon;
        var text = card.ActiveText;
        var followed = card.FollowedState.Transform;
        var tick = card.TickIcon.Transform;
        var (iconPos, iconScale) = (icon.LocalPosition, icon.LocalScale);
        var (textPos, textScale) = (text.LocalPosition, text.LocalScale);
        // The dip and bump multiply this scale and the last stage returns to it, whereas the
        // tick's scales are absolute and end at 1.
        var followedScale = followed.LocalScale;

        card.ActiveState.SceneObject.SetActive(true);
        card.ActiveContent.SceneObject.SetActive(true);
        card.FollowedState.SceneObject.SetActive(true);
        // Active but transparent, so the followed face and the tick stay unseen until their own
        // stages fade them in.
        card.FollowedState.Alpha = 0f;
        card.TickIcon.SceneObject.SetActive(true);
        card.TickIcon.Alpha = 0f;
        tick.LocalScale = new Vector3(c.TickStartScale);
        tick.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, c.TickStartAngle * MathF.PI / 180f);

        var sequence = Tween.Sequence().SetLink(card.ActiveState.SceneObject);
        // Append opens a stage and Join runs beside it. The end points are read here, once, as
        // local positions, so they must share a parent space with the icon and text.
        sequence.Append(Tween.To(() => card.ActiveState.Alpha, a => card.ActiveState.Alpha = a, 0f, c.BackgroundFadeDuration).SetEase(c.BackgroundFadeEase))
            .Join(icon.TweenLocalMove(card.IconEndPoint.LocalPosition, c.MoveDuration).SetEase(c.MoveEase))
            .Join(icon.TweenScale(iconScale * c.IconEndScale, c.MoveDuration).SetEase(c.MoveEase))
            .Join(text.TweenLocalMove(card.TextEndPoint.LocalPosition, c.MoveDuration).SetEase(c.MoveEase))
            .Join(text.TweenScale(textScale * c.TextEndScale, c.MoveDuration).SetEase(c.MoveEase))
            .Append(Tween.To(() => card.FollowedState.Alpha, a => card.FollowedState.Alpha = a, 1f, c.CrossFadeDuration).SetEase(c.FollowedFadeEase))
            .Join(Tween.To(() => card.ActiveContent.Alpha, a => card.ActiveContent.Alpha = a, 0f, c.CrossFadeDuration).SetEase(c.ActiveFadeEase))
            .Append(tick.TweenScale(c.TickSlamScale, c.TickSlamDuration).SetEase(c.TickSlamEase))
            .Join(tick.TweenRotate(Vector3.Zero, c.TickSlamDuration).SetEase(c.TickSlamEase))
            .Join(Tween.To(() => card.TickIcon.Alpha, a => card.TickIcon.Alpha = a, 1f, c.TickFadeDuration).SetEase(c.TickFadeEase))
            .Join(followed.TweenScale(followedScale * c.FollowedDipScale, c.TickSlamDuration).SetEase(c.TickSlamEase))
            .Append(tick.TweenScale(c.TickReboundScale, c.TickReboundDuration).SetEase(c.TickReboundEase))
            .Join(followed.TweenScale(followedScale * c.FollowedBumpScale, c.TickReboundDuration).SetEase(c.TickReboundEase))
            .Append(tick.TweenScale(1f, c.TickSettleDuration).SetEase(c.TickSettleEase))
            .Join(followed.TweenScale(followedScale, c.TickSettleDuration).SetEase(c.TickSettleEase))
            .AppendCallback(() =>
            {
                // The follow face is hidden before its alpha and pose are restored, so the reset
                // is not seen and a later Play starts from the resting pose.
                card.ActiveState.SceneObject.SetActive(false);
                card.ActiveContent.SceneObject.SetActive(false);
                card.ActiveState.Alpha = 1f;
                card.ActiveContent.Alpha = 1f;
                (icon.LocalPosition, icon.LocalScale) = (iconPos, iconScale);
                (text.LocalPosition, text.LocalScale) = (textPos, textScale);
                // Only the sequence still on record may report; a replaced one must not remove its
                // successor's entry.
                if (_sequences.TryGetValue(type, out var current) && ReferenceEquals(current, sequence))
                {
                    // Removed before the callback runs, so onComplete sees this network as idle
                    // and may call Play again.
                    _sequences.Remove(type);
                    onComplete?.Invoke();
                }
            });
        _sequences[type] = sequence;
    }

    /// <summary>Ends every running animation in its end state, without their callbacks.</summary>
    public void CompleteAll()
    {
        // Copied because Values is a live view that Clear would empty; clearing before the kills
        // is what keeps each onComplete from running.
        var running = _sequences.Values.ToList();
        _sequences.Clear();
        foreach (var sequence in running)
        {
            sequence.Kill(complete: true);
        }
    }
}
