namespace LevelSolve;

/// <summary>Tuning a run can set from the environment: LEVELSOLVE_BUDGET, LEVELSOLVE_ATTEMPTS, LEVELSOLVE_TRACE.</summary>
internal static class ToolSettings
{
    /// <summary>The variable's positive whole value, or <paramref name="fallback"/>.</summary>
    public static int Int(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : fallback;

    public static bool Trace => Environment.GetEnvironmentVariable("LEVELSOLVE_TRACE") == "1";
}
