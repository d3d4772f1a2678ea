using System.Security.Cryptography;
using Engine.Threading;

namespace Platform.Cloud;

/// <summary>
/// The desktop's installation service: a random token kept in the data folder, made on first use and replaced by a
/// forced refresh. The file is written whole or not at all, so a crash mid-write keeps the old token.
/// </summary>
public sealed class DesktopInstallations(string dataDirectory, BackgroundWork? background = null) : ICloudInstallations
{
    public const string TokenFile = "installation-token";

    private readonly object _gate = new();

    public string TokenPath => Path.Combine(dataDirectory, TokenFile);

    public Task<string> GetTokenAsync(bool forceRefresh, CancellationToken cancellation = default) =>
        BackgroundWork.TrackOn(background, Task.Run(() => Token(forceRefresh, cancellation), cancellation));

    private string Token(bool forceRefresh, CancellationToken cancellation)
    {
        lock (_gate)
        {
            var stored = File.Exists(TokenPath) ? File.ReadAllText(TokenPath).Trim() : string.Empty;
            if (!forceRefresh && IsToken(stored))
            {
                return stored;
            }
            cancellation.ThrowIfCancellationRequested();
            var token = NewToken();
            Write(token);
            return token;
        }
    }

    private void Write(string token)
    {
        Directory.CreateDirectory(dataDirectory);
        var temporary = TokenPath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(token));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, TokenPath, overwrite: true);
    }

    /// <summary>32 random bytes as URL-safe base64 without padding (43 characters).</summary>
    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static bool IsToken(string text) => text.Length == 43 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
