#if DEBUG
using Engine.Logging;
using Platform.Development.Debug;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Level.LevelSystems;

namespace QVKit.Development.Debugging;

public sealed partial class DebugOptions
{
    public static void DoMove() => FakeMove(nameof(DoMove), successful: true);

    public static void DoWrongMove() => FakeMove(nameof(DoWrongMove), successful: false);

    public static void WrongMoveStarted()
    {
        if (StarMode(nameof(WrongMoveStarted)) is { } stars)
        {
            stars.StarSystem.WrongMoveDedected();
        }
    }

    public static void WrongMoveCompleted()
    {
        if (StarMode(nameof(WrongMoveCompleted)) is { } stars)
        {
            stars.StarSystem.WrongMoveCompleted();
        }
    }

    public void ForceUpdateStars() => EventManager.DoFireForceUpdateStarsEvent(TotalStars);

    public static void PlayLevel()
    {
        Configs.SystemConfigs.LevelFlowSystem.LevelGameplayFlow.StartTimer();
        HidePanel();
    }

    public static void DecreaseTime() => HidePanel();

    public static void EndLevelTime() => HidePanel();

    public static void CompleteLevel()
    {
        Configs.SystemConfigs.GameSystem.LevelComplete();
        HidePanel();
    }

    public void GoToLevel()
    {
        var registry = Configs.SystemConfigs;
        registry.LevelSystem.JumptoLevel(LevelToStart - 1, StarsToAdd);
        registry.MetaSystem.Meta.UpdateVisualsForJumptoLevel();
        registry.GameSystem.LoadHomeView(LoadHomeContextType.HomeClicked);
        HidePanel();
    }

    public static void FailLevel()
    {
        Configs.SystemConfigs.LevelSystem.LevelMode.ForceFailLevel();
        HidePanel();
    }

    public void AddBalloons()
    {
        EventManager.DoFireAddBalloonsEvent(BalloonsToAdd);
        HidePanel();
    }

    private static void FakeMove(string option, bool successful)
    {
        var mode = Configs.SystemConfigs.LevelSystem.LevelMode;
        if (mode is not MovesLevelSystem moves)
        {
            WrongMode(option, "moves", mode);
            return;
        }
        moves.MovesSystem.MoveDetected(successful);
        moves.MovesSystem.MoveCompleted();
    }

    private static StarLevelSystem? StarMode(string option)
    {
        var mode = Configs.SystemConfigs.LevelSystem.LevelMode;
        if (mode is StarLevelSystem stars)
        {
            return stars;
        }
        WrongMode(option, "stars", mode);
        return null;
    }

    // A cheat pressed in the wrong mode is a developer's slip, not a crash: say so and change nothing.
    private static void WrongMode(string option, string needed, object mode) =>
        Log.Warning($"[DebugOptions] {option} acts only in the {needed} mode; the active mode is {mode.GetType().Name}, so nothing changed.");

    private IEnumerable<DebugOption> LevelOptions() =>
    [
        new DebugActionOption("Moves System", nameof(DoMove), DoMove),
        new DebugActionOption("Moves System", nameof(DoWrongMove), DoWrongMove),
        new DebugActionOption("Star Level System", nameof(WrongMoveStarted), WrongMoveStarted),
        new DebugActionOption("Star Level System", nameof(WrongMoveCompleted), WrongMoveCompleted),
        DebugNumberOption.Int("Force Update Stars", nameof(TotalStars), () => TotalStars, v => TotalStars = v),
        new DebugActionOption("Force Update Stars", nameof(ForceUpdateStars), ForceUpdateStars),
        new DebugActionOption("Play Level", nameof(PlayLevel), PlayLevel),
        DebugNumberOption.Int("Level Timer", nameof(TimeToDecrease), () => TimeToDecrease, v => TimeToDecrease = v),
        new DebugActionOption("Level Timer", nameof(DecreaseTime), DecreaseTime),
        new DebugActionOption("Level Timer", nameof(EndLevelTime), EndLevelTime),
        new DebugActionOption("Complete Level", nameof(CompleteLevel), CompleteLevel),
        DebugNumberOption.Int("Go To Level", nameof(StarsToAdd), () => StarsToAdd, v => StarsToAdd = v),
        DebugNumberOption.Int("Go To Level", nameof(LevelToStart), () => LevelToStart, v => LevelToStart = v),
        new DebugActionOption("Go To Level", nameof(GoToLevel), GoToLevel),
        new DebugActionOption("Fail Level", nameof(FailLevel), FailLevel),
        DebugNumberOption.Int("Battle Pass", nameof(BalloonsToAdd), () => BalloonsToAdd, v => BalloonsToAdd = v),
        new DebugActionOption("Battle Pass", nameof(AddBalloons), AddBalloons),
    ];
}
#endif
