using Engine;
using Engine.Assets;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Grinders;

/// <summary>
/// One arm of a grinder: a row of bits along the arm's local x, bit i at <see cref="GrinderSystemConfigs.BitSpawnXOffset"/>
/// times i. The arm's template turns it so that its bits run away from the grinder.
/// </summary>
public sealed class GrinderExtender : Component
{
    private List<SceneObject> _bits = [];

    /// <summary>Cells the arm still covers.</summary>
    public int CurrentLength { get; private set; }

    public bool IsActive => CurrentLength > 0;

    public IReadOnlyList<SceneObject> Bits => _bits;

    /// <summary>Hides the arm.</summary>
    public void PreInit() => SceneObject.SetActive(false);

    /// <summary>Shows the arm with <paramref name="length"/> bits from the game configuration's bit template.</summary>
    /// <exception cref="KeyNotFoundException">The bit template is not registered.</exception>
    public void Init(int length)
    {
        var configs = Configs.IsInstalled ? Configs.GameConfigs.GrinderSystemConfigs : new GrinderSystemConfigs();
        Template? template = null;
        configs.ExtenderBitPrefab.LoadAsset(found => template = found);
        if (template is null)
        {
            throw new KeyNotFoundException($"The grinder bit template '{configs.ExtenderBitPrefab.ResourceFilePath}' is not registered.");
        }
        _bits = [];
        CurrentLength = length;
        SceneObject.SetActive(true);
        for (var i = 0; i < length; i++)
        {
            var bit = SceneObject.Instantiate(template, Transform);
            bit.Transform.LocalPosition += new System.Numerics.Vector3(configs.BitSpawnXOffset * i, 0f, 0f);
            _bits.Add(bit);
        }
    }

    /// <summary>
    /// Play only: the arm gives up its nearest cell. Every bit slides toward the grinder (the last by its own
    /// offset), bounces back and settles; the first bit goes into the grinder. Returns the length before.
    /// </summary>
    public int Shrink(GrinderSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var before = CurrentLength;
        if (before <= 0)
        {
            return before;
        }
        CurrentLength--;
        for (var i = 0; i < _bits.Count; i++)
        {
            var bit = _bits[i].Transform;
            var end = bit.LocalPosition.X + (i == _bits.Count - 1 ? configs.LastBitMoveXOffset : configs.BitMoveXOffset);
            Tween.Sequence()
                .Append(bit.TweenLocalMoveX(end, configs.ShrinkDuration).SetEase(configs.ShrinkEase))
                .Append(bit.TweenLocalMoveX(end - configs.BitBounceStrength, configs.ExtenderBounceOutDuration).SetEase(configs.ExtenderBounceOutEase))
                .Append(bit.TweenLocalMoveX(end, configs.ExtenderBounceInDuration).SetEase(configs.ExtenderBounceInEase))
                .SetLink(_bits[i]);
        }
        if (_bits.Count > 0)
        {
            var first = _bits[0];
            _bits.RemoveAt(0);
            Tween.DelayedCall(configs.ShrinkDuration, () => SceneObject.Destroy(first)).SetLink(first);
        }
        return before;
    }
}
