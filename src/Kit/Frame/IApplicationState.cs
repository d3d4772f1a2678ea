using QVKit.Subscriptions;

namespace QVKit.Frame;

/// <summary>Pause, resume and quit of the application, fanned out by the application controller.</summary>
public interface IApplicationState : IStateSubscription
{
    void OnApplicationPause();

    void OnApplicationResume();

    void OnApplicationQuit();
}
