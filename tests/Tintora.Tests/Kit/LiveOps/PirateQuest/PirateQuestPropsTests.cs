/*
 * Checks how the props controller fills a path's slots: which template lands where, at what scale
 * and facing, and what a second rebuild leaves behind. The constructor builds a canvas with a
 * steps parent and a props parent, and wires the controller to a fish template and a recording
 * swimmer. A test adds its entries to Props, builds a layout with Path, calls Rebuild, then reads
 * Spawned or the swimmer's last list. xUnit constructs the class anew for each test, so entries
 * and host do not carry over.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.LiveOps.PirateQuest;
using Testing;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The props in the bays of the path's bends, spawned on the headless host from real templates.</summary>
public sealed class PirateQuestPropsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _stepsParent;
    private readonly PirateQuestPropsViewController _props;
    private readonly RecordingWhale _whale = new();

    public PirateQuestPropsTests()
    {
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        _stepsParent = RectTransform.Create("Stones", canvas.RectTransform);
        _stepsParent.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        _stepsParent.SizeDelta = new Vector2(1080f, 4000f);
        var propsParent = RectTransform.Create("Props", canvas.RectTransform);
        propsParent.Stretch();
        _props = propsParent.SceneObject.AddComponent<PirateQuestPropsViewController>();
        _props.PropsParent = propsParent;
        _props.FishPrefab = Prop("Fish");
        _props.WhaleView = _whale;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The factory body builds a prop with one child registered as water particles, so the number
    /// of water objects can be checked against the number of props. A scaleX of -1 imitates a
    /// template authored mirrored.
    /// </summary>
    private static Template Prop(string name, float scaleX = 1f) => new(name, () =>
    {
        var rect = RectTransform.Create(name);
        rect.SizeDelta = new Vector2(100f);
        rect.LocalScale = new Vector3(scaleX, 1f, 1f);
        var view = rect.SceneObject.AddComponent<PirateQuestPropView>();
        view.WaterParticles.Add(RectTransform.Create("Water", rect).SceneObject);
        return rect.SceneObject;
    });

    /// <summary>
    /// Five levels 500 apart on a curve with a turn every 0.1 (right bends at odd tenths): turns 200 apart, of which the
    /// spacing keeps every other one: 0.1, 0.3, 0.5, 0.7 and 0.9.
    /// </summary>
    private static PirateQuestCurveLayout Path(float spacing = 250f)
    {
        // Odd tenths get 1 and even ones -1, so the nine inner keys are turns, while the two end
        // keys at 0 and 1 are not.
        var keys = Enumerable.Range(0, 11).Select(i => new Engine.Tweening.Keyframe(i * 0.1f, i % 2 == 1 ? 1f : -1f)).ToArray();
        // Turns lie 200 apart: a spacing of 150 keeps nine slots, 250 keeps five, and 5000, longer
        // than the whole path, keeps one.
        var layout = new PirateQuestCurveLayout(new PirateQuestCurveLayoutConfig { PathShapeCurve2 = keys, PropMinSlotSpacingY = spacing });
        layout.Initialize(15, 5, 150f, 1060f, 3000f, new PirateQuestStepViewPositionData(Vector3.One, 500f), 100f);
        return layout;
    }

    private List<string> Names() => [.. _props.Spawned.Select(s => s.Name)];

    /// <summary>
    /// The single slot is also the last one, so the closing fish takes it and the rock entry,
    /// companion included, is not spawned.
    /// </summary>
    [Fact]
    public void A_path_with_a_single_slot_gets_one_fish()
    {
        _props.Props.Add(new PirateQuestProp(Prop("Rock"), SpawnWithFish: true));
        var layout = Path(spacing: 5000f);
        Assert.Single(layout.GetPropSlots());

        _props.Rebuild(layout, _stepsParent);

        Assert.Equal(["Fish"], Names());
    }

    [Fact]
    public void Slots_take_the_entries_in_turn_and_the_last_slot_a_fish()
    {
        _props.Props.AddRange([new PirateQuestProp(Prop("A")), new PirateQuestProp(Prop("B")), new PirateQuestProp(Prop("C"))]);
        var layout = Path();
        Assert.Equal(5, layout.GetPropSlots().Count);

        _props.Rebuild(layout, _stepsParent);

        // Slot index modulo three picks the entry: 0 A, 1 B, 2 C, 3 A. Slot 4 would be B, but the
        // last-slot rule overrides it.
        Assert.Equal(["A", "B", "C", "A", "Fish"], Names());
    }

    [Fact]
    public void Props_stand_at_their_slot_plus_offset_at_the_slot_s_scale_and_only_fish_in_right_bays_are_mirrored()
    {
        // This entry uses the fish template itself, so its SpawnWithFish flag adds no second fish.
        var fishEntry = new PirateQuestProp(_props.FishPrefab!, SpawnWithFish: true);
        _props.Props.AddRange([new PirateQuestProp(Prop("Rock", scaleX: -1f), SpawnWithFish: true, SlotOffset: new Vector2(10f, 20f)), fishEntry,
            new PirateQuestProp(Prop("Wreck"))]);
        // Every turn kept: right and left bends alternate, so three entries meet both kinds of bay.
        var layout = Path(spacing: 150f);
        var slots = layout.GetPropSlots();
        Assert.Equal(9, slots.Count);

        _props.Rebuild(layout, _stepsParent);

        // Slot 0: the rock and its companion; 1: the fish entry, no companion; 2: the wreck; 3: the rock again ...; the last slot: a fish.
        Assert.Equal(["Rock", "Fish", "Fish", "Wreck", "Rock", "Fish"], Names().Take(6));
        // Nine slots give nine props, and the rock at slots 0, 3 and 6 brings one companion each:
        // 9 + 3 = 12.
        Assert.Equal(12, Names().Count);
        var spawned = _props.Spawned;
        // Spawned indexes run ahead of slot indexes: entries 0 and 1 share slot 0, hence 0.8
        // twice. The scale then grows by 0.0875 per slot.
        Assert.Equal([0.8f, 0.8f, 0.8875f, 0.975f], spawned.Take(4).Select(s => MathF.Abs(s.Transform.LocalScale.Y)));
        Assert.Equal([0.8f, 0.8875f, 0.975f], new[] { 0, 1, 2 }.Select(_props.GetSlotScale));
        // Slot 0 is a right bend's bay (on the left), slot 1 a left bend's (on the right), and so on.
        Assert.Equal([false, true, false, true], slots.Take(4).Select(s => s.IsRightBay));
        // The rock's template has an X scale of -1, so a positive X here shows that the authored
        // mirroring is not carried over.
        Assert.All(spawned.Where(s => s.Name is "Rock" or "Wreck"), r => Assert.True(r.Transform.LocalScale.X > 0f, $"{r.Name} mirrored"));
        Assert.True(spawned[1].Transform.LocalScale.X > 0f);
        Assert.True(spawned[2].Transform.LocalScale.X < 0f);
        // Index 5 is the companion of the rock in slot 3, a right bay, so companions are mirrored
        // by the same rule as fish entries.
        Assert.True(spawned[5].Transform.LocalScale.X < 0f);

        var rockAt = _stepsParent.InverseTransformPoint(spawned[0].Transform.Position);
        Assert.Equal(slots[0].Position + new Vector3(10f, 20f, 0f), rockAt, new Vector3ApproxComparer(0.01f));
        var companionAt = _stepsParent.InverseTransformPoint(spawned[1].Transform.Position);
        // Measured from the slot, not the rock: with the rock at (10, 20), the companion lies (90,
        // -150) away from it.
        Assert.Equal(slots[0].Position + new Vector3(100f, -130f, 0f), companionAt, new Vector3ApproxComparer(0.01f));
    }

    [Fact]
    public void A_rebuild_replaces_the_last_props_and_hands_the_swimmer_every_obstacle()
    {
        var fixedRock = RectTransform.Create("FixedRock");
        _props.StaticAvoidanceProps.Add(fixedRock);
        _props.Props.Add(new PirateQuestProp(Prop("Rock")));
        _props.Rebuild(Path(), _stepsParent);
        // The copy keeps hold of the first batch, whatever the second Rebuild does to Spawned.
        var first = _props.Spawned.ToList();

        _props.Rebuild(Path(), _stepsParent);
        _host.Step();

        Assert.All(first, s => Assert.True(s.IsDestroyed));
        Assert.Equal(5, _props.Spawned.Count);
        // Fixed obstacles come first, then the spawned props in spawn order: 1 + 5 transforms,
        // with none of the destroyed batch among them.
        Assert.Equal([fixedRock, .. _props.Spawned.Select(s => s.Transform)], _whale.Last);
        Assert.Equal(5, _props.WaterParticleObjects.Count);

        _props.SetWaterParticles(false);
        Assert.All(_props.WaterParticleObjects, w => Assert.False(w.ActiveSelf));
    }

    private sealed class RecordingWhale : IPirateQuestPropAvoidance
    {
        /// <summary>
        /// Overwritten at each call with a copy, so it shows the latest list handed over and later
        /// changes to the caller's list do not reach it.
        /// </summary>
        public List<Transform> Last { get; private set; } = [];

        public void SetAvoidanceProps(IReadOnlyList<Transform> props) => Last = [.. props];
    }

    private sealed class Vector3ApproxComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must hash alike, which a hash of their
        /// coordinates could not promise; a constant can.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
