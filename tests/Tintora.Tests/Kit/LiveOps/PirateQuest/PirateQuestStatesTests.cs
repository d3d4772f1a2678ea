using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest's states and windows on the running kit, through restarts and clock moves.</summary>
public sealed class PirateQuestStatesTests : IDisposable
{
    private static readonly DateTime _day = new(2026, 5, 10, 0, 0, 0, DateTimeKind.Utc);
    private PirateQuestKit? _pq;

    private PirateQuestKit Boot(DateTime at, string? payload = PirateQuestKit.EnabledPayload) => _pq = new PirateQuestKit(at, payload);

    public void Dispose() => _pq?.Dispose();

    [Fact]
    public void The_shipped_quest_switched_on_by_its_topic_opens_its_join_window_at_the_most_recent_noon()
    {
        var pq = Boot(_day.AddHours(13).AddMinutes(5));

        Assert.True(pq.Quest.IsAvailable);
        Assert.Equal(_day.AddHours(12), pq.Quest.GetStartTime());
        Assert.Equal(_day.AddHours(12).AddDays(1), pq.Quest.GetEndTime());
    }
}
