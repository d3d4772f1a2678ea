using System.Globalization;
using System.Text;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

public sealed partial class PreferencesStore
{
    private static readonly TimeSpan _firstRetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan _longestRetryDelay = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The largest preferences file read: far above any real state (a few hundred kilobytes), so a larger or endless
    /// file is refused like a corrupt one instead of being read whole into memory.
    /// </summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Entries already in the rejected file, so an entry kept aside is not appended again at every start.
    private HashSet<string>? _keptAside;

    private DateTime _nextAttempt = DateTime.MinValue;
    private TimeSpan _retryDelay = TimeSpan.Zero;
    private string? _failureCause;

    // False while the file on disk is one that failed to load: it must not become the kept copy.
    private bool _fileIsGood = true;

    /// <summary>The copy of the file as it was before the last save; read when the file itself is broken or missing.</summary>
    public string PreviousCopyPath => FilePath + ".bak";

    /// <summary>Where entries that cannot be used are kept, one JSON line each (time, key, problem, the entry as stored).</summary>
    public string RejectedPath => FilePath + ".rejected";

    /// <summary>True while saves fail; the store keeps its changes and tries again after a growing pause.</summary>
    public bool IsFailing => _failureCause is not null;

    /// <summary>True while saves fail because the disk is full.</summary>
    public bool IsDiskFull { get; private set; }

    /// <summary>
    /// Raised on the game thread when a save fails after the last one succeeded (true: the disk is full) and when
    /// saving works again (false), so the game can tell the player.
    /// </summary>
    public event Action<bool>? SavingFailedChanged;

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
            var recovered = _failureCause is not null;
            if (recovered)
            {
                Log.Info($"[Preferences] {FilePath} is saved again.");
            }
            _failureCause = null;
            IsDiskFull = false;
            _retryDelay = TimeSpan.Zero;
            _nextAttempt = DateTime.MinValue;
            if (recovered)
            {
                SavingFailedChanged?.Invoke(false);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var cause = $"{ex.GetType().Name}: {ex.Message}";
            if (cause != _failureCause)
            {
                Log.Error($"[Preferences] Could not save {FilePath}: {ex.Message}. The previous file is untouched; saving is retried, and this is logged once for this cause.");
            }
            var started = _failureCause is null;
            _failureCause = cause;
            IsDiskFull = DiskErrors.IsDiskFull(ex);
            _retryDelay = _retryDelay == TimeSpan.Zero ? _firstRetryDelay : TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, _longestRetryDelay.Ticks));
            _nextAttempt = _timeSource.UtcNow + _retryDelay;
            if (started)
            {
                SavingFailedChanged?.Invoke(IsDiskFull);
            }
        }
    }

    /// <summary>
    /// Keeps the stored entry under <paramref name="key"/> aside in <see cref="RejectedPath"/> because it cannot be
    /// used (<paramref name="problem"/>): the reader falls back to its default, and what the player had is not lost.
    /// An entry already kept there is not added again.
    /// </summary>
    public void KeepAside(string key, string problem)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var value))
        {
            KeepAside(key, problem, PreferencesFormat.Entry(key, value));
        }
    }

    private void KeepAside(string key, string problem, JToken raw)
    {
        _keptAside ??= ReadKeptAside();
        var entry = raw.ToString(Formatting.None);
        if (!_keptAside.Add(key + "\n" + entry))
        {
            return;
        }
        var line = new JObject
        {
            ["time"] = _timeSource.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["key"] = key,
            ["problem"] = problem,
            ["entry"] = raw.DeepClone(),
        }.ToString(Formatting.None);
        try
        {
            File.AppendAllText(RejectedPath, line + "\n", _strictUtf8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] The unusable entry '{key}' could not be kept in {RejectedPath} ({ex.Message}); it stays in the preferences until it is replaced.");
        }
    }

    // Bounded like the preferences: a rejected file past the limit is not compared against, only added to.
    private HashSet<string> ReadKeptAside()
    {
        var kept = new HashSet<string>(StringComparer.Ordinal);
        if (ReadBounded(RejectedPath, out var text, out _) is not null)
        {
            return kept;
        }
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                if (JToken.Parse(line) is JObject { } record && record["key"] is JValue { Value: string key } && record["entry"] is { } entry)
                {
                    kept.Add(key + "\n" + entry.ToString(Formatting.None));
                }
            }
            catch (JsonReaderException)
            {
                // A line cut short; it counts as not kept, so at worst an entry is kept twice.
            }
        }
        return kept;
    }

    /// <summary>
    /// The text of a regular file of at most <see cref="MaxFileBytes"/>; else why not. A special file (a device, a
    /// pipe, which report no length) or an empty one is refused before it is opened, a larger one before reading, and
    /// one that grows past the limit while read stops there.
    /// </summary>
    private static string? ReadBounded(string path, out string text, out bool missing)
    {
        text = string.Empty;
        missing = false;
        try
        {
            var info = new FileInfo(path);
            var target = info.Exists && info.LinkTarget is not null ? info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo : info;
            if (target is null || !target.Exists)
            {
                missing = !info.Exists;
                return missing ? "it is missing" : "it is a link to nothing readable";
            }
            if (target.Length == 0)
            {
                return "it is empty, or not a regular file (a device or a pipe)";
            }
            if (target.Length > MaxFileBytes)
            {
                return $"it holds {target.Length} bytes, more than the {MaxFileBytes} a preferences file may";
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            var buffer = new byte[(int)target.Length + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }
            if (length > target.Length || length == buffer.Length)
            {
                return "it grew while it was read";
            }
            var start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
            text = _strictUtf8.GetString(buffer, start, length - start);
            return null;
        }
        catch (DecoderFallbackException)
        {
            return "it is not UTF-8 text";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read: {ex.Message}";
        }
    }

    private bool IsBackingOff => _failureCause is not null && _timeSource.UtcNow < _nextAttempt;

    /// <summary>
    /// The file when it is whole; else the whole one of the temporary file (a save stopped before its rename) and the
    /// kept copy that was written last. Each file that is not whole is kept aside before anything can replace it, and
    /// one line says which file is used and why (none for a whole file or a first start).
    /// </summary>
    private void LoadFile()
    {
        var present = File.Exists(FilePath) || new FileInfo(FilePath).LinkTarget is not null;
        var notes = new List<string>();
        if (present)
        {
            if (TryLoad(FilePath, out var problem))
            {
                return;
            }
            var kept = SetAside(FilePath);
            _fileIsGood = kept is not null;
            notes.Add(kept is null
                ? $"{FilePath} is corrupt ({problem}) and could not be moved aside, so the next save replaces it"
                : $"{FilePath} is corrupt ({problem}) and was kept as {kept}");
        }
        else
        {
            notes.Add($"{FilePath} is missing");
        }
        var temporary = AtomicFile.TemporaryPath(FilePath);
        var candidates = new[] { temporary, PreviousCopyPath }.Where(File.Exists).OrderByDescending(File.GetLastWriteTimeUtc).ToList();
        if (candidates.Count == 0 && !present)
        {
            // A first start: nothing to choose from and nothing lost.
            return;
        }
        string? chosen = null;
        foreach (var candidate in candidates)
        {
            // The first whole one is read; the others are only checked, so that a broken one is kept aside too.
            var problem = string.Empty;
            if (chosen is null ? TryLoad(candidate, out problem) : IsWhole(candidate, out problem))
            {
                chosen ??= candidate;
                continue;
            }
            var keptAs = SetAside(candidate);
            notes.Add(keptAs is null ? $"{candidate} is not whole either ({problem})" : $"{candidate} is not whole either ({problem}) and was kept as {keptAs}");
        }
        if (chosen is not null)
        {
            var used = chosen == temporary ? UseTemporary(temporary) : "the last good copy";
            Log.Error($"[Preferences] {string.Join("; ", notes)}; restored the preferences from {chosen}, {used}, the whole one written last; at most the last change before it is lost.");
            IsDirty = chosen != temporary || File.Exists(temporary);
            return;
        }
        if (candidates.Count == 0)
        {
            notes.Add($"no copy of it ({PreviousCopyPath} or {temporary}) exists");
        }
        Log.Error($"[Preferences] {string.Join("; ", notes)}: the preferences start empty.");
    }

    /// <summary>The complete file of a save stopped before its rename takes the file's place, so the next save cannot overwrite it.</summary>
    private string UseTemporary(string temporary)
    {
        if (File.Exists(FilePath))
        {
            return "the complete file of a save stopped before its rename (left where it is, the file could not be moved aside)";
        }
        try
        {
            File.Move(temporary, FilePath);
            _fileIsGood = true;
            return "the complete file of a save stopped before its rename, now in its place";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the complete file of a save stopped before its rename (it could not take the file's place: {ex.Message})";
        }
    }

    /// <summary>Whether <paramref name="path"/> reads as preferences, without taking its entries.</summary>
    private static bool IsWhole(string path, out string problem)
    {
        problem = ReadBounded(path, out var text, out _) ?? string.Empty;
        if (problem.Length > 0)
        {
            return false;
        }
        try
        {
            PreferencesFormat.Read(text, new Dictionary<string, object>(StringComparer.Ordinal), _ => { });
            return true;
        }
        catch (FormatException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Reads <paramref name="path"/> into the store; false, with the store empty and the reason, when it is not readable as preferences.</summary>
    private bool TryLoad(string path, out string problem)
    {
        if (ReadBounded(path, out var text, out _) is { } refused)
        {
            problem = refused;
            return false;
        }
        problem = string.Empty;
        try
        {
            var skipped = new List<SkippedEntry>();
            PreferencesFormat.Read(text, _entries, skipped.Add);
            foreach (var entry in skipped)
            {
                Log.Error($"[Preferences] {path}: {entry.Name}: {entry.Problem}; that entry reads as missing, the others are kept, and it is kept in {RejectedPath}.");
                KeepAside(entry.Key, entry.Problem, entry.Raw);
            }
            return true;
        }
        catch (FormatException ex)
        {
            _entries.Clear();
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Keeps a file that is not readable as preferences under another name, so nothing is lost; null when it stays where it is.</summary>
    private string? SetAside(string path)
    {
        var stamp = _timeSource.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{path}.corrupt-{stamp}-{n}";
        }
        try
        {
            File.Move(path, kept);
            return kept;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] {path} could not be moved aside: {ex.Message}.");
            return null;
        }
    }
}
