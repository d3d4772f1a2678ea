/*
 * Checks SlotList, an ordered list whose members store their own slot number, read and written
 * through two delegates. A removal can leave a hole in the raw slots, while Items, Count and
 * IndexOf deal with live members only. Passes walk the raw slots and must skip the holes.
 */
namespace Engine.Tests.Core;

public sealed class SlotListTests
{
    [Fact]
    public void Members_keep_their_order_through_removals_moves_and_compaction()
    {
        var items = Enumerable.Range(0, 10).Select(i => new Item(i)).ToList();
        var list = Item.NewList();
        foreach (var item in items)
        {
            Assert.True(list.Add(item));
        }
        // A second add of the same member is refused and reported as false.
        Assert.False(list.Add(items[3]));

        foreach (var gone in new[] { 0, 2, 5, 9 })
        {
            Assert.True(list.Remove(items[gone]));
        }
        Assert.False(list.Remove(items[2]));
        Assert.False(list.Contains(items[5]));
        // The removals leave 1, 3, 4, 6, 7, 8; moving 8 to the front shifts the others back, so 4
        // ends up at index 3.
        Assert.True(list.Move(items[8], 0));

        Assert.Equal([8, 1, 3, 4, 6, 7], list.Items.Select(i => i.Value));
        Assert.Equal(3, list.IndexOf(items[4]));
        Assert.Equal(-1, list.IndexOf(items[9]));
        Assert.Equal(6, list.Count);
    }

    [Fact]
    public void A_pass_over_the_slots_sees_removals_as_holes_and_skips_members_added_meanwhile()
    {
        var items = Enumerable.Range(0, 4).Select(i => new Item(i)).ToList();
        var list = Item.NewList();
        items.ForEach(i => list.Add(i));
        var seen = new List<int>();
        // Fixed before the loop, so item 99, added during the pass in a slot after these four, is
        // not visited.
        var count = list.RawCount;
        for (var i = 0; i < count; i++)
        {
            if (list.RawAt(i) is not { } item)
            {
                continue;
            }
            seen.Add(item.Value);
            if (item.Value == 0)
            {
                // Item 2 is removed before its turn, so its slot reads as null when the loop gets
                // there.
                list.Remove(items[2]);
                list.Add(new Item(99));
            }
        }
        Assert.Equal([0, 1, 3], seen);
        Assert.Equal([0, 1, 3, 99], list.Items.Select(i => i.Value));
    }

    [Fact]
    public void A_registry_that_closes_its_holes_as_it_goes_stays_small_under_add_and_remove()
    {
        var list = Item.NewList(compactOnRemove: true);
        var keep = new Item(-1);
        list.Add(keep);
        for (var i = 0; i < 10_000; i++)
        {
            var passing = new Item(i);
            list.Add(passing);
            list.Remove(passing);
        }
        // With holes left open, the raw count could grow with each of the 10,000 rounds.
        Assert.Equal(1, list.RawCount);
        Assert.Same(keep, Assert.Single(list.Items));
    }

    private sealed class Item(int value)
    {
        public int Value { get; } = value;

        /// <summary>
        /// Starts at -1, which is no valid index. There is one slot per item, so an item can belong
        /// to just one list at a time.
        /// </summary>
        public int Slot { get; set; } = -1;

        public static SlotList<Item> NewList(bool compactOnRemove = false) =>
            new(static i => i.Slot, static (i, slot) => i.Slot = slot, compactOnRemove);
    }
}
