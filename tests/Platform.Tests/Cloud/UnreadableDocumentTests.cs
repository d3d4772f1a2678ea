/*
 * Checks what the document client does with a stored number that it cannot hold. The test signs in
 * and commits a valid document through the back end, then overwrites its body directly in the
 * SQLite file, because the number has to get past the normal way of writing. Reading it back must
 * throw an error that names the document and the member. The back end runs throughout, and both
 * temporary folders are removed at the end.
 */
using Backend;
using Engine.Timing;
using Microsoft.Data.Sqlite;
using Platform.Cloud.Documents;
using Platform.CloudAuth;

namespace Platform.Tests.Cloud;

/// <summary>
/// A player's document that the back end stored before it refused such numbers, read back from our back end: it is
/// refused whole, naming the document and the member, so a restore takes none of it and the local state stays.
/// </summary>
public sealed class UnreadableDocumentTests : IDisposable
{
    private readonly string _backendData = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly string _device = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly RunningBackend _backend;

    public UnreadableDocumentTests()
    {
        Directory.CreateDirectory(_device);
        _backend = BackendApp.Start(new BackendOptions { Urls = ["http://127.0.0.1:0"], DataDirectory = _backendData, ConsoleLogging = false });
    }

    public void Dispose()
    {
        _backend.Dispose();
        _http.Dispose();
        // Pooled connections in this process can keep the database file open, and Windows does not
        // delete an open file, so the pools are emptied before the folders go.
        SqliteConnection.ClearAllPools();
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
    /// 1e999 is beyond the largest double, about 1.8e308. The 50-digit number would fit a double
    /// only by losing digits and is far too long for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("1e999")]
    [InlineData("-1e999")]
    [InlineData("12345678901234567890123456789012345678901234567890")]
    public async Task A_stored_number_that_fits_no_saved_value_makes_the_document_unreadable_by_name(string number)
    {
        var auth = new BackendCloudAuth(_http, _backend.BaseAddress, new ManualTimeSource(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), _device);
        auth.InstallAttestationProvider();
        await auth.SignInAnonymouslyAsync();
        var documents = new BackendCloudDocuments(_http, _backend.BaseAddress, auth);
        await documents.CommitAsync([new DocumentWrite("UserState", "dev-1", new Dictionary<string, object?> { ["Coins"] = 5, ["CurrentLevel"] = 7 })]);
        // Without pooling, the end of this block really closes the connection, so the test holds
        // no handle on the file when the back end reads it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(_backendData, "backend.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE documents SET body = $body WHERE collection = 'UserState' AND id = 'dev-1';";
            // The number goes in as bare JSON, not as a quoted string. CurrentLevel stays valid,
            // so one bad member is enough to refuse the whole document.
            command.Parameters.AddWithValue("$body", $$"""{"CurrentLevel": 7, "Coins": {{number}}}""");
            // One changed row proves that the commit stored the document under this key. With
            // none, the read below would meet the valid body.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        var error = await Assert.ThrowsAsync<CloudDocumentException>(() => documents.GetAsync("UserState", "dev-1", DocumentSource.Server));

        Assert.Contains("UserState/dev-1", error.Message, StringComparison.Ordinal);
        Assert.Contains("\"Coins\"", error.Message, StringComparison.Ordinal);
        // The server did answer; the content is at fault. The error must not look like a lost
        // connection.
        Assert.False(error.IsUnavailable);
    }
}
