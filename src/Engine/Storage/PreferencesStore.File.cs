using System.Globalization;
using Engine.Logging;

namespace Engine.Storage;

public sealed partial class PreferencesStore
{
    private static readonly TimeSpan _firstRetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan _longestRetryDelay = TimeSpan.FromMinutes(1);

    private DateTime _nextAttempt = DateTime.MinValue;
    private TimeSpan _retryDelay = TimeSpan.Zero;
    private string? _failureCause;

    // False while the file on disk is one that failed to load: it must not become the kept copy.
    private bool _fileIsGood = true;

    /// <summary>The copy of the file as it was before the last save; read when the file itself is broken or missing.</summary>
    public string PreviousCopyPath => FilePath + ".bak";

    /// <summary>True while saves fail; the store keeps its changes and tries again after a growing pause.</summary>
    public bool IsFailing => _failureCause is not null;

    /// <summary>
    /// Writes the whole store to disk now, atomically, keeping the file it replaces as <see cref="PreviousCopyPath"/>.
    /// A failure leaves the previous file intact and the store dirty; it is logged once per cause, and
    /// <see cref="SaveIfDirty"/> tries again after a pause that doubles up to a minute. Inside a transaction
    /// (<see cref="BeginTransaction"/>) the write waits for the outermost one to end.
    /// </summary>
    public void Save()
    {
        if (InTransaction)
        {
            return;
        }
        WriteNow();
    }

    private void WriteNow()
    {
        var bytes = PreferencesFormat.Write(_entries);
        try
        {
            AtomicFile.Write(FilePath, bytes, AfterPartialWrite, _fileIsGood ? PreviousCopyPath : null);
            IsDirty = false;
            _fileIsGood = true;
            if (_failureCause is not null)
            {
                Log.Info($"[Preferences] {FilePath} is saved again.");
            }
            _failureCause = null;
            _retryDelay = TimeSpan.Zero;
            _nextAttempt = DateTime.MinValue;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var cause = $"{ex.GetType().Name}: {ex.Message}";
            if (cause != _failureCause)
            {
                Log.Error($"[Preferences] Could not save {FilePath}: {ex.Message}. The previous file is untouched; saving is retried, and this is logged once for this cause.");
            }
            _failureCause = cause;
            _retryDelay = _retryDelay == TimeSpan.Zero ? _firstRetryDelay : TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, _longestRetryDelay.Ticks));
            _nextAttempt = _timeSource.UtcNow + _retryDelay;
        }
    }

    private bool IsBackingOff => _failureCause is not null && _timeSource.UtcNow < _nextAttempt;

    private void LoadFile()
    {
        var present = File.Exists(FilePath);
        if (present)
        {
            if (TryLoad(FilePath, out var problem))
            {
                return;
            }
            _fileIsGood = !SetAside(problem);
        }
        if (!File.Exists(PreviousCopyPath))
        {
            return;
        }
        // The file is broken, or a save stopped between keeping the old file and renaming the new one into place:
        // then the complete temporary file of that save comes first, before the copy kept ahead of it.
        string[] candidates = present ? [PreviousCopyPath] : [AtomicFile.TemporaryPath(FilePath), PreviousCopyPath];
        foreach (var candidate in candidates)
        {
            if (File.Exists(candidate) && TryLoad(candidate, out _))
            {
                Log.Error($"[Preferences] Restored the preferences from {candidate}, the last good copy; at most the last change before it is lost.");
                IsDirty = true;
                return;
            }
        }
        Log.Error($"[Preferences] The last good copy {PreviousCopyPath} cannot be read either; the preferences start empty.");
    }

    /// <summary>Reads <paramref name="path"/> into the store; false, with the store empty and the reason, when it is not readable as preferences.</summary>
    private bool TryLoad(string path, out string problem)
    {
        problem = string.Empty;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read: {ex.Message}";
            return false;
        }
        try
        {
            PreferencesFormat.Read(text, _entries, (entry, skipped) =>
                Log.Error($"[Preferences] {path}: {entry}: {skipped}; that entry is skipped, the others are kept."));
            return true;
        }
        catch (FormatException ex)
        {
            _entries.Clear();
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Keeps a file that is not readable as preferences under another name, so nothing is lost; false when it stays where it is.</summary>
    private bool SetAside(string reason)
    {
        var stamp = _timeSource.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        var then = File.Exists(PreviousCopyPath) ? "the last good copy is tried" : "the preferences start empty";
        try
        {
            File.Move(FilePath, kept);
            Log.Error($"[Preferences] {FilePath} is corrupt ({reason}); it was kept as {kept} and {then}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] {FilePath} is corrupt ({reason}) and could not be moved aside ({ex.Message}); {then} and the next save replaces it.");
            return false;
        }
    }
}
