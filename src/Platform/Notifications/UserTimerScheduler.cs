using System.Globalization;
using Engine.Logging;
using Platform.Processes;

namespace Platform.Notifications;

/// <summary>
/// Hands a reminder to the user's service manager, so that it shows after the game has closed: one transient user
/// timer per notification (<c>systemd-run --user --on-calendar=… --unit=tintora-notify-ID</c>) that runs the desktop
/// notifier with the texts as arguments, stopped by its unit name when the game comes back. Where no user service
/// manager answers (a container, CI, a desktop without one) nothing is handed over and the log says so once.
/// </summary>
public sealed class UserTimerScheduler
{
    public const string UnitPrefix = "tintora-notify-";

    /// <summary>From this version on the manager can be told not to expand <c>$</c> in a command; before it, <c>$$</c> stands for one.</summary>
    private const int NoExpandVersion = 254;

    private readonly ICommandRunner _runner;
    private readonly object _gate = new();
    private bool _probed;
    private int _version;

    public UserTimerScheduler(ICommandRunner runner)
    {
        _runner = runner ?? throw new ArgumentNullException(nameof(runner));
    }

    public string SystemdRun { get; init; } = "systemd-run";

    public string Systemctl { get; init; } = "systemctl";

    /// <summary>Why nothing is handed over, once the manager was asked and did not answer; null while it answers or was not asked yet.</summary>
    public string? UnavailableReason { get; private set; }

    public static string UnitName(int id) => UnitPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a user service manager answers (asked once, at the first hand-over).</summary>
    public bool IsAvailable
    {
        get
        {
            lock (_gate)
            {
                if (!_probed)
                {
                    _probed = true;
                    Probe();
                }
                return UnavailableReason is null;
            }
        }
    }

    /// <summary>
    /// Schedules <paramref name="notifier"/> (a full path) with the texts at <paramref name="fireUtc"/> under the unit of
    /// <paramref name="id"/>; returns the unit's name, or null when nothing was handed over (the log says why).
    /// </summary>
    public string? HandOver(int id, string title, string text, DateTime fireUtc, DateTime nowUtc, string notifier)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(notifier);
        if (!IsAvailable)
        {
            return null;
        }
        var unit = UnitName(id);
        // A time already past would never fire: the timer then fires at once.
        var at = fireUtc < nowUtc.AddSeconds(2) ? nowUtc.AddSeconds(2) : fireUtc;
        var literal = _version >= NoExpandVersion;
        List<string> arguments =
        [
            "--user",
            "--unit=" + unit,
            "--description=Tintora reminder",
            "--collect",
            "--timer-property=AccuracySec=1s",
            "--on-calendar=" + at.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
        ];
        if (literal)
        {
            arguments.Add("--expand-environment=no");
        }
        arguments.AddRange(["--", notifier, "--app-name=Tintora", "--", Literal(title, literal), Literal(text, literal)]);
        var result = _runner.Run(SystemdRun, arguments);
        if (!result.Succeeded && result.Reason.Contains("already", StringComparison.OrdinalIgnoreCase))
        {
            // A unit left by a run that ended without coming back holds the name.
            Stop(unit);
            result = _runner.Run(SystemdRun, arguments);
        }
        if (!result.Succeeded)
        {
            Log.Warning($"[Notifications] The user service manager did not take reminder #{id}: {result.Reason}");
            return null;
        }
        return unit;
    }

    /// <summary>Stops the unit's timer; a unit that already fired and went away is no failure.</summary>
    public void Stop(string unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (!IsAvailable)
        {
            return;
        }
        var result = _runner.Run(Systemctl, ["--user", "stop", unit + ".timer"]);
        // 5: no such unit loaded, which is what a fired timer leaves.
        if (!result.Succeeded && !(result.Started && result.ExitCode == 5))
        {
            Log.Warning($"[Notifications] The reminder {unit} could not be stopped: {result.Reason}");
        }
    }

    private void Probe()
    {
        var answer = _runner.Run(Systemctl, ["--user", "show", "--property=Version", "--value"]);
        if (!answer.Succeeded)
        {
            UnavailableReason = answer.Reason;
            Log.Info($"[Notifications] No user service manager answers ({answer.Reason}): reminders show only while the game runs.");
            return;
        }
        var client = _runner.Run(SystemdRun, ["--version"]);
        _version = Math.Min(LeadingNumber(answer.Output), client.Succeeded ? LeadingNumber(client.Output.Replace("systemd", string.Empty, StringComparison.Ordinal)) : 0);
    }

    /// <summary>The manager expands <c>$NAME</c> in the command unless told not to; a text must reach the notifier as written.</summary>
    private static string Literal(string text, bool literal) => literal ? text : text.Replace("$", "$$", StringComparison.Ordinal);

    private static int LeadingNumber(string text)
    {
        var trimmed = text.TrimStart();
        var end = 0;
        while (end < trimmed.Length && char.IsAsciiDigit(trimmed[end]))
        {
            end++;
        }
        return int.TryParse(trimmed.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
