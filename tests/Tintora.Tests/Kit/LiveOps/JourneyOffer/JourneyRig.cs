using Newtonsoft.Json.Linq;
using Platform.Notifications;
using Platform.Store;
using QVKit.Currency;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>
/// The shipped journey on the running kit, switched on and opened from level 1 by its remote payload, started at a
/// chosen UTC time (by default Thursday 2026-01-01 12:00, two hours into a window of the shipped schedule) on a data
/// folder of its own that a restart keeps.
/// </summary>
public sealed class JourneyRig : IDisposable
{
    public static readonly DateTime Thursday = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The shipped window: Thursdays 10:00 for four days, announced a day before.</summary>
    public static readonly DateTime WindowStart = new(2026, 1, 1, 10, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime WindowEnd = WindowStart.AddDays(4);

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));
    private readonly ScriptedStore _store = KitHost.ShippedStore();

    private readonly NotificationPermission _permission;

    /// <param name="permission">The device's answer on notifications, as it stands when the game starts.</param>
    public JourneyRig(DateTime? utcStart = null, JObject? payload = null, NotificationPermission permission = NotificationPermission.NotRequested)
    {
        _permission = permission;
        Start(utcStart ?? Thursday, payload);
    }

    public KitHost Kit { get; private set; } = null!;

    public ScriptedStore Store => _store;

    public JourneySystem Journey => JourneySystem.Find(Kit.Registry) ?? throw new InvalidOperationException("No journey in the manager.");

    public JourneyOfferTierSystem Tiers => Journey.GetTierSystem();

    public LiveOpsStates? State => Journey.CurrentStateKey;

    public int Coins => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    public DateTime Now => Kit.Host.TimeSource.UtcNow;

    /// <summary>The payload that switches the shipped journey on and opens it from level 1, with a test's additions.</summary>
    public static JObject Payload(JObject? extra = null)
    {
        var payload = new JObject { ["IsEnabled"] = true, ["UnlockingLevel"] = 1 };
        if (extra is not null)
        {
            payload.Merge(extra);
        }
        return payload;
    }

    /// <summary>Tiers of these requirements, each paying <paramref name="coins"/> coins (a list a payload carries).</summary>
    public static JArray TierList(int[] required, int coins = 10) =>
        [.. required.Select((r, i) => new JObject
        {
            ["TierId"] = i + 1,
            ["RequiredLevels"] = r,
            ["Rewards"] = new JArray(new JObject { ["RewardType"] = "Coin", ["GameItemSource"] = "JourneyOffer", ["Amount"] = coins, ["ItemId"] = 0 }),
        })];

    private void Start(DateTime utc, JObject? payload)
    {
        Kit = new KitHost(_data, store: _store, utcStart: utc, services: s =>
        {
            ((ScriptedLocalNotifications)s.Notifications).Permission = _permission;
            return s;
        }, cloud: HomeScreenProbe.Serving(
            ("Level_System", KitHost.HomeStartPayload), ("JourneyOffer_System", Payload(payload).ToString(Newtonsoft.Json.Formatting.None))));
        Kit.RunUntilInitialized(120);
    }

    /// <summary>Stops the game and starts it again on the same data at <paramref name="utc"/>, with this payload.</summary>
    public void Restart(DateTime utc, JObject? payload = null)
    {
        Kit.Dispose();
        Start(utc, payload);
    }

    /// <summary>Moves the clock to <paramref name="utc"/> (also back) and lets the one-second ticks run.</summary>
    public void MoveTo(DateTime utc)
    {
        Kit.Host.TimeSource.UtcNow = utc;
        Kit.Host.RunFrames(3, 0.5);
    }

    /// <summary>Joins as the join popup would, inside the open window.</summary>
    public void Join()
    {
        Journey.EventJoined();
        Assert.Equal(LiveOpsStates.InProgress, State);
    }

    /// <summary>Wins as the level flow reports them, each worth <paramref name="amount"/>.</summary>
    public void Win(int count, int amount = 3)
    {
        for (var i = 0; i < count; i++)
        {
            Kit.LiveOps.IncrementProgress();
            Kit.LiveOps.IncrementProgress(amount);
        }
    }

    public void Dispose()
    {
        Kit.Dispose();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
