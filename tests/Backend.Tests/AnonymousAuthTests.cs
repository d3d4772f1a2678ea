/*
 * Tests the anonymous sign-in route and the signing key file behind its tokens, over HTTP against
 * a real back end started by BackendFixture. A post without a token creates a player, while a post
 * with a Bearer token either names that token's player again or is refused. Each test owns its
 * fixture, so its data folder and key file are not shared with the others.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Backend.Tests;

public sealed class AnonymousAuthTests
{
    [Fact]
    public async Task Each_anonymous_sign_in_gets_a_new_player_and_a_token_that_survives_a_restart_over_the_same_folder()
    {
        using var backend = new BackendFixture().Start();
        var first = await BackendFixture.ReadObjectAsync(await backend.PostAsync("auth/anonymous", ""));
        var second = await BackendFixture.ReadObjectAsync(await backend.PostAsync("auth/anonymous", ""));
        Assert.NotEqual((string)first["playerId"]!, (string)second["playerId"]!);

        var keyFile = Path.Combine(backend.DataDirectory, "auth-signing.key");
        var key = File.ReadAllText(keyFile);
        if (!OperatingSystem.IsWindows())
        {
            // Only the owner may read and write the key. The check is skipped on Windows, where
            // GetUnixFileMode is not supported.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }
        backend.Stop();
        backend.Start();

        // The key is kept, so the token signed before the restart still names its player.
        Assert.Equal(key, File.ReadAllText(keyFile));
        // Built after the restart because the new instance may listen on another port.
        using var refresh = new HttpRequestMessage(HttpMethod.Post, new Uri(backend.BaseAddress, "auth/anonymous"));
        refresh.Headers.Authorization = new AuthenticationHeaderValue("Bearer", (string)first["idToken"]!);
        var again = await BackendFixture.ReadObjectAsync(await backend.Http.SendAsync(refresh));
        Assert.Equal((string)first["playerId"]!, (string)again["playerId"]!);
    }

    /// <summary>
    /// The tokens have no dot, one dot and two dots. A bad token must give 401 and not fall back to
    /// creating a new player.
    /// </summary>
    [Theory]
    [InlineData("not-a-token")]
    [InlineData("eyJzdWIiOiJ4IiwiZXhwIjo5OTk5OTk5OTk5fQ.AAAA")]
    [InlineData("a.b.c")]
    public async Task A_forged_or_malformed_bearer_token_is_refused(string token)
    {
        using var backend = new BackendFixture().Start();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(backend.BaseAddress, "auth/anonymous"));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        var response = await backend.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    /// <summary>
    /// Start throws before the fixture holds a back end, so disposing it only has the client and
    /// the folder to clear.
    /// </summary>
    [Fact]
    public void A_damaged_key_file_stops_the_start_naming_the_file()
    {
        using var backend = new BackendFixture().WriteFile("auth-signing.key", "short");

        var error = Assert.Throws<BackendConfigurationException>(() => backend.Start());

        Assert.Equal(Path.Combine(backend.DataDirectory, "auth-signing.key"), error.File);
    }
}
