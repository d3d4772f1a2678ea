using QVKit.Frame;
using QVKit.Theme.Seasonal;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>What the quest's popups share: the quest they serve, the seasonal theme in force and the day's rival draw.</summary>
internal static class PirateQuestPopupContext
{
    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>The view's own quest, else the live-event manager's.</summary>
    public static PirateQuestSystem Quest(PirateQuestSystem? own, string view) =>
        own ?? ((LiveOpsSystem)Registry.LiveOpsSystem).LiveOpsSystems.OfType<PirateQuestSystem>().FirstOrDefault()
        ?? throw new InvalidOperationException($"[{view}] The view opened without a pirate quest in the live-event manager.");

    public static SeasonalThemeType CurrentTheme => Registry.SeasonalThemeSystem.CurrentTheme;

    /// <summary>
    /// The rivals' portraits come from a generator of their own seeded with the UTC day of the month, so they are the
    /// same all day; the quest's other draws (the participants' drop-outs) keep their own generator and stay random.
    /// </summary>
    public static Random RivalsOfToday() => new(TimeUtility.TimeUtcNow.Day);

    public static void Log(string name, string action, string placement, string type, Dictionary<string, object?> payload) =>
        Registry.AnalyticsSystem.LogUIInteraction(name, action, placement, type, payload);
}
