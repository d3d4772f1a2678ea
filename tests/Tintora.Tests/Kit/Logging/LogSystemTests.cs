/*
 * Each case logs the number 42 through LogSystem.Log while a LogCapture is open and expects
 * exactly one line, "42", at the given engine level; Assert and Exception come out as Info, just
 * like Log.
 */
using Engine.Logging;
using QVKit.Logging;
using Testing;
using LogType = QVKit.Logging.LogType;

namespace Tintora.Tests.Kit.Logging;

public sealed class LogSystemTests
{
    [Theory]
    [InlineData(LogType.Error, LogLevel.Error)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Log, LogLevel.Info)]
    [InlineData(LogType.Assert, LogLevel.Info)]
    [InlineData(LogType.Exception, LogLevel.Info)]
    public void The_leveled_entry_writes_on_a_desktop_at_the_matching_engine_level(LogType type, LogLevel expected)
    {
        using var log = new LogCapture();

        LogSystem.Log(type, 42);

        Assert.False(LogSystem.IsMobilePlatform);
        Assert.Equal([(expected, "42")], log.Lines);
    }
}
