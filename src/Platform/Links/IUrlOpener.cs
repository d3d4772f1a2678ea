namespace Platform.Links;

/// <summary>Hands an address to the system's browser or mail program. Only called after <see cref="LinkPolicy"/> allowed it.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="address"/> over. <paramref name="couldNotOpen"/> runs when the system reports that it could
    /// not open it: at once, or later on the caller's synchronization context when the opener program fails after starting.
    /// </summary>
    void Open(Uri address, Action couldNotOpen);
}
