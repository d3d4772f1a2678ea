using System.Numerics;
using Engine;
using Engine.Assets;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Fills the bays beside the path's bends with props: entries of the prop list in turn, a fish alone in the last slot,
/// a companion fish where an entry asks for one, each scaled by a fixed per-slot pattern, and fish in right bays
/// mirrored. Rebuilt each time the map is generated; main thread.
/// </summary>
public sealed class PirateQuestPropsViewController : Component
{
    private readonly List<SceneObject> _spawned = [];
    private readonly List<SceneObject> _waterParticles = [];

    public PirateQuestPropsConfig ViewConfigs { get; set; } = new();

    /// <summary>Where the props are created; this object when not set.</summary>
    public Transform? PropsParent { get; set; }

    public List<PirateQuestProp> Props { get; } = [];

    public Template? FishPrefab { get; set; }

    /// <summary>Fixed scene decorations the swimmer must also avoid.</summary>
    public List<Transform> StaticAvoidanceProps { get; } = [];

    public IPirateQuestPropAvoidance? WhaleView { get; set; }

    public IReadOnlyList<SceneObject> Spawned => _spawned;

    public IReadOnlyList<SceneObject> WaterParticleObjects => _waterParticles;

    /// <summary>Replaces the last props by the ones of <paramref name="layout"/>'s slots, placed from <paramref name="stepsParent"/>'s space.</summary>
    public void Rebuild(PirateQuestCurveLayout layout, Transform stepsParent)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(stepsParent);
        foreach (var spawned in _spawned)
        {
            SceneObject.Destroy(spawned);
        }
        _spawned.Clear();
        _waterParticles.Clear();
        if (Props.Count == 0)
        {
            return;
        }
        var slots = layout.GetPropSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            SpawnBay(slots[i], stepsParent, i, i == slots.Count - 1);
        }
        if (WhaleView is { } whale)
        {
            var avoid = new List<Transform>(StaticAvoidanceProps.Count + _spawned.Count);
            avoid.AddRange(StaticAvoidanceProps);
            avoid.AddRange(_spawned.Select(s => s.Transform));
            whale.SetAvoidanceProps(avoid);
        }
    }

    public void SetWaterParticles(bool active)
    {
        foreach (var particles in _waterParticles)
        {
            if (!particles.IsDestroyed)
            {
                particles.SetActive(active);
            }
        }
    }

    /// <summary>The fixed scale pattern of slot <paramref name="index"/>: it repeats every 17 slots.</summary>
    public float GetSlotScale(int index)
    {
        var step = Math.Clamp((7 * index % 17) * 0.0625f, 0f, 1f);
        return ViewConfigs.PropMinRandomScale + step * (ViewConfigs.PropMaxRandomScale - ViewConfigs.PropMinRandomScale);
    }

    private void SpawnBay(PirateQuestPropSlot slot, Transform stepsParent, int index, bool last)
    {
        var scale = GetSlotScale(index);
        var at = slot.Position;
        if (last)
        {
            if (FishPrefab is { } lastFish)
            {
                SpawnPrefab(lastFish, at + Offset(Props[^1].SlotOffset), stepsParent, slot.IsRightBay, scale, isFish: true);
            }
            return;
        }
        var entry = Props[index % Props.Count];
        var position = at + Offset(entry.SlotOffset);
        var isFish = FishPrefab is not null && ReferenceEquals(entry.Prefab, FishPrefab);
        SpawnPrefab(entry.Prefab, position, stepsParent, slot.IsRightBay, scale, isFish);
        if (entry.SpawnWithFish && !isFish && FishPrefab is { } fish)
        {
            SpawnPrefab(fish, position + Offset(ViewConfigs.FishCompanionOffset), stepsParent, slot.IsRightBay, scale, isFish: true);
        }
    }

    private void SpawnPrefab(Template prefab, Vector3 stepsParentPosition, Transform stepsParent, bool isRightBay, float slotScale, bool isFish)
    {
        var parent = PropsParent ?? Transform;
        var spawned = SceneObject.Instantiate(prefab, parent);
        var world = stepsParent.TransformPoint(stepsParentPosition);
        var local = parent.InverseTransformPoint(world);
        if (spawned.Transform is Engine.UI.RectTransform rect)
        {
            var centre = new Vector2(0.5f, 0.5f);
            rect.SetAnchors(centre, centre);
            // The anchored position is measured from the parent's centre; the wanted point is in the parent's local space.
            var parentCentre = parent is Engine.UI.RectTransform pr ? pr.Rect.Center : Vector2.Zero;
            rect.AnchoredPosition = new Vector2(local.X, local.Y) - parentCentre;
        }
        else
        {
            spawned.Transform.LocalPosition = local;
        }
        var s = spawned.Transform.LocalScale * slotScale;
        var x = MathF.Abs(s.X);
        spawned.Transform.LocalScale = new Vector3(isFish && isRightBay ? -x : x, s.Y, s.Z);
        _spawned.Add(spawned);
        if (spawned.GetComponent<PirateQuestPropView>() is { } view)
        {
            _waterParticles.AddRange(view.WaterParticles);
        }
    }

    private static Vector3 Offset(Vector2 offset) => new(offset.X, offset.Y, 0f);
}
