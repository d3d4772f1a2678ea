/*
 * Checks anonymous sign-in, the credential that keeps a player on a device, and who may read that
 * player's documents. Launch builds a new auth client over the same device folder, so calling it
 * twice imitates two starts of the game, with the credential file as the link between them.
 * Documents are written and read by a BackendCloudDocuments that is given an auth client, so each
 * request is made as that client's player. Stopping the back end shows what a read can still
 * answer without it.
 */
using Backend;
using Engine.Timing;
using Platform.Cloud.Documents;
using Platform.CloudAuth;

namespace Platform.Tests.CloudAuth;

/// <summary>Sign-in, the kept player and its documents against our back end on a free loopback port.</summary>
public sealed class BackendCloudAuthTests : IDisposable
{
    private readonly string _backendData = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly string _device = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualTimeSource _time = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly RunningBackend _backend;

    public BackendCloudAuthTests()
    {
        Directory.CreateDirectory(_device);
        _backend = BackendApp.Start(new BackendOptions { Urls = ["http://127.0.0.1:0"], DataDirectory = _backendData, ConsoleLogging = false });
    }

    public void Dispose()
    {
        _backend.Dispose();
        _http.Dispose();
        foreach (var folder in new[] { _backendData, _device })
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// The device folder is shared by all clients made here, so a later one finds the credential of
    /// an earlier one. The attestation provider is installed before the client is handed out, ahead
    /// of any sign-in.
    /// </summary>
    private BackendCloudAuth Launch()
    {
        var auth = new BackendCloudAuth(_http, _backend.BaseAddress, _time, _device);
        auth.InstallAttestationProvider();
        return auth;
    }

    [Fact]
    public async Task A_device_keeps_its_player_across_launches_and_its_documents_stay_its_own()
    {
        var first = Launch();
        var heard = 0;
        first.AuthStateChanged += () => heard++;
        // Nobody was saved: a listener hears at once that the restore is done, so sign-in need not wait for it.
        Assert.Equal(1, heard);
        var user = await first.SignInAnonymouslyAsync();
        var documents = new BackendCloudDocuments(_http, _backend.BaseAddress, first);
        await documents.CommitAsync([new DocumentWrite("UserState", "dev-1", new Dictionary<string, object?> { ["CurrentLevel"] = 7 })]);
        var credential = Path.Combine(_device, BackendCloudAuth.CredentialFile);
        // GetUnixFileMode is not supported on Windows. Elsewhere the credential must be readable
        // and writable by its owner only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(credential));
        }

        var second = Launch();
        // The second launch has not signed in: the player is restored from the device folder as
        // soon as the client is made.
        Assert.Equal(user, second.CurrentUser);
        // Two hours later every token of the first launch has expired; the credential renews it.
        _time.Advance(TimeSpan.FromHours(2));
        var read = await new BackendCloudDocuments(_http, _backend.BaseAddress, second).GetAsync("UserState", "dev-1", DocumentSource.Server);
        // The value was committed as an int and comes back as a long.
        Assert.Equal(7L, read.Data!["CurrentLevel"]);

        // A device folder of its own holds no credential, so this client signs in as a different
        // player. The test does not create the folder first.
        var stranger = new BackendCloudAuth(_http, _backend.BaseAddress, _time, Path.Combine(_device, "other"));
        stranger.InstallAttestationProvider();
        await stranger.SignInAnonymouslyAsync();
        var refused = await Assert.ThrowsAsync<CloudDocumentException>(() =>
            new BackendCloudDocuments(_http, _backend.BaseAddress, stranger).GetAsync("UserState", "dev-1", DocumentSource.Server));
        // The stranger is signed in, so the refusal is 403, for a document that belongs to someone
        // else, not a failed sign-in.
        Assert.Equal(403, refused.StatusCode);
    }

    [Fact]
    public async Task A_default_read_that_cannot_reach_the_server_answers_from_what_this_process_read_marked_as_cached()
    {
        var auth = Launch();
        await auth.SignInAnonymouslyAsync();
        var documents = new BackendCloudDocuments(_http, _backend.BaseAddress, auth);
        await documents.CommitAsync([new DocumentWrite("Others", "dev-2", new Dictionary<string, object?> { ["Music"] = 0.5 })]);
        // Until now the document was only committed, never read, so the commit itself must have
        // left the copy that the default read finds.
        _backend.Dispose();

        var cached = await documents.GetAsync("Others", "dev-2", DocumentSource.Default);
        Assert.True(cached.IsFromCache);
        Assert.Equal(0.5, cached.Data!["Music"]);
        // A read that asks for the server never falls back to the copy: it fails, marked as
        // unavailable, though the same document was just answered from the cache.
        var server = await Assert.ThrowsAsync<CloudDocumentException>(() => documents.GetAsync("Others", "dev-2", DocumentSource.Server));
        Assert.True(server.IsUnavailable);
    }
}
