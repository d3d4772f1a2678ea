using System.Collections;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// What a carried key or screwdriver shares: its rest pose on the block, its outline and trail, and the arc it flies
/// along from the block to its target (a Catmull-Rom segment whose outer points lie below both ends, so it rises and
/// comes down onto the target), growing and turning upright as it goes. Detached, it is destroyed once hidden.
/// </summary>
public abstract class CarrierFlight : Component
{
    private MeshRenderer? _renderer;
    private SceneObject? _outline;
    private SceneObject? _trailObj;
    private Vector3 _initPos;
    private Vector3 _initRot;
    private bool _started;

    /// <summary>The outer control points of the arc, below its start and below its end.</summary>
    public Vector3 P0Offset { get; set; } = new(0f, -5f, 0f);

    public Vector3 P1Offset { get; set; } = new(0f, -5f, 0f);

    /// <summary>The orientation at the end of the arc for a target right or left of the board's middle.</summary>
    public Vector3 VerticalRotationRight { get; set; } = new(0f, 0f, -90f);

    public Vector3 VerticalRotationLeft { get; set; } = new(0f, 180f, -90f);

    /// <summary>Shapes the progress along the arc.</summary>
    public Ease MoveEase { get; set; } = Ease.InOutSine;

    /// <summary>Between leaving its block and being hidden at its target.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>The board x of the middle of the board.</summary>
    public float GridCenter { get; private set; }

    public MeshRenderer? Renderer => _renderer;

    public SceneObject? TrailObject => _trailObj;

    /// <summary>Template set-up: the body, its outline shell and the trail.</summary>
    public void Bind(MeshRenderer body, SceneObject outline, SceneObject trail)
    {
        _renderer = body ?? throw new ArgumentNullException(nameof(body));
        _outline = outline ?? throw new ArgumentNullException(nameof(outline));
        _trailObj = trail ?? throw new ArgumentNullException(nameof(trail));
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public bool IsActive => SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    public void SetParent(Transform? parent) => Transform.SetParent(parent, worldPositionStays: true);

    public void SetTrailActive(bool active) => _trailObj?.SetActive(active);

    /// <summary>The flight drops the outline, as the key leaves its block's colour behind.</summary>
    public void HideOutline() => _outline?.SetActive(false);

    /// <summary>Back on its block as it started: cached place and turn, unit scale, shown, outline on.</summary>
    public void Reset()
    {
        StopAllRoutines();
        Transform.KillTweens();
        Transform.LocalPosition = _initPos;
        Transform.LocalEulerAngles = _initRot;
        Transform.LocalScale = Vector3.One;
        _outline?.SetActive(true);
        SetTrailActive(false);
        IsFlying = false;
        SetActive(true);
    }

    /// <summary>The outline takes the colour's outline and emission, over whatever the body wears.</summary>
    protected void PaintOutline(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (_outline?.GetComponent<MeshRenderer>() is { } outline)
        {
            outline.Overrides.BaseColor = colorData.OutlineColor;
            outline.Overrides.EmissionColor = colorData.EmissionColor;
        }
    }

    protected void PaintBody(Color baseColor, Color emission)
    {
        if (_renderer is { } body)
        {
            body.Overrides.BaseColor = baseColor;
            body.Overrides.EmissionColor = emission;
        }
    }

    /// <summary>Runs once before the first frame: the rest pose is cached and turned by <paramref name="restYaw"/> in the world.</summary>
    protected void StartOnBlock(float restYaw)
    {
        if (_started)
        {
            return;
        }
        _started = true;
        BeforeRestCached();
        _initPos = Transform.LocalPosition;
        _initRot = Normalised(Transform.LocalEulerAngles);
        var columns = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs.GridColumns : 0;
        GridCenter = columns * 0.5f;
        var local = Transform.LocalEulerAngles;
        Transform.Rotation = Rotations.Euler(local.X, restYaw, local.Z);
        SetTrailActive(false);
    }

    /// <summary>Leaves the block: the carrier becomes a scene root object so it outlives the block, and starts <paramref name="flight"/>.</summary>
    protected void Launch(IEnumerator flight)
    {
        StartOnBlock(RestYaw);
        SetParent(null);
        IsFlying = true;
        HideOutline();
        StartRoutine(flight);
    }

    /// <summary>Adjusts the rest pose once, before it is cached.</summary>
    protected virtual void BeforeRestCached()
    {
    }

    /// <summary>The turn a carrier rests at on its block, in world degrees about the vertical.</summary>
    protected abstract float RestYaw { get; }

    /// <summary>
    /// The arc to <paramref name="target"/> over <paramref name="duration"/>: position on the spline, turn towards the
    /// final orientation (done by 77 % of the way), scale from <paramref name="startScale"/> to <paramref name="endScale"/>.
    /// It ends exactly on the target.
    /// </summary>
    protected IEnumerator Arc(Vector3 target, float duration, float startScale, float endScale)
    {
        SetTrailActive(true);
        var start = Transform.Position;
        var p0 = start + P0Offset;
        var p1 = target + P1Offset;
        var startRot = Normalised(Transform.EulerAngles);
        var finalRot = FinalRotation(target);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var t = elapsed / duration;
            var u = Easing.Evaluate(MoveEase, Math.Clamp(t, 0f, 1f));
            Transform.Position = CatmullRom(p0, start, target, p1, u);
            Transform.Rotation = Rotations.Euler(Vector3.Lerp(startRot, finalRot, Math.Clamp(1.3f * t, 0f, 1f)));
            Transform.LocalScale = new Vector3(startScale + (Math.Clamp(t, 0f, 1f) * (endScale - startScale)));
            yield return null;
        }
        Transform.Position = target;
        Transform.Rotation = Rotations.Euler(finalRot);
        Transform.LocalScale = new Vector3(endScale);
    }

    /// <summary>The final orientation: left of the board's middle the left one, at or right of it the right one.</summary>
    public Vector3 FinalRotation(Vector3 target) => GridCenter > target.X ? VerticalRotationLeft : VerticalRotationRight;

    /// <summary>Hidden with its trail; a carrier that flew is not used again and goes.</summary>
    protected void Finish()
    {
        IsFlying = false;
        SetTrailActive(false);
        SetActive(false);
        if (Transform.Parent is null)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>How high a carrier rests on its block: above a one-axis block's arrows, above a double block's top layer, or on a plain top.</summary>
    public static float RestHeight(Tintora.Board.Blocks.Core.BaseBlock block, float overArrows, float overDouble, float plain)
    {
        ArgumentNullException.ThrowIfNull(block);
        return block.MovementType != Tintora.Level.BlockMovementType.BothAxis ? overArrows
            : block.CurrentLayer == Tintora.Level.BlockLayerType.Double ? overDouble
            : plain;
    }

    /// <summary>The point at <paramref name="u"/> of the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 start, Vector3 end, Vector3 p1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * start) + ((end - p0) * u) + (((2f * p0) - (5f * start) + (4f * end) - p1) * u2) + ((-p0 + (3f * start) - (3f * end) + p1) * u3));
    }

    protected static Vector3 Normalised(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    private static float Wrap(float a) => ((a % 360f) + 360f) % 360f;

    protected override void Start() => StartOnBlock(RestYaw);
}
