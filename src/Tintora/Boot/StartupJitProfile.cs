using System.Runtime;

namespace Tintora.Boot;

/// <summary>
/// The runtime's multi-core JIT over a recorded start-up. ReadyToRun leaves the generic code over our own types
/// (and whatever the framework cannot share) to the JIT on first call, about three thousand methods that the
/// game thread would otherwise compile in front of the home screen. A publish records which methods a start to
/// the home screen compiles, in order, and ships that list beside the executable (<see cref="FileName"/>); a run
/// of that publish hands it to the runtime, which compiles the methods on another core ahead of their first call.
/// </summary>
/// <remarks>
/// The runtime reads and writes its profile under one name, so each run copies the shipped list into its data
/// folder and lets the runtime rewrite that copy at exit: every start plays the list the publish recorded, never
/// one left by an odd earlier session. A list of other binaries is skipped by the runtime, method by method.
/// Builds without a shipped list (the development build, the tests) neither record nor play one, unless
/// <see cref="RecordVariable"/> asks for a recording (the publish's own recording run).
/// </remarks>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Set to "1", a run records its methods into its data folder's <see cref="FileName"/> and plays none.</summary>
    public const string RecordVariable = "TINTORA_RECORD_STARTUP_PROFILE";

    /// <summary>Call once the data folder is claimed (the runtime writes the list there at exit).</summary>
    public static void Start(string dataDirectory)
    {
        if (Prepare(dataDirectory, AppContext.BaseDirectory, Environment.GetEnvironmentVariable(RecordVariable) == "1") is not null)
        {
            ProfileOptimization.SetProfileRoot(dataDirectory);
            ProfileOptimization.StartProfile(FileName);
        }
    }

    /// <summary>
    /// Readies the data folder's list: the shipped one copied over it to be played, or none there to record afresh.
    /// Returns "played", "recording" or null (nothing shipped, or the copy failed: the run compiles as it goes).
    /// </summary>
    internal static string? Prepare(string dataDirectory, string shippedDirectory, bool record)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        var own = Path.Combine(dataDirectory, FileName);
        try
        {
            if (record)
            {
                // A list already there would be played while recording.
                File.Delete(own);
                return "recording";
            }
            var shipped = Path.Combine(shippedDirectory, FileName);
            if (!File.Exists(shipped))
            {
                return null;
            }
            File.Copy(shipped, own, overwrite: true);
            return "played";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
