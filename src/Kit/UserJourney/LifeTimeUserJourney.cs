/*
 * Keeps the journey that spans all sessions, with its data and economy stored under their own keys
 * in the user state. Initialize counts one more session, and Build copies the stored totals into
 * one reused report object. The level hooks and the forced reset are empty on purpose of the
 * lifetime scope: a level's end or a reset changes nothing here.
 */
using QVKit.DB;

namespace QVKit.UserJourney;

/// <summary>The player's whole journey: never reset; counts sessions.</summary>
public sealed class LifeTimeUserJourney : BaseUserJourney
{
    private readonly DBInt _sessionsCount = new("JourneySessionCount", DBCollection.UserState, 0);
    /// <summary>
    /// Build refills and returns this same instance, so a report kept by a caller changes with the
    /// next Build.
    /// </summary>
    private readonly LifeTimeUserJourneyData _userData = new();

    public LifeTimeUserJourney()
        : base(new DBString("JourneyLifetimeData", DBCollection.UserState, string.Empty), new DBString("JourneyLifetimeEconomy", DBCollection.UserState, string.Empty))
    {
    }

    public int SessionsCount => _sessionsCount.Value;

    public override void Initialize()
    {
        base.Initialize();
        _sessionsCount.ApplyChange(1);
    }

    public override void LevelStart(int level)
    {
    }

    public override void LevelComplete()
    {
    }

    public override void LevelFailed()
    {
    }

    public override void LevelAbandoned()
    {
    }

    public override void ForceResetJourney()
    {
    }

    public override UserJourneyData GetUserJourneyData() => Build(false);

    public LifeTimeUserJourneyData Build(bool removeAds)
    {
        Fill(_userData, removeAds);
        _userData.SessionCount = _sessionsCount.Value;
        return _userData;
    }
}
