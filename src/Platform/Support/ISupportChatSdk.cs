using Newtonsoft.Json;

namespace Platform.Support;

/// <summary>One issue field a help desk files with the player's tickets: {"type": kind, "value": text}.</summary>
public sealed record IssueField(
    [property: JsonProperty("key")] string Key,
    [property: JsonProperty("type")] string Type,
    [property: JsonProperty("value")] string Value);

/// <summary>One metadata entry of the player's tickets; its value is a bool, a number or a text.</summary>
public sealed record MetadataEntry([property: JsonProperty("key")] string Key, [property: JsonProperty("value")] object Value);

/// <summary>What a help desk receives about the player: the issue fields ("cifs") and the metadata ("customMetadata"), in order; no metadata when it could not be built.</summary>
public sealed record SupportTicketData(
    [property: JsonProperty("cifs")] IReadOnlyList<IssueField> Cifs,
    [property: JsonProperty("customMetadata")] IReadOnlyList<MetadataEntry>? CustomMetadata);

/// <summary>The install configuration of the help desk.</summary>
public sealed record HelpDeskInstallOptions(
    [property: JsonProperty("enableLogging")] bool EnableLogging,
    [property: JsonProperty("enableInAppNotification")] bool EnableInAppNotification,
    [property: JsonProperty("initiateChatOnLoad")] bool InitiateChatOnLoad,
    [property: JsonProperty("ticket")] SupportTicketData Ticket);

/// <summary>The names the help desk's events and user details use.</summary>
public static class HelpDeskNames
{
    public const string ReceivedUnreadMessageCount = "receivedUnreadMessageCount";
    public const string Count = "count";
    public const string UserId = "userId";
    public const string UserName = "userName";
}

/// <summary>Hears the help desk's events, on whatever thread the desk raises them.</summary>
public interface IHelpDeskEventListener
{
    /// <summary>An event with its data, for example "receivedUnreadMessageCount" with "count".</summary>
    void HandleEvent(string eventName, IReadOnlyDictionary<string, object?> data);

    void AuthenticationFailed(string reason);
}

/// <summary>
/// The customer-support chat: installed once with an app id and a domain, the player logged in with user details;
/// it shows its help centre (frequently asked questions and the contact thread) with the player's issue fields and
/// metadata, and keeps the count of agent messages the player has not seen.
/// </summary>
public interface ISupportChatSdk
{
    void Install(string appId, string domain, HelpDeskInstallOptions options);

    void SetEventListener(IHelpDeskEventListener listener);

    /// <summary>A two-letter language code ("en", "de", …).</summary>
    void SetLanguage(string languageCode);

    /// <summary>Logs the player in with "userId" and "userName"; false when the desk refuses.</summary>
    bool Login(IReadOnlyDictionary<string, string> userDetails);

    /// <summary>Shows the help centre with the player's data as it stands now.</summary>
    void ShowFAQs(SupportTicketData ticket);

    /// <summary>Asks for the unread count; it arrives later as a "receivedUnreadMessageCount" event.</summary>
    void RequestUnreadMessageCount(bool fromServer);

    void Logout();
}
