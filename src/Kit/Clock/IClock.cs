using QVKit.Subscriptions;

namespace QVKit.Clock;

/// <summary>A listener of the clock's ticks. The tick carries no time: a listener that needs it reads the clock itself.</summary>
public interface IClock : IStateSubscription
{
    void Tick();
}
