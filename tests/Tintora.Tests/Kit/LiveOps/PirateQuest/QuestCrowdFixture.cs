using Engine.UI;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The quest map with its stones' controller and the avatar crowd on the booted kit (the shipped quest switched on and
/// joined, the real profile service, the manual clock), the path laid out for the level count asked for.
/// </summary>
internal sealed class QuestCrowdFixture : IDisposable
{
    private static readonly DateTime _day = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);

    public QuestCrowdFixture(int levels, int streak = 0, PirateQuestViewStates state = PirateQuestViewStates.Static, int seed = 7)
    {
        Pq = new PirateQuestKit(_day);
        Pq.Join();
        var canvas = RectTransform.Create("QuestCanvas").SceneObject.AddComponent<Canvas>();
        Parts = PirateQuestMapLook.BuildCrowdMap(canvas.RectTransform);
        Pq.Kit.Host.Step();
        Data = Pq.Quest.BuildViewsData(state, streak);
        Data.PirateQuestData.TotalLevels = levels;
        Data.PirateQuestData.Streak = streak;
        Steps.Random = new Random(seed);
        Crowd.Random = new Random(seed + 1);
        Steps.Initialize(Pq.Quest, Data, null);
        Crowd.Initialize(Data);
        Parts.Whale.Initialize();
    }

    public PirateQuestKit Pq { get; }

    public PirateQuestMapLook.CrowdMapParts Parts { get; }

    public PirateQuestViewsData Data { get; }

    public PirateQuestStepsViewController Steps => Parts.Steps;

    public PirateQuestAvatarsViewController Crowd => Parts.Crowd;

    public List<PirateQuestUserAvatar> Avatars => Parts.CrowdLook.Avatars;

    public PirateQuestUserAvatar User => Parts.CrowdLook.User;

    public PirateQuestWhaleView Whale => Parts.Whale;

    public Testing.TestHost Host => Pq.Kit.Host;

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60.0), 1.0 / 60.0);

    /// <summary>Runs frames until the task ends; fails past the frame budget.</summary>
    public T Finish<T>(Task<T> task, int frames = 1200)
    {
        Host.RunUntil(() => task.IsCompleted, frames, "the crowd's task");
        return task.GetAwaiter().GetResult();
    }

    public void Finish(Task task, int frames = 1200)
    {
        Host.RunUntil(() => task.IsCompleted, frames, "the crowd's task");
        task.GetAwaiter().GetResult();
    }

    public int Standing() => Enumerable.Range(0, Avatars.Count).Count(i => Crowd.Pool.IsOnTile(i) && Avatars[i].IsShown);

    public void Dispose() => Pq.Dispose();
}
