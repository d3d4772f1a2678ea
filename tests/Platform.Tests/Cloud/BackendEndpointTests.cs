/*
 * Checks which back-end addresses BackendEndpoint.Parse accepts: https for a named host, plain
 * http only for loopback, and an ArgumentException that names the reason for the refused ones.
 */
using Platform.Cloud;

namespace Platform.Tests.Cloud;

public sealed class BackendEndpointTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/base", "http://localhost:5080/base/")]
    [InlineData("http://[::1]:5080/", "http://[::1]:5080/")]
    [InlineData("http://127.8.0.2:80", "http://127.8.0.2/")]
    [InlineData("https://cloud.example.org", "https://cloud.example.org/")]
    public void Loopback_may_use_http_and_relative_routes_resolve_below_the_path(string text, string expected)
    {
        var address = BackendEndpoint.Parse(text);

        Assert.Equal(expected, address.ToString());
        // Resolving a relative route replaces what follows the last slash. Without the slash that
        // Parse adds, "/base" and "remote-config" would give "/remote-config" instead of
        // "/base/remote-config".
        Assert.Equal(expected + "remote-config", new Uri(address, "remote-config").ToString());
    }

    [Theory]
    [InlineData("http://192.168.1.5:5080", "https")]
    [InlineData("http://cloud.example.org", "https")]
    [InlineData("ftp://127.0.0.1", "http or https")]
    [InlineData("127.0.0.1:5080", "http or https")]
    [InlineData("https://user:pw@cloud.example.org", "plain address")]
    public void Other_addresses_are_refused_with_the_reason(string text, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => BackendEndpoint.Parse(text));
        Assert.Contains(reason, error.Message);
    }
}
