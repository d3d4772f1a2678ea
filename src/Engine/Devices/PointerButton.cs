namespace Engine.Devices;

public enum PointerButton
{
    /// <summary>The left mouse button: the player's finger.</summary>
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
