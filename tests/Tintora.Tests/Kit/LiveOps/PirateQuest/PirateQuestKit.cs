using Platform.Cloud;
using Platform.Web;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.Publisher;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The game on the headless host with the shipped pirate quest switched on by its remote topic at boot (open from
/// level 1), on a data folder that survives restarts.
/// </summary>
internal sealed class PirateQuestKit : IDisposable
{
    public const string Topic = "PirateQuest_System";

    /// <summary>The payload that switches the shipped quest on for a new player.</summary>
    public const string EnabledPayload = """{ "IsEnabled": true, "UnlockingLevel": 1 }""";

    public const string FreeRevives = """{ "ReviveType": "Free", "IsReviveLimited": false, "TotalRevives": 3, "ReviveCoinCosts": [100], "CheckpointMode": "SaveAndWithdraw" }""";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));

    public PirateQuestKit(DateTime at, string? payload = EnabledPayload) => Start(at, payload);

    public KitHost Kit { get; private set; } = null!;

    public PirateQuestSystem Quest => (PirateQuestSystem)Kit.LiveOps.Event(LiveOpsType.PirateQuest)!;

    public DateTime Now
    {
        get => Kit.Host.TimeSource.UtcNow;
        set => Kit.Host.TimeSource.UtcNow = value;
    }

    public RecordingButton Button { get; } = new();

    /// <summary>A quest of <paramref name="levels"/> levels with checkpoints at <paramref name="checkpoints"/> (10 coins each), open from level 1.</summary>
    public static string Payload(int levels, int[] checkpoints, string rules = FreeRevives, int max = 100, int min = 10, int prize = 5000, bool autoShow = true)
    {
        var points = string.Join(", ", checkpoints.Select((l, i) => $$"""{ "LevelId": {{l}}, "CheckpointId": {{i + 1}}, "Rewards": [ { "RewardType": "Coin", "Amount": 10 } ] }"""));
        return $$"""
            { "IsEnabled": true, "UnlockingLevel": 1, "TotalLevels": {{levels}}, "PirateQuestCheckpoints": [ {{points}} ],
              "MaxPlayersCount": {{max}}, "MinPlayersCount": {{min}}, "RewardAmount": {{prize}},
              "PirateQuestCheckpointConfig": {{rules}},
              "PirateQuestAutoShowConfig": { "CanAutoShowViewOnLevelComplete": {{(autoShow ? "true" : "false")}}, "AutoFullScreenMode": "Always", "AutoShowInterval": 1 } }
            """;
    }

    /// <summary>Boots (again) on the same data folder; the topic serves <paramref name="payload"/>, or nothing when null.</summary>
    public void Start(DateTime at, string? payload = EnabledPayload)
    {
        Kit?.Dispose();
        Kit = new KitHost(_data, utcStart: at, cloud: host =>
        {
            var remote = new ScriptedRemoteConfig(host.TimeSource);
            remote.Values.Add(new("Level_System", KitHost.HomeStartPayload));
            if (payload is not null)
            {
                remote.Values.Add(new(Topic, payload));
            }
            return new CloudApp(null, remote, new ScriptedWebRequests());
        });
        Kit.RunUntilInitialized();
        Quest.SetButtonListener(Button);
    }

    /// <summary>Runs one frame of a second that ends at <paramref name="at"/>, which ticks the kit clock then.</summary>
    public void TickAt(DateTime at)
    {
        Now = at.AddSeconds(-1);
        Kit.Host.Step(1);
    }

    /// <summary>A won level, as the level flow reports it through the manager.</summary>
    public void WinLevel()
    {
        Kit.LiveOps.UpdateProgressAtRisk(1);
        Kit.LiveOps.IncrementProgress();
        Kit.LiveOps.IncrementProgress(1);
    }

    public void LoseLevel() => Kit.LiveOps.ResetProgress();

    /// <summary>Joins from the open window, as the join view does.</summary>
    public void Join()
    {
        Assert.True(Quest.IsAvailable, $"the quest is {Quest.CurrentStateKey}, not Available");
        Quest.EventJoined();
        Assert.True(Quest.IsInProgress);
    }

    /// <summary>
    /// Queues the manager's popups for a home-screen load and runs them; returns the views shown, in order, by the
    /// "popup_shown" each reports (the quest screen's with its model, the others' without).
    /// </summary>
    public List<(QVKit.UIView.Views View, object? Model)> ShowHomePopups(QVKit.Frame.LoadHomeContextType context)
    {
        var shown = new List<(QVKit.UIView.Views View, object? Model)>();
        foreach (var entry in Kit.LiveOps.GetPopups(context).ToList())
        {
            var logged = Events("popup_shown").Count;
            entry.PopupAction();
            shown.AddRange(Events("popup_shown").Skip(logged).Select(Reported));
        }
        return shown;
    }

    /// <summary>The real quest screen while it is open, else null.</summary>
    public QVKit.LiveOps.PirateQuest.View.PirateQuestView? Screen =>
        Kit.Registry.UISystem is QVKit.UIView.UISystem ui
            ? ui.OpenViews.OfType<QVKit.LiveOps.PirateQuest.View.PirateQuestView>().FirstOrDefault()
            : null;

    /// <summary>The view a "popup_shown" event reports, with the quest screen's model while it is open.</summary>
    public (QVKit.UIView.Views View, object? Model) Reported(Newtonsoft.Json.Linq.JObject shown)
    {
        var view = ViewOf((string)shown["ui_name"]!);
        return (view, view == QVKit.UIView.Views.PirateQuestView ? Screen?.Model : null);
    }

    /// <summary>The view that reports under an analytics name.</summary>
    public static QVKit.UIView.Views ViewOf(string uiName) => uiName switch
    {
        "pq_join_view" or "pq_cooldown_view" => QVKit.UIView.Views.PirateQuestJoinView,
        "pq_matchmaking_view" => QVKit.UIView.Views.PirateQuestMatchMakingView,
        "pq_info_view" => QVKit.UIView.Views.PirateQuestInfoView,
        "pq_claim_view" => QVKit.UIView.Views.PirateQuestClaimRewardsView,
        _ => QVKit.UIView.Views.PirateQuestView,
    };

    /// <summary>The quest's analytics events in the publisher's log, in order.</summary>
    public List<Newtonsoft.Json.Linq.JObject> Events(string action) =>
        [.. PublisherEventLog.ReadAll().Where(e => (string?)e["ui_action"] == action && ((string?)e["ui_name"])?.StartsWith("pq_", StringComparison.Ordinal) == true)];

    /// <summary>The test class's own disposal runs outside the test's flow, which installed the runtime: it installs it again.</summary>
    public void Dispose()
    {
        Kit?.Host.Runtime.Install();
        Kit?.Dispose();
        Testing.TestHost.DeleteDataDirectory(_data);
    }

    public sealed class RecordingButton : IBaseLiveOpsButtonListener
    {
        public List<string> Calls { get; } = [];

        public void Show() => Calls.Add(nameof(Show));

        public void Hide() => Calls.Add(nameof(Hide));
    }
}
