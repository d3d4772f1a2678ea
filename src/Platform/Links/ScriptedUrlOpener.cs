namespace Platform.Links;

/// <summary>An opener for tests: records each address instead of opening it, and can play a desktop without a browser.</summary>
public sealed class ScriptedUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = [];

    /// <summary>Every address is reported as not opened.</summary>
    public bool Fails { get; set; }

    public void Open(Uri address, Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        Opened.Add(address);
        answered(!Fails);
    }
}
