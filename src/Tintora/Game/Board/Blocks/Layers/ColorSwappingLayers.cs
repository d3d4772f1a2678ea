/*
 * Drives the two-colour look of a block through an index of 0 or 1 into PaintColors. SwapColors
 * flips the index and starts a bounce whose callbacks paint both layers; a gate exit, punch or
 * magnet cancels any bounce before the layers change, then paints what leaves or stays. Initialize
 * records the rest scales that KillBounces puts back, so it has to run before any swap. Once it
 * has finished, layer paints blend over time instead of applying at once.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Level;

namespace Tintora.Board.Blocks.Layers;

/// <summary>
/// The layers of a colour-swapping block: while double, its two colours trade places with a short bounce, and a
/// colour change is painted as a quick blend. Leaving through a gate does not move the colour index: the block has
/// swapped on that same exit before its top layer goes.
/// </summary>
public sealed class ColorSwappingLayers : SimpleBlockLayers
{
    private Sequence? _mainBounceSequence;
    private Sequence? _secondBounceSequence;
    private Vector3 _firstLayerOriginalScale = Vector3.One;
    private Vector3 _secondLayerOriginalScale = Vector3.One;
    /// <summary>
    /// False only while Initialize runs, which makes PaintBlended skip the blend; a block
    /// initialized again therefore does not fade in from its former colours.
    /// </summary>
    private bool _painted;

    private ColorSwappingBlockConfigs Tuning => LayerConfigs.ColorSwappingBlockConfigs;

    public override void Initialize(BlockLayerType layerType, BlockExitActivationType activationType, GameColors[] colors, BlockColorData[] paintColors, BlockShapeType shapeType)
    {
        _painted = false;
        base.Initialize(layerType, activationType, colors, paintColors, shapeType);
        _painted = true;
        RememberScales();
    }

    /// <summary>The swapping block keeps the stacked look of a double block: its two colours must both show.</summary>
    public override void SetAppropriateMeshForFirstLayerIfStacked(BlockShapeType basePrefabShapeType)
    {
        if (CurrentLayer == BlockLayerType.Double)
        {
            StackFirstLayer();
            // The scales are read again after stacking; otherwise the next KillBounces would put
            // back those from before it.
            RememberScales();
        }
    }

    public override void SwapColors()
    {
        if (CurrentLayer != BlockLayerType.Double || PaintColors.Count < 2)
        {
            return;
        }
        // Toggles between the two entries: 0 becomes 1 and 1 becomes 0. The index moves at once,
        // while the colours follow in the bounce callbacks.
        CurrentColorIndex = 1 - CurrentColorIndex;
        PlaySwapBounce();
    }

    /// <summary>
    /// Empty because the swap has already moved the index, say from 0 to 1; a further step would
    /// take it off the colour that stays.
    /// </summary>
    public override void IncrementCurrentColorIndex()
    {
    }

    public override void RepaintFirstLayerOnSecondLayerExit()
    {
        base.RepaintFirstLayerOnSecondLayerExit();
        if (BlockColor is { } current)
        {
            PaintFirstLayer(current);
        }
    }

    /// <summary>The piece that slides out shows the colour that leaves: the other one, as the block swapped on this exit.</summary>
    public override void ExitSecondLayerThroughGate(Directions direction, float gatePosition)
    {
        KillBounces();
        if (PaintColors.Count > 1)
        {
            // If the swap moved the index from 0 to 1, the leaving piece gets PaintColors[0]. It
            // is painted before the base call that handles the exit.
            PaintSecondProductionLayer(PaintColors[1 - CurrentColorIndex]);
        }
        base.ExitSecondLayerThroughGate(direction, gatePosition);
    }

    public override bool RemoveLayerByPunch()
    {
        var wasDouble = CurrentLayer == BlockLayerType.Double;
        if (wasDouble)
        {
            KillBounces();
            CurrentLayer = BlockLayerType.Single;
            // No swap comes before a punch, so the index is flipped here, ahead of the repaint of
            // the layer that stays. A single block skips all this, only calls BupFirstLayer and
            // returns false.
            CurrentColorIndex = 1 - CurrentColorIndex;
            SetStack(BlockLayerType.Single);
            RepaintFirstLayerOnSecondLayerExit();
        }
        BupFirstLayer();
        return wasDouble;
    }

    public override bool RemoveLayerByMagnet()
    {
        var wasDouble = CurrentLayer == BlockLayerType.Double;
        if (wasDouble)
        {
            if (SecondLayerExitProductionRenderer is { } exit)
            {
                exit.QueueOffset += 1;
            }
            // Must run while CurrentLayer is still Double, as SwapColors returns early otherwise.
            // KillBounces then stops the bounce just started, so only the flipped index remains
            // and the repaint below shows the colour.
            SwapColors();
            KillBounces();
            CurrentLayer = BlockLayerType.Single;
            SetStack(BlockLayerType.Single);
            RepaintFirstLayerOnSecondLayerExit();
        }
        BupFirstLayer();
        return wasDouble;
    }

    public override void PreMagnetize()
    {
        base.PreMagnetize();
        if (BlockColor is { } current)
        {
            // Takes BlockColor itself, not the entry at 1 - CurrentColorIndex as the gate exit
            // does, because here RemoveLayerByMagnet has yet to flip the index.
            PaintSecondProductionLayer(current);
        }
    }

    /// <summary>
    /// The blend lasts as long as the swell, so in a bounce the new colour is complete when the
    /// layer is at its largest. Changing that time also changes every other blended paint of this
    /// layer.
    /// </summary>
    public override void PaintFirstLayer(BlockColorData colorData) => PaintBlended(FirstLayerRenderer, colorData, Tuning.CSBlockFirstLayerScaleOverTime);

    public override void PaintSecondLayer(BlockColorData colorData) => PaintBlended(SecondLayerRenderer, colorData, Tuning.CSBlockSecondLayerScaleOverTime);

    public override void PaintFirstProductionLayer(BlockColorData colorData) => Paint(FirstLayerRenderer, colorData);

    protected override void OnDestroy() => KillBounces();

    /// <summary>
    /// Call this only with no bounce running: a scale read in mid-bounce would become the rest
    /// scale that KillBounces restores.
    /// </summary>
    private void RememberScales()
    {
        _firstLayerOriginalScale = FirstLayerRenderer?.Transform.LocalScale ?? Vector3.One;
        _secondLayerOriginalScale = SecondLayerRenderer?.Transform.LocalScale ?? Vector3.One;
    }

    private void KillBounces()
    {
        _mainBounceSequence?.Kill();
        _secondBounceSequence?.Kill();
        _mainBounceSequence = null;
        _secondBounceSequence = null;
        // The scales are reset after the kill, since a killed tween leaves them wherever it
        // stopped. Colours are not touched, so a caller that cancels a bounce before its paint
        // callback has to paint the layer itself.
        if (FirstLayerRenderer is { } first)
        {
            first.Transform.LocalScale = _firstLayerOriginalScale;
        }
        if (SecondLayerRenderer is { } second)
        {
            second.Transform.LocalScale = _secondLayerOriginalScale;
        }
    }

    /// <summary>The top layer dips, swells in its new colour and settles; the lower one follows a beat later with the other colour.</summary>
    private void PlaySwapBounce()
    {
        KillBounces();
        var t = Tuning;
        // Captured so that both callbacks paint for this swap, even if CurrentColorIndex changes
        // before they run.
        var current = CurrentColorIndex;
        if (FirstLayerRenderer is not { } first || SecondLayerRenderer is not { } second)
        {
            return;
        }
        // KillBounces has just restored the rest scale, so multipliers do not build up: with 0.8,
        // a second quick swap still dips to 0.8 of rest, not 0.64.
        var z = first.Transform.LocalScale.Z;
        _mainBounceSequence = Tween.Sequence().SetLink(SceneObject)
            .Append(first.Transform.TweenScaleZ(t.CSBlockFirstLayerScaleUnderMult * z, t.CSBlockFirstLayerScaleUnderTime).SetEase(t.CSBlockFirstLayerScaleUnderEase))
            .AppendCallback(() => PaintFirstLayer(PaintColors[current]))
            .Append(first.Transform.TweenScaleZ(t.CSBlockFirstLayerScaleOverMult * z, t.CSBlockFirstLayerScaleOverTime).SetEase(t.CSBlockFirstLayerScaleOverEase))
            .Append(first.Transform.TweenScaleZ(z, t.CSBlockFirstLayerScaleNormalizeTime).SetEase(t.CSBlockFirstLayerScaleNormalizeEase));
        var z2 = second.Transform.LocalScale.Z;
        _secondBounceSequence = Tween.Sequence()
            .Append(second.Transform.TweenScaleZ(t.CSBlockSecondLayerScaleUnderMult * z2, t.CSBlockSecondLayerScaleUnderTime).SetEase(t.CSBlockSecondLayerScaleUnderEase))
            .AppendCallback(() => PaintSecondLayer(PaintColors[1 - current]))
            .Append(second.Transform.TweenScaleZ(t.CSBlockSecondLayerScaleOverMult * z2, t.CSBlockSecondLayerScaleOverTime).SetEase(t.CSBlockSecondLayerScaleOverEase))
            .Append(second.Transform.TweenScaleZ(z2, t.CSBlockSecondLayerScaleNormalizeTime).SetEase(t.CSBlockSecondLayerScaleNormalizeEase));
        // The delay is a share of the upper layer's dip: a dip of 0.2 seconds and a multiplier of
        // 0.5 start the lower bounce at 0.1. Once nested, it runs on the main sequence's time.
        _mainBounceSequence.Insert(t.CSBlockFirstLayerScaleUnderTime * t.CSBlockSecondLayerBounceInsertionMult, _secondBounceSequence);
    }

    /// <summary>The colours blend from what the layer shows now; the first paint is at once.</summary>
    private void PaintBlended(MeshRenderer? renderer, BlockColorData colorData, float duration)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (renderer is null)
        {
            return;
        }
        if (!_painted || duration <= 0f)
        {
            Paint(renderer, colorData);
            return;
        }
        // With no override set yet, the blend starts from the target colour, so that channel shows
        // no change.
        var fromBase = renderer.Overrides.BaseColor ?? colorData.BaseColor;
        var fromEmission = renderer.Overrides.EmissionColor ?? colorData.EmissionColor;
        renderer.Overrides.Alpha = 1f;
        // This tween belongs to neither bounce sequence, so KillBounces does not stop a blend that
        // has begun.
        Tween.Custom(0f, 1f, duration, k =>
        {
            renderer.Overrides.BaseColor = Color.Lerp(fromBase, colorData.BaseColor, k);
            renderer.Overrides.EmissionColor = Color.Lerp(fromEmission, colorData.EmissionColor, k);
        }).SetEase(Ease.Linear).SetLink(SceneObject);
    }
}
