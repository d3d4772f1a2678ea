using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Backend.Tests;

/// <summary>Bodies larger than a route takes, sent with a length or chunked, to a back end in a process of its own.</summary>
public sealed class RequestLimitTests : IDisposable
{
    private const string ClientKey = "limits-key";
    private const long LargeBody = 28L * 1024 * 1024;
    private const long MemoryCeiling = 300L * 1024 * 1024;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-backend-limits", Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(60) };

    public RequestLimitTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task Eight_concurrent_large_chunked_bodies_are_refused_with_413_and_the_memory_stays_bounded()
    {
        using var standalone = await StandaloneBackend.StartAsync(_data, "--client-key", ClientKey);
        var address = standalone.Address;
        var backend = standalone.Process;
        var uri = new Uri(address, $"/api/eval/{ClientKey}");
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => SendChunkedAsync(uri, LargeBody)));

        Assert.All(answers, status => Assert.Equal(413, status));
        backend.Refresh();
        Assert.True(backend.PeakWorkingSet64 < MemoryCeiling, $"The back end grew to {backend.PeakWorkingSet64 / (1024 * 1024)} MB.");
        // Still serving afterwards, and a body within the limit still works.
        var small = await _http.PostAsync(uri, new StringContent("""{"attributes":{"id":"p1"}}"""));
        Assert.Equal(HttpStatusCode.OK, small.StatusCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_one_byte_over_the_limit_is_refused_chunked_or_not(bool chunked)
    {
        using var backend = new BackendFixture(Path.Combine(_data, "inproc")).Start(ClientKey);

        var status = await PostAsync(new Uri(backend.BaseAddress, $"/api/eval/{ClientKey}"), new JunkContent(BackendApp.MaxEvalBodyBytes + 1, chunked));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
    }

    /// <summary>
    /// Streams a chunked body over a plain socket while reading the answer, as a hostile client does: the server's
    /// early refusal is read even though it stops taking the body. Returns the status code of the answer.
    /// </summary>
    private static async Task<int> SendChunkedAsync(Uri uri, long length)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(uri.Host, uri.Port);
        var stream = client.GetStream();
        var head = $"POST {uri.PathAndQuery} HTTP/1.1\r\nHost: {uri.Authority}\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
        var answer = ReadStatusAsync(stream);
        var chunk = System.Text.Encoding.ASCII.GetBytes("4000\r\n" + new string('x', 0x4000) + "\r\n");
        try
        {
            for (var sent = 0L; sent < length && !answer.IsCompleted; sent += 0x4000)
            {
                await stream.WriteAsync(chunk);
            }
        }
        catch (IOException)
        {
            // The server stopped reading and closed; its answer is already on the way.
        }
        return await answer.WaitAsync(TimeSpan.FromSeconds(30));
    }

    private static async Task<int> ReadStatusAsync(NetworkStream stream)
    {
        var buffer = new byte[1024];
        var read = 0;
        while (read < 12)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(read));
            if (n == 0)
            {
                return 0;
            }
            read += n;
        }
        // "HTTP/1.1 413 …"
        return int.Parse(System.Text.Encoding.ASCII.GetString(buffer, 9, 3), System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task<HttpStatusCode> PostAsync(Uri uri, HttpContent content)
    {
        using var response = await _http.PostAsync(uri, content);
        return response.StatusCode;
    }

    /// <summary>A body of <c>length</c> bytes written from one small buffer, with a length header or chunked.</summary>
    private sealed class JunkContent(long length, bool chunked) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var buffer = new byte[16 * 1024];
            Array.Fill(buffer, (byte)'x');
            for (var sent = 0L; sent < length; sent += buffer.Length)
            {
                await stream.WriteAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, length - sent)));
            }
        }

        protected override bool TryComputeLength(out long size)
        {
            size = length;
            return !chunked;
        }
    }
}
