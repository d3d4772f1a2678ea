using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>Waits on the frame clock (a delayed call completing a task), so a paused or manual clock holds them too.</summary>
public static class PirateQuestFrameWait
{
    public static Task Seconds(float seconds, bool ignoreTimeScale = false)
    {
        if (seconds <= 0f)
        {
            return Task.CompletedTask;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Tween.DelayedCall(seconds, () => done.TrySetResult(), ignoreTimeScale: ignoreTimeScale);
        return done.Task;
    }

    public static Task Milliseconds(int milliseconds, bool ignoreTimeScale = false) => Seconds(milliseconds / 1000f, ignoreTimeScale);
}
