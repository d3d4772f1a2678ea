using Engine.Logging;
using QVKit.Level.LevelSystems;

namespace QVKit.Level.Flow;

/// <summary>
/// The complete flow of a star mode. Below three stars, in a mode that lets a completion break the live events, the
/// win is not reported until the player chooses: NEXT or HOME counts it as a loss of streak and event progress, a
/// replay leaves both untouched until the replayed level ends. Main thread.
/// </summary>
public sealed class LevelCompleteStarFlowSystem : BaseLevelCompleteFlowSystem
{
    private int _starsAcquired;
    private bool _reportedNoStarMode;

    public int StarsAcquired => _starsAcquired;

    public bool Achieved3Stars => _starsAcquired == 3;

    public bool CanReplay => !Achieved3Stars && StarLevelSystem is { CanReplay: true };

    public bool IsWarningAvailable => Registry.WarningSystem.CanShowWarnings && StarLevelSystem is { CanShowWarningOnLevelComplete: true };

    private IStarLevelSystem? StarLevelSystem
    {
        get
        {
            // Read at every use: the level service may switch its mode (debug tools, tests).
            var star = LevelSystem.LevelMode as IStarLevelSystem;
            if (star is null && !_reportedNoStarMode)
            {
                _reportedNoStarMode = true;
                Log.Error("[LevelCompleteStarFlowSystem] The level mode is not a star mode; completions are counted as plain wins. Pair this flow with a star mode in the assets.");
            }
            return star;
        }
    }

    private bool CanBreakLiveOps => StarLevelSystem is { CanBreakLiveOpsOnLevelComplete: true };

    public override void Initialize()
    {
        base.Initialize();
        _reportedNoStarMode = false;
    }

    public override void InitiateFlow()
    {
        // Without a star mode nothing can break the live events, so the win counts at once.
        _starsAcquired = StarLevelSystem?.LastLevelStars ?? 0;
        if (Achieved3Stars || !CanBreakLiveOps)
        {
            LevelCompleteSuccess();
        }
        base.InitiateFlow();
    }

    public override void ResetFlow() => _starsAcquired = 0;

    public override void LevelCompleteSuccess()
    {
        base.LevelCompleteSuccess();
        var starsAdded = StarsEarned() >= 1 && CanBreakLiveOps;
        if (StarLevelSystem is not { IsLastLevelReplay: true } || starsAdded)
        {
            IncreamentLiveOpsProgressBasedOnDifficulty();
        }
        else
        {
            LiveOpsProgress.IncrementProgress(0);
        }
    }

    public override void LevelCompleteFail()
    {
        if (!CanBreakLiveOps)
        {
            return;
        }
        base.LevelCompleteFail();
        LiveOpsProgress.IncrementProgress(0);
    }

    public override void NextClicked()
    {
        if (!Achieved3Stars)
        {
            LevelCompleteFail();
        }
        LoadNextView();
    }

    public override void HomeClicked()
    {
        if (!Achieved3Stars)
        {
            if (IsWarningAvailable)
            {
                // The warning buttons of the screen take the player home once they have seen what they lose.
                return;
            }
            LevelCompleteFail();
        }
        ReturnHome();
    }

    /// <summary>The player closed the progress-loss warning; whether the warning may still be shown.</summary>
    public bool WarningCloseClicked() => IsWarningAvailable;

    /// <summary>Replays the level just won, with the propellers its replay kind earns.</summary>
    public void Replay(LevelReplayType replayType)
    {
        var data = StarLevelSystem?.LevelCompleteReplayData ?? new LevelReplayData();
        var perk = !data.CanGivePerk ? 0 : replayType switch
        {
            LevelReplayType.Rv => data.PerkCountOnRv,
            LevelReplayType.Coin => data.PerkCountOnCoins,
            LevelReplayType.Life => data.PerkCountOnLife,
            _ => data.PerkCountForFree,
        };
        LevelSystem.LoadCustomLevel(new CustomLevelData
        {
            IsCustomLevel = true,
            LevelId = LevelSystem.LastLevelInfo.LevelId,
            Perk = perk,
            context = CustomLevelContext.LevelComplete,
            ReplayType = replayType,
        });
        Registry.GameSystem.LoadGame();
        Registry.UISystem.HideView(UIView.Views.LevelComplete);
    }

    private int StarsEarned()
    {
        foreach (var catalogue in LevelSystem.LevelMode.Catalogues)
        {
            switch (catalogue)
            {
                case StarTimerLevelDataSystem timed:
                    return timed.LevelProgressionSystem.StarsEarned;
                case StarLevelDataSystem plain:
                    return plain.LevelProgressionSystem.StarsEarned;
            }
        }
        return 0;
    }
}
