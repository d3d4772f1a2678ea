using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Tweening;

namespace QVKit.Boosters.Effects;

/// <summary>
/// The generated models of the punch and the magnet: bevelled slabs in the board's look, animated by a timeline
/// whose impact keyframe raises the about-to-complete event and whose end raises the complete event.
/// </summary>
public static class BoosterModels
{
    /// <summary>Seconds from the start of the punch clip to its impact, and to its end.</summary>
    public const float PunchImpact = 0.45f;
    public const float PunchEnd = 0.8f;

    /// <summary>Seconds from the start of the magnet clip to its impact (the pull), and to its end.</summary>
    public const float MagnetImpact = 0.7f;
    public const float MagnetEnd = 3.2f;

    private static readonly SlabStyle Style = new(0.6f, 0.06f, 0.18f);

    /// <summary>The punch: a fist that drops onto the block, squashes at the impact and lifts away.</summary>
    public static (SceneObject Model, StateAnimator Animator, Material Material) Punch(Transform parent)
    {
        var model = new SceneObject("PunchModel", parent: parent);
        var material = new Material("Punch") { BaseColor = Color.FromHex("#FFB36B") };
        AddSlab(model, ShapeMask.Rectangle(2, 2), material, new Vector3(-1f, 0f, -1f));
        var knuckle = new SceneObject("Knuckles", parent: model.Transform);
        AddSlab(knuckle, ShapeMask.Rectangle(1, 2), material, new Vector3(-1f, 0.6f, -0.5f));
        var animator = model.AddComponent<StateAnimator>();
        var t = model.Transform;
        var clip = new Timeline(BoosterClips.Play)
            .Vector(0f, PunchImpact, v => t.LocalPosition = v, new Vector3(0f, 6f, 0f), new Vector3(0f, 0.4f, 0f), Ease.InQuad)
            .Vector(PunchImpact, 0.12f, v => t.LocalScale = v, Vector3.One, new Vector3(1.25f, 0.7f, 1.25f), Ease.OutQuad)
            .Vector(PunchImpact + 0.12f, PunchEnd - PunchImpact - 0.12f, v => t.LocalScale = v, new Vector3(1.25f, 0.7f, 1.25f), Vector3.Zero, Ease.InBack)
            .Event(PunchImpact, BoosterClips.AboutToComplete)
            .Event(PunchEnd, BoosterClips.Complete);
        animator.AddState(BoosterClips.Play, clip);
        animator.UnscaledTime = true;
        return (model, animator, material);
    }

    /// <summary>The magnet: a horseshoe that lowers over the board, holds while the blocks fly in and rises.</summary>
    public static (SceneObject Model, StateAnimator Animator) Magnet(Transform parent)
    {
        var model = new SceneObject("MagnetModel", parent: parent);
        var red = new Material("MagnetBody") { BaseColor = Color.FromHex("#FF5A6E") };
        var steel = new Material("MagnetTips") { BaseColor = Color.FromHex("#D9E2F2") };
        AddSlab(model, ShapeMask.FromRows(new[] { new[] { true, true, true }, new[] { true, false, true } }), red, new Vector3(-1.5f, 0f, -1f));
        var tips = new SceneObject("Tips", parent: model.Transform);
        AddSlab(tips, ShapeMask.FromRows(new[] { new[] { true, false, true } }), steel, new Vector3(-1.5f, 0f, 1f));
        var animator = model.AddComponent<StateAnimator>();
        var t = model.Transform;
        var clip = new Timeline(BoosterClips.Play)
            .Vector(0f, MagnetImpact, v => t.LocalPosition = v, new Vector3(0f, 8f, 0f), new Vector3(0f, 4f, 0f), Ease.OutBack)
            .Vector(0f, 0.4f, v => t.LocalScale = v, new Vector3(0.8f), Vector3.One, Ease.OutBack)
            .Event(MagnetImpact, BoosterClips.AboutToComplete);
        animator.AddState(BoosterClips.Play, clip);
        var end = new Timeline(BoosterClips.End)
            .Vector(0f, 0.6f, v => t.LocalPosition = v, new Vector3(0f, 4f, 0f), new Vector3(0f, 9f, 0f), Ease.InBack)
            .Vector(0.2f, 0.4f, v => t.LocalScale = v, Vector3.One, Vector3.Zero, Ease.InQuad)
            .Event(0.6f, BoosterClips.Complete);
        animator.AddState(BoosterClips.End, end);
        animator.UnscaledTime = true;
        return (model, animator);
    }

    private static void AddSlab(SceneObject obj, ShapeMask shape, Material material, Vector3 offset)
    {
        var child = new SceneObject(obj.Name + "Slab", parent: obj.Transform);
        child.Transform.LocalPosition = offset;
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Slab(shape, Style);
        renderer.SharedMaterial = material;
    }
}
