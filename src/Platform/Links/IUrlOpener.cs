namespace Platform.Links;

/// <summary>Hands an address to the system's browser or mail program. Only called after <see cref="LinkPolicy"/> allowed it.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="address"/> over and answers once whether the system reports it opened (true) or could not
    /// open it (false): at once, or later on the caller's synchronization context while the opener program runs.
    /// </summary>
    void Open(Uri address, Action<bool> answered);
}
