namespace Platform.Links;

/// <summary>An opener for tests: records each address instead of opening it.</summary>
public sealed class ScriptedUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
