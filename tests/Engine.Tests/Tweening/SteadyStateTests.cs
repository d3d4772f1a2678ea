/*
 * Checks that ticking a large, mixed set of endless tweens and sequences allocates no managed
 * memory once it is running.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SteadyStateTests
{
    [Fact]
    public void Ticking_two_thousand_running_tweens_allocates_nothing()
    {
        var engine = new TweenEngine();
        var eases = Enum.GetValues<Ease>();
        var callbacks = 0;
        for (var i = 0; i < 1500; i++)
        {
            engine.Linear(new Box(), duration: 0.5f + i % 7 * 0.1f).SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < 250; i++)
        {
            var box = new Box();
            engine.Sequence()
                .Append(engine.Linear(box))
                .Join(engine.Linear(new Box(), duration: 0.5f))
                .InsertCallback(0.5f, () => callbacks++)
                .Append(engine.Linear(box, 0f))
                .SetLoops(-1)
                .SetUpdate(i % 2 == 0 ? TweenUpdateKind.Normal : TweenUpdateKind.Late);
        }
        // Two seconds of warm-up let one-time work, such as first calls and growing buffers,
        // happen before the measurement begins.
        engine.Run(120, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(600, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1500 tweens plus 250 sequences; the tweens inside sequences are not counted.
        Assert.Equal(1750, engine.ActiveCount);
        // A sequence lasts 2 s and 720 frames make 12 s, so about six callbacks each are expected;
        // requiring more than four proves they kept looping.
        Assert.True(callbacks > 250 * 4);
    }
}
