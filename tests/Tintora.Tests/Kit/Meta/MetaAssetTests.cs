/*
 * Covers what the metas check at boot and the arithmetic of the meta views, without booting a kit.
 * Read parses a small JSON text with the registered meta kinds, and the boot tests then call
 * PreInitialize themselves, since bad entries are refused there and not while reading. The
 * remaining tests call static functions for text, scroll, padding and placeholder rows with plain
 * numbers.
 */
using Engine.Assets;
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The meta asset names its meta from the closed list of the five, and each meta checks its own entries at boot.</summary>
public sealed class MetaAssetTests
{
    /// <summary>
    /// Asks for the base type, so the $kind entry alone decides which meta is created.
    /// </summary>
    private static BaseMeta Read(string json) =>
        new JsonDataReader(MetaKinds.Register(new KindRegistry())).Read<BaseMeta>(json, "MetaSystem.json");

    [Theory]
    [InlineData("SagaGatedMeta", typeof(SagaGatedMeta))]
    [InlineData("BasicSagaMetaSystem", typeof(BasicSagaMetaSystem))]
    [InlineData("BasicSagaGatedMetaSystem", typeof(BasicSagaGatedMetaSystem))]
    [InlineData("WorldMetaSystem", typeof(WorldMetaSystem))]
    [InlineData("NoMeta", typeof(NoMeta))]
    public void Each_of_the_five_metas_is_read_by_its_kind(string kind, Type type) =>
        Assert.IsType(type, Read($$"""{"$kind": "{{kind}}"}"""));

    [Fact]
    public void An_unknown_kind_is_refused_naming_the_kinds_there_are()
    {
        var error = Assert.Throws<AssetLoadException>(() => Read("""{"$kind": "Spaceship"}"""));

        // The message has to name both the wrong kind and a valid one, so that whoever edits the
        // asset sees what to write.
        Assert.Contains("Spaceship", error.Message);
        Assert.Contains("BasicSagaGatedMetaSystem", error.Message);
    }

    [Theory]
    [InlineData("[{\"Level\": 10}]", "at least two")]
    [InlineData("[{\"Level\": 10}, {\"Level\": 8}]", "gate [1]")]
    [InlineData("[{\"Level\": 10}, {\"Level\": 25}]", "multiple of the last gap")]
    public void A_gated_basic_map_whose_gates_cannot_cut_zones_is_refused_at_boot_naming_the_entry(string gates, string problem)
    {
        // Reading succeeds even with bad gates; the exception must come from PreInitialize below,
        // naming the field and the problem.
        var meta = Read($$"""{"$kind": "BasicSagaGatedMetaSystem", "_gates": {{gates}}}""");

        var error = Assert.Throws<InvalidDataException>(meta.PreInitialize);
        Assert.Contains("_gates", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_world_meta_with_a_single_world_is_refused_at_boot()
    {
        var meta = Read("""{"$kind": "WorldMetaSystem", "_MetaWorlds": [{"_template": "World/Meadow"}]}""");

        var error = Assert.Throws<InvalidDataException>(meta.PreInitialize);
        Assert.Contains("_MetaWorlds", error.Message);
        Assert.Contains("at least two", error.Message);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true halves and go to the even
    /// neighbours 12 and 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_progress_bubble_rounds_halves_to_even(float progress, string text) =>
        Assert.Equal(text, MetaProgressBubble.Format(progress));

    /// <summary>
    /// The end is the world's index over the last index, 2 / 3 for world 2 of 4, and the glide
    /// starts 0.15 above it. For the last world that would be 1.15, beyond the range, so it starts
    /// at 0.7 and rises to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2f / 3f + 0.15f, 2f / 3f)]
    [InlineData(3, 4, 0.7f, 1f)]
    [InlineData(0, 4, 0.15f, 0f)]
    public void The_gallery_opens_at_the_world_in_progress_after_a_short_glide(int inProgress, int worlds, float from, float to)
    {
        var (start, end) = MetaScrollView.OpeningScroll(inProgress, worlds);

        Assert.Equal(from, start, 4);
        Assert.Equal(to, end, 4);
    }

    /// <summary>
    /// Each level past the zone's start takes 20 from 100: 12 - 11 = 1 leaves 80. The count stays
    /// between 0 and 3, so 10 - 11 = -1 keeps 100 and 20 - 11 = 9 leaves 40.
    /// </summary>
    [Theory]
    [InlineData(12, 11, 80f)]
    [InlineData(10, 11, 100f)]
    [InlineData(20, 11, 40f)]
    public void The_gated_maps_bottom_padding_gives_up_room_per_level_into_the_zone(int maxUnlocked, int zoneStart, float padding) =>
        Assert.Equal(padding, BasicSagaGatedMetaView.BottomPadding(100f, 20, 3, maxUnlocked, zoneStart));

    /// <summary>
    /// With last level 1 and three behind, the rows missing below zero are 1 - 3 = -2 and -1. With
    /// last level 7 nothing is missing, as 7 - 3 = 4, and one locked row numbered by the row count
    /// 12 comes back.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 12, new[] { -2, -1 }, MetaSagaButtonState.Completed)]
    [InlineData(7, 3, 12, new[] { 12 }, MetaSagaButtonState.Locked)]
    public void The_animations_placeholder_rows_sit_below_the_maps_rows(int lastLevel, int behind, int rows, int[] ids, MetaSagaButtonState state)
    {
        var placeholders = BasicSagaMapView.PlaceholderRows(lastLevel, behind, rows);

        Assert.Equal(ids, placeholders.Select(r => r.Level));
        Assert.All(placeholders, r => Assert.Equal(state, r.ButtonState));
        Assert.All(placeholders, r => Assert.False(r.IsGate || r.CanHaveFillBar || r.IsFillBarActive));
    }
}
