using Microsoft.Extensions.Logging;

namespace Backend.Features;

/// <summary>
/// The catalogue of the data folder, read at start (a broken file stops the start) and read again when the file
/// changes. A broken edit, or the file going away, while running keeps the last good catalogue and is logged with
/// the file named, once for each change of the file.
/// </summary>
internal sealed class FeatureSource
{
    private readonly object _gate = new();
    private readonly string _file;
    private readonly ILogger _log;
    private FeatureCatalog _catalog;
    private DateTime _stamp;

    public FeatureSource(string dataDirectory, ILogger log)
    {
        _file = Path.Combine(dataDirectory, FeatureCatalog.FileName);
        _log = log;
        _stamp = Stamp();
        _catalog = FeatureCatalog.Load(_file);
    }

    public FeatureCatalog Current
    {
        get
        {
            lock (_gate)
            {
                var stamp = Stamp();
                if (stamp != _stamp)
                {
                    _stamp = stamp;
                    if (stamp == DateTime.MinValue)
                    {
                        _log.LogError("{File} is gone; the last good features are kept until it is back.", _file);
                        return _catalog;
                    }
                    try
                    {
                        _catalog = FeatureCatalog.Load(_file);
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

    private DateTime Stamp() => File.Exists(_file) ? File.GetLastWriteTimeUtc(_file) : DateTime.MinValue;
}
