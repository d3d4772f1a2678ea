using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>
/// The headless game's resident memory at its first home-screen frame, on a fresh first launch, stays within a budget
/// a quarter above what it takes (bench/README.md gives the figures and where the memory goes), and once home has
/// settled the collector has handed back the heap the boot grew.
/// </summary>
public sealed partial class MemoryTests(ITestOutputHelper output)
{
    /// <summary>The Debug build's headless figure after fonts were shared and parsed files no longer kept (165 MiB), plus 25 %.</summary>
    private const int BudgetMiB = 206;

    [Fact]
    public void The_headless_game_reaches_home_within_its_memory_budget()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--quit-at-home", "--frames", "3000", "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            var lines = string.Join('\n', result.Output.Split('\n').Where(l => l.StartsWith("[startup]", StringComparison.Ordinal)));
            output.WriteLine(lines);
            var resident = Resident().Match(lines);
            Assert.True(resident.Success, "No resident figure in the start-up line.\n" + result.Output);
            var mib = int.Parse(resident.Groups["mib"].Value, CultureInfo.InvariantCulture);
            Assert.True(mib <= BudgetMiB, $"{mib} MiB resident at home, over the budget of {BudgetMiB} MiB\n{lines}");
            var first = Committed().Match(lines);
            var settled = Settled().Match(lines);
            Assert.True(first.Success && settled.Success, "No committed heap figure at the first home frame or once home settled.\n" + result.Output);
            Assert.True(MiB(settled, "committed") < MiB(first, "committed"), $"The settled home keeps the boot's committed heap.\n{lines}");
            Assert.True(MiB(settled, "mib") <= BudgetMiB, $"Over the budget of {BudgetMiB} MiB once home settled\n{lines}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int MiB(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\[startup\] first home-screen frame .* resident (?<mib>\d+) MiB")]
    private static partial Regex Resident();

    [GeneratedRegex(@"\[startup\] first home-screen frame .*\((?<committed>\d+) MiB committed\)")]
    private static partial Regex Committed();

    [GeneratedRegex(@"\[startup\] home settled .* resident (?<mib>\d+) MiB, .*\((?<committed>\d+) MiB committed\)")]
    private static partial Regex Settled();
}
