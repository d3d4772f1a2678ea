using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Profile;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The player's avatar and the crowd of rivals on the quest map: where they stand, the hop after a won or lost level
/// with its falls, the catch-up over several stones, and riding along with a moving stone. The crowd's size follows
/// the step and fixed settings, not the simulated participants.
/// </summary>
public sealed partial class PirateQuestAvatarsViewController : Component
{
    private int _lastPlacedStepIndex;
    private Vector3 _userLocalOffset;
    // The start formation in the container's own space: the map scrolls and the container rescales after it is read.
    private Vector3 _initialUserLocal;
    private Vector3 _defaultProfileContainerLocalPos;
    private Vector3[] _localOffsets = [];
    private Vector3[] _initialAvatarLocal = [];
    private PirateQuestViewsData? _ppArgs;
    private PirateQuestAvatarsAnimator? _animator;
    private PirateQuestAvatarsPool? _avatarsPool;
    private Transform? _profileRestParent;
    private bool _profilesFollowStep;
    private IProfileSystem? _profiles;

    /// <summary>The crowd's container: every avatar is laid out relative to it.</summary>
    public Transform? ProfileContainer { get; set; }

    public PirateQuestUserAvatar? UserAvatar { get; set; }

    /// <summary>The crowd's widgets; their count is the crowd size.</summary>
    public List<PirateQuestUserAvatar> Avatars { get; } = [];

    public PirateQuestStepsViewController? StepsView { get; set; }

    public PirateQuestAvatarControllerConfig Config { get; set; } = new();

    public PirateQuestAvatarAnimConfig AnimConfigs { get; set; } = new();

    /// <summary>The draws of the hop: fall counts, dance picks, whale boarders. Tests set their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IProfileSystem Profiles
    {
        get => _profiles ??= Configs.SystemConfigs.IProfileSystem;
        set => _profiles = value;
    }

    public float JumpDuration => Config.JumpDuration;

    public float UserProfileOffset => Config.UserProfilesScaleOffset;

    public int LastPlacedStepIndex => _lastPlacedStepIndex;

    public bool ProfilesFollowStep => _profilesFollowStep;

    public PirateQuestAvatarsAnimator Animator => _animator ?? throw new InvalidOperationException("The crowd is not initialised.");

    public PirateQuestAvatarsPool Pool => _avatarsPool ?? throw new InvalidOperationException("The crowd is not initialised.");

    private PirateQuestStepsViewController Steps => StepsView ?? throw new InvalidOperationException("The crowd has no steps view.");

    private Transform Container => ProfileContainer ?? throw new InvalidOperationException("The crowd has no container.");

    private PirateQuestUserAvatar User => UserAvatar ?? throw new InvalidOperationException("The crowd has no player avatar.");

    private int TotalLevels => Steps.StepCount;

    private bool IsLevelFail => _ppArgs?.PopupState == PirateQuestViewStates.LevelFail;

    public void Initialize(PirateQuestViewsData viewData)
    {
        User.Profiles = Profiles;
        User.Config = Config;
        User.Initialize();
        _localOffsets = new Vector3[Avatars.Count];
        _initialAvatarLocal = new Vector3[Avatars.Count];
        _defaultProfileContainerLocalPos = Container.LocalPosition;
        _ppArgs = viewData;
        _animator = new PirateQuestAvatarsAnimator(AnimConfigs, Config.JumpDuration, Random);
        foreach (var avatar in Avatars)
        {
            avatar.Profiles = Profiles;
            avatar.Config = Config;
            avatar.Initialize();
        }
        _avatarsPool = new PirateQuestAvatarsPool(Avatars, Config, (i, step) => Avatars[i].Transform.Position = FormationPosition(_localOffsets[i], InitialAvatarPos(i), step),
            () => Math.Clamp(_lastPlacedStepIndex, 0, TotalLevels), () => Profiles, () => Random);
        RefreshParticipantsScale();
        SetParticipantsInitialPos();
    }

    public void SetViewData(PirateQuestViewsData viewData) => _ppArgs = viewData;

    /// <summary>The crowd is sized to the stones: the stone scale times the crowd's offset, lowered to match.</summary>
    public void RefreshParticipantsScale()
    {
        var stone = Steps.StepScale;
        Container.LocalScale = stone * Config.UserProfilesScaleOffset;
        var lower = (1f - stone.Y * Config.UserProfilesScaleOffset) * Config.ProfileStartingYOffset;
        Container.LocalPosition = _defaultProfileContainerLocalPos - new Vector3(0f, lower, 0f);
    }

    /// <summary>The world point of step <paramref name="step"/>: the player's authored place at the start, else the stone's.</summary>
    public Vector3 GetStepWorldPosition(int step) => step <= 0 ? InitialUserPos : Steps.GetStepWorldPosition(step);

    public void EnsureCurrentStepVisible(int step) => Steps.EnsureStepVisible(Steps.ToLevelIndex(step));

    public void SetParticipantsPosition(int streak) => PlaceParticipantsAt(streak, !IsLevelFail, true);

    /// <summary>Stops every motion and stands the player and the crowd on <paramref name="step"/>, with or without the greeting.</summary>
    public void PlaceParticipantsAt(int step, bool playWave, bool focusStep)
    {
        StopAvatarsAnimation();
        Steps.SetActiveSteps(step);
        step = Math.Clamp(step, 0, TotalLevels);
        _lastPlacedStepIndex = step;
        if (focusStep)
        {
            Steps.FocusStep(Steps.ToLevelIndex(step));
        }
        User.Transform.Position = FormationPosition(_userLocalOffset, InitialUserPos, step);
        for (var i = 0; i < Avatars.Count; i++)
        {
            Avatars[i].Transform.Position = FormationPosition(_localOffsets[i], InitialAvatarPos(i), step);
        }
        Pool.ApplyAvatarVisibility(step);
        if (playWave)
        {
            Animator.PlayWaveAnimation(Avatars, Pool.IsOnTile, Profiles, User);
        }
        else
        {
            Pool.ForceUpdateStickers(User);
        }
    }

    /// <summary>Detaches the crowd from any stone, kills the motions and stands everyone still.</summary>
    public void StopAvatarsAnimation()
    {
        DetachProfilesFromStep();
        Animator.KillMotion();
        User.ResetPositions();
        foreach (var avatar in Avatars)
        {
            avatar.ResetPositions();
        }
        Pool.ClearInFlightDrowning();
    }

    public void StopWaveAnimation() => Animator.KillWave();

    public void StopDanceAnimation(bool canReset) => Animator.StopDance(canReset);

    /// <summary>At the end of the quest those who hopped along dance, the player too after a win.</summary>
    public void PlayDanceAnimation(int streak, bool isSuccess)
    {
        if (streak >= TotalLevels)
        {
            Animator.PlayDance(isSuccess, User);
        }
    }

    /// <summary>The hop's falls still in flight end at once, their rivals in the water and hidden.</summary>
    public void FinishFalls() => Animator.FinishFalls();

    public void DanceAnimationWithDelay(bool insertPlayer, float restDelay) => Animator.PlayDanceWithDelay(insertPlayer, User, restDelay);

    /// <summary>The player's avatar is drawn on top again, the crowd is shown and nobody is mid-fall.</summary>
    public void Reset()
    {
        User.Transform.SetAsLastSibling();
        Container.SceneObject.SetActive(true);
        Pool.ClearInFlightDrowning();
    }

    public Sequence JumpAnimation(Transform transform, Transform profileTransform, Vector3 dropPosition, PirateQuestDirection direction,
        float duration, float timeScale, float jumpPower, bool inLocalSpace) =>
        Animator.PlayJump(transform, profileTransform, dropPosition, direction, duration, timeScale, jumpPower, inLocalSpace);

    /// <summary>The checkpoint panel's return: the crowd scales back to its map size, then <paramref name="done"/> runs.</summary>
    public void OnStayClicked(Vector3 targetScale, float duration, Ease easing, Action? done)
    {
        Container.KillTweens();
        Container.TweenScale(targetScale, duration).SetEase(easing).OnComplete(done);
    }

    public List<PirateQuestUserAvatar> PickWhaleBoarders(int count, bool includePlayer) =>
        Pool.PickWhaleBoarders(count, includePlayer, User, Math.Clamp(_lastPlacedStepIndex, 0, TotalLevels));

    public void FinishWhaleBoarding(IEnumerable<PirateQuestUserAvatar> leavers) => Pool.FinishWhaleBoarding(leavers, Container, User);

    /// <summary>Back under its own parent, no longer drawn with the stones.</summary>
    public void DetachProfilesFromStep()
    {
        if (_profileRestParent is { } parent && Container.Parent != parent)
        {
            Container.SetParent(parent, worldPositionStays: true);
        }
        if (_profilesFollowStep)
        {
            Steps.PinInFront(null);
        }
        _profilesFollowStep = false;
    }

    private void SetParticipantsInitialPos()
    {
        var container = Container;
        var lift = new Vector3(0f, Config.UserProfilesYOffset, 0f);
        _initialUserLocal = container.InverseTransformPoint(User.Transform.Position);
        _userLocalOffset = _initialUserLocal + lift;
        for (var i = 0; i < Avatars.Count; i++)
        {
            _initialAvatarLocal[i] = container.InverseTransformPoint(Avatars[i].Transform.Position);
            _localOffsets[i] = _initialAvatarLocal[i] + lift;
        }
    }

    private Vector3 InitialUserPos => Container.TransformPoint(_initialUserLocal);

    private Vector3 InitialAvatarPos(int index) => Container.TransformPoint(_initialAvatarLocal[index]);

    /// <summary>The stone's point plus the offset in the container's (scaled) space; the authored place at the start.</summary>
    private Vector3 FormationPosition(Vector3 localOffset, Vector3 initial, int step)
    {
        if (step <= 0)
        {
            return initial;
        }
        var container = Container;
        return Steps.GetStepWorldPosition(step) + (container.TransformPoint(localOffset) - container.Position);
    }
}
