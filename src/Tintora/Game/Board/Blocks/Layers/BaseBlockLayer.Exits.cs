using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Level;

namespace Tintora.Board.Blocks.Layers;

public abstract partial class BaseBlockLayer
{
    /// <summary>The way out through a gate on that side.</summary>
    public static Vector3 GetExitDirection(Directions direction) => direction switch
    {
        Directions.Left => new Vector3(-1f, 0f, 0f),
        Directions.Right => new Vector3(1f, 0f, 0f),
        Directions.Up => new Vector3(0f, 0f, 1f),
        Directions.Down => new Vector3(0f, 0f, -1f),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A gate faces Left, Right, Up or Down."),
    };

    /// <summary>The block leaves whole: its layer slides three cells out, cut at the gate line, then <paramref name="onExited"/>.</summary>
    public virtual void ExitFirstLayerThroughGate(Directions direction, float gatePosition, Action onExited)
    {
        ArgumentNullException.ThrowIfNull(onExited);
        var d = GetExitDirection(direction);
        var first = RequireFirst();
        // In the block's own space (its layers lie unturned in it), so a block still settling from its lift comes
        // down while it slides out.
        first.Transform.TweenLocalMove(first.Transform.LocalPosition + 3f * d, LayerConfigs.BlockExitDuration)
            .SetEase(Ease.OutQuad).SetLink(SceneObject).OnComplete(onExited);
        SetMask(direction, gatePosition, CurrentLayer == BlockLayerType.Double && SecondLayerRenderer is { } second ? second : first);
    }

    /// <summary>A double block's top colour slides out through the gate; the block stays, single, in its lower colour.</summary>
    public virtual void ExitSecondLayerThroughGate(Directions direction, float gatePosition)
    {
        var exit = SecondLayerExitProductionRenderer ?? throw new InvalidOperationException($"{Name} has no exit renderer.");
        exit.QueueOffset = -1;
        CurrentLayer = BlockLayerType.Single;
        IncrementCurrentColorIndex();
        var d = GetExitDirection(direction);
        var first = RequireFirst();
        exit.Transform.Position = first.Transform.Position;
        exit.Transform.LocalScale = first.Transform.LocalScale;
        exit.SceneObject.SetActive(true);
        var p = exit.Transform.Position;
        exit.Transform.TweenMove(p + 3f * new Vector3(d.X, 0f, d.Z) + new Vector3(0f, -0.05f, 0f), LayerConfigs.BlockExitDuration)
            .SetEase(Ease.OutQuad).SetLink(SceneObject).OnComplete(() => exit.SceneObject.SetActive(false));
        // Back to the single form first, so the pop-up scales the layer from where it will rest.
        RepaintFirstLayerOnSecondLayerExit();
        ScaleUpFirstLayerRenderer();
        SetMask(direction, gatePosition, exit);
    }

    /// <summary>The first layer pops back to size after the top layer left, and the lower layer goes.</summary>
    public virtual void ScaleUpFirstLayerRenderer()
    {
        var first = RequireFirst();
        first.Transform.LocalScale = OriginalScale * 0.85f;
        SecondLayerProductionSequence?.Kill();
        SecondLayerProductionSequence = Tween.Sequence().SetLink(SceneObject)
            .AppendCallback(() => SecondLayerObject?.SetActive(false))
            .Append(first.Transform.TweenScale(OriginalScale, LayerConfigs.ExitAnimationFirstLayerScaleDuration).SetEase(Ease.OutBack))
            .OnComplete(() => SetStack(BlockLayerType.Single));
    }

    /// <summary>A punch takes the top layer of a double block (true) or nothing (false: the whole block goes); the layer bounces either way.</summary>
    public virtual bool RemoveLayerByPunch() => RemoveLayer(queueShift: 0);

    public virtual bool RemoveLayerByMagnet() => RemoveLayer(queueShift: 1);

    public bool RemoveLayerByRocket() => RemoveLayer(queueShift: 1);

    /// <summary>The punch feedback on the first layer.</summary>
    public void BupFirstLayer()
    {
        var t = RequireFirst().Transform;
        t.KillTweens(complete: true);
        t.LocalScale = OriginalScale;
        t.TweenPunchScale(OriginalScale * LayerConfigs.IceBreakBupScale, LayerConfigs.IceBreakBupDuration, 1, 1f)
            .SetEase(LayerConfigs.IceBreakBupEase).SetLink(SceneObject);
    }

    /// <summary>The pop-in of a new block: from 0.7 to 1.15 times its size and back (fixed timings).</summary>
    public void ScaleUpFromZero(float scaleUpDuration)
    {
        var t = RequireFirst().Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(0.7f);
        Tween.Sequence().SetLink(SceneObject)
            .Append(t.TweenScale(s * 1.15f, 0.25f).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(s, 0.2f).SetEase(Ease.OutQuad));
    }

    public virtual void PreMagnetize()
    {
        FirstLayerObject?.SetActive(false);
        SecondLayerObject?.SetActive(false);
    }

    private bool RemoveLayer(int queueShift)
    {
        var wasDouble = CurrentLayer == BlockLayerType.Double;
        if (wasDouble)
        {
            if (SecondLayerExitProductionRenderer is { } exit)
            {
                exit.QueueOffset += queueShift;
            }
            CurrentLayer = BlockLayerType.Single;
            IncrementCurrentColorIndex();
            SetStack(BlockLayerType.Single);
            RepaintFirstLayerOnSecondLayerExit();
        }
        BupFirstLayer();
        return wasDouble;
    }

    /// <summary>The cut of a layer sliding out: everything past the gate line on the exit side is not drawn.</summary>
    protected static ClipPlane GateClip(Directions direction, float threshold)
    {
        var d = GetExitDirection(direction);
        var point = direction is Directions.Left or Directions.Right ? new Vector3(threshold, 0f, 0f) : new Vector3(0f, 0f, threshold);
        return new ClipPlane(point, d);
    }
}
