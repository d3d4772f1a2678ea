/*
 * Works out the default per-user data path from the environment and the platform, without creating
 * the folder or checking that it exists.
 */
namespace Engine.Hosting;

public static class DataFolders
{
    /// <summary>$XDG_DATA_HOME/tintora, else ~/.local/share/tintora (the platform's local app data elsewhere).</summary>
    public static string DefaultUserData(string appName = "tintora")
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value would depend on the working directory, so it is passed over like a
        // blank one.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, appName);
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", appName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);
    }
}
