using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>
/// The headless game's resident memory at its first home-screen frame, on a fresh first launch, stays within a budget
/// a quarter above what it takes (bench/README.md gives the figures and where the memory goes).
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
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [GeneratedRegex(@"\[startup\] first home-screen frame .* resident (?<mib>\d+) MiB")]
    private static partial Regex Resident();
}
