/*
 * Shows a pooled piece in a given material and, once it has landed, resets it and switches it off
 * for reuse.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>One flying piece of meta currency.</summary>
public sealed class MetaUpgradeCurrencyAnimationItem : Component
{
    public MeshRenderer? Renderer { get; set; }

    public void Initialize(Material material)
    {
        if (Renderer is not null)
        {
            Renderer.SharedMaterial = material;
        }
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        // Tweens are killed first, or a running one could overwrite the reset position and scale.
        Transform.KillTweens();
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }
}
