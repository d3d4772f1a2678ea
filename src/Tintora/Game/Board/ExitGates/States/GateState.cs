using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Revive;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// A gate's opening state: whether a block may go through now, and how the gate reacts to exits anywhere, to exits
/// through itself and to revives. It also owns the gate's mechanism visual and fades it with the gate.
/// </summary>
public abstract class GateState
{
    /// <summary>States that move or recolour the gate on exits (toggle, size shift, colour switch) keep it from nudging.</summary>
    public virtual bool SuppressesExitNudge => false;

    /// <summary>May a block leave through the gate now.</summary>
    public abstract bool IsAvailable();

    /// <summary>An exit event somewhere on the board that removed <paramref name="noOfBlocksAffected"/> blocks.</summary>
    public virtual void OnBlockExited(int noOfBlocksAffected)
    {
    }

    /// <summary>An accepted revive reached the gate; answers whether it changed the gate (opened, widened, recoloured).</summary>
    public virtual bool OnRevived(ReviveType reviveType) => false;

    /// <summary>A state animation that must end before the gate takes a block.</summary>
    public virtual bool LastAnimationInProgress() => false;

    /// <summary>The exit just reported went through this gate.</summary>
    public virtual void OnThisGateExited()
    {
    }

    public virtual void KillAllTweens()
    {
    }

    /// <summary>The mechanism is still moving (a lock turning, a slider or colour change under way); replays wait for it.</summary>
    public virtual bool IsAnimating => LastAnimationInProgress();

    public virtual void FadeOutGateMechanism()
    {
    }

    /// <summary>Fades every renderer under <paramref name="root"/> to transparent; each gets its own material copy.</summary>
    public static Sequence FadeOutRenderers(Transform root, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(root);
        var sequence = Tween.Sequence().SetLink(root.SceneObject);
        foreach (var renderer in root.SceneObject.GetComponentsInChildren<Renderer>(true))
        {
            sequence.Join(FadeOf(renderer, duration).SetEase(ease));
        }
        return sequence;
    }

    /// <summary>One renderer's alpha to 0 on its own transparent copy of its material.</summary>
    public static Tweener FadeOf(Renderer renderer, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        SwitchMaterialToTransparent(renderer);
        return Tween.To(() => renderer.FadeAlpha, value => renderer.FadeAlpha = value, 0f, duration);
    }

    /// <summary>The renderer draws with its own transparent copy from now on; the shared material is untouched.</summary>
    public static void SwitchMaterialToTransparent(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.MakeTransparentInstance();
    }
}
