using System.Security.Cryptography;

namespace Backend.Auth;

/// <summary>
/// A key that signs what the service hands out (identity tokens, store receipts): made from the system's random source on the first start and kept in the data
/// folder (owner-only where the file system allows it), so tokens stay valid across restarts and no key lives in code.
/// </summary>
internal static class SigningKey
{
    public const string FileName = "auth-signing.key";
    public const int KeyBytes = 32;

    /// <exception cref="BackendConfigurationException">The key file exists but is not a key, or cannot be written.</exception>
    public static byte[] LoadOrCreate(string dataDirectory, string fileName = FileName)
    {
        var path = Path.Combine(dataDirectory, fileName);
        if (File.Exists(path))
        {
            return Read(path);
        }
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, Convert.ToBase64String(key));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            // Written whole, then moved into place, so a crash never leaves half a key.
            File.Move(temp, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another instance over the same folder made it first; use that one.
            File.Delete(temp);
            return Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BackendConfigurationException(path, string.Empty, "cannot be written: " + e.Message);
        }
        return key;
    }

    private static byte[] Read(string path)
    {
        byte[] key;
        try
        {
            key = Convert.FromBase64String(File.ReadAllText(path).Trim());
        }
        catch (FormatException)
        {
            throw new BackendConfigurationException(path, string.Empty, "is not a base64 key");
        }
        if (key.Length < KeyBytes)
        {
            throw new BackendConfigurationException(path, string.Empty, $"holds {key.Length} bytes; a signing key needs {KeyBytes}");
        }
        return key;
    }
}
