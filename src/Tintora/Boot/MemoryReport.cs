using System.Diagnostics;
using System.Globalization;

namespace Tintora.Boot;

/// <summary>
/// The process's memory in two lines: resident with the managed heap's share after the last collection, and where the
/// resident pages are, by what the kernel maps them from (/proc/self/smaps on Linux).
/// </summary>
public static class MemoryReport
{
    private const double MiB = 1024 * 1024;

    public static string Describe(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        process.Refresh();
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"resident {process.WorkingSet64 / MiB:0} MiB, managed heap {gc.HeapSizeBytes / MiB:0} MiB ({gc.TotalCommittedBytes / MiB:0} MiB committed)");
    }

    /// <summary>Resident MiB by kind of mapping, largest first; empty where the kernel gives no map.</summary>
    public static string Breakdown()
    {
        const string path = "/proc/self/smaps";
        if (!File.Exists(path))
        {
            return "";
        }
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        var kind = "anonymous";
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && IsMappingLine(line))
            {
                kind = KindOf(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                totals[kind] = totals.GetValueOrDefault(kind) + kb;
            }
        }
        return string.Join(", ", totals.Where(t => t.Value >= 1024).OrderByDescending(t => t.Value)
            .Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value / 1024.0:0}")));
    }

    /// <summary>A mapping's header: "start-end perms offset dev inode [path]".</summary>
    private static bool IsMappingLine(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return space > 0 && line.AsSpan(0, space).IndexOf('-') > 0 && !line.EndsWith("kB", StringComparison.Ordinal);
    }

    private static string KindOf(string header)
    {
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var name = fields.Length >= 6 ? fields[5].Trim() : "";
        if (name.Length == 0)
        {
            return "anonymous (managed heap, compiled code, native allocations)";
        }
        if (name.StartsWith('['))
        {
            return name;
        }
        if (name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal))
        {
            return "compiled code (double-mapped)";
        }
        var file = Path.GetFileName(name);
        if (file.EndsWith(".dll", StringComparison.Ordinal))
        {
            return "assemblies (.dll)";
        }
        if (file.Contains(".so", StringComparison.Ordinal))
        {
            return file[..file.IndexOf(".so", StringComparison.Ordinal)];
        }
        return "other files";
    }
}
