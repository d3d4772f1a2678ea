using Microsoft.Extensions.Logging;

namespace Backend.Features;

/// <summary>
/// The catalogue of the data folder, read at start (a broken file stops the start) and read again when the file
/// changes. A broken edit, or the file going away, while running keeps the last good catalogue and is logged with
/// the file named, once for each change of the file. While the folder has no features.json of its own, the default
/// file given by the host (the game's shipped features) is served.
/// </summary>
internal sealed class FeatureSource
{
    private readonly object _gate = new();
    private readonly string _file;
    private readonly string? _defaultFile;
    private readonly ILogger _log;
    private FeatureCatalog _catalog;
    private (string? File, DateTime Stamp) _source;

    public FeatureSource(string dataDirectory, string? defaultFile, ILogger log)
    {
        _file = Path.Combine(dataDirectory, FeatureCatalog.FileName);
        _defaultFile = defaultFile;
        _log = log;
        _source = Source();
        _catalog = _source.File is { } file ? FeatureCatalog.Load(file) : FeatureCatalog.Empty;
    }

    public FeatureCatalog Current
    {
        get
        {
            lock (_gate)
            {
                var source = Source();
                if (source != _source)
                {
                    _source = source;
                    if (source.File is null)
                    {
                        _log.LogError("{File} is gone; the last good features are kept until it is back.", _file);
                        return _catalog;
                    }
                    try
                    {
                        _catalog = source.File is { } file ? FeatureCatalog.Load(file) : FeatureCatalog.Empty;
                    }
                    catch (BackendConfigurationException e)
                    {
                        _log.LogError("Kept the previous features: {Problem}", e.Message);
                    }
                }
                return _catalog;
            }
        }
    }

    /// <summary>The file served now and its write time: the folder's own, else the default, else none.</summary>
    private (string? File, DateTime Stamp) Source()
    {
        if (File.Exists(_file))
        {
            return (_file, File.GetLastWriteTimeUtc(_file));
        }
        if (_defaultFile is not null && File.Exists(_defaultFile))
        {
            return (_defaultFile, File.GetLastWriteTimeUtc(_defaultFile));
        }
        return (null, DateTime.MinValue);
    }
}
