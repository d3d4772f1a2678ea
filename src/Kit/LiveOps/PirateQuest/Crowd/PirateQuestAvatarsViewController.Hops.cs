using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestAvatarsViewController
{
    /// <summary>
    /// One hop after a level: on a win the player and the crowd hop to step <paramref name="streak"/>; on a loss the
    /// player falls at its own step while the crowd moves one stone on. A few rivals fall either way. Answers the step
    /// whose stone the caller sinks next and the step the crowd reached.
    /// </summary>
    public async Task<(int StepToSink, int StepReached)> MoveToNextStep(bool isSuccess, int streak, float timeScale, bool skipIntro,
        bool ensureVisible, Action? onFirstJump)
    {
        Animator.ClearDancers();
        var levelFail = IsLevelFail;
        var requested = Random.Next(1, 4);
        var (standing, fallCount) = Pool.PrepareCrowdForHop(requested, Math.Clamp(_lastPlacedStepIndex, 0, TotalLevels));
        if (!skipIntro && !levelFail)
        {
            await Wait(500, timeScale);
        }
        var current = Math.Clamp(streak - 1, 0, TotalLevels);
        if (ensureVisible)
        {
            EnsureCurrentStepVisible(isSuccess ? streak : current);
        }
        var jumps = new List<TweenHandle>();
        var crowdTarget = isSuccess ? streak : streak + 1;
        await PlayHopJumps(isSuccess, streak, crowdTarget, standing, fallCount, timeScale, levelFail, onFirstJump, jumps);
        current = Math.Clamp(crowdTarget - 1, 0, TotalLevels);
        var splash = await PlayHopFalls(isSuccess, current, standing, fallCount, timeScale, levelFail);
        await PirateQuestAvatarsAnimator.AwaitSequences(jumps);
        await splash;
        if (isSuccess)
        {
            _lastPlacedStepIndex = Math.Clamp(streak, 0, TotalLevels);
        }
        return (current, crowdTarget);
    }

    /// <summary>
    /// Replays the hops from <paramref name="from"/> to <paramref name="to"/> one stone after another, faster the more
    /// there are; the last hop's stone sinks with <paramref name="onLastSink"/> as its completion.
    /// </summary>
    public async Task CatchUpToStep(int from, int to, bool ensureVisible, Action<int>? onHop, Action? onLastSink, Action? onFirstJump,
        Action? onHopLanded)
    {
        if (to - from <= 0)
        {
            onLastSink?.Invoke();
            return;
        }
        var timeScale = CatchUpTimeScale(to - from);
        for (var next = from + 1; next <= to; next++)
        {
            if (!IsStillActive)
            {
                onLastSink?.Invoke();
                return;
            }
            if (ensureVisible)
            {
                EnsureCurrentStepVisible(next);
            }
            onHop?.Invoke(next);
            var last = next == to;
            var (sink, reached) = await MoveToNextStep(true, next, timeScale, true, ensureVisible, last ? onFirstJump : null);
            if (!IsStillActive)
            {
                onLastSink?.Invoke();
                return;
            }
            _lastPlacedStepIndex = reached;
            if (last)
            {
                onHopLanded?.Invoke();
                Steps.PlaySinkAnimationAt(sink, false, onLastSink);
            }
            else
            {
                Steps.PlaySinkAnimationAt(sink, false, null);
            }
        }
    }

    /// <summary>1 for one hop; up to jump / shortest jump for <c>MaxCatchUpHops</c> hops or more.</summary>
    public float CatchUpTimeScale(int hops)
    {
        var max = Config.MaxCatchUpHops;
        var u = max < 2 ? 0f : Math.Clamp((hops - 1) / (float)(max - 1), 0f, 1f);
        var h = Config.JumpDuration + u * (Config.CatchUpMinJumpDuration - Config.JumpDuration);
        return h > 0.05f ? MathF.Max(Config.JumpDuration, 0.05f) / h : 1f;
    }

    private bool IsStillActive => !SceneObject.IsDestroyed && SceneObject.ActiveInHierarchy;

    private static Task Wait(int milliseconds, float timeScale) =>
        PirateQuestFrameWait.Milliseconds(PirateQuestAvatarsAnimator.ScaleHopDelay(milliseconds, timeScale));

    private async Task PlayHopJumps(bool isSuccess, int streak, int crowdTarget, List<int> standing, int fallCount, float timeScale,
        bool levelFail, Action? onFirstJump, List<TweenHandle> jumps)
    {
        var attached = onFirstJump is not null && AttachProfilesToStep(streak);
        if (isSuccess)
        {
            jumps.Add(Jump(User, _userLocalOffset, UserInitial, streak, timeScale, attached));
            if (attached)
            {
                onFirstJump!.Invoke();
            }
        }
        await Wait(levelFail ? 100 : 400, timeScale);
        for (var k = fallCount; k < standing.Count; k++)
        {
            var i = standing[k];
            jumps.Add(Jump(Avatars[i], _localOffsets[i], InitialAvatarPos(i), crowdTarget, timeScale, attached));
            Animator.AddDancer(Avatars[i]);
            if (k < standing.Count - 1)
            {
                await Wait(levelFail ? 30 : 60, timeScale);
            }
        }
    }

    private System.Numerics.Vector3 UserInitial => InitialUserPos;

    private Sequence Jump(PirateQuestUserAvatar avatar, System.Numerics.Vector3 offset, System.Numerics.Vector3 initial, int step, float timeScale,
        bool inLocalSpace)
    {
        var sequence = Animator.PlayJump(avatar.Transform, avatar.ProfileTransform ?? avatar.Transform, FormationPosition(offset, initial, step),
            Steps.GetStepDirection(step), Config.JumpDuration, timeScale, AnimConfigs.JumpPower, inLocalSpace);
        Animator.TrackMotion(sequence);
        return sequence;
    }

    /// <summary>The falls of the hop; the answer is a wait that ends one splash after the first fall starts.</summary>
    private async Task<Task> PlayHopFalls(bool isSuccess, int current, List<int> standing, int fallCount, float timeScale, bool levelFail)
    {
        await Wait(levelFail ? 100 : 300, timeScale);
        var splashDelay = PirateQuestAvatarsAnimator.ScaleHopDelay((int)Math.Round(Config.JumpDuration * 1000.0, MidpointRounding.ToEven), timeScale);
        Task? splash = null;
        if (!isSuccess)
        {
            Animator.PlayFallAnimation(User, Steps.GetStepFallPoint(current), null);
            splash = PirateQuestFrameWait.Milliseconds(splashDelay);
        }
        for (var k = 0; k < fallCount; k++)
        {
            if (k > 0 || splash is not null)
            {
                await Wait(50, timeScale);
            }
            var i = standing[k];
            Pool.MarkDrowning(i);
            Animator.PlayFallAnimation(Avatars[i], Steps.GetStepFallPoint(current), () => Pool.CompleteDrown(i));
            splash ??= PirateQuestFrameWait.Milliseconds(splashDelay);
        }
        return splash ?? Task.CompletedTask;
    }

    /// <summary>Rides the crowd along with the stone of <paramref name="step"/>, drawn over the stones; false without a stone.</summary>
    private bool AttachProfilesToStep(int step)
    {
        if (Steps.GetStepView(Steps.ToLevelIndex(step)) is not { } stone || stone.Transform.Parent is not { } stonesParent)
        {
            return false;
        }
        _profileRestParent = Container.Parent;
        Container.SetParent(stonesParent, worldPositionStays: true);
        Steps.PinInFront(Container.SceneObject);
        _profilesFollowStep = true;
        return true;
    }
}
