/*
 * Compares the two tables of docs/systems.md with what the repository and a running game hold. Two
 * tests work from files alone: they look up the folders, C# sources and JSON assets that the rows
 * name. The registry test takes its slot names by reflection over SystemConfig, and two others
 * boot a KitHost and compare rows with live objects. Rows and EventRows parse the page again on
 * each call, so the tests share nothing but the repository root. The row loops mostly gather
 * mismatches in a list and assert it empty at the end, so one run reports them together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.Frame;

namespace Tintora.Tests.Kit.Frame;

/// <summary>docs/systems.md maps every registry slot to its folder, asset and place in the start-up order.</summary>
[Trait("Category", "Game")]
public sealed partial class SystemsMapTests
{
    private static readonly string _root = SourceLayoutTests.RepositoryRoot();

    /// <summary>
    /// Cells are trimmed, and Slot, Property and System also lose their backticks. Asset holds "—"
    /// when the slot references no asset.
    /// </summary>
    private sealed record Row(string Slot, string Property, string System, string Folder, string Asset, string StartUp);

    [Fact]
    public void Every_registry_slot_has_one_row_and_no_row_names_a_slot_that_is_not_there()
    {
        var slots = SlotFields().Select(f => f.Name).Order().ToList();
        var rows = Rows().Select(r => r.Slot).ToList();

        // Guards against reflection finding next to nothing, which an equally empty parse of the
        // page would match.
        Assert.True(slots.Count > 50, $"only {slots.Count} slots found");
        // Checked before the sorted comparison so that a slot listed twice fails as a duplicate.
        Assert.Equal(rows.Count, rows.Distinct().Count());
        Assert.Equal(slots, rows.Order().ToList());
    }

    [Fact]
    public void Every_row_names_a_folder_that_holds_the_system_and_the_asset_the_registry_file_references()
    {
        var registry = JObject.Parse(File.ReadAllText(Path.Combine(_root, "content", "Assets", "SystemConfigs.json")));
        var wrong = new List<string>();
        foreach (var row in Rows())
        {
            // A slot that is missing from the registry file, or has no "$asset" there, is expected
            // to show "—" in its row.
            var expectedAsset = registry[row.Slot]?["$asset"]?.Value<string>() ?? "—";
            if (row.Asset != expectedAsset)
            {
                wrong.Add($"{row.Slot}: asset {row.Asset}, the registry file says {expectedAsset}");
            }
            if (row.Asset != "—" && !File.Exists(Path.Combine(_root, "content", row.Asset + ".json")))
            {
                wrong.Add($"{row.Slot}: no asset file content/{row.Asset}.json");
            }
            var folder = Path.Combine(_root, row.Folder);
            if (!Directory.Exists(folder))
            {
                wrong.Add($"{row.Slot}: no folder {row.Folder}");
                // Listing the files of a missing folder would throw and lose the mismatches
                // gathered so far.
                continue;
            }
            // Looks only at files directly in the folder. The closing word boundary keeps a longer
            // name from matching: "class FooBar" does not count for Foo.
            if (!Directory.EnumerateFiles(folder, "*.cs").Any(f => Regex.IsMatch(File.ReadAllText(f), $@"\b(class|record) {row.System}\b")))
            {
                wrong.Add($"{row.Slot}: no class {row.System} in {row.Folder}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_system_and_start_up_columns_are_what_the_booted_registry_holds()
    {
        using var kit = new KitHost();
        var registry = kit.Registry;
        var slots = SlotFields().ToDictionary(f => f.Name, f => f.GetValue(registry));
        // Turns the map round, from system to slot name. Comparing by reference keeps two equal
        // but distinct systems apart, and empty slots are dropped because null cannot be a key.
        // One object held in two slots would throw here.
        var slotOf = slots.Where(s => s.Value is not null).ToDictionary(s => s.Value!, s => s.Key, ReferenceEqualityComparer.Instance);
        var expected = new Dictionary<string, List<string>>();
        // Numbers the systems of one start-up list from 1 and files each number under its slot, so
        // the second pre-initializer yields "pre-init 2". A slot found in both lists collects its
        // pre-init entry first, as that call comes first.
        void Add(string label, IEnumerable<object> systems)
        {
            var position = 0;
            foreach (var system in systems)
            {
                position++;
                // A system without a slot stops the test, since no row could describe it.
                var slot = slotOf.TryGetValue(system, out var name) ? name : throw new InvalidOperationException($"{system.GetType().Name} is in no slot");
                (expected.TryGetValue(slot, out var list) ? list : expected[slot] = []).Add($"{label} {position}");
            }
        }
        Add("pre-init", registry.GetPreInitializors());
        // The test host's recording module joins the list after the registry's own and sits in no slot.
        Add("module", registry.GetModuleList().Where(m => m.GetType().DeclaringType != typeof(TestHostSetup)));

        foreach (var row in Rows())
        {
            Assert.True(row.System == slots[row.Slot]?.GetType().Name, $"{row.Slot}: the map says {row.System}, the registry holds {slots[row.Slot]?.GetType().Name}");
            // "init" entries and "ready as loaded" are not compared with the registry. "pre-init 2
            // · init 5 · module 3" leaves "pre-init 2" and "module 3", which must match in that
            // order.
            var listed = row.StartUp.Split(" · ").Where(p => !p.StartsWith("init ", StringComparison.Ordinal) && p != "ready as loaded").ToList();
            Assert.True((expected.GetValueOrDefault(row.Slot) ?? []).SequenceEqual(listed), $"{row.Slot}: the map says {row.StartUp}");
        }
    }

    /// <summary>
    /// Settings may be "—" for no file, and Topic keeps the double quotes it has on the page.
    /// </summary>
    private sealed record EventRow(string Event, string Part, string Class, string Folder, string Settings, string Topic);

    [Fact]
    public void Every_shipped_live_event_has_its_rules_row_with_its_class_settings_file_and_topic()
    {
        using var kit = new KitHost();
        var manager = JObject.Parse(File.ReadAllText(Path.Combine(_root, "content", "Assets", "Systems", "LiveOpsSystem.json")));
        var listed = manager["_liveOps"]!.Select(e => e["$asset"]?.Value<string>() ?? "inline").ToList();
        // An event can have rows for other parts too, so the filter must come before keying by
        // event. Two rules rows for one event would throw.
        var rules = EventRows().Where(r => r.Part == "rules").ToDictionary(r => r.Event);
        var wrong = new List<string>();
        // The test host adds the sample event, which ships in no list.
        var events = ((QVKit.LiveOps.LiveOpsSystem)kit.Registry.LiveOpsSystem).LiveOpsSystems.Where(e => e.LiveOpsType != QVKit.LiveOps.LiveOpsType.PoolParty).ToArray();

        // The loop pairs the manager's list with the live events by index, so the counts must
        // agree first.
        Assert.Equal(listed.Count, events.Length);
        for (var i = 0; i < events.Length; i++)
        {
            var live = events[i];
            var kind = live.LiveOpsType.ToString();
            if (!rules.TryGetValue(kind, out var row))
            {
                wrong.Add($"{kind}: no rules row");
                continue;
            }
            if (row.Class != live.GetType().Name)
            {
                wrong.Add($"{kind}: the map says {row.Class}, the manager holds {live.GetType().Name}");
            }
            if (row.Settings != listed[i])
            {
                wrong.Add($"{kind}: settings {row.Settings}, the manager's list reads {listed[i]}");
            }
            if (row.Topic != $"\"{live.Topic}\"")
            {
                wrong.Add($"{kind}: topic {row.Topic}, the event follows \"{live.Topic}\"");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_live_event_row_names_a_folder_that_holds_its_class_and_a_settings_file_that_is_there()
    {
        var rows = EventRows();
        var wrong = new List<string>();
        foreach (var row in rows)
        {
            var folder = Path.Combine(_root, row.Folder);
            // The folder test comes first because listing a missing folder throws.
            if (!Directory.Exists(folder) || !Directory.EnumerateFiles(folder, "*.cs").Any(f => Regex.IsMatch(File.ReadAllText(f), $@"\b(class|record) {row.Class}\b")))
            {
                wrong.Add($"{row.Event} {row.Part}: no class {row.Class} in {row.Folder}");
            }
            if (row.Settings != "—" && !File.Exists(Path.Combine(_root, "content", row.Settings + ".json")))
            {
                wrong.Add($"{row.Event} {row.Part}: no settings file content/{row.Settings}.json");
            }
        }
        // With no rows parsed the loop would find nothing wrong, so a minimum count is required as
        // well.
        Assert.True(rows.Count > 10, $"only {rows.Count} live-event rows");
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Reads from the exact heading "## Live events" to the end of the page. Without that heading
    /// the result is empty. A matching row with fewer than six cells throws.
    /// </summary>
    private static List<EventRow> EventRows() =>
        [.. File.ReadLines(Path.Combine(_root, "docs", "systems.md"))
            .SkipWhile(line => line != "## Live events")
            .Select(line => EventRowPattern().Match(line))
            .Where(m => m.Success)
            .Select(m => m.Groups[1].Value.Split('|').Select(c => c.Trim()).ToArray())
            .Select(c => new EventRow(c[0].Trim('`'), c[1], c[2].Trim('`'), c[3], c[4], c[5]))];

    /// <summary>
    /// Matches rows whose first cell starts with a backticked name beginning with a capital. The
    /// group leaves out the outer pipes, so splitting it gives no empty cell at either end.
    /// </summary>
    [GeneratedRegex(@"^\|\s*(`[A-Z]\w+`.*)\|\s*$")]
    private static partial Regex EventRowPattern();

    /// <summary>
    /// A slot is a non-public instance field marked Serialized whose type is a reference type;
    /// serialized numbers, flags and other value types are left out.
    /// </summary>
    private static IEnumerable<FieldInfo> SlotFields() =>
        typeof(SystemConfig).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(f => f.GetCustomAttribute<SerializedAttribute>() is not null && !f.FieldType.IsValueType);

    /// <summary>
    /// Takes cells 0, 1, 3, 4, 5 and 7, counted from zero, so a change to the table's column order
    /// must be made here too.
    /// </summary>
    private static List<Row> Rows() =>
        [.. File.ReadLines(Path.Combine(_root, "docs", "systems.md"))
            .Select(line => RowPattern().Match(line))
            .Where(m => m.Success)
            .Select(m => m.Groups[1].Value.Split('|').Select(c => c.Trim()).ToArray())
            .Select(c => new Row(c[0].Trim('`'), c[1].Trim('`'), c[3].Trim('`'), c[4], c[5], c[7]))];

    /// <summary>
    /// The leading underscore in the backticked name tells slot rows from live-event rows, which
    /// start with a capital.
    /// </summary>
    [GeneratedRegex(@"^\|\s*(`_\w+`.*)\|\s*$")]
    private static partial Regex RowPattern();
}
