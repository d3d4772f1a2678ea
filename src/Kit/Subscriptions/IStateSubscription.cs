namespace QVKit.Subscriptions;

/// <summary>Marker of every listener interface that is kept in a <see cref="StateSubscription{T}"/>.</summary>
public interface IStateSubscription
{
}
