using QVKit.Subscriptions;

namespace QVKit.Localization;

/// <summary>A listener that fetches its texts again when the language changes.</summary>
public interface ILocalizationState : IStateSubscription
{
    void ApplyLanguage();
}
