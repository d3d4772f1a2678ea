using System.Globalization;
using Microsoft.Diagnostics.Runtime;

namespace HeapWalk;

/// <summary>
/// The live managed heap of a running .NET process by type, and for the types named, what of our own holds them.
/// It suspends the process while it walks (a few seconds for the game at home) and reads only what the roots reach:
/// a snapshot of the heap also holds garbage no collection has taken yet, and an event-based dump loses objects when
/// the machine is busy.
/// Usage: HeapWalk PID [TOP=40] [TYPE,TYPE…]
/// </summary>
public static class Program
{
    private static readonly string[] _ourNamespaces = ["Engine.", "QVKit.", "Tintora.", "Platform.", "Backend.", "LevelRecords.", "Raylib"];

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out var pid))
        {
            Console.Error.WriteLine("Usage: HeapWalk PID [TOP=40] [TYPE,TYPE…]");
            return 2;
        }
        var top = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40;
        var traced = args.Length > 2 ? args[2].Split(',', StringSplitOptions.TrimEntries) : [];
        using var target = DataTarget.AttachToProcess(pid, suspend: true);
        using var runtime = target.ClrVersions[0].CreateRuntime();
        var heap = runtime.Heap;
        var parents = Mark(heap);
        var byType = new Dictionary<string, (long Bytes, int Count)>(StringComparer.Ordinal);
        var tracedObjects = new Dictionary<string, List<(ulong Address, ulong Size)>>(StringComparer.Ordinal);
        long live = 0;
        long all = 0;
        foreach (var obj in heap.EnumerateObjects())
        {
            if (!obj.IsValid || obj.IsFree)
            {
                continue;
            }
            all += (long)obj.Size;
            if (!parents.ContainsKey(obj.Address))
            {
                continue;
            }
            var name = obj.Type?.Name ?? "?";
            live += (long)obj.Size;
            var (bytes, count) = byType.GetValueOrDefault(name);
            byType[name] = (bytes + (long)obj.Size, count + 1);
            if (Array.IndexOf(traced, name) >= 0)
            {
                (tracedObjects.TryGetValue(name, out var list) ? list : tracedObjects[name] = []).Add((obj.Address, obj.Size));
            }
        }
        Console.WriteLine(Invariant($"live {live / Mib:0.0} MiB of {all / Mib:0.0} MiB on the heap, {byType.Values.Sum(v => v.Count)} live objects"));
        foreach (var (name, (bytes, count)) in byType.OrderByDescending(t => t.Value.Bytes).Take(top))
        {
            Console.WriteLine(Invariant($"{bytes / Mib,8:0.00} MiB {count,8} {name}"));
        }
        foreach (var (name, objects) in tracedObjects)
        {
            Console.WriteLine($"--- {name}, by the nearest holder of our own");
            var owners = new Dictionary<string, (long Bytes, int Count)>(StringComparer.Ordinal);
            foreach (var (address, size) in objects)
            {
                var owner = OwnerOf(heap, parents, address);
                var (bytes, count) = owners.GetValueOrDefault(owner);
                owners[owner] = (bytes + (long)size, count + 1);
            }
            foreach (var (owner, (bytes, count)) in owners.OrderByDescending(o => o.Value.Bytes).Take(12))
            {
                Console.WriteLine(Invariant($"{bytes / Mib,8:0.00} MiB {count,7} {owner}"));
            }
        }
        return 0;
    }

    private const double Mib = 1024 * 1024;

    /// <summary>Every object the roots reach, each with the object it was first reached from (0 for a root).</summary>
    private static Dictionary<ulong, ulong> Mark(ClrHeap heap)
    {
        var parents = new Dictionary<ulong, ulong>();
        var pending = new Stack<ulong>();
        foreach (var root in heap.EnumerateRoots())
        {
            var address = root.Object.Address;
            if (address != 0 && parents.TryAdd(address, 0))
            {
                pending.Push(address);
            }
        }
        while (pending.Count > 0)
        {
            var obj = heap.GetObject(pending.Pop());
            if (!obj.IsValid)
            {
                continue;
            }
            foreach (var reference in obj.EnumerateReferences(carefully: true))
            {
                if (reference.Address != 0 && parents.TryAdd(reference.Address, obj.Address))
                {
                    pending.Push(reference.Address);
                }
            }
        }
        return parents;
    }

    /// <summary>The first object of our own on the way back to a root, else the last three types before the root.</summary>
    private static string OwnerOf(ClrHeap heap, Dictionary<ulong, ulong> parents, ulong address)
    {
        var path = new List<string>();
        for (var at = parents.GetValueOrDefault(address); at != 0 && path.Count < 64; at = parents.GetValueOrDefault(at))
        {
            var type = heap.GetObject(at).Type?.Name ?? "?";
            if (_ourNamespaces.Any(n => type.StartsWith(n, StringComparison.Ordinal)))
            {
                return type;
            }
            path.Add(type);
        }
        return "root via " + string.Join(" < ", path.TakeLast(3));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
