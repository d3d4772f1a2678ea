/*
 * Drives DesktopHelpDesk the way a game does: install, log in, show the help centre, send a
 * message and follow the unread count. Listener turns the desk's events into a task a test can
 * await, and Presenter keeps the help centre the desk hands over. Each test has its own data
 * folder, where the desk keeps its thread, so a second desk on that folder can check what was
 * saved.
 */
using Engine.Timing;
using Platform.Support;

namespace Platform.Tests.Support;

public sealed class DesktopHelpDeskTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("helpdesk-").FullName;
    private readonly ManualTimeSource _time = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static readonly SupportTicketData Ticket = new([new IssueField("game_name", "singleline", "Tintora")], [new MetadataEntry("max_level_number", "7")]);

    private static readonly HelpDeskInstallOptions Options = new(false, true, true, Ticket);

    /// <summary>
    /// "en" is also the fallback for a language missing here, which the "ja" step below relies on.
    /// The two questions differ so that a test can tell which language was served.
    /// </summary>
    private static readonly HelpDeskContent Content = new()
    {
        Languages =
        [
            new HelpDeskLanguage { Code = "en", Faq = [new FaqEntry { Question = "Lives?", Answer = "They refill." }], AgentReply = "Thanks!" },
            new HelpDeskLanguage { Code = "de", Faq = [new FaqEntry { Question = "Leben?", Answer = "Sie füllen sich." }], AgentReply = "Danke!" },
        ],
    };

    /// <summary>A desk with the development build's canned reply on, to follow the unread count.</summary>
    private DesktopHelpDesk Make() => new(_data, _time, Content) { ReplyDelay = TimeSpan.FromMilliseconds(20), AgentReplies = true };

    private static Dictionary<string, string> User(string id) => new() { [HelpDeskNames.UserId] = id, [HelpDeskNames.UserName] = "Ada" };

    /// <summary>Hears counts and the thread they came on.</summary>
    private sealed class Listener : IHelpDeskEventListener
    {
        /// <summary>
        /// Guards _next, which the desk's worker thread completes while the test's thread reads or
        /// replaces it.
        /// </summary>
        private readonly object _gate = new();
        /// <summary>
        /// Without RunContinuationsAsynchronously the waiting test could resume inside
        /// TrySetResult, on the desk's thread and with _gate still held.
        /// </summary>
        private TaskCompletionSource<(int Count, int Thread)> _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<string> Failures { get; } = [];

        public Task<(int Count, int Thread)> Next
        {
            get
            {
                lock (_gate)
                {
                    return _next.Task;
                }
            }
        }

        public void HandleEvent(string eventName, IReadOnlyDictionary<string, object?> data)
        {
            lock (_gate)
            {
                // The first count after a Reset wins and later ones are ignored, where SetResult
                // would throw on the second event.
                _next.TrySetResult((Convert.ToInt32(data[HelpDeskNames.Count]), Environment.CurrentManagedThreadId));
            }
        }

        /// <summary>
        /// Call this before the action whose count is awaited. A completed task stays completed, so
        /// Next would otherwise hand back the previous count at once.
        /// </summary>
        public void Reset()
        {
            lock (_gate)
            {
                _next = new(TaskCreationOptions.RunContinuationsAsynchronously);
            }
        }

        public void AuthenticationFailed(string reason) => Failures.Add(reason);
    }

    private sealed class Presenter : IHelpDeskPresenter
    {
        /// <summary>
        /// Null until the desk shows a help centre, which is how a test sees that ShowFAQs did
        /// nothing.
        /// </summary>
        public HelpCentre? Shown { get; private set; }

        public void ShowHelpCentre(HelpCentre centre) => Shown = centre;
    }

    /// <summary>
    /// The second row's domain is a single space, so blank text must count as missing, not just
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("", "desk.example")]
    [InlineData("app", " ")]
    public void Install_needs_an_app_id_and_a_domain_and_an_uninstalled_desk_refuses_the_login(string appId, string domain)
    {
        var desk = Make();
        desk.Install(appId, domain, Options);

        Assert.False(desk.IsInstalled);
        Assert.False(desk.Login(User("player-1")));
    }

    [Fact]
    public void Login_needs_a_user_id_and_the_help_centre_shows_the_questions_of_the_language_and_exactly_the_ticket()
    {
        var desk = Make();
        var listener = new Listener();
        var presenter = new Presenter();
        desk.Presenter = presenter;
        desk.SetEventListener(listener);
        desk.Install("app", "desk.example", Options);

        // A refused login has two effects checked here: the listener hears the reason, and
        // ShowFAQs then shows nothing.
        Assert.False(desk.Login(User("")));
        Assert.Equal(["no user id"], listener.Failures);
        desk.ShowFAQs(Ticket);
        Assert.Null(presenter.Shown);

        Assert.True(desk.Login(User("player-1")));
        desk.SetLanguage("de");
        desk.ShowFAQs(Ticket);
        Assert.Equal("Leben?", Assert.Single(presenter.Shown!.Faq).Question);
        // Same, not Equal: the centre must carry the very ticket object passed to ShowFAQs.
        Assert.Same(Ticket, presenter.Shown.Ticket);
        desk.SetLanguage("ja");
        desk.ShowFAQs(Ticket);
        Assert.Equal("Lives?", Assert.Single(presenter.Shown!.Faq).Question);
    }

    [Fact]
    public async Task An_agent_replies_from_a_worker_thread_the_unread_count_falls_when_seen_and_a_request_sends_it_again()
    {
        var desk = Make();
        var listener = new Listener();
        var presenter = new Presenter();
        desk.Presenter = presenter;
        desk.SetEventListener(listener);
        desk.Install("app", "desk.example", Options);
        desk.Login(User("player-1"));
        desk.ShowFAQs(Ticket);
        var centre = presenter.Shown!;
        // Taken before Send, so that the later comparison shows the thread's changes reached the
        // centre.
        var revision = centre.Revision;

        centre.Send("My coins are gone");
        // The canned reply is due after 20 ms; the ten-second limit makes a lost reply fail the
        // test instead of hanging it.
        var (count, thread) = await listener.Next.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(1, count);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.NotEqual(revision, centre.Revision);
        Assert.Equal([(ThreadAuthor.Player, "My coins are gone"), (ThreadAuthor.Agent, "Thanks!")], centre.Thread.Select(m => (m.Author, m.Text)));

        listener.Reset();
        desk.RequestUnreadMessageCount(true);
        Assert.Equal(1, (await listener.Next.WaitAsync(TimeSpan.FromSeconds(10))).Count);

        listener.Reset();
        centre.MarkSeen();
        Assert.Equal(0, (await listener.Next.WaitAsync(TimeSpan.FromSeconds(10))).Count);
        Assert.Equal(0, desk.UnreadCount);

        // A new desk on the same folder finds both messages and still counts 0 unread, so the seen
        // state is saved along with the thread.
        var again = Make();
        Assert.Equal(2, again.Thread.Count);
        Assert.Equal(0, again.UnreadCount);
    }

    [Fact]
    public void A_desk_as_a_player_gets_it_answers_nobody_even_when_its_settings_file_asks_and_a_blank_message_is_not_sent()
    {
        File.WriteAllText(Path.Combine(_data, DesktopHelpDesk.SettingsFileName), """{ "AgentReplies": true, "ReplyDelaySeconds": 0 }""");
        // Built without Make, which would switch AgentReplies on. The settings file is already in
        // place, so false here means that its request was ignored.
        var desk = new DesktopHelpDesk(_data, _time, Content);
        Assert.False(desk.AgentReplies);
        desk.Install("app", "desk.example", Options);
        desk.Login(User("player-1"));
        var presenter = new Presenter();
        desk.Presenter = presenter;
        desk.ShowFAQs(Ticket);

        // Three spaces must add nothing, which leaves "Hello" as the only message in the thread.
        presenter.Shown!.Send("   ");
        presenter.Shown.Send("Hello");

        Assert.Equal(["Hello"], desk.Thread.Select(m => m.Text));
        Assert.Equal(0, desk.UnreadCount);
    }

    [Fact]
    public void An_unreadable_thread_file_starts_a_new_thread()
    {
        File.WriteAllText(Path.Combine(_data, DesktopHelpDesk.ThreadFileName), "{ broken");

        Assert.Empty(Make().Thread);
    }
}
