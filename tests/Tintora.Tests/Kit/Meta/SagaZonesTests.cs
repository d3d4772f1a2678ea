/*
 * Pins down how a gate list cuts the level sequence into zones, and which lists are refused.
 * ZoneOf takes a 0-based level index and answers with 1-based first and last levels, the gate's
 * stars and the zone length. Validate returns null for a usable list and otherwise a message
 * naming the problem.
 */
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

public sealed class SagaZonesTests
{
    private static readonly SagaGatesData[] TwoGates = [new(10, 12), new(20, 30)];

    [Theory]
    // Level index, then the zone's 1-based first and last level numbers and the stars its gate needs.
    [InlineData(0, 1, 10, 12)]
    [InlineData(9, 1, 10, 12)]
    [InlineData(10, 11, 20, 30)]
    [InlineData(19, 11, 20, 30)]
    [InlineData(20, 21, 30, 30)]
    [InlineData(29, 21, 30, 30)]
    [InlineData(30, 31, 40, 30)]
    [InlineData(39, 31, 40, 30)]
    public void Levels_fall_into_the_zones_the_gates_cut_and_past_the_last_gate_the_last_gap_repeats(int index, int start, int end, int stars)
    {
        var zone = SagaZones.ZoneOf(TwoGates, index);

        // The length counts both ends, so 11 to 20 gives 20 - 11 + 1 = 10.
        Assert.Equal(new SagaZoneData(start, end, stars, end - start + 1), zone);
    }

    [Fact]
    public void A_single_gate_repeats_its_own_length()
    {
        SagaGatesData[] gates = [new(8, 15)];

        Assert.Null(SagaZones.Validate(gates));
        Assert.Equal(new SagaZoneData(1, 8, 15, 8), SagaZones.ZoneOf(gates, 7));
        Assert.Equal(new SagaZoneData(9, 16, 15, 8), SagaZones.ZoneOf(gates, 8));
        // The only gap is 8, counted from level 1: index 20 is past two full zones (16 levels), so
        // its zone is 17 to 24.
        Assert.Equal(new SagaZoneData(17, 24, 15, 8), SagaZones.ZoneOf(gates, 20));
    }

    [Fact]
    public void Zones_past_a_last_gate_off_the_gap_would_overlap_earlier_zones_so_the_list_is_refused()
    {
        SagaGatesData[] gates = [new(10, 12), new(25, 30)];

        // Counted from level 1, index 25 would lie in 16..30 while 16..25 already belong to the zone 11..25.
        Assert.Equal(new SagaZoneData(16, 30, 30, 15), SagaZones.ZoneOf(gates, 25));
        Assert.Equal(new SagaZoneData(11, 25, 30, 15), SagaZones.ZoneOf(gates, 15));
        var problem = SagaZones.Validate(gates);
        Assert.NotNull(problem);
        Assert.Contains("multiple of 15", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs a list with a fragment its message must contain. Refused are missing or empty lists,
    /// positions that do not rise or start at zero, negative stars, and a last gate that is no
    /// multiple of the last gap, such as 25 with a gap of 15.
    /// </summary>
    public static TheoryData<SagaGatesData[]?, string> RefusedLists => new()
    {
        { null, "empty" },
        { [], "empty" },
        { [new(10, 12), new(10, 30)], "gate [1]" },
        { [new(20, 12), new(10, 30)], "gate [1]" },
        { [new(0, 12)], "gate [0]" },
        { [new(10, -1)], "-1 stars" },
        { [new(10, 12), new(25, 30)], "overlap" },
    };


    [Theory]
    [MemberData(nameof(RefusedLists))]
    public void Gate_lists_that_cannot_cut_the_map_into_zones_are_refused_with_the_reason(SagaGatesData[]? gates, string reason)
    {
        var problem = SagaZones.Validate(gates);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }
}
