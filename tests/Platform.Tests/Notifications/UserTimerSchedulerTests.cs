/*
 * Hands one reminder to the user's systemd through UserTimerScheduler, then asks systemctl itself
 * whether the timer waits and whether it has gone after Stop. Three skips come first, so the body
 * runs only on Linux, with a user manager that answers and notify-send on the search path. The
 * finally block stops the timer even when an assertion fails.
 */
using System.Globalization;
using Platform.Notifications;
using Platform.Processes;

namespace Platform.Tests.Notifications;

/// <summary>The real user service manager, where one answers: a reminder becomes a waiting timer and a cancel removes it.</summary>
public sealed class UserTimerSchedulerTests
{
    [SkippableFact]
    public void A_handed_over_reminder_waits_as_a_user_timer_until_it_is_stopped()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "User timers are the Linux desktop's scheduler.");
        var runner = new ProcessCommandRunner();
        var probe = runner.Run("systemctl", ["--user", "show", "--property=Version", "--value"]);
        Skip.IfNot(probe.Succeeded, $"No user service manager answers here ({probe.Reason}), as in a container or CI.");
        var notifier = ProcessCommandRunner.Find("notify-send");
        Skip.If(notifier is null, "No notify-send on the search path (libnotify-bin).");
        var scheduler = new UserTimerScheduler(runner);
        // An identifier no game uses, so a player's own reminders are never touched.
        var id = 900_000 + Environment.ProcessId % 90_000;
        var now = Engine.Timing.SystemTimeSource.Instance.UtcNow;

        // Three hours ahead keeps the timer waiting through the whole test. The id stays between
        // 900000 and 989999: process 123456 gives 900000 + 33456 = 933456.
        var unit = scheduler.HandOver(id, "Tintora test", "A reminder that never fires", now.AddHours(3), now, notifier!);
        try
        {
            Assert.Equal(UserTimerScheduler.UnitName(id), unit);
            var active = runner.Run("systemctl", ["--user", "is-active", unit + ".timer"]);
            Assert.Equal("active", active.Output.Trim());
            var next = runner.Run("systemctl", ["--user", "show", "--property=NextElapseUSecRealtime", "--value", unit + ".timer"]);
            Assert.False(string.IsNullOrWhiteSpace(next.Output), next.Errors);
        }
        finally
        {
            // HandOver can return null; the name is then worked out from the id, so Stop still has
            // a unit to act on.
            scheduler.Stop(unit ?? UserTimerScheduler.UnitName(id));
        }
        var after = runner.Run("systemctl", ["--user", "is-active", UserTimerScheduler.UnitName(id).ToString(CultureInfo.InvariantCulture) + ".timer"]);
        Assert.NotEqual("active", after.Output.Trim());
    }
}
