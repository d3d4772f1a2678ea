using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Powerups;
using QVKit.Utils;

namespace QVKit.Streak;

/// <summary>
/// The streak plane: shows the held tier's plane with that tier's power-ups hanging under it, crosses the screen from
/// bottom to top on its "BottomToTop" timeline, lets the power-ups go at the timeline's drop moment and hands the
/// level start on at its end. Main thread.
/// </summary>
public sealed class StreakCarrier : Component
{
    public const string CarrierTrigger = "BottomToTop";
    public const string DropEvent = nameof(DropPowerups);
    public const string CompleteEvent = nameof(DropPowerupsComplete);

    /// <summary>Seconds after a flight starts by which the plane is grounded whatever happened.</summary>
    public const float OffDelay = 8f;

    private static readonly string _carrierKey = CarrierTrigger;

    private SceneObject? _streakObj;
    private Transform? _streakTransform;
    private StateAnimator? _animator;
    private SceneObject? _plane1;
    private SceneObject? _plane2;
    private SceneObject? _plane3;
    private Transform[] _propeller = [];
    private Sequence? _streakOffSequence;
    private Sequence? _propellerSequence;
    private Action? _callBack;
    private IStreakCarrier? _streakCarrierHandler;
    private Vector3 _from;
    private Vector3 _to;
    private float _sway;

    /// <summary>The drop slots: each child holds one power-up's object during the flight.</summary>
    public Transform? StreakObjectsContainer { get; private set; }

    /// <summary>Spare anchor points of the template; nothing reads them.</summary>
    public IReadOnlyList<Transform> SpawnPoints { get; private set; } = [];

    public StateAnimator? Animator => _animator;

    /// <summary>Whether the plane group shows (from the trigger to the reset).</summary>
    public bool IsFlying => _streakObj?.ActiveSelf == true;

    /// <summary>Where the dropped power-ups start their jump.</summary>
    public Vector3 DropPoint => StreakObjectsContainer?.Position ?? Transform.Position;

    public IReadOnlyList<SceneObject?> Planes => [_plane1, _plane2, _plane3];

    /// <summary>Called once by the model that builds the template.</summary>
    internal void Bind(SceneObject streakObj, StateAnimator animator, SceneObject[] planes, Transform[] propellers, Transform container, Transform[] spawnPoints)
    {
        _streakObj = streakObj;
        _streakTransform = streakObj.Transform;
        _animator = animator;
        (_plane1, _plane2, _plane3) = (planes[0], planes[1], planes[2]);
        _propeller = propellers;
        StreakObjectsContainer = container;
        SpawnPoints = spawnPoints;
        animator.EventRaised += OnAnimationEvent;
    }

    /// <summary>Shows the tier's plane, refills the slots with the tier's power-ups, and keeps the group hidden until the flight.</summary>
    public void UpdateState(IStreakCarrier handler, PowerupsData tier)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(tier);
        var index = handler.StreakTierIndex;
        _plane1?.SetActive(index == 0);
        _plane2?.SetActive(index == 1);
        _plane3?.SetActive(index == 2);
        StreakObjectsContainer?.SceneObject.SetActive(index is >= 0 and <= 2);
        if (StreakObjectsContainer is { } container)
        {
            var slots = Slots(container);
            for (var i = 0; i < slots.Count; i++)
            {
                var slot = slots[i];
                for (var c = slot.ChildCount - 1; c >= 0; c--)
                {
                    SceneObject.Destroy(slot.GetChild(c).SceneObject);
                }
                if (i < tier.PowerUps.Count)
                {
                    var powerup = tier.PowerUps[i];
                    // A clock hangs face to the viewer; a rocket nose up, like the plane.
                    slot.LocalRotation = powerup.PowerupType is PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane
                        ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)
                        : Quaternion.Identity;
                    var visual = powerup.CreateVisual();
                    visual.Transform.SetParent(slot, worldPositionStays: false);
                    visual.Transform.LocalPosition = Vector3.Zero;
                    visual.Transform.LocalRotation = Quaternion.Identity;
                    visual.SetActiveTrail(false);
                    Utility.SetLayerRecursively(visual.SceneObject, BasePowerup.ScreenPlacementLayer);
                }
            }
        }
        if (StreakObjectsContainer?.Find("TowLines") is { } lines)
        {
            for (var i = 0; i < lines.ChildCount; i++)
            {
                lines.GetChild(i).SceneObject.SetActive(i < tier.PowerUps.Count);
            }
        }
        _streakObj?.SetActive(false);
        _streakCarrierHandler = handler;
    }

    /// <summary>Starts the flight; <paramref name="callback"/> runs when the timeline reaches its end.</summary>
    public void PlayStreakAnimation(Action callback)
    {
        _callBack = callback;
        FitFlight();
        _streakObj?.SetActive(true);
        _animator?.SetTrigger(_carrierKey);
        PlayPropellerSequence();
        _streakOffSequence?.Kill();
        _streakOffSequence = Tween.Sequence().AppendInterval(OffDelay).AppendCallback(Reset);
        _streakOffSequence.SetLink(SceneObject);
    }

    /// <summary>The timeline's track: the plane at share <paramref name="t"/> of its crossing, with a gentle sway and bank.</summary>
    internal void Fly(float t)
    {
        if (_streakTransform is null)
        {
            return;
        }
        var wave = MathF.Sin(t * MathF.PI * 2f);
        _streakTransform.LocalPosition = Vector3.Lerp(_from, _to, t) + new Vector3(wave * _sway, 0f, 0f);
        _streakTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Cos(t * MathF.PI * 2f) * 0.35f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -wave * 0.12f);
    }

    /// <summary>
    /// Under a camera the crossing is laid out in its view: from below the bottom edge to above the top one, halfway
    /// to the board, scaled to the view so the plane looks the same on every board.
    /// </summary>
    private void FitFlight()
    {
        if (_streakTransform is null)
        {
            return;
        }
        var camera = Transform.Parent?.SceneObject.GetComponent<Camera>();
        var depth = 6f;
        var halfHeight = 3f;
        var aspect = 0.5625f;
        if (camera is not null)
        {
            var forward = camera.Transform.Forward;
            var toBoard = forward.Y < -0.05f ? -camera.Transform.Position.Y / forward.Y : 12f;
            depth = MathF.Max(1f, toBoard * 0.5f);
            halfHeight = camera.Projection == ProjectionKind.Orthographic
                ? camera.OrthographicSize
                : depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            aspect = camera.Aspect;
        }
        var scale = halfHeight * MathF.Min(0.15f, 0.27f * aspect);
        _streakTransform.LocalScale = new Vector3(scale);
        var halfWidth = halfHeight * aspect;
        _from = new Vector3(-0.18f * halfWidth, -halfHeight - 3.2f * scale, depth);
        _to = new Vector3(0.18f * halfWidth, halfHeight + 2.2f * scale, depth);
        _sway = 0.12f * halfWidth;
        Fly(0f);
    }

    /// <summary>The held tier's propeller spins endlessly, two turns every 0.2 s.</summary>
    public void PlayPropellerSequence()
    {
        if (_streakCarrierHandler is not { StreakTierIndex: var tier and not -1 } || tier >= _propeller.Length)
        {
            return;
        }
        _propellerSequence?.Kill();
        var propeller = _propeller[tier];
        propeller.LocalEulerAngles = Vector3.Zero;
        _propellerSequence = Tween.Sequence()
            .Append(propeller.TweenLocalRotate(new Vector3(0f, 720f, 0f), 0.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .SetLoops(-1);
        _propellerSequence.SetLink(SceneObject);
    }

    /// <summary>The timeline's drop moment: the hanging power-ups go and the handler drops the real ones.</summary>
    public void DropPowerups()
    {
        StreakObjectsContainer?.SceneObject.SetActive(false);
        _streakCarrierHandler?.DropPowerups();
    }

    /// <summary>The timeline's end: the level start goes on.</summary>
    public void DropPowerupsComplete()
    {
        var callback = _callBack;
        _callBack = null;
        callback?.Invoke();
    }

    /// <summary>Hides every plane, the slots and the group.</summary>
    public void Reset()
    {
        _plane1?.SetActive(false);
        _plane2?.SetActive(false);
        _plane3?.SetActive(false);
        StreakObjectsContainer?.SceneObject.SetActive(false);
        _streakObj?.SetActive(false);
        _propellerSequence?.Kill();
        _propellerSequence = null;
    }

    protected override void OnDestroy()
    {
        if (_animator is not null)
        {
            _animator.EventRaised -= OnAnimationEvent;
        }
        _streakOffSequence?.Kill();
        _propellerSequence?.Kill();
    }

    /// <summary>The drop slots: the container's children but its tow lines.</summary>
    public static List<Transform> Slots(Transform container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var slots = new List<Transform>(container.ChildCount);
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).SceneObject.Name != "TowLines")
            {
                slots.Add(container.GetChild(i));
            }
        }
        return slots;
    }

    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case DropEvent:
                DropPowerups();
                break;
            case CompleteEvent:
                DropPowerupsComplete();
                break;
        }
    }
}
