namespace Engine.Devices;

/// <summary>A device (or a test script) that fills in the input of each frame, at the start of the frame.</summary>
public interface IInputSource
{
    /// <summary>Writes the current state into <paramref name="frame"/>; held states carry over from the last frame.</summary>
    void Poll(InputFrame frame);
}
