using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestStepsViewController
{
    /// <summary>A long quest scrolls while more than the lock count of levels remain above the lock streak.</summary>
    public bool CanScroll(int streak) => ScrollLockStepCount < _totalLevels - LockStreak(streak);

    public void ToggleScrolling(bool interactable) => Scroller.ToggleScrolling(interactable && CanUserScroll);

    public void ScrollToLevel(int levelIndex, float duration, Action? done)
    {
        if (CanUserScroll)
        {
            Scroller.ScrollToLevel(levelIndex, duration, done);
            return;
        }
        done?.Invoke();
    }

    /// <summary>
    /// The automatic scroll after a step: none for a compact quest; the very top once few levels remain above the lock
    /// streak; otherwise the current stone is brought up, unless it still stands among the first stones.
    /// </summary>
    public Task ScrollTo(int streak, float duration)
    {
        if (IsCompactQuest)
        {
            return Task.CompletedTask;
        }
        if (Configs.MinScrollerStepCount >= _totalLevels - LockStreak(streak))
        {
            return Scroller.ScrollYTo(Scroller.GetMinScrollY(), duration);
        }
        var current = Math.Clamp(streak - 1, 0, _totalLevels < 2 ? 0 : _totalLevels - 1);
        if (LayoutPosition(current).Y > Configs.AutoScrollDistanceThreshold)
        {
            return Scroller.ScrollTo(current, Configs.AutoScrollStepBottomOffset, duration);
        }
        return Task.CompletedTask;
    }

    public Task FocusTo(int streak, float duration)
    {
        if (CanScroll(streak))
        {
            FocusStep(0);
        }
        return ScrollTo(streak, duration);
    }

    public Vector3 GetStepWorldPosition(int stepIndex)
    {
        var level = ToLevelIndex(stepIndex);
        if (GetStepView(level) is { } stone)
        {
            return stone.StepPosition;
        }
        return Scroller.StepsParent.TransformPoint(LayoutPosition(level));
    }

    /// <summary>
    /// Where an avatar falling from step <paramref name="stepIndex"/> lands: on the left stone's fall points in turn, or
    /// near the starting point for the first steps (the first two, and the third on a quest of nine levels or more).
    /// </summary>
    public Vector3 GetStepFallPoint(int stepIndex)
    {
        if (stepIndex > 2 || (stepIndex == 2 && _totalLevels < 9))
        {
            var level = Math.Min(stepIndex - 1, Math.Max(0, _totalLevels - 1));
            if (GetLiveStepView(level) is { } stone)
            {
                stone.SetPathActive(true);
                return stone.GetFallPoint();
            }
        }
        return GetRandomHomeFallPoint();
    }

    public Vector3 GetRandomHomeFallPoint()
    {
        if (HomeFallPoints.Count == 0)
        {
            return GetStepWorldPosition(0);
        }
        return HomeFallPoints[Random.Next(HomeFallPoints.Count)].Position;
    }

    public PirateQuestDirection GetStepDirection(int stepIndex)
    {
        if (stepIndex == 0)
        {
            return PirateQuestDirection.Right;
        }
        var level = ToLevelIndex(stepIndex);
        return GetStepView(level)?.TileDirection ?? GetLevelDirection(level);
    }

    /// <summary>Right when the stone stands right of (or level with) the one before it; the first compares with itself.</summary>
    public PirateQuestDirection GetLevelDirection(int levelIndex)
    {
        var x = LayoutPosition(levelIndex).X;
        var previous = LayoutPosition(Math.Max(0, levelIndex - 1)).X;
        return x - previous >= 0f ? PirateQuestDirection.Right : PirateQuestDirection.Left;
    }

    private int LockStreak(int streak) => Math.Max(_scrollLockStreak, streak);
}
