namespace Platform.Links;

/// <summary>Hands an address to the system's browser or mail program. Only called after <see cref="LinkPolicy"/> allowed it.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
