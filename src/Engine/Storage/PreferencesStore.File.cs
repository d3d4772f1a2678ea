using System.Globalization;
using Engine.Logging;

namespace Engine.Storage;

public sealed partial class PreferencesStore
{
    /// <summary>Writes the whole store to disk now, atomically. A failure is logged and leaves the store dirty.</summary>
    public void Save()
    {
        var bytes = PreferencesFormat.Write(_entries);
        try
        {
            AtomicFile.Write(FilePath, bytes, AfterPartialWrite);
            IsDirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] Could not save {FilePath}: {ex.Message}. The previous file is untouched; the next save tries again.");
        }
    }

    private void LoadFile()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside($"it cannot be read: {ex.Message}");
            return;
        }
        try
        {
            PreferencesFormat.Read(text, _entries, (entry, problem) =>
                Log.Error($"[Preferences] {FilePath}: {entry}: {problem}; that entry is skipped, the others are kept."));
        }
        catch (FormatException ex)
        {
            _entries.Clear();
            SetAside(ex.Message);
        }
    }

    /// <summary>Keeps a file that is not readable as preferences under another name, so nothing is lost, and starts empty.</summary>
    private void SetAside(string reason)
    {
        var stamp = _timeSource.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        try
        {
            File.Move(FilePath, kept);
            Log.Error($"[Preferences] {FilePath} is corrupt ({reason}); it was kept as {kept} and the preferences start empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] {FilePath} is corrupt ({reason}) and could not be moved aside ({ex.Message}); the preferences start empty and the next save replaces it.");
        }
    }
}
