/*
 * Covers chat support from its selection by remote configuration to the data it sends to the help
 * desk. SupportChatTests starts a kit around a ScriptedHelpDesk, then raises unread counts or
 * calls the provider and reads what the desk recorded or the settings button shows. One of its
 * tests uses the DesktopHelpDesk instead and follows the ticket to the screen. SupportDataTests
 * needs no kit: it calls the provider's text and date helpers, the mail escape and the event
 * listener directly.
 */
using System.Collections.Concurrent;
using Engine;
using Platform.Cloud;
using Platform.Support;
using Platform.Web;
using QVKit.IAP;
using QVKit.Settings;
using QVKit.Support;
using QVKit.UIView;
using QVKit.UserJourney;
using Testing;

namespace Tintora.Tests.Kit.Support;

/// <summary>The help-desk road: chosen by the remote configuration, logged in through the desk, its unread badge and its ticket data.</summary>
[Trait("Category", "Game")]
public sealed class SupportChatTests : IDisposable
{
    private readonly ScriptedHelpDesk _desk = new();
    private readonly KitHost _kit;

    public SupportChatTests()
    {
        // The desk is handed over while the host is being built, so its call list starts with the
        // very first call of the provider.
        _kit = ChatKit(s => s with { SupportChat = _desk });
        _kit.RunUntilInitialized();
        _kit.Host.RunFrames(5);
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>A kit whose remote configuration names the chat type in lower case.</summary>
    private static KitHost ChatKit(Func<Platform.PlatformServices, Platform.PlatformServices> services) => new(services: services, cloud: host =>
    {
        // The values are filled in before the cloud app is returned, so they are there when the
        // support system picks its provider during initialisation.
        var remote = new ScriptedRemoteConfig(host.TimeSource);
        remote.Values.Add(new("Level_System", KitHost.HomeStartPayload));
        remote.Values.Add(new("Support_System", """{ "CurrentSupportType": "supportchat" }"""));
        return new CloudApp(null, remote, new ScriptedWebRequests());
    });

    /// <summary>
    /// Reads the registry at each use and fails if the provider in use is not the chat.
    /// </summary>
    private SupportChatProvider Provider => Assert.IsType<SupportChatProvider>(_kit.Registry.SupportSystem.CustomerSupport);

    [Fact]
    public void A_lower_case_chat_type_selects_the_chat_and_the_player_is_logged_in_with_the_attribution_identifier()
    {
        Assert.Equal(SupportType.SupportChat, _kit.Registry.SupportSystem.Type);
        Assert.True(Provider.IsInitialized);
        // The order matters: the listener and the language are in place before the login, and the
        // unread count is asked for after it.
        Assert.Equal(["install", "listener", "language en", "login", "count"], _desk.Calls);
        var (appId, domain, options) = _desk.Installed!.Value;
        Assert.Equal(("tintora_android_a81f3c", "tintora.helpdesk.example"), (appId, domain));
        Assert.True(options.EnableInAppNotification && options.InitiateChatOnLoad);
        Assert.Equal(_kit.Attribution.AdId, _desk.UserDetails![HelpDeskNames.UserId]);
        Assert.True(_desk.UserDetails.ContainsKey(HelpDeskNames.UserName));
    }

    [Fact]
    public void A_payload_after_initialisation_changes_the_type_and_the_next_cycle_the_provider()
    {
        var support = (SupportSystem)_kit.Registry.SupportSystem;
        support.OnConfigUpdate(SupportSystem.RemoteKey, Newtonsoft.Json.Linq.JToken.Parse("""{ "CurrentSupportType": "EMAIL" }"""));
        Assert.Equal(SupportType.Email, support.Type);
        // The payload changes the wanted type at once, but the provider already running stays
        // until Initialize is called again below.
        Assert.Equal(SupportType.SupportChat, support.CustomerSupport!.Type);

        // This is no known support type, so the last valid one, Email, is kept.
        support.OnConfigUpdate(SupportSystem.RemoteKey, Newtonsoft.Json.Linq.JToken.Parse("""{ "CurrentSupportType": "Phone" }"""));
        Assert.Equal(SupportType.Email, support.Type);
        support.Initialize();
        Assert.Equal(SupportType.Email, support.CustomerSupport!.Type);
    }

    [Fact]
    public void The_settings_badge_shows_3_the_same_count_notifies_nobody_and_0_hides_it()
    {
        _kit.Registry.GameSettingsSystem.ShowSettingsView();
        _kit.Host.RunFrames(40);
        var handler = ((GameSettingsView)_kit.Registry.UISystem.GetView(Views.GameSettings)).ViewRefs.SupportButtonHandler!;
        Assert.True(handler.IsSupportChatActive);
        var button = Assert.IsType<SupportChatButton>(handler.GetActiveSupportButton());
        var heard = new Counter();
        // Subscribed before the first count is raised, so the list holds each notification from
        // the start.
        Provider.StateSubscription.Subscribe(heard);

        _desk.RaiseUnreadCount(3);
        _kit.Host.RunFrames(2);
        Assert.True(button.NotificationIcon!.ActiveSelf);
        Assert.Equal("3", button.NotificationCount!.Text);
        Assert.Equal([3], heard.Counts);

        // The same number, this time as text. It is read as 3 and equals the stored count, so
        // listeners are not told again and the list stays at one entry.
        _desk.RaiseUnreadCount("3");
        _kit.Host.RunFrames(2);
        Assert.Equal([3], heard.Counts);

        // Zero is a change like any other and is notified, but it hides the icon where 3 showed
        // it.
        _desk.RaiseUnreadCount(0);
        _kit.Host.RunFrames(2);
        Assert.False(button.NotificationIcon.ActiveSelf);
        Assert.Equal([3, 0], heard.Counts);
    }

    [Fact]
    public void A_count_that_is_no_number_is_logged_and_ignored()
    {
        using var log = new LogCapture();
        // A valid count comes first, so the 2 read below shows that the bad value left the stored
        // count alone and did not reset it to 0.
        _desk.RaiseUnreadCount(2);
        _desk.RaiseUnreadCount("many");
        _kit.Host.RunFrames(2);

        Assert.Equal(2, Provider.GetUnreadMessageCount());
        Assert.Contains(log.Warnings, w => w.Contains("'many' is not a number"));
    }

    [Fact]
    public void The_help_centre_gets_the_seven_issue_fields_in_order_and_no_purchase_when_every_record_is_still_pending()
    {
        // The only record is a purchase whose reward is not claimed yet. It must not make the
        // player a payer, nor give a number of days since the last purchase.
        _kit.SetPurchaseRecords(new IAPRecord { TransactionID = "t1", SkuId = "tintora_coins_1", Status = nameof(IAPRecordStatus.IAPCallbackReceived),
            Time = "2026-12-01T10:00:00.0000000Z", Payload = "p" });

        Provider.Launch();

        var ticket = Assert.Single(_desk.Shown);
        Assert.Equal(["game_name", "player_id", "player_name", "player_30d", "player_ltv", "register_time", "is_payer"], ticket.Cifs.Select(f => f.Key));
        Assert.Equal(["singleline", "singleline", "singleline", "number", "number", "date", "boolean"], ticket.Cifs.Select(f => f.Type));
        Assert.Equal("Tintora", ticket.Cifs[0].Value);
        // Index 6 is is_payer, the last of the seven fields. Its value is the text "False", while
        // the metadata entry checked further down holds a real boolean.
        Assert.Equal("False", ticket.Cifs[6].Value);
        var metadata = ticket.CustomMetadata!.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal(20, ticket.CustomMetadata!.Count);
        Assert.Equal("no_purchase", metadata["days_since_last_iap"]);
        Assert.Equal("free", metadata["player_spending_category"]);
        Assert.Equal("inactive", metadata["battle_pass_status"]);
        Assert.Equal("en", metadata["country_code"]);
        Assert.Equal(true, metadata["enableInAppNotification"]);
        // The level system names the catalogue it plays from.
        Assert.Equal("catalogue_main", metadata["current_levels_catalog"]);
    }

    [Fact]
    public void A_claimed_purchase_gives_its_whole_days()
    {
        // Uses the clock of the running kit, the same source of time the game sees, so the age of
        // the purchase does not depend on the machine's date.
        var now = Runtime.Current.TimeSource.UtcNow;
        // Half a day over three days shows that the part day is cut off and not rounded up to 4.
        // It also leaves room for the clock to move on before the metadata is read.
        _kit.SetPurchaseRecords(new IAPRecord { TransactionID = "t1", SkuId = "tintora_coins_1", Status = nameof(IAPRecordStatus.RewardClaimed),
            Time = now.AddDays(-3.5).ToString("O"), Payload = "p" });

        var metadata = SupportChatProvider.GetMetadata()!.ToDictionary(e => e.Key, e => e.Value);

        Assert.Equal("3", metadata["days_since_last_iap"]);
    }

    [Fact]
    public void Pause_and_resume_ask_for_the_count_and_quit_logs_out()
    {
        // The login has already asked for the count once, so the test compares against this number
        // and not against zero. Pause and resume then add one request each.
        var requests = _desk.CountRequests;
        var app = _kit.Registry.ApplicationController;
        Provider.OnApplicationPause();
        Provider.OnApplicationResume();
        Assert.Equal(requests + 2, _desk.CountRequests);

        Provider.OnApplicationQuit();
        Assert.Equal("logout", _desk.Calls[^1]);
        // The list of subscribers is a snapshot, so without this refresh it could still hold the
        // provider after it has left.
        app.StateSubscription.RefreshSubscribers();
        Assert.DoesNotContain(Provider, app.StateSubscription.Subscribers.ToArray().OfType<SupportChatProvider>());
    }

    [Fact]
    public void The_desktop_help_centre_page_lists_the_fields_it_received_in_order()
    {
        var data = Directory.CreateTempSubdirectory("helpdesk-").FullName;
        try
        {
            // Replies from the desk are switched off, so the thread checked at the end holds
            // nothing but the player's own message.
            using var kit = ChatKit(s => s with { SupportChat = new DesktopHelpDesk(data, Runtime.Current.TimeSource, null) { AgentReplies = false } });
            kit.RunUntilInitialized();
            kit.Host.RunFrames(5);
            var provider = Assert.IsType<SupportChatProvider>(kit.Registry.SupportSystem.CustomerSupport);
            var desk = Assert.IsType<DesktopHelpDesk>(kit.Host.Services.SupportChat);

            provider.Launch();

            var screen = Assert.IsType<HelpCentreScreen.Presenter>(desk.Presenter).Shown!;
            Assert.Equal(["game_name (singleline): Tintora", "player_id (singleline): " + kit.Attribution.AdId], screen.TicketLines.Take(2));
            Assert.Equal(["player_name", "player_30d", "player_ltv", "register_time", "is_payer"],
                screen.TicketLines.Skip(2).Take(5).Select(l => l.Split(' ')[0]));
            Assert.Equal("enableInAppNotification: True", screen.TicketLines[7]);
            Assert.Equal(27, screen.TicketLines.Count);

            screen.Open(HelpCentreScreen.Page.Thread);
            screen.MessageField!.Text = "My coins are gone";
            screen.SendClicked();
            kit.Host.RunFrames(2);
            Assert.Equal(["My coins are gone"], screen.ShownThread);
            screen.Close();
        }
        finally
        {
            // The kit is disposed at the end of the try block, so it has let go of the directory
            // before the directory is deleted.
            TestHost.DeleteDataDirectory(data);
        }
    }

    /// <summary>
    /// Keeps the whole list of counts and not just the last one, so a repeated notification shows
    /// up as an extra entry.
    /// </summary>
    private sealed class Counter : ISupportChatState
    {
        public List<int> Counts { get; } = [];

        public void MessageCountUpdated(int count) => Counts.Add(count);
    }
}

/// <summary>The parts of the support metadata that need no game.</summary>
public sealed class SupportDataTests
{
    /// <summary>
    /// The last case shows that a name is not simply the enum text in lower case: SuperWhale gets
    /// an underscore.
    /// </summary>
    [Theory]
    [InlineData(UserIAPSpendingCategory.Free, "free")]
    [InlineData(UserIAPSpendingCategory.Squid, "squid")]
    [InlineData(UserIAPSpendingCategory.Whale, "whale")]
    [InlineData(UserIAPSpendingCategory.SuperWhale, "super_whale")]
    public void Spending_tiers_have_their_names_and_tier_6_is_super_whale(UserIAPSpendingCategory tier, string name) =>
        Assert.Equal(name, SupportChatProvider.SpendingCategoryName(tier));

    /// <summary>
    /// The clock is set to 20:00 UTC. A date ten calendar days earlier at 23:00 lies 9 days and 21
    /// hours back, which gives 9, in the ISO form as well as with the month first. A date in the
    /// future gives 0 and not a negative number, the same as text that is missing or unreadable.
    /// </summary>
    [Theory]
    [InlineData("not a date", "0")]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    [InlineData("2026-12-19T23:00:00.0000000Z", "9")]
    [InlineData("12/19/2026 23:00:00", "9")]
    [InlineData("2027-01-05T00:00:00Z", "0")]
    public void Days_since_a_date_text_are_whole_days_and_an_unreadable_date_gives_0(string? date, string days) =>
        Assert.Equal(days, SupportChatProvider.DaysSince(date, new DateTime(2026, 12, 29, 20, 0, 0, DateTimeKind.Utc)));

    [Fact]
    public void The_mail_escape_writes_spaces_as_percent_20_and_keeps_a_plus_escaped()
    {
        Assert.Equal("Tintora%3A%20Support%20Request", EmailSupport.Escape("Tintora: Support Request"));
        // An escaped plus stays apart from a space, and the line break becomes %0A, so a body of
        // several lines survives inside the link.
        Assert.Equal("a%2Bb%20c%0Ad", EmailSupport.Escape("a+b c\nd"));
    }

    [Fact]
    public void Close_events_from_many_threads_end_with_the_last_stored_count_on_the_main_thread()
    {
        var queue = new ConcurrentQueue<Action>();
        // No event carries -1, since the counts run from 0 to 6, so a listener that reported
        // nothing would fail the final check.
        var shown = -1;
        // The first delegate receives the count and the second takes work meant for the main
        // thread. Here that work is queued and run later by the test's own thread.
        var listener = new SupportChatEventListener(count => shown = count, queue.Enqueue);

        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            listener.HandleEvent(HelpDeskNames.ReceivedUnreadMessageCount, new Dictionary<string, object?> { [HelpDeskNames.Count] = i % 7 }));
        // Parallel.For has returned, so all events are handled and nothing more is added while the
        // queue is emptied.
        while (queue.TryDequeue(out var action))
        {
            action();
        }

        // Which of the 4000 events stores its count last differs from run to run, so the shown
        // value is compared with the stored one and not with a fixed number.
        Assert.Equal(listener.MessageCount, shown);
    }

    [Fact]
    public void Other_events_and_an_event_without_a_count_change_nothing()
    {
        var calls = 0;
        // Runs the posted action at once, so a wrong notification would be counted without a queue
        // to empty.
        var listener = new SupportChatEventListener(_ => calls++, a => a());
        // The count of 4 is valid, so it is the event name alone that has it ignored. The next two
        // events have the right name but no count, first with the key missing and then with a null
        // value.
        listener.HandleEvent("conversationStatus", new Dictionary<string, object?> { [HelpDeskNames.Count] = 4 });
        listener.HandleEvent(HelpDeskNames.ReceivedUnreadMessageCount, new Dictionary<string, object?>());
        listener.HandleEvent(HelpDeskNames.ReceivedUnreadMessageCount, new Dictionary<string, object?> { [HelpDeskNames.Count] = null });

        Assert.Equal(0, calls);
        Assert.Equal(0, listener.MessageCount);
    }
}
