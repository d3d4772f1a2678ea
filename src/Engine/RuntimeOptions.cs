using Engine.Devices;
using Engine.Timing;

namespace Engine;

public sealed class RuntimeOptions
{
    /// <summary>The user's data folder (preferences, caches, logs). Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder configuration assets load from.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public ITimeSource TimeSource { get; init; } = SystemTimeSource.Instance;

    public IInputSource? InputSource { get; init; }

    /// <summary>Writes the game's log to a file in the data folder.</summary>
    public bool WriteLogFile { get; init; } = true;

    public string PreferencesFileName { get; init; } = "prefs.json";
}
