/*
 * Checks how the files of the remote-config folder reach a client through GET /remote-config, and
 * how unknown routes are answered. A test writes its topic files through BackendFixture, starts
 * the back end and reads the result with ValuesAsync, which returns an object from topic name to
 * value. The topic name is the file name without its extension. A file that cannot be used must
 * cost its own topic alone, never the whole answer.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class RemoteConfigRouteTests
{
    [Fact]
    public async Task Every_topic_file_is_served_and_an_edit_reaches_the_next_fetch()
    {
        using var backend = new BackendFixture()
            .WriteFile("remote-config/StateSaving_System.json", """{ "SaveFromLevel": 4, "UserTag": "B" }""")
            .WriteFile("remote-config/Lives_Configs.json", """{ "MaxLives": 5 }""")
            .Start();

        var first = await ValuesAsync(backend);
        // StateSaving_System was written first yet comes second, so the topics are expected in
        // name order, not in order of creation.
        Assert.Equal(["Lives_Configs", "StateSaving_System"], first.Select(p => p.Key));
        // Each value is a string that holds JSON, not a nested object, hence the second parse.
        Assert.Equal(4, JsonNode.Parse(first["StateSaving_System"]!.GetValue<string>())!["SaveFromLevel"]!.GetValue<int>());

        backend.WriteFile("remote-config/StateSaving_System.json", """{ "SaveFromLevel": 9 }""");
        var second = await ValuesAsync(backend);
        // The spaces of the file are gone, so the text is served in compact form. UserTag is gone
        // too: an edit replaces the topic and is not merged into it.
        Assert.Equal("""{"SaveFromLevel":9}""", second["StateSaving_System"]!.GetValue<string>());
    }

    /// <summary>
    /// Three ways to miss being an object: valid JSON of another kind (an array, a string) and text
    /// that breaks off.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"unterminated\": ")]
    [InlineData("\"just text\"")]
    public async Task A_topic_file_that_is_not_an_object_is_left_out_and_the_others_are_still_served(string broken)
    {
        using var backend = new BackendFixture()
            .WriteFile("remote-config/Broken_Configs.json", broken)
            .WriteFile("remote-config/Lives_Configs.json", """{ "MaxLives": 5 }""")
            .Start();

        var values = await ValuesAsync(backend);

        Assert.Equal(["Lives_Configs"], values.Select(p => p.Key));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to nothing")]
    [InlineData("a device")]
    [InlineData("a file no one may read")]
    public async Task A_topic_that_is_not_a_readable_regular_file_is_left_out_and_the_others_are_still_served(string what)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Pipes, devices and file modes as set up here are the Linux ones.
        }
        // The fixture is started only after the odd entry exists, so the back end meets it from
        // its first look at the folder.
        using var backend = new BackendFixture().WriteFile("remote-config/Lives_Configs.json", """{ "MaxLives": 5 }""");
        var odd = Path.Combine(backend.DataDirectory, "remote-config", "Odd_Configs.json");
        switch (what)
        {
            case "a pipe":
                // Opening a pipe for reading blocks until someone opens it for writing, and nobody
                // does here, so a plain read would hang.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [odd]))
                {
                    await mkfifo.WaitForExitAsync();
                }
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(odd, Path.Combine(backend.DataDirectory, "gone.json"));
                break;
            case "a device":
                // This device delivers zero bytes without end, so reading it to the end would
                // never finish.
                File.CreateSymbolicLink(odd, "/dev/zero");
                break;
            default:
                File.WriteAllText(odd, """{ "Secret": 1 }""");
                File.SetUnixFileMode(odd, UnixFileMode.None);
                break;
        }
        backend.Start();

        // The time limit turns a read that hangs on the pipe or the device into a failed test
        // instead of a stuck run.
        var values = await ValuesAsync(backend).WaitAsync(TimeSpan.FromSeconds(30));

        // The superuser reads files whatever their mode; then the topic is simply served.
        var readable = what == "a file no one may read" && Environment.UserName == "root";
        Assert.Equal(readable ? ["Lives_Configs", "Odd_Configs"] : ["Lives_Configs"], values.Select(p => p.Key));
    }

    [Fact]
    public async Task An_empty_data_folder_serves_no_values()
    {
        using var backend = new BackendFixture().Start();
        Assert.Empty(await ValuesAsync(backend));
    }

    /// <summary>
    /// Two of the paths lie next to real routes, one segment too long or lacking the key, so a
    /// match by prefix would show up here.
    /// </summary>
    [Theory]
    [InlineData("GET", "/nothing-here")]
    [InlineData("POST", "/remote-config/extra")]
    [InlineData("GET", "/api/eval")]
    public async Task Unknown_routes_get_404_with_a_message(string method, string path)
    {
        using var backend = new BackendFixture().Start();

        var response = method == "GET" ? await backend.GetAsync(path) : await backend.PostAsync(path, "{}");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Contains(path, (await BackendFixture.ReadObjectAsync(response))["error"]!.GetValue<string>());
    }

    private static async Task<JsonObject> ValuesAsync(BackendFixture backend)
    {
        var response = await backend.GetAsync("/remote-config");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await BackendFixture.ReadObjectAsync(response))["values"]!.AsObject();
    }
}
