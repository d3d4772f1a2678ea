using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tintora.Level.Solutions;

/// <summary>Writes solutions in the shipped layout: one drag a line, shortest round-trip numbers.</summary>
public static class LevelSolutionWriter
{
    public static string Write(LevelSolution solution)
    {
        ArgumentNullException.ThrowIfNull(solution);
        var text = new StringBuilder("{ \"drags\": [\n");
        for (var i = 0; i < solution.Drags.Count; i++)
        {
            var drag = solution.Drags[i];
            text.Append("  { \"from\": ").Append(Point(drag.From)).Append(", \"via\": [ ")
                .AppendJoin(", ", drag.Via.Select(Point)).Append(" ] }")
                .Append(i + 1 < solution.Drags.Count ? ",\n" : "\n");
        }
        return text.Append("] }\n").ToString();
    }

    /// <summary>Writes through a temporary file, so a failed write never leaves half a file.</summary>
    public static void WriteFile(LevelSolution solution, string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var text = Write(solution);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, file, overwrite: true);
    }

    private static string Point(Vector2 p) =>
        $"{{\"x\": {p.X.ToString("R", CultureInfo.InvariantCulture)}, \"z\": {p.Y.ToString("R", CultureInfo.InvariantCulture)}}}";
}
