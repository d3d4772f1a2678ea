using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>The steps of a <c>--script</c> run, as <see cref="GameProcess.Script"/> plays them.</summary>
public static class ScriptSteps
{
    public static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    /// <summary>Waits until a view is "shown" or "hidden", for at most <paramref name="frames"/> frames.</summary>
    public static JsonObject Until(string what, int frames = 900) => new() { ["until"] = what, ["frames"] = frames };

    /// <summary>Saves the frame as artifacts/screenshots/NAME.png.</summary>
    public static JsonObject Capture(string name) => Step("capture", GameProcess.CapturePath(name + ".png"));

    /// <summary>
    /// Closes the profile's greeting, which covers the home screen once a player has reached the profile's level, and the
    /// edit view it goes on to, and waits out the items flying into the profile button (the home screen takes no taps
    /// meanwhile).
    /// </summary>
    public static JsonObject[] CloseProfileGreeting() =>
    [
        Until("ProfileUnlockPopupView shown"),
        Step("wait", 30),
        Step("tap", "ProfileUnlockPopupView/CloseButton"),
        Until("ProfileUnlockPopupView hidden"),
        .. CloseProfileEditView(),
        Step("wait", 150),
    ];

    /// <summary>Waits for the home screen (the shipped follow-us popup is off, so nothing queues over it).</summary>
    public static JsonObject[] ReachHome() =>
    [
        Until("GameMenu shown"),
        Step("wait", 30),
    ];

    /// <summary>The level from which home offers the battle pass's season (content/Assets/LiveOps/BattlePass/BattlePassSystem.json).</summary>
    public const int BattlePassUnlockLevel = 12;

    /// <summary>The level from which home offers the journey (content/Assets/LiveOps/JourneyOffer/JourneySystem.json).</summary>
    public const int JourneyOfferUnlockLevel = 10;

    /// <summary>
    /// Switches the journey off for a run from home past its unlock level that is about something else: its join popup
    /// shows on every home pass from Thursday 10:00 to Monday 10:00 UTC, so on the wall clock the run would differ by weekday.
    /// </summary>
    public static void KeepJourneyOfferAway(string data) => DataFolder.WritePayload(data, "JourneyOffer_System", new JsonObject { ["IsEnabled"] = false });

    /// <summary>The level from which the pirate quest opens (content/Assets/LiveOps/PirateQuest/PirateQuestSystem.json).</summary>
    public const int PirateQuestUnlockLevel = 15;

    /// <summary>
    /// Switches the pirate quest off for a run from home past its unlock level that is about something else: its join
    /// popup shows on the first home pass of every day's window, and the button's tap would open its views.
    /// </summary>
    public static void KeepPirateQuestAway(string data) => DataFolder.WritePayload(data, "PirateQuest_System", new JsonObject { ["IsEnabled"] = false });

    /// <summary>Closes the battle pass's join popup, which home shows once from its unlock level on, as a player would.</summary>
    public static JsonObject[] CloseBattlePassJoin() =>
    [
        Until("BattlePassJoinView shown", 600),
        Step("wait", 30),
        Step("tap", "BattlePassJoinView/CloseButton"),
        Until("BattlePassJoinView hidden", 120),
    ];

    /// <summary>The level from which every level start shows the pre-level power-up screen (content/Assets/Systems/StreakSystem.json).</summary>
    public const int StreakUnlockLevel = 25;

    /// <summary>Starts the level from the pre-level power-up screen, selecting nothing.</summary>
    public static JsonObject[] StartFromPreLevelScreen() =>
    [
        Until("PrelevelPowerUps shown", 900),
        Step("wait", 30),
        Step("tap", "PrelevelPowerUps/StartButton"),
        Until("PrelevelPowerUps hidden", 120),
    ];

    /// <summary>From a level in play, opens the pause popup and taps Home, which asks first in the leave-level popup.</summary>
    public static JsonObject[] OpenLeaveLevelPopup() =>
    [
        Step("tap", "GameplayView/PauseButton"),
        Until("GamePause shown", 120),
        Step("wait", 30),
        Step("tap", "GamePause/HomeButton"),
        Until("LifeDeduction shown", 120),
        Step("wait", 40),
    ];

    /// <summary>Closes the edit view the greeting goes on to.</summary>
    public static JsonObject[] CloseProfileEditView() =>
    [
        Until("ProfileEditPopupView shown"),
        Step("wait", 30),
        Step("tap", "ProfileEditPopupView/CloseButton"),
        Until("ProfileEditPopupView hidden"),
    ];
}
