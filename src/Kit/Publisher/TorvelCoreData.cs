namespace QVKit.Publisher;

/// <summary>What the core hands each module: the application's version and the data folder.</summary>
public sealed record TorvelCoreData(string AppVersion, string DataPath);
