/*
 * Plays the open and closed looks of a toggle block's mechanism, while the block itself owns the
 * flag that says which state holds. CacheComponents fills the bar and buckle arrays from the scene
 * tree, and Initialize then records the bar heights that closing returns to. After that,
 * SetStateImmediate snaps to a state, while Open and Close animate through BuildSequence. These
 * three start with KillTweens, because both directions drive the same bar scales and blend
 * weights.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>
/// The bars and buckles on a toggle block: closed, the bars stand up and the buckles lie flat; open, the bars flatten
/// away and the buckles bow up. Each bar is paired with a buckle, the second of each pair starting part-way into the
/// first, so the mechanism unlatches in two beats.
/// </summary>
public sealed partial class ToggleMechanismContainer : Component
{
    /// <summary>
    /// Holds buckle objects even without a blend shape, so it can be longer than the renderer
    /// array; it serves for hiding, not for tweening.
    /// </summary>
    private SceneObject[] _buckles = [];
    private MorphRenderer[] _buckleSkinnedMeshRenderers = [];
    private MeshRenderer[] _toggleBarMeshRenderers = [];
    private BlockSystemConfigs _configs = new();
    /// <summary>
    /// Runs parallel to the bar array: entry i is the closed height of bar i.
    /// </summary>
    private float[] _closedBarScaleYValues = [];
    private Sequence? _openSequence;
    private Sequence? _closeSequence;

    public IReadOnlyList<MeshRenderer> Bars => _toggleBarMeshRenderers;

    public IReadOnlyList<MorphRenderer> Buckles => _buckleSkinnedMeshRenderers;

    /// <summary>Template set-up: buckles are children named "buckle…" with a blend shape, bars children named "togglebar_…".</summary>
    public void CacheComponents()
    {
        _buckles = [.. Descendants(Transform).Select(t => t.SceneObject)
            .Where(o => o.Name.ToLowerInvariant().Contains("buckle", StringComparison.Ordinal))];
        // Blend shape 0 is read and written later without a check, so renderers with no blend
        // shape are dropped here.
        _buckleSkinnedMeshRenderers = [.. _buckles.Select(b => b.GetComponentInChildren<MorphRenderer>(true))
            .OfType<MorphRenderer>().Where(r => r.BlendShapeCount > 0)];
        _toggleBarMeshRenderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.SceneObject.Name.ToLowerInvariant().Contains("togglebar_", StringComparison.Ordinal))];
    }

    /// <summary>Takes the board's tuning and remembers each bar's authored height as its closed height.</summary>
    public void Initialize(GameColors color)
    {
        _ = color;
        _configs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : _configs;
        _buckleSkinnedMeshRenderers ??= [];
        // Heights come from the live scale, so this must run before the bars are flattened; after
        // an opening it would record 0 as the closed height.
        _closedBarScaleYValues = [.. _toggleBarMeshRenderers.Select(b => b.Transform.LocalScale.Y)];
    }

    public void SetState(bool open)
    {
        if (open)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    public void SetStateImmediate(bool open)
    {
        // A tween left running would overwrite the snapped values on its next step.
        KillTweens();
        for (var i = 0; i < _toggleBarMeshRenderers.Length; i++)
        {
            SetBarHeight(i, open ? 0f : ClosedHeight(i));
        }
        foreach (var buckle in _buckleSkinnedMeshRenderers)
        {
            buckle.SetBlendShapeWeight(0, open ? _configs.OpenBuckleBlendValue : _configs.ClosedBuckleBlendValue);
        }
        SetBarsShown(!open);
    }

    public void Open()
    {
        KillTweens();
        // The bars are hidden only on completion, so they stay visible while they flatten.
        _openSequence = BuildSequence(open: true).OnComplete(() => SetBarsShown(false));
    }

    public void Close()
    {
        KillTweens();
        // An opened mechanism has its bars inactive, so they are shown first; otherwise they would
        // grow back unseen.
        SetBarsShown(true);
        _closeSequence = BuildSequence(open: false);
    }

    /// <summary>The buckles go with the block once it has left.</summary>
    public void DisableBuckles()
    {
        foreach (var buckle in _buckles)
        {
            buckle.SetActive(false);
        }
    }

    public void KillTweens()
    {
        _openSequence?.Kill();
        _closeSequence?.Kill();
        _openSequence = null;
        _closeSequence = null;
    }

    /// <summary>The size a bar mesh is made for, from the suffix after the last "_" of its name ("togglebar_x3" is x3).</summary>
    /// <exception cref="ArgumentException">The name has no such suffix, or it names no size.</exception>
    public static BarSize GetBarSize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // For "togglebar_x3" the cut is 9 and the suffix "x3"; "togglebar_" ends at its cut and is
        // rejected.
        var cut = name.LastIndexOf('_');
        if (cut < 0 || cut == name.Length - 1)
        {
            throw new ArgumentException("String does not contain a valid size suffix.", "input");
        }
        var suffix = name[(cut + 1)..];
        // Only the start of the suffix has to match, so "x3 (1)" still gives "x3", but a capital
        // "X3" fails.
        var match = SizePattern().Match(suffix);
        if (!match.Success)
        {
            throw new ArgumentException("'" + suffix + "' does not start with a valid BarSize value.", "input");
        }
        // "x6" fits the pattern but is refused here, as the sizes end at x5.
        if (!Enum.TryParse<BarSize>(match.Value, out var size) || !Enum.IsDefined(size))
        {
            throw new ArgumentException("'" + match.Value + "' is not a valid BarSize value.", "input");
        }
        return size;
    }

    /// <summary>
    /// Walks depth-first, each parent before its children and without the root, which fixes the
    /// order of the buckles and so their pairing.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    [GeneratedRegex(@"^x\d+", RegexOptions.CultureInvariant)]
    private static partial Regex SizePattern();

    protected override void OnDestroy() => KillTweens();

    private Sequence BuildSequence(bool open)
    {
        var c = _configs;
        var ease = open ? c.OpenToggleTweenEase : c.CloseToggleTweenEase;
        // At 0 both halves of a pair start together; at 1 the second starts as the first ends.
        var p = Math.Clamp(open ? c.OpenToggleSecondTweenStartPercentage : c.CloseToggleSecondTweenStartPercentage, 0f, 1f);
        var blend = open ? c.OpenBuckleBlendValue : c.ClosedBuckleBlendValue;
        var sequence = Tween.Sequence().SetLink(SceneObject);
        // Pairing is by index; with 4 bars and 2 buckles, bars 0 and 1 are paired and bars 2 and 3
        // play alone from time 0.
        var pairs = Math.Min(_toggleBarMeshRenderers.Length, _buckleSkinnedMeshRenderers.Length);
        for (var i = 0; i < pairs; i++)
        {
            var pair = Tween.Sequence();
            if (open)
            {
                pair.Insert(0f, BarTween(i, 0f, ease));
                // The delay is a share of the first tween's length: a share of 0.5 and a 0.4 s bar
                // tween start the buckle at 0.2 s. Closing reverses the order, so its delay is
                // measured on the buckle's length instead.
                pair.Insert(p * c.ToggleDuration, BuckleTween(_buckleSkinnedMeshRenderers[i], blend, ease));
            }
            else
            {
                pair.Insert(0f, BuckleTween(_buckleSkinnedMeshRenderers[i], blend, ease));
                pair.Insert(p * c.BuckleBlendSpeed, BarTween(i, ClosedHeight(i), ease));
            }
            sequence.Insert(0f, pair);
        }
        for (var i = pairs; i < _toggleBarMeshRenderers.Length; i++)
        {
            sequence.Insert(0f, BarTween(i, open ? 0f : ClosedHeight(i), ease));
        }
        for (var i = pairs; i < _buckleSkinnedMeshRenderers.Length; i++)
        {
            sequence.Insert(0f, BuckleTween(_buckleSkinnedMeshRenderers[i], blend, ease));
        }
        return sequence;
    }

    private Tweener BarTween(int bar, float height, Ease ease) =>
        _toggleBarMeshRenderers[bar].Transform.TweenScaleY(height, _configs.ToggleDuration).SetEase(ease);

    /// <summary>
    /// BuckleBlendSpeed is passed as the tween's duration, so a larger value makes the buckle
    /// slower.
    /// </summary>
    private Tweener BuckleTween(MorphRenderer buckle, float weight, Ease ease) =>
        Tween.To(() => buckle.GetBlendShapeWeight(0), w => buckle.SetBlendShapeWeight(0, w), weight, _configs.BuckleBlendSpeed).SetEase(ease);

    /// <summary>
    /// Falls back to 1 for a bar with no recorded height, as before Initialize has run.
    /// </summary>
    private float ClosedHeight(int bar) => bar < _closedBarScaleYValues.Length ? _closedBarScaleYValues[bar] : 1f;

    private void SetBarHeight(int bar, float height)
    {
        var t = _toggleBarMeshRenderers[bar].Transform;
        t.LocalScale = t.LocalScale with { Y = height };
    }

    private void SetBarsShown(bool shown)
    {
        foreach (var bar in _toggleBarMeshRenderers)
        {
            bar.SceneObject.SetActive(shown);
        }
    }
}
