using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The simulated crowd of a run: it starts at the larger player count at joining and falls step by step towards the
/// smaller one at the last level, so the shared prize grows. Main thread.
/// </summary>
public sealed class PirateQuestParticipantsController
{
    [Serialized]
    private DBInt? _dbParticipants;

    [Serialized]
    private DBInt? _dbPreviousParticipants;

    private PirateQuestConfigs? _pirateQuestConfigs;
    private CheckpointController? _checkpointController;
    private int _participantCount;
    private int _previousParticipantCount;

    private DBInt ParticipantsDB => _dbParticipants ??= new DBInt("PirateQuestParticipants", DBCollection.UserState);

    private DBInt PreviousParticipantsDB => _dbPreviousParticipants ??= new DBInt("PirateQuestPreviousParticipants", DBCollection.UserState);

    private PirateQuestConfigs Settings =>
        _pirateQuestConfigs ?? throw new InvalidOperationException("[PirateQuest] The participants controller has no settings yet.");

    /// <summary>Where the drop-outs are drawn from; tests set a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public int ParticipantsCount => _participantCount;

    public int PreviousParticipantsCount => _previousParticipantCount;

    private int Lo => Math.Min(Settings.MinPlayersCount, Settings.MaxPlayersCount);

    private int Hi => Math.Max(Settings.MinPlayersCount, Settings.MaxPlayersCount);

    public void Bind(PirateQuestConfigs configs, CheckpointController checkpointController)
    {
        _pirateQuestConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        _checkpointController = checkpointController ?? throw new ArgumentNullException(nameof(checkpointController));
    }

    /// <summary>Start-up: both counts from their stored values.</summary>
    public void Initialize()
    {
        _participantCount = ParticipantsDB.Value;
        _previousParticipantCount = PreviousParticipantsDB.Value;
    }

    /// <summary>The current count becomes the previous one; both are stored.</summary>
    public void UpdateParticipantCount(int count)
    {
        _previousParticipantCount = _participantCount;
        _participantCount = count;
        PreviousParticipantsDB.SetValue(_previousParticipantCount);
        ParticipantsDB.SetValue(_participantCount);
    }

    /// <summary>The count a step may fall to: the larger count before the first step, then down the line to the smaller.</summary>
    public int GetStepMaxParticipants(int streak) =>
        streak <= 0 ? Hi : GetStepParticipantBound(streak, Lo, Hi, Math.Max(1, Settings.PirateQuestLevels.Count));

    /// <summary>From <paramref name="max"/> at step 0 down to <paramref name="min"/> at the last step, in single precision, halves to even.</summary>
    public static int GetStepParticipantBound(int step, int min, int max, int total)
    {
        var t = Math.Clamp((float)step / total, 0f, 1f);
        var v = (float)((min - max) * t) + max;
        return (int)MathF.Round(v, MidpointRounding.ToEven);
    }

    /// <summary>A checkpoint (or no step) sets the step's bound exactly; another step draws a drop-out.</summary>
    public int GetParticipantsForStreak(int streak) =>
        streak <= 0 || Checkpoints.IsCheckpointStreak(streak)
            ? GetStepMaxParticipants(streak)
            : GetRandomParticipantsCountForStreak(streak, _participantCount);

    /// <summary>Never above the count before nor the previous step's bound, never below this step's bound (nor the floor).</summary>
    public int GetRandomParticipantsCountForStreak(int streak, int previousCount)
    {
        var bound = GetStepMaxParticipants(streak);
        var before = GetStepMaxParticipants(Math.Max(0, streak - 1));
        var top = Math.Max(Lo, Math.Min(before, previousCount));
        var bottom = bound < Lo ? Lo : Math.Min(bound, top);
        return Random.Next(bottom, top + 1);
    }

    private CheckpointController Checkpoints =>
        _checkpointController ?? throw new InvalidOperationException("[PirateQuest] The participants controller has no checkpoint controller yet.");
}
