using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>
/// One object of a world: its cost, what is still to pay, and its look. The mask value (its progress, 0 … 1) is drawn
/// as a dissolve rising through the object: everything above the mask's height is cut away, so the object grows up
/// out of its faint ghost as it is paid for. Its blob shadow shows once it is built. Main thread.
/// </summary>
public sealed class MetaObject
{
    public const string RootMissingError =
        "[MetaObject] RootObject is null in Activate. Possible cause: not serialized, lost reference, or incorrect instantiation.";

    private readonly List<MeshRenderer> _meshRenderers = [];
    private bool _shadowsState = true;
    private float _mask;
    private TweenHandle? _maskTween;

    public SceneObject? RootObject { get; set; }

    public MetaObjectAnimation? MetaObjectAnimation { get; set; }

    public int Cost { get; set; } = 100;

    public float Progress { get; private set; }

    public int Remaining { get; private set; }

    /// <summary>The material property the progress drives; kept for tools, drawn as the dissolve threshold.</summary>
    public string MaskProperty { get; set; } = "_Mask";

    /// <summary>How tall the object stands over its root, for the height of the dissolve.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The see-through outline of the object, shown until it is built.</summary>
    public List<MeshRenderer> GhostRenderers { get; } = [];

    /// <summary>The soft shadow on the ground.</summary>
    public List<MeshRenderer> ShadowRenderers { get; } = [];

    /// <summary>The renderers the mask reaches; looked up among the root's active children while empty.</summary>
    public List<MeshRenderer> MeshRenderers => _meshRenderers;

    /// <summary>The mask value last given to the renderers.</summary>
    public float Mask => _mask;

    public bool ShadowsState => _shadowsState;

    public Vector3 AnimationPos => (MetaObjectAnimation?.GetAnimatorRef() ?? RootObject?.Transform)?.Position ?? Vector3.Zero;

    public Transform? SpeechBubbleTransform => MetaObjectAnimation?.SpeechBubbleTransform;

    public Transform? SpeechBubbleEndTransform => MetaObjectAnimation?.SpeechBubbleEndTransform;

    public PointerAlignment SpeechBubbleAlignmentId => MetaObjectAnimation?.Alignment ?? PointerAlignment.BottomLeft;

    /// <summary>A built object pays nothing more and sits in its built look; another starts hidden with what it still needs.</summary>
    public void Init(MetaObjectState state, int progress)
    {
        Progress = 0f;
        if (state == MetaObjectState.Complete)
        {
            Remaining = 0;
            MetaObjectAnimation?.Init(true);
        }
        else
        {
            Remaining = state == MetaObjectState.Inprogress ? Math.Clamp(Cost - progress, 0, Cost) : Cost;
            MetaObjectAnimation?.Init(false);
        }
        RootObject?.SetActive(false);
        UpdateProgress();
        if (state == MetaObjectState.Complete)
        {
            Activate(false, null);
            UnlockItem();
        }
    }

    /// <summary>Shows the object; a hidden one asked to animate spawns, and only then is the callback run.</summary>
    public void Activate(bool canAnimate, Action? callback)
    {
        if (RootObject is null)
        {
            Log.Error(RootMissingError);
            return;
        }
        var wasHidden = !RootObject.ActiveSelf;
        RootObject.SetActive(true);
        if (wasHidden && canAnimate && MetaObjectAnimation is { } animation)
        {
            animation.Spawn(callback);
        }
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        Progress = Cost <= 0 ? 1f : 1f - ((float)Remaining / Cost);
        SetMask(Progress);
        SetShadowsState(Remaining == 0);
    }

    /// <summary>The mask runs up to 1 in 0.3 s.</summary>
    public void UnlockItem()
    {
        _maskTween?.Kill();
        _maskTween = Tween.To(() => _mask, SetMask, 1f, 0.3f).SetEase(Ease.OutQuad);
        if (RootObject is not null)
        {
            _maskTween.SetLink(RootObject);
        }
    }

    public IReadOnlyList<MeshRenderer> GetMats() => CollectRenderers();

    public void SetShadowsState(bool state)
    {
        if (state == _shadowsState)
        {
            return;
        }
        _shadowsState = state;
        var allowed = RenderPipeline.ActiveSettings.BlobShadows;
        foreach (var shadow in ShadowRenderers)
        {
            shadow.Enabled = state && allowed;
        }
    }

    /// <summary>Takes what it can of <paramref name="count"/> off the cost still to pay; returns the rest.</summary>
    public int SetState(int count) => Consume(count);

    public int Consume(int count)
    {
        var taken = Math.Min(Math.Max(count, 0), Remaining);
        Remaining -= taken;
        UpdateProgress();
        return count - taken;
    }

    /// <summary>A step's amount off the cost still to pay (never below 0); what is over is not carried on.</summary>
    internal void Pay(int amount)
    {
        Remaining = Math.Max(Remaining - amount, 0);
        UpdateProgress();
    }

    private void SetMask(float value)
    {
        _mask = Math.Clamp(value, 0f, 1f);
        var cut = _mask >= 1f || RootObject is null
            ? (ClipPlane?)null
            : new ClipPlane(RootObject.Transform.Position + new Vector3(0f, WorldLook.DissolveHeight(_mask, Height), 0f), Vector3.UnitY);
        foreach (var renderer in CollectRenderers())
        {
            renderer.Overrides.ClipPlane = cut;
        }
        var ghost = _mask >= 1f ? 0f : 1f;
        foreach (var renderer in GhostRenderers)
        {
            renderer.Enabled = ghost > 0f;
        }
    }

    private List<MeshRenderer> CollectRenderers()
    {
        if (_meshRenderers.Count == 0 && RootObject is not null)
        {
            _meshRenderers.AddRange(RootObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false)
                .Where(r => !GhostRenderers.Contains(r) && !ShadowRenderers.Contains(r)));
        }
        return _meshRenderers;
    }
}
